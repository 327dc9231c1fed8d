using System.Security.Cryptography;

namespace Vorn.Server;

/// <summary>Who is behind a token, and the secret with which they sign.</summary>
internal sealed record Session(int PlayerId, string DeviceId, string Secret, long Expires);

/// <summary>The tokens that logins have been given.</summary>
internal sealed class Sessions(Database database, TimeProvider clock)
{
    private const long LifetimeInSec = Constant.DayInSeconds;
    // An expired token makes the game ask for a new one, whereas an unknown one logs it out.
    private const long RememberedInSec = 365L * Constant.DayInSeconds;
    // A new login leaves the device's last sessions open, for the requests that are still on their way.
    private const int KeptPerDevice = 4;
    private const int KeyLength = 48;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public (string Token, string Secret) Open(int playerId, string deviceId)
    {
        var (token, secret) = (NewKey(), NewKey());
        var (digest, expires) = (Database.Digest(token), Now + LifetimeInSec);
        database.Execute($"INSERT INTO sessions VALUES ({digest}, {secret}, {expires}, {playerId}, {deviceId})");
        database.Execute($"""
            DELETE FROM sessions WHERE expires < {Now - RememberedInSec} OR rowid IN
                (SELECT rowid FROM sessions WHERE device = {deviceId} ORDER BY rowid DESC LIMIT -1 OFFSET {KeptPerDevice})
            """);
        return (token, secret);
    }

    /// <exception cref="RefusalException">The token is absent, unknown or expired.</exception>
    public Session Find(string? token)
    {
        if (string.IsNullOrEmpty(token))
            throw new RefusalException(ErrorCode.SessionError, "Not logged in");

        var found = database.Query(
            $"SELECT player, device, secret, expires FROM sessions WHERE token = {Database.Digest(token)}",
            row => new Session(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt64(3)));
        if (found is not [var session])
            throw new RefusalException(ErrorCode.TokenError, "Unknown token");
        return Now < session.Expires ? session : throw new RefusalException(ErrorCode.TokenExpire, "The token has expired");
    }

    private static string NewKey() => RandomNumberGenerator.GetHexString(KeyLength, lowercase: true);
}
