/*
 * Brings remote values into use and tells one callback about it. An explicit fetch and a live
 * change both end in Activate and then OnRemoteConfigReceived. Until that has happened once,
 * GetRemoteConfig answers with an empty string.
 */
namespace Vorn.Game.Services;

/// <summary>Fetches the remote configuration, follows its live changes and says when new values are active.</summary>
public sealed class RemoteConfigManager : PersistentSingleton<RemoteConfigManager>
{
    public bool ready;
    public Action? remoteReceivedCB;

    /// <summary>
    /// Call this once; a second call would subscribe again and handle each change twice.
    /// </summary>
    public void Init() => Platform.RemoteConfig.ConfigUpdated += ConfigUpdateListenerEventHandler;

    public void FetchDataAsync()
    {
        Log.Info("Fetching remote configuration...");
        // With a cache age of zero, no cached values count as fresh enough to skip the fetch.
        Platform.RemoteConfig.Fetch(TimeSpan.Zero, FetchComplete);
    }

    /// <summary>
    /// Replaces the earlier callback and does not call the new one for values already active, so
    /// check IsRemoteConfigReady too.
    /// </summary>
    public void SetRemoteConfigReceivedCallback(Action? callback) => remoteReceivedCB = callback;

    public void OnRemoteConfigReceived()
    {
        // Set before the callback runs, so that the callback can already read values through
        // GetRemoteConfig.
        ready = true;
        remoteReceivedCB?.Invoke();
    }

    public bool IsRemoteConfigReady() => ready;

    /// <summary>The value of a key; empty until the first activation.</summary>
    public string GetRemoteConfig(string key)
    {
        var value = ready ? Platform.RemoteConfig.GetString(key) : null;
        Log.Info($"GetRemoteConfig key:{key},value:{value ?? "null"}");
        return value ?? "";
    }

    private void FetchComplete(bool completed)
    {
        var service = Platform.RemoteConfig;
        if (!completed)
        {
            Log.Error("The retrieval of the remote configuration has not finished");
            return;
        }

        // A fetch can run to its end and still fail, so its status is checked separately.
        if (service.LastFetchStatus != FetchStatus.Success)
        {
            Log.Error($"The fetch of the remote configuration was unsuccessful, last fetch status:{service.LastFetchStatus}");
            return;
        }

        service.Activate(() =>
        {
            Log.Info($"Remote configuration loaded and ready, last fetch time:{service.LastFetchTime:s}");
            OnRemoteConfigReceived();
        });
    }

    private void ConfigUpdateListenerEventHandler(object? sender, ConfigUpdateEventArgs args)
    {
        if (args.Error is not null)
        {
            Log.Info($"Error while listening for remote configuration:{args.Error}");
            return;
        }

        Log.Info($"Remote configuration changed:{string.Join(", ", args.UpdatedKeys)}");
        Platform.RemoteConfig.Activate(OnRemoteConfigReceived);
    }
}
