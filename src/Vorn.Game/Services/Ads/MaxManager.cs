/*
 * Drives the service behind Platform.Ads for banners, interstitials and rewarded videos. Init has
 * to run first: it stores the unit ids the other methods pass on, attaches the handlers and starts
 * the service. When initialization succeeds, an interstitial and a rewarded video are loaded and
 * the banner is created; when it fails, it is tried again after a delay. A load or showing of the
 * two full-screen kinds that throws is turned into a failure step, which reaches OnAdReported, the
 * handler the service's own reports go to.
 */
namespace Vorn.Game.Services;

/// <summary>
/// The only code that talks to the ad-mediation service: keeps an ad of each kind loaded and reports every step.
/// </summary>
public sealed partial class MaxManager : PersistentSingleton<MaxManager>
{
    public const string TAG = "MaxAdsManager";
    private const float InitRetrySeconds = 20;

    public string bannerAdsId = "";
    public string interstitialAdsId = "";
    public string rewardedAdsId = "";

    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    private Action<bool>? _rewardedCallback;
    private bool _isBannerLoaded;
    private bool _showBannerAsked;
    private bool _isBannerShowing;
    private AdInfo? bannerAdsInfo;
    private readonly AdReports reports = new();

    public event Action<AdInfo>? OnInterstitialAdDismissed;
    public event Action<AdInfo>? OnInterstitialAdDisplayed;
    public event Action<AdInfo>? OnRewardedDisplayed;
    public event Action<AdInfo>? OnRewardedDismissed;
    public event Action<AdInfo>? OnInterstitialAdFailDisplayed;

    public void Init(string bannerId, string interstitialId, string rewardedId)
    {
        (bannerAdsId, interstitialAdsId, rewardedAdsId) = (bannerId, interstitialId, rewardedId);

        // Handlers and consent are in place before Initialize, so a result that arrives at once
        // already finds its receiver.
        var ads = Platform.Ads;
        ads.InitializationFinished += OnInitializationFinished;
        Log("InitInterstitial");
        ads.Bind(AdFormat.Interstitial, OnAdReported);
        Log("InitRewardedVideo");
        ads.Bind(AdFormat.RewardedVideo, OnAdReported);
        ads.Bind(AdFormat.Banner, OnAdReported);
        UpdateConsent();
        ads.Initialize();
        ads.VerboseLogging = false;
        Platform.Analytics.SubscribeToImpressions();
    }

    public void UpdateConsent() =>
        Platform.Ads.SetConsent(hasUserConsent: true, doNotSell: false, Platform.Device.UniqueIdentifier);

    public void LoadInterstitial() =>
        Load(AdFormat.Interstitial, interstitialAdsId, "Failed Load Interstitials : Please Check Ad Unit");

    public void LoadRewardedVideo() => Load(AdFormat.RewardedVideo, rewardedAdsId, "Failed Load Rewarded : Please Check Ad Unit");

    public void LoadBannerAds() => Platform.Ads.CreateBanner(bannerAdsId, BannerPosition.BottomCenter, Color.Black);

    public bool IsInterstitialReady() => Platform.Ads.IsReady(interstitialAdsId);

    public bool IsRewardedReady() => Platform.Ads.IsReady(rewardedAdsId);

    /// <summary>
    /// Answers from a flag kept here, whereas the other two checks ask the service by unit id.
    /// </summary>
    public bool IsBannerReady() => _isBannerLoaded;

    /// <summary>
    /// Returns without raising anything when no ad is ready. An exception from the service stays
    /// inside: it is counted, logged and passed to Fail.
    /// </summary>
    public void ShowInterstitial(string placementName)
    {
        Log("Show Interstitial Ad");
        if (!IsInterstitialReady())
            return;

        try
        {
            Platform.Ads.Show(interstitialAdsId, placementName);
        }
        catch (Exception error)
        {
            Platform.Analytics.Design("Error:UserQuitBeforeEndingAd");
            Log("ShowInterstitial Error:" + error.Message);
            Fail(AdStep.DisplayFailed, new AdInfo(interstitialAdsId, AdFormat.Interstitial, Error: error.Message));
        }
    }

