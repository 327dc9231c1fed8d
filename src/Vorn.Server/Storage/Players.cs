using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorn.Server;

/// <summary>The players: their profiles, the devices and accounts that lead to them, and what they have sent in.</summary>
internal sealed class Players(Database database, TimeProvider clock)
{
    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The keys of the accounts that a request names. Whoever knows an account's token or id is taken to own it.
    /// </summary>
    public static List<string> AccountsOf(string? facebookToken, string? appleId) =>
    [
        .. from account in new[] { (Kind: ThirdType.FB, Proof: facebookToken), (Kind: ThirdType.APPLE, Proof: appleId) }
           where !string.IsNullOrEmpty(account.Proof)
           select $"{account.Kind}:{Database.Digest(account.Proof)}",
    ];

    /// <summary>
    /// The owner of a linked account, else the device's player, else a new one. The device is then that player's, and so
    /// is a free account: a game that shows it as linked would otherwise lose its profile by logging out.
    /// </summary>
    public int Identify(string deviceId, List<string> accounts)
    {
        var id = accounts.Select(OwnerOf).FirstOrDefault(owner => owner is not null)
            ?? database.Number($"SELECT player FROM devices WHERE id = {deviceId}")
            ?? database.Number($"INSERT INTO players DEFAULT VALUES RETURNING id")!.Value;
        database.Execute($"INSERT INTO devices VALUES ({deviceId}, {id}) ON CONFLICT DO UPDATE SET player = excluded.player");
        foreach (var account in accounts)
            database.Execute($"INSERT OR IGNORE INTO links VALUES ({account}, {id})");
        return id;
    }

    /// <summary>
    /// The device's player, for a renewal of their session, which changes nothing: null when the device has none, or when
    /// an account that the renewal names is another player's. A renewal can be on its way while the device parts from
    /// its player; were it to move the device or link an account, it would take them back to that player, or give that
    /// player's account to the next one.
    /// </summary>
    public int? Recognise(string deviceId, List<string> accounts)
    {
        var id = database.Number($"SELECT player FROM devices WHERE id = {deviceId}");
        return id is not null && accounts.Select(OwnerOf).All(owner => owner is null || owner == id) ? id : null;
    }

    public JsonNode? ProfileOf(int id)
    {
        var found = database.Query($"SELECT profile FROM players WHERE id = {id} AND profile NOT NULL", row => row.GetString(0));
        if (found is not [var text])
            return null;

        // The game tells its own profile from another's by this id, so it is not left to what was uploaded.
        var profile = JsonNode.Parse(text)!;
        profile[nameof(PlayerInfo.playerId)] = id;
        return profile;
    }

    public void CreateProfile(int id, string profile)
    {
        if (ProfileOf(id) is not null)
            throw new RefusalException(ErrorCode.ProfileExistsError, "The profile exists");
        SaveProfile(id, profile);
    }

    public void SaveProfile(int id, string profile) =>
        database.Execute($"UPDATE players SET profile = {profile} WHERE id = {id}");

    /// <summary>Links a free account. For a taken one nothing changes, and the answer is its owner's profile.</summary>
    public JsonNode? Link(int id, string account)
    {
        if (OwnerOf(account) is { } owner && ProfileOf(owner) is { } profile)
            return profile;

        // An account whose owner has no profile counts as free, so such a link would not hold.
        if (ProfileOf(id) is null)
            throw new RefusalException(ErrorCode.ProfileNotExistsError, "There is no profile to link");

        database.Execute($"REPLACE INTO links VALUES ({account}, {id})");
        return null;
    }

    /// <summary>Parts a device from its player and ends its sessions; its next login is a new player's.</summary>
    public void Detach(string deviceId, int id) =>
        database.Execute($"DELETE FROM devices WHERE id = {deviceId} AND player = {id}");

    /// <summary>Removes the player, and with them every row that refers to them.</summary>
    public void Delete(int id) => database.Execute($"DELETE FROM players WHERE id = {id}");

    /// <summary>
    /// Keeps a delivery of level statistics. A level's entry holds all its counts as they stand, so one that reads as this
    /// player delivered it before is a repeat of a delivery whose answer the game never heard, and is not kept twice.
    /// </summary>
    public void KeepLog(int id, string body)
    {
        var log = JsonNode.Parse(body)!.AsObject();
        var levels = log.Where(member => LevelOf(member.Key) is not null).ToList();
        var repeats = levels.Where(member => WasKept(id, LevelOf(member.Key)!.Value, member.Value)).ToList();
        if (levels.Count > 0 && repeats.Count == levels.Count)
            return;

        foreach (var repeat in repeats)
            log.Remove(repeat.Key);
        database.Execute($"INSERT INTO level_logs VALUES ({id}, {Now}, {(repeats.Count > 0 ? log.ToJsonString() : body)})");
    }

    private bool WasKept(int id, int level, JsonNode? entry)
    {
        var path = $"$.\"{LogMan.LevelPrefix}{level}\"";
        var value = entry?.ToJsonString() ?? "null";
        return database.Number($"""
            SELECT 1 FROM level_logs WHERE player = {id} AND json_extract(body, {path}) = json({value}) LIMIT 1
            """) is not null;
    }

    // The level that a member of the statistics names, read as a number so that the path built from it is only that.
    private static int? LevelOf(string member) =>
        member.StartsWith(LogMan.LevelPrefix, StringComparison.Ordinal)
        && int.TryParse(member.AsSpan(LogMan.LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            ? level
            : null;

    public void KeepComplaint(int id, string body) => database.Execute($"INSERT INTO complaints VALUES ({id}, {Now}, {body})");

    private int? OwnerOf(string account) => database.Number($"SELECT player FROM links WHERE account = {account}");
}
