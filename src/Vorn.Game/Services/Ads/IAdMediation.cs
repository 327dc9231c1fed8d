namespace Vorn.Game.Services;

/// <summary>The ad-mediation service. It answers on the main thread, never from within the call.</summary>
public interface IAdMediation
{
    /// <summary>Raised after each <see cref="Initialize"/>, with whether it worked.</summary>
    event Action<bool>? InitializationFinished;

    bool VerboseLogging { get; set; }

    /// <summary>Names the receiver of everything that happens to the ads of one format.</summary>
    void Bind(AdFormat format, Action<AdStep, AdInfo> handler);

    void SetConsent(bool hasUserConsent, bool doNotSell, string userId);

    void Initialize();

    void Load(AdFormat format, string unitId);

    bool IsReady(string unitId);

    void Show(string unitId, string placement);

    void CreateBanner(string unitId, BannerPosition position, Color background);

    void MoveBanner(string unitId, BannerPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);
}

public enum AdFormat { Interstitial, RewardedVideo, Banner }

public enum BannerPosition { BottomCenter, TopCenter }

/// <summary>What can happen to an ad.</summary>
public enum AdStep
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    RewardReceived,
    Hidden,
    Expanded,
    Collapsed,
}

/// <summary>
/// The service's description of one ad. The revenue is in US dollars. <paramref name="Id"/> is the service's name for the
/// ad, which every report of it carries: each load brings a new one, whether we asked for it or the service loaded on its
/// own, as a banner does to refresh; a failed load names the ad that it failed to bring. A report of no ad has none.
/// </summary>
public sealed record AdInfo(
    string UnitId,
    AdFormat Format,
    string? NetworkName = null,
    double Revenue = 0,
    string Placement = "",
    string? Error = null,
    string? Id = null);
