using System.Text.Json.Nodes;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>A data folder's record, its notes of what is owed and its journal, as they were at one moment.</summary>
internal sealed record Snapshot(string Text, JsonNode Record, string? Owed, IReadOnlyList<string> Journal)
{
    public int Version => (int)Record["versionMap"]![(string)Record["clientId"]!]!;

    public static Snapshot Read(string folder)
    {
        var text = RealGame.Stored(folder, PlayerMan.PLAYER_KEY) ?? throw new MonkeyFault("the record can't be read");
        var journal = Path.Combine(folder, "services.jsonl");
        var lines = File.Exists(journal) ? File.ReadAllLines(journal) : [];
        return new Snapshot(text, JsonNode.Parse(text)!, RealGame.Stored(folder, OwedBook.Key), lines);
    }
}

/// <summary>
/// Judges a kill by a clean close at the same moment. Closing pays all that the game owes, so the record that a kill leaves,
/// once the next start has paid what was owed, must be the record that the close left: every field of it, but for the count
/// of saves and the time of the last login, which differ whoever ends the game. Nothing may be left owing either.
/// </summary>
internal static class KillJudge
{
    private static readonly HashSet<string> FieldsOfEveryEnd = ["versionMap", "lastLoginDt"];

    /// <summary>How the analytics name a rewarded video that is being shown.</summary>
    private static readonly (string Before, string After) Shown = ("Rewarded", ":succeeded");

    /// <summary>Each way in which the record after the kill and the next start is not what the clean close left.</summary>
    public static List<string> Differences(Snapshot closed, Snapshot restarted)
    {
        List<string> differences = [];
        if (closed.Owed != null)
            differences.Add($"the clean close left owing {closed.Owed}");
        if (restarted.Owed != null)
            differences.Add($"the next start left owing {restarted.Owed}");
        Compare("", closed.Record, restarted.Record, differences);
        return differences;
    }

    /// <summary>The grants and charges in journal lines, such as "+100 diamonds (daily_bonus)", or "nothing".</summary>
    public static string Changes(IEnumerable<string> journal)
    {
        var changes = Ledger.Parse(journal).Where(line => (string?)line["call"] == "resource").Select(Describe).ToList();
        return changes.Count == 0 ? "nothing" : string.Join(", ", changes);
    }

    /// <summary>The last things that the game reported to its services before a moment, in short.</summary>
    public static string Trail(IEnumerable<string> journal, int count = 4)
    {
        var trail = Ledger.Parse(journal).Select(Describe).OfType<string>().TakeLast(count).ToList();
        return trail.Count == 0 ? "nothing reported" : string.Join("; ", trail);
    }

    private static void Compare(string path, JsonNode? closed, JsonNode? restarted, List<string> differences)
    {
        if (closed is JsonObject fields && restarted is JsonObject others)
        {
            foreach (var name in fields.Select(field => field.Key).Union(others.Select(field => field.Key)))
            {
                if (path.Length > 0 || !FieldsOfEveryEnd.Contains(name))
                    Compare(path.Length == 0 ? name : $"{path}.{name}", fields[name], others[name], differences);
            }
        }
        else if (!JsonNode.DeepEquals(closed, restarted))
        {
            differences.Add($"{path}: a clean close leaves {Show(closed)}, the record holds {Show(restarted)}");
        }
    }

    private static string Show(JsonNode? value) => value?.ToJsonString() ?? "nothing";

    private static string? Describe(JsonNode line)
    {
        string? Field(string name) => line[name]?.ToString();
        return Field("call") switch
        {
            "resource" => $"{(Field("flow") == "Sink" ? "-" : "+")}{Field("amount")} {Field("currency")} ({Field("itemType")})",
            "progression" => $"{Field("status")} {Field("name")}",
            "design" when Field("name") is { } name && name.StartsWith(Shown.Before) && name.EndsWith(Shown.After) =>
                $"a video for {name[Shown.Before.Length..^Shown.After.Length]} shown",
            "ad" when Field("action") == "RewardReceived" => "the video watched to its end",
            "purchase" => $"{Field("product")} bought",
            "confirmPurchase" => $"{Field("product")} confirmed",
            _ => null,
        };
    }
}
