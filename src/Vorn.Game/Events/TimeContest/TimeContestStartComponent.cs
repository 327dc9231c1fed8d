/*
 * Pops up the offer of a run and then logs its start, while the window base class does the rest
 * from the activity type, the event name and `OpenBoard`, which leads on to the contest's board.
 */
namespace Vorn.Game.Events;

/// <summary>Offers a run of the time contest.</summary>
public sealed class TimeContestStartComponent : WindowOfferComponent
{
    internal const string Path = "Vorn/Prefabs/TimeContest/TimeStartView";

    public TimeContestStartComponent() => activityType = ActivityType.TimeContest;

    protected override string JoinedEvent => "TimeContestJoined";

    public static void CreateAndPop(Action? endAction)
    {
        var offer = Create<TimeContestStartComponent>(Path, endAction);
        offer.Appear();
        AnalyseManager.Instance.TrackEvent("TimeContestStart");
        TimeContestMan.Instance.PrintLog("start");
        offer.Popup();
    }

    protected override void OpenBoard(Action closed) => TimeContestComponent.CreateAndPop(activityType, closed);
}
