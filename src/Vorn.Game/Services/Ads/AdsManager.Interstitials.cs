/*
 * Decides when an interstitial may start, starts it and tidies up after it. ShowInterstitial
 * checks the level, the switch, ad removal and the quiet time, then the waiting times in IsDue,
 * and last whether an ad is loaded. The end comes back from the mediation through OnAdFinished or
 * OnAdFailDisplay, which run the stored callback, lift the block and resume the sound. The switch
 * enabledInterstitialAd is off while an ad is up, and reward videos turn it off too.
 */
namespace Vorn.Game.Services;

// The pacing of interstitials. Times are milliseconds of the game clock.
public sealed partial class AdsManager
{
    private const int LeastGapMs = 5000;

    private readonly AdPlaceInfo adPlace = new();
    private long disableInterstitialTime;
    /// <summary>
    /// When the last interstitial started. Unlike adPlace.lastShowTime, it is not moved by Init, by
    /// SetInterstitialShowed or by the closing of an ad.
    /// </summary>
    private long lastInterstitialTime;
    private bool enabledInterstitialAd = true;
    private Action? interstitialFinishAction;

    public void SetAdInterval(int interval) => adPlace.interval = interval * 1000;

    public int GetAdInterval() => adPlace.interval / 1000;

    public void SetInterstitialAdsLimitLevel(int limitLevel) => interstitialAdsLimitLevel = limitLevel;

    public int GetInterstitialAdsLimitLevel() => interstitialAdsLimitLevel;

    public bool CanShowInterstitial(AdsPlace place) => PlayerLevel >= interstitialAdsLimitLevel;

    public bool IsInterstitialAdReady(string placement) => MaxManager.Instance.IsInterstitialReady();

    public bool IsInterstitialDisabled() => disableInterstitialTime > Now;

    /// <summary>
    /// Replaces the earlier end time instead of extending it, so a shorter pause can cut a longer
    /// one short.
    /// </summary>
    public void DisableInterstitialWithTime(long seconds) => disableInterstitialTime = Now + seconds * 1000;

    public void SetInterstitialShowed(AdsPlace place) => adPlace.lastShowTime = Now;

    public void EnabledInterstitial(bool e) => enabledInterstitialAd = e;

    public string GetAdsPlaceName(AdsPlace place) => place switch
    {
        AdsPlace.Pass => "pass",
        AdsPlace.Home => "home",
        AdsPlace.BackGround => "background",
        AdsPlace.Refresh => "refresh",
        _ => "default",
    };

    /// <summary>
    /// Starts an interstitial if the pacing allows one. Only then does the callback run, once, when the ad is over.
    /// </summary>
    public bool ShowInterstitial(AdsPlace place, Action? endCallback = null)
    {
        if (!CanShowInterstitial(place) || !enabledInterstitialAd || IsRemovedAds() || IsInterstitialDisabled())
            return false;

        var now = Now;
        if (!IsDue(place, now))
            return false;

        if (!IsInterstitialAdReady("default"))
        {
            // Reached only after the pacing has agreed, so the event counts chances lost for want
            // of a loaded ad, not refusals by the rules.
            ReportNotPrepared(place);
            return false;
        }

        adPlace.lastShowTime = lastInterstitialTime = now;
        Log.Info($"AdsManager showInterstitial place:{place} showed");
        AnalyseManager.Instance.TrackEvent("WatchISSourceStart", new Dictionary<string, string>
        {
            ["name"] = GetAdsPlaceName(place),
            ["game"] = AppConstant.CurrentGameName,
        });
        // All of this has to be in place before the show call: the block keeps a second start from
        // overwriting the callback, and BeginShowing gives the number by which later reports are
        // told from repeats.
        enabledInterstitialAd = false;
        interstitialFinishAction = endCallback;
        BeginShowing(AdFormat.Interstitial);
        MaxManager.Instance.ShowInterstitial("default");
        return true;
    }

    public void OnAdFinished(AdInfo info)
    {
        adListener?.OnInterstitialAdEnd(info.NetworkName ?? "");
        PlayerMan.Instance.AddInterstitialAdCount();
        // The block is still on here, so a callback that asks at once for another interstitial is
        // refused, unless it lifts the block itself.
        RunFinishAction();
        adPlace.lastShowTime = Now;
        AnalyseManager.Instance.TrackEvent("WatchISSourceEnd");
        AnalyseManager.Instance.TrackEvent("WatchISSourceEnd_" + StoreMan.Instance.GetLevelGroup());
        enabledInterstitialAd = true;
        ResumeAudio();
    }

    /// <summary>
    /// Neither counts the ad nor restarts the interval, which goes on running from the time noted
    /// at the start.
    /// </summary>
    public void OnAdFailDisplay(AdInfo info)
    {
        adListener?.OnInterstitialAdEnd(info.NetworkName ?? "");
        RunFinishAction();
        enabledInterstitialAd = true;
        ResumeAudio();
    }

    private bool IsDue(AdsPlace place, long now)
    {
        // With an interval of 30 seconds and an ad closed 20 seconds ago, 20000 < 30000 refuses.
        // The two checks below hold even when the interval is set to 0.
        var waited = now - adPlace.lastShowTime;
        Log.Info($"AdsManager showInterstitial place:{place}, interval:{adPlace.interval},current interval:{waited}");
        if (waited < adPlace.interval)
            return false;

        if (now - lastInterstitialTime < LeastGapMs)
        {
            Log.Info("AdsManager showInterstitial interval less than 5 seconds");
            return false;
        }

        if (now - lastRewardedTime < LeastGapMs)
        {
            Log.Info("AdsManager showInterstitial rewarded video disable interstitial 5 seconds");
            return false;
        }

        return true;
    }

    private void ReportNotPrepared(AdsPlace place)
    {
        var device = Platform.Device;
        AnalyseManager.Instance.TrackEvent("WatchISNotPrepared", new Dictionary<string, string>
        {
            ["name"] = GetAdsPlaceName(place),
            ["region"] = device.Region,
            ["language"] = device.Language,
            ["model"] = device.Model,
        });
        Log.Info($"AdsManager showInterstitial place:{place}, ad not ready");
    }

    private void RunFinishAction()
    {
        // Emptied before the call, so that a further end report finds nothing to run, and a
        // callback stored during the call is not wiped.
        var finish = interstitialFinishAction;
        interstitialFinishAction = null;
        finish?.Invoke();
    }

    private sealed class AdPlaceInfo
    {
        /// <summary>The least time between two interstitials.</summary>
        public int interval;

        /// <summary>When the last interstitial started or closed.</summary>
        public long lastShowTime;
    }
}
