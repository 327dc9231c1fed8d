/*
 * Plays the time contest through the home and level screens and checks how a run ends: won, lost
 * to the opponents, or cut off when its window closes. Each test joins first, then moves the
 * score, the stored opponents or the time, and brings the contest's view up to see the outcome.
 * AssertEndsUnpaid holds the checks that the two unpaid endings share.
 */
namespace Vorn.Game.Tests.Events;

public sealed class TimeContestTests() : EventTest(ActivityType.TimeContest)
{
    [Fact]
    public void Ten_wins_take_the_first_box_once_and_a_new_run_is_offered()
    {
        Join<TimeContestComponent>();
        // 8 plus the two wins makes 10, so the loss and the restart between them must leave the
        // count alone.
        SetScore(8);
        WinLevel();
        Game.Tap(LoseLevel().HomeClicked);
        RestartAfter(0);
        WinLevel();
        Settle();
        Assert.Equal("Claim", Entrance!.lblTime.Text);

        var track = OpenFromHome<TimeContestComponent>();
        ClaimChest(track);
        Assert.True(track.ndTrackPlayers[0].Node.Position.X > track.ndEnd.Position.X);
        Game.Tap(track.CloseClicked);
        Game.Tap(Game.WaitFor<TimeContestStartComponent>().OnStartClicked);
        track = Game.WaitFor<TimeContestComponent>();
        Assert.All(track.ndTrackPlayers, kart => Assert.Equal("0", kart.lblCount.Text));
        Assert.Equal([500], DiamondsFor(Config.name));
        Assert.Equal(1, TimeContestMan.Instance.GetRank1Count());
    }

    [Fact]
    public void Three_opponents_over_the_line_end_the_run_unpaid()
    {
        Join<TimeContestComponent>();
        var opponents = ActivityRobot.Load(Config.name);
        // The slice is a new list, but it holds the same robot objects, so the changes are in
        // opponents when it is saved.
        opponents.ranks[..3].ForEach(robot => (robot.count, robot.maxCount) = (10, 10));
        ActivityRobot.Save(Config.name, opponents);
        // The player stands at 10 as well, so a full count alone does not earn the box once three
        // opponents have theirs.
        ActivityMan.Change(Type, storage => (storage.count, storage.lastPlayTime) = (10, Utils.Instance.GetCurrentTime()));

        AssertEndsUnpaid(OpenFromHome<TimeContestComponent>(), "You Failed!");
        Assert.Equal(["""{"rank":"3"}"""], Game.Tracked("TimeContestRank"));
        Game.WaitFor<TimeContestStartComponent>();
    }

    [Fact]
    public void When_the_window_closes_the_run_ends_and_the_truck_has_its_turn()
    {
        Join<TimeContestComponent>();
        var opponents = ActivityRobot.Load(Config.name);
        // A maximum of 9 keeps the opponents one short of the finish, which leaves the time to end
        // this run.
        opponents.ranks.ForEach(robot => robot.maxCount = 9);
        ActivityRobot.Save(Config.name, opponents);

        RestartAfter(Config.appearIntervalInSec);
        AssertEndsUnpaid(BroughtUp<TimeContestComponent>(), "Finished");
        Assert.False(Game.Shows<TimeContestStartComponent>());
        Assert.Null(Entrance);
        Assert.True(Events.CanShowActivityPop(ActivityType.Truck));
    }

    private void AssertEndsUnpaid(TimeContestComponent track, string verdict)
    {
        Game.WaitUntil(() => track.ndFailed.Active);
        Game.Tap(verdict);
        Assert.False(Events.IsActivityJoined(Type));
        Assert.Empty(DiamondsFor(Config.name));
    }
}
