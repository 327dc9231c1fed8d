/*
 * Switches one dialog between two panels, the offer to start and the wait after a fall.
 * CreateAndPop picks the first panel, and OnFrame moves from waiting to the offer when the
 * countdown ends.
 */
namespace Vorn.Game.Events;

/// <summary>Offers a climb. After a fall it first counts down the wait.</summary>
public sealed class PyramidStartComponent : WindowOfferComponent
{
    internal const string Path = "Vorn/Prefabs/Battle/BattleStartView";

    public Node ndStart = null!;
    public Node ndFailed = null!;
    public Label lblFailTime = null!;

    private bool playerFailed;

    public PyramidStartComponent() => activityType = ActivityType.Pyramid;

    protected override string JoinedEvent => "PyramidJoined";

    public static void CreateAndPop(bool failed, Action? endAction)
    {
        var offer = Create<PyramidStartComponent>(Path, endAction);
        offer.SetWaiting(failed);
        if (!failed)
        {
            // Skipped while waiting, when there is nothing to join yet.
            offer.Appear();
            AnalyseManager.Instance.TrackEvent("PyramidStart");
        }

        PyramidMan.Instance.PrintLog("start");
        offer.Popup();
    }

    protected override void OpenBoard(Action closed) => RaceJoiner.OpenBoard(activityType, closed);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!playerFailed)
            return;
        // Outside the waiting state this is 0, so SetWaiting(false) below brings up the start
        // panel and clears playerFailed, which stops this check on later frames.
        var wait = Events.IsInWaitNextStartState(activityType) ? Events.GetActivityNextStartLeftTimeInSec(activityType) : 0;
        lblFailTime.ShowTimeLeft(wait);
        SetWaiting(wait > 0);
    }

    private void SetWaiting(bool waiting) => (playerFailed, ndFailed.Active, ndStart.Active) = (waiting, waiting, !waiting);
}
