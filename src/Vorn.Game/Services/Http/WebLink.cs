using System.Diagnostics.CodeAnalysis;

namespace Vorn.Game.Services;

/// <summary>The gate for every address that is opened or fetched. Some are downloaded, so only http and https pass.</summary>
public static class WebLink
{
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(address, UriKind.Absolute, out url)
        && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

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
