namespace Vorn.Game.Tests.Services;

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
