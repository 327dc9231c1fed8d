using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.Game.Home;

/// <summary>
/// The transactions whose products this device has granted, under a key of their own beside the player's record. The store
/// delivers a purchase until it is confirmed, and a game that dies in between must not grant it twice.
/// </summary>
internal static class GrantedPurchases
{
    public const string Key = "granted_purchases_key";

    /// <summary>A store delivers again only what it has not yet heard confirmed, so the latest few are enough.</summary>
    private const int Kept = 200;

    public static bool Has(string transaction) => transaction.Length > 0 && Read().Contains(transaction);

    /// <summary>Notes a transaction as granted; false if it was already. One without an id can't be told apart, and is
    /// always new.</summary>
    public static bool Add(string transaction)
    {
        if (transaction.Length == 0)
            return true;

        var granted = Read();
        if (granted.Contains(transaction))
            return false;

        granted.Add(transaction);
        Prefs.SetString(Key, JsonSerializer.Serialize(granted.TakeLast(Kept).ToList(), GrantedJson.Default.ListString));
        return true;
    }

    private static List<string> Read()
    {
        var text = Prefs.GetString(Key);
        if (text.Length == 0)
            return [];

        try
        {
            return JsonSerializer.Deserialize(text, GrantedJson.Default.ListString) ?? throw new JsonException("The list is null.");
        }
        catch (JsonException damage)
        {
            // Kept for whoever looks into it; a purchase delivered again from here on is granted again.
            Prefs.Together(() =>
            {
                Prefs.SetString(Key + PlayerMan.DamagedSuffix, text);
                Prefs.DeleteKey(Key);
            });
            Log.Error($"\"{Key}\" cannot be read and is kept as \"{Key}{PlayerMan.DamagedSuffix}\": {damage.Message}");
            return [];
        }
    }
}

[JsonSerializable(typeof(List<string>))]
internal sealed partial class GrantedJson : JsonSerializerContext;
