using Vorn.StandIns;

namespace Vorn.Harness;

/// <summary>
/// The real game, headless, for tests and tools to play. A new driver is a new device on which nothing runs yet: prepare
/// its preferences or settings if need be, then launch it in one of the ways below.
/// </summary>
public sealed partial class GameDriver(int width = 540, int height = 960, int seed = 1, ManualClock? clock = null)
    : HeadlessHost(width, height, seed, clock)
{
    /// <summary>A height that, with the default width, makes the screen 9:19.5.</summary>
    public const int TallHeight = 1170;

    private const int FramesToLoadAds = 2;

    /// <summary>The code of a language to show, whichever the game chooses.</summary>
    public string? Language { get; set; }

    public string LogText => File.ReadAllText(Host.Folder.PathOf("vorn.log"));

    /// <summary>Starts the services and the logic layer on an empty screen: enough for a manager or a lone dialog.</summary>
    public GameDriver LaunchWithoutScene(int level = 1)
    {
        Install();
        PersistentUI.Create();
        LogicMan.Instance.StartGame();
        AppsMan.Instance.Init();
        AppsMan.Instance.SelectApp(AppName.Vorn);
        if (level != 1)
            PlayerMan.Instance.SetLevel(level);
        ApplyLanguage();
        Step(FramesToLoadAds);
        return this;
    }

    /// <summary>Starts a scene as the executable does and returns at once, while the boot screen still shows.</summary>
    public GameDriver BeginLaunch(string scene = SceneName.Boot)
    {
        Install();
        VornGame.Start(scene);
        Step();
        ApplyLanguage();
        return this;
    }

    /// <summary>Boots into level 1 on a first launch, and into the home scene otherwise.</summary>
    public GameDriver Launch()
    {
        BeginLaunch();
        WaitUntil(() => Scenes.Current != SceneName.Boot);
        WaitForScene(Scenes.Current);
        return this;
    }

    /// <summary>Boots into the home scene as a player who has reached a level. Home's own dialogs may be open.</summary>
    /// <param name="level">The level to be played next.</param>
    /// <param name="prepare">Changes the record further, before the launch.</param>
    public GameDriver LaunchAtHome(int level, Action? prepare = null)
    {
        LaunchWithoutScene(level);
        Prefs.SetString("first_enter", "false");
        prepare?.Invoke();
        return Restart(kill: true);
    }

    /// <summary>Closes the game, or kills it, and boots it again on the same device.</summary>
    public GameDriver Restart(bool kill = false)
    {
        Relaunch(kill);
        return Launch();
    }

    /// <summary>Waits until a scene is up and the transition cover is gone.</summary>
    public void WaitForScene(string scene) =>
        WaitUntil(() => Scenes.Current == scene && !Scenes.IsChanging && PersistentUI.Instance.loadingParent.Children.Count == 0,
            what: scene);

    /// <summary>Moves the wall clock without playing the frames between.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        Step();
    }

    /// <summary>The parameters, as JSON, of each analytics event of this name that the device has sent.</summary>
    public List<string> Tracked(string eventName) =>
    [
        .. from line in LocalPlatform.Current.Journal.Read("trackEvent")
           where (string?)line["args"]![0] == eventName
           select (string)line["args"]![1]!,
    ];

    /// <summary>
    /// Until it is disposed, a file of the data folder can't be replaced, as on a full disk: its next version is written
    /// to a device that is always full.
    /// </summary>
    public IDisposable FillDiskFor(string fileName)
    {
        var draft = Path.Combine(DataDirectory, fileName + ".new");
        File.Delete(draft);
        File.CreateSymbolicLink(draft, "/dev/full");
        return new Removal(draft);
    }

    /// <summary>
    /// Until it is disposed, prefs.db can't grow and the room left inside it is taken, as on a full disk: a write that adds
    /// to the record fails with the database's own "database or disk is full". Disposed after a restart, it frees the room
    /// of the device as it is then.
    /// </summary>
    public IDisposable FillDiskForPrefs()
    {
        const string Filler = "~room-";
        var held = Prefs.HoldSize();
        var fillers = 0;
        for (var size = 1 << 16; size > 0;)
        {
            Prefs.SetString(Filler + fillers, new string('.', size));
            if (Prefs.IsStored)
            {
                fillers++;
                continue;
            }

            Prefs.DeleteKey(Filler + fillers);
            size /= 2;
        }

        return new Freeing(() =>
        {
            held.Dispose();
            Prefs.Together(() => Enumerable.Range(0, fillers).ToList().ForEach(n => Prefs.DeleteKey(Filler + n)));
        });
    }

    private void Install()
    {
        if (Host.FindService<LocalPlatform>() != null)
            return;
        VornGame.Start(scene: null);
        LocalPlatform.Install(Host);
        ConnectServer();
    }

    private void ApplyLanguage() => Terms.Language = Language ?? Terms.Language;

    private sealed class Removal(string path) : IDisposable
    {
        public void Dispose() => File.Delete(path);
    }

    private sealed class Freeing(Action free) : IDisposable
    {
        public void Dispose() => free();
    }
}
