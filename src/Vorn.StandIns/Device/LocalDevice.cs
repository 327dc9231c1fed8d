/*
 * Answers questions about the device from the operating system and the environment, and turns
 * orders that would leave the game into journal lines. The journal line is written before the call
 * returns, while the two review steps give their result through Later, after the call has ended.
 * The settings are read at each call, so a changed mode counts from the next one.
 */
using System.Runtime.InteropServices;

namespace Vorn.StandIns;

/// <summary>This computer as a phone: its identity, and notifications, reviews and links that only reach the journal.</summary>
internal sealed class LocalDevice(StandInSettings settings, Journal journal, StandInState state)
    : IDevice, INotifications, IAppReview
{
    private const string Notifications = "notifications";
    private const string Review = "review";

    public string UniqueIdentifier => state.SystemId;

    public string Model => RuntimeInformation.OSDescription;

    /// <summary>
    /// Needs two characters, an underscore and two more: "de_AT.UTF-8" gives "AT", while "C" or
    /// "gsw_CH" gets the fallback.
    /// </summary>
    public string Region => Locale is [_, _, '_', _, _, ..] ? Locale[3..5] : "";

    public string Language => Locale.Split('_')[0] switch
    {
        "de" => "German",
        "es" => "Spanish",
        "fr" => "French",
        _ => "English",
    };

    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576, so 8,589,934,592 bytes give 8192.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public bool IsOnline => !settings.Offline;

    /// <summary>Such as "de_AT.UTF-8". The process runs in the invariant culture, so only the environment knows.</summary>
    private static string Locale => Environment.GetEnvironmentVariable("LANG") ?? "";

    public void OpenUrl(Uri url)
    {
        journal.Write("browser", "openUrl", ("url", url.AbsoluteUri));
        SystemViews.SayWouldOpen("sim_browser");
    }

    /// <summary>
    /// Each call returns a new bridge, whose wait between journalled vibrations starts afresh.
    /// </summary>
    public INativeBridge BindBridge(string className)
    {
        journal.Write(LocalBridge.Service, "bind", ("class", className));
        return new LocalBridge(journal, state);
    }

    public void RegisterChannel(string id, string name, string description) =>
        journal.Write(Notifications, "registerChannel", ("id", id), ("name", name), ("description", description));

    public void Schedule(LocalNotification notification) => journal.Write(
        Notifications, "schedule", ("id", notification.Id), ("channel", notification.Channel), ("title", notification.Title),
        ("text", notification.Text), ("fireTime", notification.FireTime));

    public void CancelAll() => journal.Write(Notifications, "cancelAll");

    public void RequestFlow(Action<string?> done)
    {
        journal.Write(Review, "requestReview");
        Later.Answer(done, settings.Review == ReviewMode.RequestFails ? null : "ticket");
    }

    /// <summary>
    /// The outcome is fixed once, so the journal line and the later answer agree even if the
    /// setting changes in between.
    /// </summary>
    public void LaunchFlow(string ticket, Action<bool> done)
    {
        var launched = settings.Review != ReviewMode.LaunchFails;
        journal.Write(Review, "launchReview", ("launched", launched));
        if (launched)
            SystemViews.SayWouldOpen("sim_market");
        Later.Answer(done, launched);
    }
}
