/*
 * Bridges the change from one title to another. SwitchTo selects the title and loads this scene,
 * which waits briefly, starts the title's logic and then loads its first scene in the background
 * while the bar fills. When the scene is destroyed, it clears the audio and closes the dialogs.
 */
namespace Vorn.Game.Framework;

/// <summary>The scene between two titles of the shell: it starts the selected title's logic and loads its first scene.</summary>
public sealed class LoadingResourcesScene : Component
{
    private const string Name = "LoadingResourcesScene";
    private const float LoadDelay = 0.1f;
    private const AppName UnprefixedTitle = (AppName)14;

    public Image progress = null!;

    public static void SwitchTo(AppName title)
    {
        // Must come before the load, because the new scene reads the current title and its scene
        // prefix.
        AppsMan.Instance.SelectApp(title);
        Scenes.Load(Name);
    }

    public string GetScenPrefix() => AppsMan.Instance.currentAppName == UnprefixedTitle ? "" : AppConstant.ScenePrefix;

    public string GetStartSceneName() => "GameScene";

    /// <summary>
    /// The bar only grows: after 0.6, a report of 0.4 leaves it at 0.6. OnStarted therefore resets
    /// it directly.
    /// </summary>
    public void ShowProgress(float p) => progress.FillAmount = Math.Max(progress.FillAmount, p);

    protected override void OnStarted()
    {
        Utils.Instance.DoGC();
        progress.FillAmount = 0;
        Node.After(LoadDelay, () => StartRoutine(LoadTitle()));
    }

    protected override void OnDestroyed()
    {
        AudioPlayer.Instance.ClearAll();
        DialogManager.Instance.CloseAll();
        Utils.Instance.DoGC();
    }

    [Scene(Name)]
    private static void Build() =>
        Canvas.Create(Name).Holding(
            Kit.Compose<LoadingResourcesScene>(scene => LoadingSceneView.Poster(out scene.progress, out _)));

    private IEnumerator<Wait> LoadTitle()
    {
        if (AppsMan.Instance.currentAppName == AppName.Vorn)
        {
            LogicMan.Instance.StartGame();
            StoreMan.Instance.Init();
        }

        // For Vorn this gives "Vorn_GameScene". If no such scene exists, the routine ends and
        // loads nothing.
        var scene = GetScenPrefix() + GetStartSceneName();
        if (!Scenes.Exists(scene))
        {
            Log.Error($"The title has no scene named {scene}.");
            yield break;
        }

        var load = Scenes.LoadInBackground(scene);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return Wait.Frame;
        }
    }
}
