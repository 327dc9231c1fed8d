/*
 * Passes events, logins, purchases and track values to the native side through Send, which drops
 * them in debug mode and otherwise calls AndroidUtils by method name.
 */
using System.Text.Json;

namespace Vorn.Game.Services;

/// <summary>Sends the game's own events, its login and its purchases to the native side. Silent in debug mode.</summary>
public sealed class AnalyseManager : PersistentSingleton<AnalyseManager>
{
    public void TrackEvent(string name, Dictionary<string, string> obj, bool ignorePrefix = false)
    {
        // Send would drop the call anyway; returning here also spares the serialization and the
        // log line.
        if (AppConstant.IsDebug)
            return;

        var json = JsonSerializer.Serialize(obj, ServicesJson.Default.DictionaryStringString);
        Log.Info($"trackEvent:{name},param:{json}");
        Send("trackEvent", name, json);
    }

    /// <summary>
    /// An empty dictionary still sends a parameter text, "{}", so the native method gets the same
    /// number of arguments.
    /// </summary>
    public void TrackEvent(string name, bool ignorePrefix = false) => TrackEvent(name, [], ignorePrefix);

    public void TrackEvent(string n, string keyName, string keyValue) => TrackEvent(n, new() { [keyName] = keyValue }, false);

    public void TrackLoginEvent() => Send("trackLogin");

    public void TrackPurchase(string transactionId, float amount, string itemType, string itemId, string receipt) =>
        Send("trackPurchase", transactionId, amount, itemType, itemId, receipt);

    public void SetTrackValue(string key, string value) => Send("setTrackValue", key, value);

    /// <summary>
    /// The compiler cannot check the method name or the order of the arguments against the native
    /// side, so change both sides together.
    /// </summary>
    private static void Send(string method, params object[] args)
    {
        if (!AppConstant.IsDebug)
            AndroidUtils.Instance.CallStatic(method, args);
    }
}