    public void ShowRewardedVideo(Action<bool> rewardedCallBack, string rewardedPlacementName)
    {
        Log("Show Rewarded Ad");
        // Stored before Show, so a report that arrives during the call can already find it. A
        // later call replaces it.
        _rewardedCallback = rewardedCallBack;
        if (!IsRewardedReady())
        {
            Platform.Analytics.Design($"RewardedNoAd{rewardedPlacementName}:NoAdReady");
            return;
        }

        try
        {
            Platform.Ads.Show(rewardedAdsId, rewardedPlacementName);
            // Sent as soon as Show returns without throwing, so it does not tell whether the video
            // was watched to its end.
            Platform.Analytics.Design($"Rewarded{rewardedPlacementName}:succeeded");
        }
        catch (Exception error)
        {
            Platform.Analytics.Design($"RewardedError{rewardedPlacementName}:UserQuitBeforeEndingAd");
            Log("Show Rewarded Video Error:" + error.Message);
            Fail(AdStep.DisplayFailed, new AdInfo(rewardedAdsId, AdFormat.RewardedVideo, Error: error.Message));
        }
    }

    public void UpdateBannerPos(BannerPosition pos) => Platform.Ads.MoveBanner(bannerAdsId, pos);

    /// <summary>
    /// Acts only on a loaded banner that is not up yet. The two flags set here stop a second call
    /// from reporting the same showing twice.
    /// </summary>
    public void ShowBanner()
    {
        if (_isBannerShowing || _showBannerAsked || !_isBannerLoaded)
            return;

        Platform.Ads.ShowBanner(bannerAdsId);
        _showBannerAsked = _isBannerShowing = true;
        if (bannerAdsInfo is not null)
            Report(AdAction.Show, bannerAdsInfo);
    }

    public void HideBanner()
    {
        Platform.Ads.HideBanner(bannerAdsId);
        // Clearing both flags lets the next ShowBanner pass its guard, provided the banner is
        // still loaded.
        _showBannerAsked = _isBannerShowing = false;
    }

    public void Log(string info)
    {
        if (AppConstant.IsDebug)
            Engine.Log.Info($"{TAG}:{info}");
    }

    /// <summary>A network's name as the analytics accept it.</summary>
    public string ValidString(string? from) => string.IsNullOrEmpty(from) ? "Default" : from.Replace(' ', '-');

    /// <summary>
    /// A failed start schedules another after InitRetrySeconds. This handler stays subscribed, so a
    /// second failure lands here again and the attempts go on every 20 seconds until one succeeds.
    /// </summary>
    private void OnInitializationFinished(bool initialized)
    {
        if (!initialized)
        {
            UtilsPro.Invoke(this, RetryInitialization, InitRetrySeconds);
            return;
        }

        LoadInterstitial();
        LoadRewardedVideo();
        LoadBannerAds();
    }

    /// <summary>
    /// Calls Initialize and not Init, because Init would subscribe the handlers again and one
    /// finish would then be handled twice.
    /// </summary>
    private void RetryInitialization()
    {
        Log("Init Sdk Wait");
        Platform.Ads.Initialize();
    }

    /// <summary>
    /// The failure text goes only to the debug log; the exception's own message travels in
    /// AdInfo.Error to OnAdReported.
    /// </summary>
    private void Load(AdFormat format, string unitId, string failure)
    {
        try
        {
            Platform.Ads.Load(format, unitId);
        }
        catch (Exception error)
        {
            Log(failure);
            Fail(AdStep.LoadFailed, new AdInfo(unitId, format, Error: error.Message));
        }
    }

    // No callback follows a call that threw. Ours comes a frame later, as the service's would, and is dealt with as its
    // failure is: a load is tried again, a showing ends.
    private void Fail(AdStep step, AdInfo ad) => GameHost.Current.Post(() => OnAdReported(step, ad));
}
