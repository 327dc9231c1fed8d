/*
 * Tracks which title is running and derives from it the prefixes, the ad interval and the figures
 * that other code asks for. SelectApp is the centre: it stops the old title's music, sets
 * currentAppName and the shared AppConstant prefixes, and counts the entry. Those counts live in
 * memory and steer GetRandomPromCfg, which picks the title to promote. Init sets up ads and
 * tracking once, and later calls do nothing.
 */
namespace Vorn.Game.Framework;

/// <summary>The shell that can host several titles in one app. This app has one, which the boot selects.</summary>
public sealed class AppsMan : PersistentSingleton<AppsMan>
{
    private const int MostPlays = 10000;

    /// <summary>Seconds between interstitials by title prefix, for titles that differ from the default.</summary>
    public readonly Dictionary<string, int> adsIntervalMap = [];

    public readonly List<PromCfg> promCfgs = [];
    public readonly Dictionary<AppName, int> playedCountMap = [];
    public AppName currentAppName;
    public bool crossOpened;

    private int currentPlayCount;
    private bool inited;

    private bool IsVorn => currentAppName == AppName.Vorn;

    public void Init()
    {
        if (inited)
            return;

        inited = true;
        AdsManager.Instance.Init(AppConstant.DefaultAdsInterval);
        AnalyseManager.Instance.TrackLoginEvent();
        RequestServerCfg();
    }

    public void SelectApp(AppName appName)
    {
        OnAppExited();
        currentAppName = appName;
        // No title is a valid choice: the prefixes are emptied, the ad interval is that of Vorn,
        // and the return comes before the counting, so it is not tracked as an entry.
        if (appName == AppName.None)
        {
            (AppConstant.GamePrefix, AppConstant.ScenePrefix, AppConstant.CurrentGameName) = ("", "", "None");
            AdsManager.Instance.SetAdInterval(GetAdsInterval(AppName.Vorn));
            return;
        }

        var prefix = GetAppPrefix(appName);
        // Counts entries during this run only; AppPlayerMan keeps the stored counts separately.
        playedCountMap[appName] = GetPlayCount(appName) + 1;
        (AppConstant.GamePrefix, AppConstant.ScenePrefix, AppConstant.CurrentGameName) = (prefix + "/", prefix + "_", prefix);
        AdsManager.Instance.SetAdInterval(GetAdsInterval(appName));
        // Adds up entries of all titles until FlushTrackLog reports the sum and sets it back to
        // zero.
        currentPlayCount++;
        LogAppAction("Common_EnterGame", appName);
    }

    /// <summary>Reports how many titles were entered since the last report.</summary>
    public void FlushTrackLog()
    {
        if (currentPlayCount == 0)
            return;

        AnalyseManager.Instance.TrackEvent("Common_PlayCount", "count", currentPlayCount.ToString());
        currentPlayCount = 0;
    }

    public void LogAppAction(string actionName, AppName appName) =>
        AnalyseManager.Instance.TrackEvent(actionName, "name", GetAppPrefix(appName));

    public int GetDiamonds() => IsVorn ? PlayerMan.Instance.GetDiamonds() : 0;

    public int GetWatchAdsDiamonds() => IsVorn ? Constant.WatchAdsDiamonds : 0;

    /// <inheritdoc cref="StoreMan.CheckAndShowRewardVideo"/>
    public void CheckAndShowRewardVideo(string rewardName, Action<bool> resultAction, Action? earned = null)
    {
        // For another title neither callback runs, so callers must not wait for a result.
        if (IsVorn)
            StoreMan.Instance.CheckAndShowRewardVideo(rewardName, resultAction, earned);
    }

    public string GetAppPrefix(AppName appName) => appName == AppName.Vorn ? "Vorn" : "";

    public string GetCurrentAppPrefix() => GetAppPrefix(currentAppName);

    public AppName GetCurrentName() => currentAppName;

    public int GetAdsInterval(AppName appName) =>
        adsIntervalMap.GetValueOrDefault(GetAppPrefix(appName), GetAdsDefaultInterval());

    public int GetAdsDefaultInterval() => AppConstant.DefaultAdsInterval;

    public List<PromCfg> GetAppConfigs() => promCfgs;

    public bool IsCrossOpened() => crossOpened;

    /// <summary>A title to promote: one of the most important among the least played. Null when there is none.</summary>
    public PromCfg? GetRandomPromCfg(AppName excludeAppName)
    {
        // FindAll returns a new list, so the removals below leave promCfgs whole. Example: A has 2
        // plays and priority 5, B has 0 and 1, C has 0 and 3. The fewest plays are 0, which drops
        // A; the highest priority left is 3, which drops B, so C is returned.
        var titles = promCfgs.FindAll(title => title.name != excludeAppName);
        var fewestPlays = GetMinPlayCount(titles);
        titles.RemoveAll(title => GetPlayCount(title.name) != fewestPlays);
        var priority = GetHighPriority(titles);
        titles.RemoveAll(title => title.priority != priority);
        return titles.Count > 0 ? Rand.Pick(titles) : null;
    }

    /// <summary>
    /// The appended 0 keeps Max from throwing on an empty list. It is also a floor, so a title with
    /// a negative priority is never picked.
    /// </summary>
    private static int GetHighPriority(List<PromCfg> titles) => titles.Select(title => title.priority).Append(0).Max();

    private static void RequestServerCfg() => Log.Info("RequestServerCfg");

    private static void OnAppExited()
    {
        if (AudioPlayer.Instance.IsMusicPlaying())
            AudioPlayer.Instance.StopMusics();
    }

    /// <summary>
    /// The appended MostPlays keeps Min from throwing when there are no titles.
    /// </summary>
    private int GetMinPlayCount(List<PromCfg> titles) => titles.Select(title => GetPlayCount(title.name)).Append(MostPlays).Min();

    private int GetPlayCount(AppName appName) => playedCountMap.GetValueOrDefault(appName);
}

/// <summary>A title that the shell may promote; its icon is a sprite of the atlas "UI".</summary>
public sealed record PromCfg(AppName name, string image, string icon, string key, int priority);
