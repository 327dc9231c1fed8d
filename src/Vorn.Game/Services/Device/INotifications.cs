namespace Vorn.Game.Services;

/// <summary>The operating system's local notifications.</summary>
public interface INotifications
{
    void RegisterChannel(string id, string name, string description);

    void Schedule(LocalNotification notification);

    /// <summary>Cancels every notification of the app, scheduled or shown.</summary>
    void CancelAll();
}

public sealed record LocalNotification(int Id, string Channel, string Title, string Text, DateTime FireTime);
