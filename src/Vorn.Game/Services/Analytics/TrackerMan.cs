/*
 * Turns one ad impression into cloud events and an attribution record, and certain levels into
 * attribution milestones. TrackAdRevenue is the entry that does both halves of the revenue work.
 * The cloud half also keeps a running sum in Prefs, which links one impression to the next. App
 * events take another way, through FacebookManager.
 */
namespace Vorn.Game.Services;

/// <summary>Reports ad revenue and level milestones to the cloud and attribution services, in debug mode too.</summary>
public sealed class TrackerMan : PersistentSingleton<TrackerMan>
{
    private const string RevenueCacheKey = "RondoTroasCache";
    private const string Currency = "USD";
    private const double RevenueThreshold = 0.01;

    public void TrackAdRevenue(AdInfo adInfo)
    {
        TrackGoogleAdsROSAData(adInfo);
        TrackAdjustAdsData(adInfo);
    }

    public void TrackGoogleAdsROSAData(AdInfo adInfo)
    {
        (string, object?)[] impression =
        [
            ("ad_platform", "appLovin"),
            ("ad_source", adInfo.NetworkName),
            ("ad_format", adInfo.Format.ToString()),
            ("ad_unit_name", adInfo.UnitId),
            ("value", adInfo.Revenue),
            ("currency", Currency),
        ];
        Platform.Cloud.LogEvent("ad_impression", impression);
        Platform.Cloud.LogEvent("Ad_Impression_Revenue", impression);

        // Single impressions are worth fractions of a cent, so they are also reported in sums of a cent or more.
        var sum = (float)(adInfo.Revenue + Prefs.GetFloat(RevenueCacheKey));
        // The whole sum is sent, not just one cent, and counting restarts from zero. With 0.004
        // stored, an impression of 0.003 only stores 0.007; a further 0.005 makes 0.012, which is
        // sent.
        if (sum >= RevenueThreshold)
        {
            Platform.Cloud.LogEvent("Total_Ads_Revenue_001", ("value", sum), ("currency", Currency));
            sum = 0;
        }

        // Written on both paths: the part below the threshold has to wait for the next impression,
        // and a reported sum must not be counted again.
        Prefs.SetFloat(RevenueCacheKey, sum);
    }

    public void TrackAdjustAdsData(AdInfo adInfo) => Platform.Attribution.TrackAdRevenue(
        new AdRevenue("applovin_max_sdk", adInfo.Revenue, Currency, adInfo.NetworkName, adInfo.UnitId, adInfo.Placement));

    /// <summary>
    /// Only the listed levels have a token. Level 70, for example, falls to the last arm, gets an
    /// empty token and sends nothing.
    /// </summary>
    public void TrackAdjustLVEvent(int level)
    {
        var token = level switch
        {
            20 => AppConstant.AdjustLV20,
            30 => AppConstant.AdjustLV30,
            40 => AppConstant.AdjustLV40,
            50 => AppConstant.AdjustLV50,
            60 => AppConstant.AdjustLV60,
            80 => AppConstant.AdjustLV80,
            100 => AppConstant.AdjustLV100,
            120 => AppConstant.AdjustLV120,
            _ => "",
        };
        if (token != "")
            Platform.Attribution.TrackEvent(new AttributionEvent(token));
    }

    public void TrackAppEvent(string eventName) => FacebookManager.Instance.LogAppEvent("FB_" + eventName);
}
