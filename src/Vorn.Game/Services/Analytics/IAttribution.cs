namespace Vorn.Game.Services;

/// <summary>The attribution service, which ties milestones and revenue to the campaign that brought the player.</summary>
public interface IAttribution
{
    void TrackEvent(AttributionEvent attribution);

    void TrackAdRevenue(AdRevenue revenue);
}

public sealed record AttributionEvent(
    string Token, double? Revenue = null, string? Currency = null,
    IReadOnlyDictionary<string, string>? CallbackParameters = null);

public sealed record AdRevenue(string Source, double Revenue, string Currency, string? Network, string Unit, string Placement);
