using System.Diagnostics.CodeAnalysis;

namespace Vorn.Game.Services;

/// <summary>The gate for every address that is opened or fetched. Some are downloaded, so only http and https pass.</summary>
public static class WebLink
{
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? url)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out url))
            return false;
        if (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps)
            return false;

        // An address writes the zone of a link-local IPv6 host escaped, as "%25eth0", but the sockets would read that as
        // the zone "25eth0", and fail to connect.
        if (url.HostNameType == UriHostNameType.IPv6 && url.IdnHost.Contains("%25", StringComparison.Ordinal))
            url = new UriBuilder(url) { Host = $"[{Uri.UnescapeDataString(url.IdnHost)}]" }.Uri;
        return true;
    }

    /// <summary>Opens a page in the system's browser; false when the address is not a web address.</summary>
    public static bool Open(string address)
    {
        if (!TryParse(address, out var url))
        {
            Log.Warning($"Refused to open \"{address}\": not a web address");
            return false;
        }

        Platform.Device.OpenUrl(url);
        return true;
    }
}
