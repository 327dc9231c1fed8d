namespace Vorn.Game.Services;

/// <summary>The product-analytics service: how far players get, what they earn and spend, and how ads behave.</summary>
public interface IProductAnalytics
{
    void Initialize();

    void SetBuild(string version);

    /// <summary>Lets the service count the mediation service's paid impressions by itself.</summary>
    void SubscribeToImpressions();

    void Design(string name);

    void Ad(AdAction action, AdFormat format, string sdkName, string placement);

    void Progression(ProgressionStatus status, string name, int score);

    void Resource(ResourceFlow flow, string currency, int amount, string itemType, string itemId);

    void Business(string currency, int cents, string itemType, string itemId, string cartType);
}

public enum AdAction { Loaded, Show, FailedShow, Clicked, RewardReceived }

public enum ProgressionStatus { Start, Complete, Fail }

public enum ResourceFlow { Source, Sink }
