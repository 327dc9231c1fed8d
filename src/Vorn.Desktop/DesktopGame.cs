using Vorn.Server;
using Vorn.StandIns;

namespace Vorn.Desktop;

/// <summary>Wires the game to this computer: a data folder, the stand-ins for a phone's services, a window and sound.</summary>
public sealed class DesktopGame(string? dataDirectory, WindowSize? requestedSize, bool debug, bool editor)
{
    /// <param name="run">Runs the window, where a tool does so in place of the player.</param>
    public void Play(Action<GameWindow>? run = null)
    {
        var size = requestedSize ?? (editor ? WindowSize.Landscape : WindowSize.Portrait);
        using var host =
            new GameHost(new HostOptions(dataDirectory ?? DefaultDataDirectory()) { Width = size.Width, Height = size.Height });

        // The window opens while the game is wired up, which writes the settings back, and starts a server.
        GameWindow.RequireDisplay();
        PrepareSpritesInBackground();
        AppConstant.IsDebug = debug;
        // Either window is taller or wider than many a laptop's screen, so a default one shrinks to fit; an asked size is kept.
        using var window = OpenWindowWhile(size, fitMonitor: requestedSize == null, () =>
        {
            LocalPlatform.Install(host);
            EmbeddedServer.Connect(host, editor);
            VornGame.Start(editor ? SceneName.Editor : SceneName.Boot);
            Task.Run(PrepareModels);
            // The boot screen needs neither window nor sound to be built.
            if (!editor)
                host.Frame(0);
        });
        host.Provide<CameraCapture>(window.CaptureWorld);
        Speaker.Connect(host);
        if (run == null)
            window.Run(host);
        else
            run(window);
        if (editor)
            FinishSaving(host);
        host.Quit();
    }

    // The graphics driver takes as long to load as the game takes to wire up. Neither touches what the other does.
    private static GameWindow OpenWindowWhile(WindowSize size, bool fitMonitor, Action work)
    {
        var meanwhile = Task.Run(work);
        try
        {
            return GameWindow.Open(size, fitMonitor);
        }
        finally
        {
            meanwhile.GetAwaiter().GetResult();
        }
    }

    // A bank takes seconds to reach the level server, and closing the window meanwhile must not lose it.
    private static void FinishSaving(GameHost host)
    {
        while (GameMan.Instance.IsSaving)
        {
            host.WaitForBackgroundWork();
            host.Frame(0);
        }
    }

    // Parsing a drawing takes longer than a frame should, so have it done before a view asks.
    private static void PrepareSpritesInBackground()
    {
        var sprites = Atlas.Load(Kit.UiAtlas).Sprites.OfType<SvgSprite>().ToList();
        Task.Run(() => sprites.ForEach(sprite => sprite.Prepare()));
    }

    // The first icon of a model takes several times as long as any other, and a level needs six at once.
    private static void PrepareModels()
    {
        new ModelSprite("", Model.Load(AppConstant.GamePrefix + LevelPieces.Bomb)).Rasterise(64, 64).Dispose();
        Model.PrepareAll();
    }

    // The editor changes the record and the sound switch, so it keeps away from the player's folder.
    private string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        editor ? "Vorn Editor" : "Vorn");
}
