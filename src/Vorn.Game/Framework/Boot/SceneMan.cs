namespace Vorn.Game.Framework;

/// <summary>The names of the game's scenes.</summary>
public static class SceneName
{
    public const string Boot = "LoadingScene";
    public const string Home = "StartScene";
    public const string Level = "TripleScene";
    public const string Editor = "HoleEditorScene";
}

/// <summary>Changes scenes behind a cover, which the new scene takes away once it has built itself.</summary>
public sealed class SceneMan : PersistentSingleton<SceneMan>
{
    /// <summary>The scene most recently entered, or being entered, by the boot or behind the cover.</summary>
    public string lastScene = "";

    public Node? switchLoadingNode;

    private SceneLoad? asyncLoad;

    /// <summary>
    /// Goes to a scene, at once with <paramref name="noLoading"/>. During a change, it replaces that change's target.
    /// </summary>
    public void LoadScene(string sceneName, bool noLoading = false)
    {
        StopMusicOnTheWayTo(sceneName);
        if (noLoading && switchLoadingNode == null)
        {
            Scenes.Load(sceneName);
            return;
        }

        var load = asyncLoad = Scenes.LoadInBackground(sceneName);
        load.AllowActivation = false;
        ShowSwitchLoading(() => load.AllowActivation = true);
        lastScene = sceneName;
    }

    /// <summary>Puts the cover up, unless it is already; <paramref name="end"/> runs once it hides the whole screen.</summary>
    public void ShowSwitchLoading(Action? end)
    {
        switchLoadingNode ??= Utils.Instance.CreateGameObject("Prefabs/TransitionView", PersistentUI.Instance.loadingParent);
        switchLoadingNode.Get<TransitionView>().Init(end);
    }

    /// <summary>Takes the cover away and then runs <paramref name="end"/>; without a cover, at once.</summary>
    public void RemoveSwitchLoading(Action? end = null)
    {
        if (switchLoadingNode == null)
        {
            end?.Invoke();
            return;
        }

        // This scene has already been told to make way for another, which needs the cover and will remove it.
        if (asyncLoad is { IsDone: false } && Scenes.IsChanging)
            return;

        switchLoadingNode.Get<TransitionView>().Leave();
        switchLoadingNode = null;
        Tween.Sequence().Wait(TransitionView.LeaveSeconds).Call(end);
    }

    public void SetLastScene(string scene) => lastScene = scene;

    public string GetLastScene() => lastScene;

    private void StopMusicOnTheWayTo(string sceneName)
    {
        if (lastScene is SceneName.Home or SceneName.Boot)
            AudioPlayer.Instance.StopMusic("bg_home", fadeOut: false);
        else if (lastScene != SceneName.Level || sceneName != SceneName.Level)
            AudioPlayer.Instance.StopMusic("bg", fadeOut: false);
    }
}
