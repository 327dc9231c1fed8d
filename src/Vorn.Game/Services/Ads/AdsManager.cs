namespace Vorn.Game.Services;

/// <summary>The ad policy: decides which ads may show, keeps the game quiet under them and passes their outcomes on.</summary>
public sealed partial class AdsManager : PersistentSingleton<AdsManager>
{
    private const int QuietSecondsAfterVideo = 10;

    public IAdListener? adListener;
    public int bannerAdsLimitLevel;
    public int interstitialAdsLimitLevel;

    private long lastRewardedTime;
    private bool canResumeMusic;

    /// <summary>
    /// What the game has heard of the start and the end of its showings. Both the network and the native side report them,
    /// and either may report one twice: only the first report of a step is news. The native side names no ad, so a showing
    /// goes by its number, counted at our show calls of each format.
    /// </summary>
    private readonly AdReports heard = new();

    private readonly Dictionary<AdFormat, int> showings = [];

    private static long Now => Utils.Instance.GetCurrentTime();

    private static int PlayerLevel => PlayerMan.Instance.GetLevel();

    public void Init(int defaultAdInteval)
    {
        var mediation = MaxManager.Instance;
        mediation.Init(AppConstant.AndroidBannerId, AppConstant.AndroidInterstitialId, AppConstant.AndroidRewardedId);
        SetAdInterval(defaultAdInteval);
        adPlace.lastShowTime = Now;

        mediation.OnInterstitialAdDismissed += OnAdFinished;
        mediation.OnInterstitialAdDisplayed += _ => OnAdStart();
        mediation.OnInterstitialAdFailDisplayed += OnAdFailDisplay;
        mediation.OnRewardedDismissed += _ => OnShowVideoAdEnd();
        mediation.OnRewardedDisplayed += _ => OnShowVideoAdBegin();
    }

    public void SetAdListener(IAdListener listener) => adListener = listener;

    public bool IsRemovedAds() => PlayerMan.Instance.player.removeAds;

    public bool IsAndroid() => true;

    public void SetBannerAdsLimitLevel(int limitLevel) => bannerAdsLimitLevel = limitLevel;

    public void ShowBannerAd(string placement)
    {
        if (IsRemovedAds() || PlayerLevel < bannerAdsLimitLevel || Utils.Instance.IsSmallScreen())
            return;

        MaxManager.Instance.UpdateBannerPos(placement == "top" ? BannerPosition.TopCenter : BannerPosition.BottomCenter);
        MaxManager.Instance.ShowBanner();
    }

    public void RemoveBannerAd(string placement) => MaxManager.Instance.HideBanner();

    public bool IsShowBannerAds(string placement) => false;

    public bool IsShowNativeAd(string placement) => false;

    /// <summary>Does nothing: no network of ours serves native ads.</summary>
    public void ShowNativeAd(string placement, int x, int y)
    {
    }

    /// <inheritdoc cref="ShowNativeAd"/>
    public void RemoveNativeAd(string placement)
    {
    }

    public bool IsRewardVideoReady() => MaxManager.Instance.IsRewardedReady();

    /// <summary>Plays a video if one is loaded; the outcome goes to the listener.</summary>
    public void ShowRewardVideoAd(string placement)
    {
        if (!IsRewardVideoReady())
            return;

        enabledInterstitialAd = false;
        BeginShowing(AdFormat.RewardedVideo);
        MaxManager.Instance.ShowRewardedVideo(OnVideoAdFinished, placement);
    }

    /// <summary>The video earned its reward, or failed to show: once a showing, as the mediation hears each report once.</summary>
    public void OnVideoAdFinished(bool isRewarded)
    {
        Log.Info("NativeCallBack OnVideoAdFinished");
        adListener?.OnRewardedVideoFinished(isRewarded);
        if (isRewarded)
            PlayerMan.Instance.AddRewardedAdCount();
    }

    public void OnShowVideoAdBegin()
    {
        Log.Info("AdsManager OnShowVideoAdBegin");
        if (!IsNews(AdFormat.RewardedVideo, AdStep.Displayed))
            return;
        if (adListener is not null)
        {
            Log.Info("AdsManager OnShowVideoAdBegin 2");
            adListener.OnShowVideoAdBegin();
        }

        PauseAudio();
    }

    public void OnShowVideoAdEnd()
    {
        Log.Info("AdsManager OnShowVideoAdEnd");
        if (!IsNews(AdFormat.RewardedVideo, AdStep.Hidden))
            return;
        adListener?.OnShowVideoAdEnd();
        enabledInterstitialAd = true;
        DisableInterstitialWithTime(QuietSecondsAfterVideo);
        lastRewardedTime = Now;
        ResumeAudio();
    }

    public void OnAdStart()
    {
        if (IsNews(AdFormat.Interstitial, AdStep.Displayed))
            PauseAudio();
    }

    private void BeginShowing(AdFormat format) => showings[format] = showings.GetValueOrDefault(format) + 1;

    private bool IsNews(AdFormat format, AdStep step)
    {
        if (heard.Hear(format, $"showing {showings.GetValueOrDefault(format)}", step))
            return true;
        Log.Info($"AdsManager heard the {step} of this {format} again");
        return false;
    }

    public void PauseAudio()
    {
        var audio = AudioPlayer.Instance;
        if (audio.IsEffectOn())
            audio.StopAllEffects();
        canResumeMusic = audio.IsMusicOn();
        if (canResumeMusic)
            audio.PauseMusics();
    }

    public void ResumeAudio()
    {
        if (canResumeMusic)
            AudioPlayer.Instance.ResumeMusics();
        canResumeMusic = false;
    }
}
