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

            DateTimeOffset time;
            try
            {
                var data = JsonSerializer.Deserialize(reply.Text, ServicesJson.Default.TimeData);
                time = DateTimeOffset.Parse(data?.datetime ?? "");
            }
            catch (Exception error) when (error is JsonException or FormatException)
            {
                onError("Error parsing JSON: " + error.Message);
                return;
            }

            onSuccess(TimeZoneInfo.ConvertTime(time, Clock.Provider.LocalTimeZone).DateTime);
        });
}

internal sealed record TimeData(string? datetime);
