using System.Globalization;
using System.Text.Json;

namespace Vorn.Game.Services;

/// <summary>Asks a world-time service for the date and time, which the player cannot set forward.</summary>
public static class NetworkTimeUtility
{
    public static string timeServerUrl => ServiceSettings.Current.WebAddress("/api/ip");

    /// <summary>A routine that answers with the local date and time, or with what went wrong.</summary>
    public static IEnumerator<Wait> GetNetworkTime(Action<DateTime> onSuccess, Action<string> onError) =>
        HttpManager.Instance.Request(timeServerUrl, null, HttpManager.RequestTimeout, reply =>
        {
            if (!reply.Ok)
            {
                onError("Error: " + reply.Error);
                return;
            }

            DateTime time;
            try
            {
                var data = JsonSerializer.Deserialize(reply.Text, ServicesJson.Default.TimeData);
                time = DateTime.Parse(data?.datetime ?? "", CultureInfo.InvariantCulture);
            }
            catch (Exception error) when (error is JsonException or FormatException)
            {
                onError("Error parsing JSON: " + error.Message);
                return;
            }
            onSuccess(time);
        });
}

internal sealed record TimeData(string? datetime);
