using System.Text.RegularExpressions;

namespace Vorn.Game.Services;

/// <summary>Hides credentials and personal ids in a text that is about to be logged or reported.</summary>
public static partial class LogMask
{
    public const string Hidden = "***";

    private const string Masked = "${name}" + Hidden;
    private const string Names =
        "token|secret|checksum|deviceId|facebookToken|appleToken|appleId|fbId|email|playerEmail|clientId";

    /// <summary>Hides a lone id or address; that there is none stays visible.</summary>
    public static string Id(string? id) => string.IsNullOrEmpty(id) ? "" : Hidden;

    public static string Apply(string text)
    {
        text = QueryValue().Replace(text, Masked);
        text = JsonMember().Replace(text, Masked);
        text = VersionCounters().Replace(text, map => CounterKey().Replace(map.Value, Masked));

        // An error text may quote the device id where no name gives it away.
        var deviceId = Prefs.GetString(Utils.DeviceIdKey);
        return deviceId == "" ? text : text.Replace(deviceId, Hidden);
    }

    [GeneratedRegex($"""(?<name>[?&](?:{Names})=)[^&\s",]+""", RegexOptions.IgnoreCase)]
    private static partial Regex QueryValue();

    // A record can travel as a string inside a reply, with its quotes escaped; and a damaged reply can end in mid-value.
    [GeneratedRegex(
        $"""(?<name>(?<!\\)(?<quote>\\*"|\\u0022)(?:{Names})\k<quote>\s*:\s*\k<quote>)(?:(?!\k<quote>)(?:\\.|[^\\]))+""",
        RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    // The keys of a record's version map are the ids with which all the player's devices log in.
    [GeneratedRegex("""versionMap\\*"\s*:\s*\{[^}]+""")]
    private static partial Regex VersionCounters();

    [GeneratedRegex("""(?<name>[{,]\s*\\*")[^"\\]+""")]
    private static partial Regex CounterKey();
}
