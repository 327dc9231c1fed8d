/*
 * Drives the contest's home button. A click opens the track if the contest is joined, or else the
 * offer while GetRank1Count is below its limit. Refresh sets visibility, place and reminder, and
 * OnFrame runs the countdown until canUpdateTime stops it. Once RefreshReminder has stopped it,
 * the time label holds the claim or end text instead.
 */
namespace Vorn.Game.Events;

/// <summary>The time contest's home button, with the player's place and a dot while a box waits.</summary>
public sealed class TimeContestEntranceComponent : EventEntrance
{
    public Label lblRank = null!;
    public Node ndReminder = null!;

    private bool canUpdateTime = true;

    public TimeContestEntranceComponent() => activityType = ActivityType.TimeContest;

    private static TimeContestMan Contest => TimeContestMan.Instance;

    protected override void Open()
    {
        if (Events.IsActivityJoined(activityType))
            TimeContestComponent.CreateAndPop(activityType, null);
        else if (Contest.GetRank1Count() < Constant.TimeContestRank1Count)
            TimeContestStartComponent.CreateAndPop(null);
    }

    protected override void Refresh()
    {
        Contest.PrintLog("entrance");
        Node.Active = Events.IsActivityJoined(activityType) || Contest.CanRaceAgain();
        // A negative rank means there is no place to show; rank 0 reads #1.
        lblRank.Text = Contest.GetMyRank() is var rank and >= 0 ? $"#{rank + 1}" : "##";
        RefreshReminder();
    }

    protected override void OnFrame()
    {
        if (!canUpdateTime)
            return;
        var seconds = Events.GetActivityAppearLeftTimeInSec(activityType);
        lblTime.ShowTimeLeft(seconds);
        if (seconds > 0)
            return;
        RefreshReminder();
        // Must follow RefreshReminder, which can set the flag to true; otherwise the expired
        // countdown would refresh the reminder again every frame.
        canUpdateTime = false;
    }

    private void RefreshReminder()
    {
        var hasBox = ndReminder.Active = Contest.HasUnClaimedRewards();
        canUpdateTime = !hasBox && !Contest.Has3RobotRankTop3AndCompleteMax();
        if (!canUpdateTime)
            lblTime.Term = hasBox ? "claim" : "end";
    }
}
