/*
 * Runs the boot from OnStarted: services first, then the language, then, after a short delay, the
 * LoadFirstScene routine. That routine loads the first scene but holds back its activation, while
 * OnFrame moves the bar towards targetProgress. Loading raises the target and, past its half,
 * starts the logic layer through TryInitLogicData. Once the bar is full, the scene is let in.
 */
namespace Vorn.Game.Framework;

/// <summary>
/// The boot: starts the services and the logic layer while the first scene loads, and lets it in when the bar is full.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>
    /// Added per frame, not per second: the bar needs 27 frames to reach 0.8 and 7 more to fill.
    /// </summary>
    private const float progressStep = 0.03f;
    private const float WaitingProgress = 0.8f;
    private const float LoadDelay = 0.1f;
    private const int FirstAdsLevel = 4;

    public Label lblProgress = null!;
    public Image progress = null!;

    private SceneLoad? asyncLoad;
    private float targetProgress = WaitingProgress;
    private float currentProgress;
    private int shownPercent = -1;
    private bool inited;

    /// <summary>The player has never seen the home screen, and goes straight into a level.</summary>
    public bool IsFirstLevel() => Prefs.GetString(PlayerMan.FIRST_ENTER_KEY) == "";

    public string GetSceneName() => IsFirstLevel() ? SceneName.Level : SceneName.Home;

    /// <summary>Lets the bar run on to a share of its length; it never runs back.</summary>
    public void ShowProgress(float p) => targetProgress = Math.Max(targetProgress, p);

    public void TryInitLogicData()
    {
        if (inited)
            return;

        // Both LoadFirstScene and OnLoadingResourcesDone call this method, whichever comes first;
        // the flag is set before the work so that it runs once.
        inited = true;
        LogicMan.Instance.StartGame();
        AppsMan.Instance.Init();
        AppsMan.Instance.SelectApp(AppName.Vorn);
        AdsManager.Instance.interstitialAdsLimitLevel = AdsManager.Instance.bannerAdsLimitLevel = FirstAdsLevel;
        AdsManager.Instance.SetAdInterval(AppConstant.DefaultAdsInterval);
        GameMan.Instance.RegisterRemoteConfig();
        AccountMan.Instance.StartLogin();
        PickFirstLevel();
    }

    protected override void OnStarted()
    {
        StartServices();
        if (AppConstant.IsDebug)
            AppConstant.ServerType = ServerType.Debug;

        GameMan.Instance.InitCacheLanguageId();
        ConfigMan.Instance.ReloadLanguageConfigs();
        GameMan.Instance.SelectLanguage();
        // Needs the language chosen above, since it looks up the "loading" term.
        ShowBar();
        Node.After(LoadDelay, () => StartRoutine(LoadFirstScene()));
    }

    protected override void OnFrame()
    {
        // The cap makes the last step land on exactly the target, so the bar reaches 1 and ends
        // the loop in LoadFirstScene.
        currentProgress = Math.Min(currentProgress + progressStep, targetProgress);
        ShowBar();
    }

    protected override void OnDestroyed()
    {
        AudioPlayer.Instance.ClearAll();
        DialogManager.Instance.CloseAll();
    }

    private static void StartServices()
    {
        Platform.Analytics.Initialize();
        Platform.Analytics.SetBuild(Utils.Instance.GetVersion());
        NotificationManager.Instance.RegisterNotification();
        // A failure here only leaves out the remote config; the boot goes on without waiting for
        // the answer.
        Platform.Cloud.CheckAndFixDependencies(status =>
        {
            if (status != DependencyStatus.Available)
            {
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
                return;
            }

            RemoteConfigManager.Instance.Init();
            RemoteConfigManager.Instance.FetchDataAsync();
        });
    }

    private IEnumerator<Wait> LoadFirstScene()
    {
        SceneMan.Instance.lastScene = SceneName.Boot;
        asyncLoad = Scenes.LoadInBackground(GetSceneName());
        asyncLoad.Completed += OnLoadingResourcesDone;
        asyncLoad.AllowActivation = false;
        while (currentProgress < 1)
        {
            var loaded = Maths.Clamp01(asyncLoad.Progress / SceneLoad.HeldProgress);
            // Has no effect until loading passes the 0.8 at which the target starts.
            ShowProgress(loaded);
            if (loaded > 0.5f)
                TryInitLogicData();
            yield return Wait.Frame;
        }

        // A record adopted from the server meanwhile has a level of its own.
        PickFirstLevel();
        // Set before the scene is let in, because SceneMan decides by lastScene which music to
        // stop at the next change.
        SceneMan.Instance.lastScene = asyncLoad.Name;
        asyncLoad.AllowActivation = true;
    }

    private void OnLoadingResourcesDone(SceneLoad load)
    {
        ShowProgress(1);
        TryInitLogicData();
    }

    private void PickFirstLevel()
    {
        // Goes by the scene that is loading, not by IsFirstLevel, whose stored key may have
        // changed since the load began. The config is fetched only for its effect, as the result
        // is dropped.
        if (asyncLoad?.Name == SceneName.Level)
            GameMan.Instance.GetCurrentLevelConfig();
    }

    private void ShowBar()
    {
        progress.FillAmount = currentProgress;
        // The label is rewritten only when the whole percentage changes; shownPercent starts at -1
        // so that even 0% is written.
        var percent = (int)(currentProgress * 100);
        if (percent != shownPercent)
            lblProgress.Text = Terms.Get("loading", $"{shownPercent = percent}%");
    }
}
