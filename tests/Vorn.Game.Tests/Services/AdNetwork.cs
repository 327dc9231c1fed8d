using Vorn.StandIns;

namespace Vorn.Game.Tests.Services;

/// <summary>
/// The stand-in ad network as a test plays it: it reports a step of one of our ads once more, and it tells a test what it
/// reports to the game.
/// </summary>
internal sealed class AdNetwork
{
    /// <summary>The name that the stand-in network reports under.</summary>
    public const string Name = "Simulated Ads";

    private AdNetwork()
    {
    }

    /// <summary>What the network has reported since it was listened to, oldest first.</summary>
    public List<(AdStep Step, AdInfo Ad)> Reports { get; } = [];

    /// <summary>Hears what the network reports to the game from now on.</summary>
    public static AdNetwork Listen()
    {
        var network = new AdNetwork();
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            Platform.Ads.Bind(format, (step, ad) =>
            {
                network.Reports.Add((step, ad));
                MaxManager.Instance.OnAdReported(step, ad);
            });
        }

        return network;
    }

    /// <summary>
    /// Reports a step once more, of the ad that the network loaded last, or for a step of a showing, the ad that it showed
    /// last. A banner shows the ad that it loaded last.
    /// </summary>
    public static void ReportsAgain(AdFormat format, AdStep step)
    {
        var isOfLoad = step is AdStep.Loaded or AdStep.LoadFailed || format == AdFormat.Banner;
        var ad = (string?)LocalPlatform.Current.Journal.Read(isOfLoad ? "loadAd" : "showAd")
            .Last(line => (string?)line["format"] == $"{format}")["ad"];
        MaxManager.Instance.OnAdReported(
            step, new AdInfo(UnitOf(format), format, Name, step == AdStep.RevenuePaid ? 0.01 : 0, Id: ad));
    }

    public static string UnitOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => MaxManager.Instance.interstitialAdsId,
        AdFormat.RewardedVideo => MaxManager.Instance.rewardedAdsId,
        _ => MaxManager.Instance.bannerAdsId,
    };
}

/// <summary>A network that reports nothing of its own: each step that the game hears of its ads, the test reports.</summary>
internal sealed class ScriptedNetwork : IAdMediation
{
    private readonly Dictionary<AdFormat, Action<AdStep, AdInfo>> handlers = [];
    private int ads;

    private ScriptedNetwork()
    {
    }

    public event Action<bool>? InitializationFinished;

    public bool VerboseLogging { get; set; }

    /// <summary>The units that the game asked to show, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>Takes over from the stand-in network in a game that has launched.</summary>
    public static ScriptedNetwork Install(GameDriver game)
    {
        var network = game.Host.Provide<IAdMediation>(new ScriptedNetwork());
        MaxManager.Instance.Init(AppConstant.AndroidBannerId, AppConstant.AndroidInterstitialId, AppConstant.AndroidRewardedId);
        game.Step(2);
        return (ScriptedNetwork)network;
    }

    /// <summary>An ad of a format that nobody has reported yet.</summary>
    public AdInfo NewAd(AdFormat format) => new(AdNetwork.UnitOf(format), format, "Scripted Ads", Id: $"ad {++ads}");

    /// <summary>Reports a step twice: the second is a repeat, or, for a click, a second tap.</summary>
    public void ReportsTwice(AdStep step, AdInfo ad)
    {
        for (var time = 0; time < 2; time++)
            handlers[ad.Format](step, step == AdStep.RevenuePaid ? ad with { Revenue = 0.01 } : ad);
    }

    public void Bind(AdFormat format, Action<AdStep, AdInfo> handler) => handlers[format] = handler;

    public void SetConsent(bool hasUserConsent, bool doNotSell, string userId)
    {
    }

    public void Initialize() => GameHost.Current.Post(() => InitializationFinished?.Invoke(true));

    public void Load(AdFormat format, string unitId)
    {
    }

    public bool IsReady(string unitId) => true;

    public void Show(string unitId, string placement) => Shown.Add(unitId);

    public void CreateBanner(string unitId, BannerPosition position, Color background)
    {
    }

    public void MoveBanner(string unitId, BannerPosition position)
    {
    }

    public void ShowBanner(string unitId) => Shown.Add(unitId);

    public void HideBanner(string unitId)
    {
    }
}
