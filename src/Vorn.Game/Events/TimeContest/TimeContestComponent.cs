/*
 * Plays out what has happened since the track was last opened, then settles the contest. OnStarted
 * fills the lanes, and MovePlayer takes each shown runner from the saved count to the present one.
 * When the last runner has stopped, CheckEnd allows closing again and either ends the run unpaid,
 * pays the player's box or leaves the contest going. isActivityEnded records that the run is over,
 * which lets Close offer the next one.
 */
namespace Vorn.Game.Events;

/// <summary>The time contest's track. Everyone drives on from where they were last seen; then the run may be decided.</summary>
public sealed class TimeContestComponent : EventBoard
{
    internal const string Path = "Vorn/Prefabs/TimeContest/TimeContestView";
    internal const int Lanes = 7;

    private const float FinishGap = 50;
    private const float RunOut = 200;
    private const float RunSpeed = 100;

    public readonly Node[] ndTracks = new Node[Lanes];
    public readonly TimeContestPlayer[] ndTrackPlayers = new TimeContestPlayer[Lanes];
    public readonly TimeContestAvatarAndFrame[] ndAvatars = new TimeContestAvatarAndFrame[Lanes];
    public readonly TimeContestBox[] ndBoxs = new TimeContestBox[TimeContestMan.Boxes];
    public Label lblButtonTitle = null!;
    public Node ndFailed = null!;

    /// <summary>The finish line.</summary>
    public Node ndEnd = null!;

    /// <summary>This dialog has ended the run.</summary>
    private bool isActivityEnded;

    public TimeContestComponent() => activityType = ActivityType.TimeContest;

    protected override long SecondsLeft => Events.GetActivityAppearLeftTimeInSec(activityType);

    private static TimeContestMan Contest => TimeContestMan.Instance;

    public static void CreateAndPop(ActivityType activityType, Action? endAction)
    {
        var track = Templates.Instantiate<TimeContestComponent>(Path);
        track.InitWith(activityType, endAction);
        track.Popup();
    }

    public void InitWith(ActivityType type, Action? endAction) => (activityType, closeAction) = (type, endAction);

    public void OnRewardClicked(Node box)
    {
        PlayClick();
        BubbleRewardView.CreateAndShowRewardLeft(
            box.Parent!.Parent!, box.Position, RewardComponent.RewardsOf(box, activityType), BubbleSeconds, 0);
    }

    public override void Close()
    {
        base.Close();
        if (isActivityEnded && Contest.CanRaceAgain())
            TimeContestStartComponent.CreateAndPop(null);
    }

    protected override void OnStarted()
    {
        Contest.PrintLog("game");
        var rows = Contest.GetPlayerList(activityType);
        var shownLast = PlayerMan.Instance.player.lastTimeContestLevelIds;
        // The old counts must be read before this overwrites them with the starting points for the
        // next visit. They are matched by lane, so they fit only while the player list keeps its
        // order.
        PlayerMan.Instance.SetLastTimeContestLevelIds(rows.ConvertAll(row => row.count));

        canClose = false;
        // Counts down the lanes in use, each of which calls OnStopped once; closing stays barred
        // until the last has done so.
        var running = Math.Min(rows.Count, Lanes);
        for (var lane = 0; lane < Lanes; lane++)
        {
            ndTrackPlayers[lane].Node.Active = ndAvatars[lane].Node.Active = lane < rows.Count;
            if (lane >= rows.Count)
                continue;
            var row = rows[lane];
            ndTrackPlayers[lane].Init(row);
            ndAvatars[lane].Init(row);
            SetBox(row.rank, lane);
            MovePlayer(ndTrackPlayers[lane], GetLastPlayerLevelId(shownLast, lane), row.GetWholeCount(), row.rank, OnStopped);
        }

        void OnStopped()
        {
            if (--running == 0)
                CheckEnd();
        }
    }

    /// <summary>
    /// No saved list, or one too short for the lane, counts as 0, so the runner sets off from the
    /// start.
    /// </summary>
    private static int GetLastPlayerLevelId(List<float>? list, int lane) => (int)MathF.Round(list?.ElementAtOrDefault(lane) ?? 0);

    /// <summary>A box waits at the end of the lane of whoever holds its place.</summary>
    private void SetBox(int rank, int lane)
    {
        if (ndBoxs.ElementAtOrDefault(rank) is not { } box)
            return;
        box.Node.LocalPosition = box.Node.LocalPosition with { Y = ndTracks[lane].LocalPosition.Y };
        box.Init();
    }

    private void MovePlayer(TimeContestPlayer runner, int lastCount, int currentCount, int rank, Action end)
    {
        var start = runner.Node.LocalPosition;
        // The runner must still stand at its start here, as the track is measured from it. From
        // -300 to a finish at 350, less the gap of 50, is 600; with a maximum score of 10 a point
        // is worth 60, and a score of 4 stands at -60.
        var step = Vector3.UnitX * (ndEnd.LocalPosition.X - FinishGap - start.X) / Constant.TimeContestMaxScore;
        var hasFinished = currentCount >= Constant.TimeContestMaxScore;
        var box = hasFinished ? ndBoxs.ElementAtOrDefault(rank) : null;
        var target = start + step * currentCount;
        // Nothing gained since last time: the runner is placed at once, or hidden if already home,
        // and a box it holds is lit without the animation.
        if (lastCount >= currentCount)
        {
            runner.Node.LocalPosition = target;
            runner.Node.Active = !hasFinished;
            box?.ShowWinAnim(false);
            Node.After(0.1f, end);
            return;
        }

        target.X += hasFinished ? RunOut : 0;
        runner.Node.LocalPosition = start + step * lastCount;
        runner.ShowRunAnim();
        // At this speed 60 units take 0.6 seconds; 30 are stretched to 0.5 and 600 are cut to 2.
        var duration = Math.Clamp((target.X - runner.Node.LocalPosition.X) / RunSpeed, 0.5f, 2);
        // A finisher disappears past the line before the box lights up, and the wait gives that
        // animation time before end can lead to the payout.
        Node.Sequence()
            .Append(runner.Node.MoveLocalTo(target, duration).Ease(Ease.InOutSine))
            .Call(runner.ShowIdleAnim)
            .Call(() => runner.Node.Active = !hasFinished)
            .Call(() => box?.ShowWinAnim(true))
            .Wait(box == null ? 0 : 0.5f)
            .Call(end);
    }

    private void CheckEnd()
    {
        canClose = true;
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateTimeContest);
        // Failure is tested before the reward, and the reward before the time, so a box already
        // won is still paid after time is up.
        if (Contest.Has3RobotRankTop3AndCompleteMax())
            EndUnpaid("you_failed");
        else if (Contest.HasUnClaimedRewards())
            Pay(Contest.GetMyRank());
        else if (SecondsLeft <= 0)
            EndUnpaid("end");
    }

    private void EndUnpaid(string reason)
    {
        Events.EndActivity(activityType);
        lblButtonTitle.Term = ndFailed.FindBelow<Label>()!.Term = reason;
        isActivityEnded = ndFailed.Active = true;
    }

    private void Pay(int rank) => EventChest.Present(Node, rank, Events.GetRewardConfigs(activityType, rank), "timebox", cells =>
    {
        Events.ClaimAndEnd(activityType, rank, cells);
        // Set only once the claim is made, so that closing the track then leads on to the next
        // offer.
        isActivityEnded = true;
    });
}
