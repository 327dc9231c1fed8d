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
