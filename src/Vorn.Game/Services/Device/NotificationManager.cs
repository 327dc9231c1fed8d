namespace Vorn.Game.Services;

/// <summary>Schedules and cancels the game's local notifications, all on one channel.</summary>
public sealed class NotificationManager : PersistentSingleton<NotificationManager>
{
    private const string Channel = "channel_id";
    private const int FirstId = 1000;

    public void RegisterNotification() =>
        Platform.Notifications.RegisterChannel(Channel, "Default Channel", "Generic notifications");

    /// <summary>Schedules a notification titled <paramref name="alertAction"/> for some seconds from now.</summary>
    public void ScheduleNotification(int timeFromNow, string alertText, string alertAction, int badgeNumber) =>
        Platform.Notifications.Schedule(
            new(FirstId + badgeNumber, Channel, alertAction, alertText, Clock.Now.AddSeconds(timeFromNow)));

    public void UnscheduleNotification() => Platform.Notifications.CancelAll();
}
