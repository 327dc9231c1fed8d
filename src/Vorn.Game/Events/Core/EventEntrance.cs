namespace Vorn.Game.Events;

/// <summary>An event's button on the home screen. It follows the event's notices, also while it is hidden.</summary>
public abstract class EventEntrance : Component
{
    public ActivityType activityType = ActivityType.HourRace;
    public Label lblTime = null!;

    protected static ActivityMan Events => ActivityMan.Instance;

    public void OnRaceClicked()
    {
        PlayClick();
        if (StartScene.Instance is not { animing: true })
            Open();
    }

    protected abstract void Open();

    protected abstract void Refresh();

    protected override void OnCreated()
    {
        var notifiName = ActivityMan.ConfigOf(activityType).notifyName;
        this.Listen(notifiName, Refresh);
        Refresh();
    }
}

/// <summary>
/// The button of an event that is joined through the race start dialog. It keeps an offer that was put off at hand.
/// </summary>
public abstract class StandingOfferEntrance : EventEntrance
{
    protected bool joined;

    protected abstract void OpenBoard();

    protected override void Open()
    {
        if (joined)
            OpenBoard();
        else if (Events.CanShowActivityPop(activityType))
            RaceRankStartComponent.CreateAndPop(activityType, null);
    }

    protected override void Refresh()
    {
        joined = Events.IsActivityJoined(activityType);
        Node.Active = joined || Events.IsOfferStanding(activityType);
        if (!joined)
            lblTime.Term = "start";
    }

    protected override void OnFrame()
    {
        if (joined)
            lblTime.ShowTimeLeft(Events.GetActivityLeftTimeInSec(activityType));
    }
}
