namespace Vorn.Game.Services;

/// <summary>The cloud's remote configuration. Fetched or changed values take effect only once they are activated.</summary>
public interface IRemoteConfig
{
    event EventHandler<ConfigUpdateEventArgs>? ConfigUpdated;

    FetchStatus LastFetchStatus { get; }

    DateTime LastFetchTime { get; }

    /// <summary>
    /// Fetches unless the cached values are younger than <paramref name="cacheAge"/>; answers whether it ran to its end.
    /// </summary>
    void Fetch(TimeSpan cacheAge, Action<bool> done);

    void Activate(Action done);

    /// <summary>The active value of a key; empty when it has none.</summary>
    string GetString(string key);
}

public enum FetchStatus { Pending, Success, Failure }

/// <summary>A live change of the configuration, or an error met while listening for one.</summary>
public sealed class ConfigUpdateEventArgs(IReadOnlyList<string> updatedKeys, string? error = null) : EventArgs
{
    public IReadOnlyList<string> UpdatedKeys => updatedKeys;

    public string? Error => error;
}
