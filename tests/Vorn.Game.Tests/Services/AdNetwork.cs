namespace Vorn.Game.Tests.Services;

/// <summary>The ad network as a test plays it: it reports a step of one of our units once more.</summary>
internal static class AdNetwork
{
    /// <summary>The name that the stand-in network reports under.</summary>
    public const string Name = "Simulated Ads";

    public static void ReportsAgain(AdFormat format, AdStep step)
    {
        var mediation = MaxManager.Instance;
        var unit = format switch
        {
            AdFormat.Interstitial => mediation.interstitialAdsId,
            AdFormat.RewardedVideo => mediation.rewardedAdsId,
            _ => mediation.bannerAdsId,
        };
        mediation.OnAdReported(step, new AdInfo(unit, format, Name, Revenue: step == AdStep.RevenuePaid ? 0.01 : 0));
    }
}
