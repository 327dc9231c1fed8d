/*
 * Plays the part of an ad network inside the game, with failures chosen by the settings. Load puts
 * an ad under its unit id, Show takes it out and opens an AdCard, and the banner keeps its ad
 * there until a reload replaces it. Steps reach the handler bound for the ad's format through
 * Later, not from within the call that caused them.
 */
namespace Vorn.StandIns;

/// <summary>
/// An ad network of one: full-screen cards and a banner strip that say they are simulated. The banner looks after itself,
/// as a network's banner does: it loads a new ad on its own while it has none and while it shows, and each of its ads pays
/// when it is first seen.
/// </summary>
internal sealed class LocalAds(StandInSettings settings, Journal journal) : IAdMediation
{
    private const string Service = "ads";
    private const string Network = "Simulated Ads";
    private const float BannerReloadSeconds = 30;

    private readonly Dictionary<AdFormat, Action<AdStep, AdInfo>> handlers = [];
    private readonly Dictionary<string, AdInfo> loaded = [];
    private int ads;
    private AdCard? card;
    private Node? banner;
    private Tween? bannerReloads;
    private string? bannerPaidFor;

    public event Action<bool>? InitializationFinished;

    public bool VerboseLogging { get; set; }

    public void Bind(AdFormat format, Action<AdStep, AdInfo> handler) => handlers[format] = handler;

    public void SetConsent(bool hasUserConsent, bool doNotSell, string userId) =>
        journal.Write(Service, "setConsent", ("hasUserConsent", hasUserConsent), ("doNotSell", doNotSell));

    public void Initialize()
    {
        journal.Write(Service, "initializeAds");
        Later.Run(() => InitializationFinished?.Invoke(settings.Ads != AdsMode.InitFails));
    }

    public void Load(AdFormat format, string unitId)
    {
        // Banners are exempt, as their loads also come from CreateBanner and the reload timer.
        if (settings.Ads == AdsMode.LoadThrows && format != AdFormat.Banner)
            throw new InvalidOperationException("Simulated failure of the load call");

        // One counter serves all formats, so a first interstitial is "Interstitial 1" and a
        // rewarded video after it "RewardedVideo 2".
        var ad = new AdInfo(unitId, format, Network, Id: $"{format} {++ads}");
        journal.Write(Service, "loadAd", ("format", format), ("ad", ad.Id));
        if (settings.Ads == AdsMode.LoadFails)
        {
            Report(AdStep.LoadFailed, ad with { NetworkName = null, Error = "No fill" });
            return;
        }

        // Queued ahead of the Loaded report, so that a handler hearing of the ad can find it
        // ready. A banner already on screen counts as seen at once.
        Later.Run(() =>
        {
            loaded[unitId] = ad;
            if (format == AdFormat.Banner && banner is { Active: true })
                PayForBanner(ad);
        });
        Report(AdStep.Loaded, ad);
    }

    public bool IsReady(string unitId) => loaded.ContainsKey(unitId);

    public void Show(string unitId, string placement)
    {
        if (settings.Ads == AdsMode.ShowThrows)
            throw new InvalidOperationException("Simulated failure of the show call");
        // Taking the ad out makes it good for one showing: even a display failure below uses it
        // up, and the unit needs another Load.
        if (!loaded.Remove(unitId, out var unit))
            throw new InvalidOperationException($"The unit {unitId} has no ad loaded");

        var ad = unit with { Placement = placement };
        journal.Write(Service, "showAd", ("format", ad.Format), ("ad", ad.Id));
        if (settings.Ads == AdsMode.DisplayFails || card is { IsLive: true })
        {
            Report(AdStep.DisplayFailed, ad with { Error = "The ad could not be displayed" });
            return;
        }

        var isVideo = ad.Format == AdFormat.RewardedVideo;
        card = AdCard.Open(isVideo, isVideo ? settings.VideoSeconds : settings.InterstitialSeconds, watchedOut =>
        {
            // The reward is reported before Hidden, and only for a video that ran its full time.
            if (isVideo && watchedOut)
                Report(AdStep.RewardReceived, ad);
            Report(AdStep.Hidden, ad);
        });
        Report(AdStep.Displayed, ad);
        ReportRevenue(ad);
    }

    public void CreateBanner(string unitId, BannerPosition position, Color background)
    {
        banner?.Destroy();
        bannerReloads?.Kill();
        banner = AdViews.Banner(background, () => Report(AdStep.Clicked, loaded[unitId]));
        SystemViews.Show(banner.Hidden(), SystemViews.BannerOrder);
        MoveBanner(unitId, position);
        Load(AdFormat.Banner, unitId);
        // A hidden banner that has an ad keeps it, since nobody has seen it yet; one whose load
        // failed tries again every 30 seconds.
        bannerReloads = Tween.Sequence().Wait(BannerReloadSeconds).Call(() =>
        {
            if (banner is { Active: true } || !loaded.ContainsKey(unitId))
                Load(AdFormat.Banner, unitId);
        }).Loop().Lasting().RealTime();
    }

    public void MoveBanner(string unitId, BannerPosition position) =>
        banner?.Dock(position == BannerPosition.TopCenter ? Anchor.Top : Anchor.Bottom);

    /// <summary>
    /// Without a loaded ad this does nothing and the wish is not remembered, so the caller has to
    /// ask again after Loaded.
    /// </summary>
    public void ShowBanner(string unitId)
    {
        if (banner == null || !loaded.TryGetValue(unitId, out var ad))
            return;
        banner.Active = true;
        PayForBanner(ad);
    }

    public void HideBanner(string unitId) => banner?.Hidden();

    private void PayForBanner(AdInfo ad)
    {
        // Hiding and showing the same ad pays once; a reload brings a new id and pays again.
        if (ad.Id == bannerPaidFor)
            return;
        bannerPaidFor = ad.Id;
        ReportRevenue(ad);
    }

    private void ReportRevenue(AdInfo ad) => Report(AdStep.RevenuePaid, ad with
    {
        Revenue = ad.Format switch { AdFormat.RewardedVideo => 0.012, AdFormat.Interstitial => 0.007, _ => 0.0004 },
    });

    /// <summary>
    /// The handler is looked up when the step is delivered, so one bound in the meantime still gets
    /// it; a format with none drops the step.
    /// </summary>
    private void Report(AdStep step, AdInfo ad) => Later.Run(() => handlers.GetValueOrDefault(ad.Format)?.Invoke(step, ad));
}
