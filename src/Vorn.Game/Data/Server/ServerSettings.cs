using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>
/// The "server" section of settings.json: which game server to use, and the secret that it shares with the game.
/// </summary>
public sealed class ServerSettings : ICheckedSettings
{
    private const string Section = "server";
    private const int SecretLength = 48;

    /// <summary>Such as "https://play.vorn.example:8443". Left out, the game hosts a server itself.</summary>
    public string? Url { get; set; }

    public string? Secret { get; set; }

    /// <summary>Where the game's own server listens during this run.</summary>
    [JsonIgnore]
    public Uri? HostedAt { get; set; }

    public static ServerSettings Current =>
        GameHost.Current.FindService<ServerSettings>() ?? GameHost.Current.Provide(Read(GameHost.Current.Settings));

    /// <exception cref="StartupException">The section holds an unusable value.</exception>
    public static ServerSettings Read(SettingsFile file) => file.Read(Section, ServerSettingsJson.Default.ServerSettings);

    /// <summary>The secret for a server on this computer, which is made and stored at its first start.</summary>
    /// <exception cref="StartupException">The secret can't be stored.</exception>
    public string EnsureSecret(SettingsFile file)
    {
        if (string.IsNullOrEmpty(Secret))
        {
            Secret = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);
            file.Set(Section, "secret", Secret);
        }

        return Secret;
    }

    /// <summary>Only the scheme, host and port of <see cref="Url"/> are used, so anything more would be lost unnoticed.</summary>
    public IEnumerable<(string Setting, string? Rule)> Check() =>
        [("url", string.IsNullOrEmpty(Url) ? null : SettingRules.Server(Url))];

    /// <summary>Completes a packaged entry: a server named here wins over it, and the hosted one stands in for none.</summary>
    public void ApplyTo(ServerHttpConfig entry)
    {
        entry.secret = Secret ?? "";
        var address = !string.IsNullOrEmpty(Url) ? new Uri(Url) : string.IsNullOrEmpty(entry.url) ? HostedAt : null;
        if (address is not null)
            (entry.url, entry.port) = ($"{address.Scheme}://{HostOf(address)}", $"{address.Port}");
    }

    // Uri.Host leaves out the zone of an IPv6 address, without which a link-local one can't be reached.
    private static string HostOf(Uri address) =>
        address.HostNameType == UriHostNameType.IPv6 ? $"[{address.IdnHost}]" : address.Host;
}

/// <summary>A misspelt name is an error, as in every section, not a setting that silently does nothing.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,

    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ServerSettings))]
internal sealed partial class ServerSettingsJson : JsonSerializerContext;
