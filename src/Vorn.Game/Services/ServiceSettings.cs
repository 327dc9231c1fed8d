namespace Vorn.Game.Services;

/// <summary>The "services" section of settings.json: the ids, tokens and addresses of the outside services.</summary>
public sealed class ServiceSettings : ICheckedSettings
{
    private static readonly HostStatic<ServiceSettings> current = new(() => new());

    public static ServiceSettings Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    public string AndroidBannerId { get; set; } = "a1b2c3d4e5f60001";
    public string AndroidInterstitialId { get; set; } = "a1b2c3d4e5f60002";
    public string AndroidRewardedId { get; set; } = "a1b2c3d4e5f60003";
    public string IosBannerId { get; set; } = "f6e5d4c3b2a10001";
    public string IosInterstitialId { get; set; } = "f6e5d4c3b2a10002";
    public string IosRewardedId { get; set; } = "f6e5d4c3b2a10003";

    public string PurchaseToken { get; set; } = "vrnbuy";
    public string Level20Token { get; set; } = "vrn020";
    public string Level30Token { get; set; } = "vrn030";
    public string Level40Token { get; set; } = "vrn040";
    public string Level50Token { get; set; } = "vrn050";
    public string Level60Token { get; set; } = "vrn060";
    public string Level80Token { get; set; } = "vrn080";
    public string Level100Token { get; set; } = "vrn100";
    public string Level120Token { get; set; } = "vrn120";

    public string BridgeClass { get; set; } = "example.vorn.Bridge";
    public string ApplicationId { get; set; } = "example.vorn.game";
    public string FeedbackEmail { get; set; } = "feedback@vorn.example";
    public string StorePageUrl { get; set; } = "https://store.vorn.example/details";
    public string PrivacyPolicyUrl { get; set; } = "https://vorn.example/privacy";
    public string TermsOfServiceUrl { get; set; } = "https://vorn.example/terms";
    public string GeolocationUrl { get; set; } = "https://geo.vorn.example/json";

    /// <summary>The host of the world time and the cross-promotion file. Left out, the game's own server fills it in.</summary>
    public string? WebHost { get; set; }

    /// <summary>The address of a path on <see cref="WebHost"/>.</summary>
    public string WebAddress(string path) => WebHost?.TrimEnd('/') + path;

    /// <summary>The store page's address gets the application's id as its query, and the web host's a path.</summary>
    public IEnumerable<(string Setting, string? Rule)> Check() =>
    [
        ("feedbackEmail", SettingRules.MailAddress(FeedbackEmail)),
        ("storePageUrl", SettingRules.WebRoot(StorePageUrl)),
        ("privacyPolicyUrl", SettingRules.WebPage(PrivacyPolicyUrl)),
        ("termsOfServiceUrl", SettingRules.WebPage(TermsOfServiceUrl)),
        ("geolocationUrl", SettingRules.WebPage(GeolocationUrl)),
        ("webHost", WebHost == null ? null : SettingRules.WebRoot(WebHost)),
    ];
}
