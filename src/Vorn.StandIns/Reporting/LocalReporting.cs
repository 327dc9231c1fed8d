/*
 * Turns each report of the game into one journal line and keeps no state of its own. One object
 * serves three interfaces, and the service name in the line tells their entries apart. Reports get
 * no answer; the dependency check alone calls back, through Later, with a result chosen by the
 * settings.
 */
namespace Vorn.StandIns;

/// <summary>The product analytics, the attribution and the cloud's events, as lines in the journal.</summary>
internal sealed class LocalReporting(StandInSettings settings, Journal journal) : IProductAnalytics, IAttribution, ICloudService
{
    private const string Analytics = "analytics";
    private const string Attribution = "attribution";

    public void Initialize() => journal.Write(Analytics, "initialize");

    public void SetBuild(string version) => journal.Write(Analytics, "setBuild", ("version", version));

    public void SubscribeToImpressions() => journal.Write(Analytics, "subscribeToImpressions");

    public void Design(string name) => journal.Write(Analytics, "design", ("name", name));

    /// <summary>
    /// The action and the format have no case of their own in the journal's conversion, so they are
    /// written as their ToString text.
    /// </summary>
    public void Ad(AdAction action, AdFormat format, string sdkName, string placement) =>
        journal.Write(Analytics, "ad", ("action", action), ("format", format), ("sdk", sdkName), ("placement", placement));

    public void Progression(ProgressionStatus status, string name, int score) =>
        journal.Write(Analytics, "progression", ("status", status), ("name", name), ("score", score));

    public void Resource(ResourceFlow flow, string currency, int amount, string itemType, string itemId) => journal.Write(
        Analytics, "resource", ("flow", flow), ("currency", currency), ("amount", amount),
        ("itemType", itemType), ("itemId", itemId));

    /// <summary>
    /// Cents stay a whole number, so 499 is written as 499 and not as 4.99.
    /// </summary>
    public void Business(string currency, int cents, string itemType, string itemId, string cartType) => journal.Write(
        Analytics, "business", ("currency", currency), ("cents", cents),
        ("itemType", itemType), ("itemId", itemId), ("cart", cartType));

    /// <summary>
    /// Every event has the same call name, so reading "attributionEvent" from the journal returns
    /// them all and the token tells them apart. Parameters held as a string dictionary become a
    /// nested object.
    /// </summary>
    public void TrackEvent(AttributionEvent attribution) => journal.Write(
        Attribution, "attributionEvent", ("token", attribution.Token), ("revenue", attribution.Revenue),
        ("currency", attribution.Currency), ("parameters", attribution.CallbackParameters));

    public void TrackAdRevenue(AdRevenue revenue) => journal.Write(
        Attribution, "adRevenue", ("source", revenue.Source), ("revenue", revenue.Revenue), ("currency", revenue.Currency),
        ("network", revenue.Network), ("unit", revenue.Unit), ("placement", revenue.Placement));

    /// <summary>
    /// Only the Unavailable mode fails here. Other modes, such as FetchFails, report Available and
    /// take effect later, in LocalRemoteConfig.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done) =>
        Later.Answer(done,
            settings.RemoteConfig == RemoteConfigMode.Unavailable ? DependencyStatus.Unavailable : DependencyStatus.Available);

    /// <summary>
    /// The event's name becomes the line's call, and parameters sit beside it at the top level.
    /// Their names must differ from each other and from "time", "service" and "call", because the
    /// journal sets them by key and the last value wins.
    /// </summary>
    public void LogEvent(string name, params (string Name, object? Value)[] parameters) =>
        journal.Write("cloud", name, parameters);
}
