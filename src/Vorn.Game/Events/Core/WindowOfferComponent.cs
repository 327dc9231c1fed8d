namespace Vorn.Game.Events;

/// <summary>
/// The offer of an event whose runs start within a window of time. It stays under the event's board until that closes.
/// </summary>
public abstract class WindowOfferComponent : EventDialog
{
    public Label lblTime = null!;

    public void OnStartClicked()
    {
        PlayClick();
        if (Events.IsActivityJoined(activityType))
        {
            Close();
            return;
        }

        Utils.Instance.ShowSearchingWithRandomTime(() =>
        {
            if (!IsLive)
                return;
            AnalyseManager.Instance.TrackEvent(JoinedEvent);
            Events.JoinActivity(activityType);
            OpenBoard(Close);
        });
    }

    /// <summary>The name under which analytics hears of a join.</summary>
    protected abstract string JoinedEvent { get; }

    protected abstract void OpenBoard(Action closed);

    /// <summary>Opens a window if one is due; a new one begins with the rules.</summary>
    protected void Appear()
    {
        if (Events.FirstAppearActivity(activityType))
            ShowRulesSoon();
    }

    protected override void OnFrame() => lblTime.ShowTimeLeft(Events.GetRunOrAppearLeftTimeInSec(activityType));
}
