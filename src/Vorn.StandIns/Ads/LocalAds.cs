namespace Vorn.StandIns;

/// <summary>An ad network of one: full-screen cards and a banner strip that say they are simulated.</summary>
internal sealed class LocalAds(StandInSettings settings, Journal journal) : IAdMediation
{
    private const string Service = "ads";
    private const string Network = "Simulated Ads";

    private readonly Dictionary<AdFormat, Action<AdStep, AdInfo>> handlers = [];
    private readonly Dictionary<string, AdInfo> loaded = [];
    private AdCard? card;
    private Node? banner;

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
        if (settings.Ads == AdsMode.LoadThrows && format != AdFormat.Banner)
            throw new InvalidOperationException("Simulated failure of the load call");

        journal.Write(Service, "loadAd", ("format", format));
        var ad = new AdInfo(unitId, format, Network);
        if (settings.Ads == AdsMode.LoadFails)
        {
            Report(AdStep.LoadFailed, ad with { NetworkName = null, Error = "No fill" });
            return;
        }

        Later.Run(() => loaded[unitId] = ad);
        Report(AdStep.Loaded, ad);
    }

    public bool IsReady(string unitId) => loaded.ContainsKey(unitId);

    public void Show(string unitId, string placement)
    {
        if (settings.Ads == AdsMode.ShowThrows)
            throw new InvalidOperationException("Simulated failure of the show call");
        if (!loaded.Remove(unitId, out var unit))
            throw new InvalidOperationException($"The unit {unitId} has no ad loaded");

        var ad = unit with { Placement = placement };
        if (settings.Ads == AdsMode.DisplayFails || card is { IsLive: true })
        {
            Report(AdStep.DisplayFailed, ad with { Error = "The ad could not be displayed" });
            return;
        }

        var isVideo = ad.Format == AdFormat.RewardedVideo;
        card = AdCard.Open(isVideo, isVideo ? settings.VideoSeconds : settings.InterstitialSeconds, watchedOut =>
        {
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
        banner = AdViews.Banner(background, () => Report(AdStep.Clicked, new AdInfo(unitId, AdFormat.Banner, Network)));
        SystemViews.Show(banner.Hidden(), SystemViews.BannerOrder);
        MoveBanner(unitId, position);
        Load(AdFormat.Banner, unitId);
    }

    public void MoveBanner(string unitId, BannerPosition position) =>
        banner?.Dock(position == BannerPosition.TopCenter ? Anchor.Top : Anchor.Bottom);

    public void ShowBanner(string unitId)
    {
        if (banner == null || !loaded.TryGetValue(unitId, out var ad))
            return;
        banner.Active = true;
        ReportRevenue(ad);
    }

    public void HideBanner(string unitId) => banner?.Hidden();

    private void ReportRevenue(AdInfo ad) => Report(AdStep.RevenuePaid, ad with
    {
        Revenue = ad.Format switch { AdFormat.RewardedVideo => 0.012, AdFormat.Interstitial => 0.007, _ => 0.0004 },
    });

    private void Report(AdStep step, AdInfo ad) => Later.Run(() => handlers.GetValueOrDefault(ad.Format)?.Invoke(step, ad));
}
