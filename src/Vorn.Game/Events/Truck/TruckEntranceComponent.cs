namespace Vorn.Game.Events;

/// <summary>The truck's home button, with a dot while a stage's rewards wait.</summary>
public sealed class TruckEntranceComponent : StandingOfferEntrance
{
    public Node ndReminder = null!;

    public TruckEntranceComponent() => activityType = ActivityType.Truck;

    protected override void OpenBoard() => TruckComponent.CreateAndPop(activityType, false, null);

    protected override void Refresh()
    {
        base.Refresh();
        ndReminder.Active = joined && TruckMan.Instance.HasUnClaimRewards();
    }
}
