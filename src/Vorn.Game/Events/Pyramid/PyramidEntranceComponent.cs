/*
 * Chooses where a tap leads: to the start dialog when the player has not joined or must wait,
 * otherwise to the board. Refresh sets visibility, reminder and gauge from the stored run, and
 * OnFrame counts down to the next start or to the end of the present window.
 */
namespace Vorn.Game.Events;

/// <summary>The pyramid's home button, with a gauge of the floors climbed.</summary>
public sealed class PyramidEntranceComponent : EventEntrance
{
    public Image spProgress = null!;
    public Node ndReminder = null!;

    public PyramidEntranceComponent() => activityType = ActivityType.Pyramid;

    private static PyramidMan Pyramid => PyramidMan.Instance;

    private bool IsWaiting => !Events.IsActivityOpen(activityType) && Events.IsInWaitNextStartState(activityType);

    protected override void Open()
    {
        if (IsWaiting || !Events.IsActivityJoined(activityType))
        {
            PyramidStartComponent.CreateAndPop(IsWaiting, null);
            return;
        }

        // The failed flag is also set while a level is being played, so it counts as a loss here
        // only once the event has ended. The board then gets floor 0 and shows the failure without
        // a fall.
        var isLost = Events.IsActivityEnded(activityType) && (Pyramid.IsFailed() || Pyramid.IsActivityEndAndNotReachEnd());
        PyramidComponent.CreateAndPop(activityType, false, isLost, false, 0, null);
    }

    protected override void Refresh()
    {
        Pyramid.PrintLog("entrance");
        Node.Active = Events.IsActivityAppeared(activityType) || Events.IsActivityJoined(activityType);
        ndReminder.Active = Pyramid.HasUnClaimedRewards();
        spProgress.ShowGauge((float)Pyramid.GetCurrentFloor() / Constant.PyramidMaxScore);
    }

    protected override void OnFrame()
    {
        var seconds = IsWaiting
            ? Events.GetActivityNextStartLeftTimeInSec(activityType)
            : Events.GetRunOrAppearLeftTimeInSec(activityType);
        lblTime.ShowTimeLeft(seconds);
        // A prize becomes claimable when the time runs out, which can happen between two
        // refreshes.
        if (seconds <= 0)
            ndReminder.Active = Pyramid.HasUnClaimedRewards();
    }
}
