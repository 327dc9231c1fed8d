/*
 * Drives the truck event from the home and level screens and checks where the truck stands, which
 * stages can be claimed and what is paid in the end. Where a test needs a later stage, it writes
 * index and count into the stored activity instead of playing up to it. AssertTruckMoves compares
 * the car's place before and after its drive, and DiamondsFor lists the payments made.
 */
namespace Vorn.Game.Tests.Events;

public sealed class TruckTests() : EventTest(ActivityType.Truck)
{
    [Fact]
    public void The_truck_drives_for_a_win_and_breaks_down_for_a_loss()
    {
        Join<TruckComponent>();
        WinLevel();
        AssertTruckMoves(from: 0, to: 225);
        Game.Tap(LoseLevel().HomeClicked);
        AssertTruckMoves(from: 225, to: 0);

        // Won and lost again with no look at the road in between.
        WinLevel();
        // Quitting a started level has to count as the loss here, as LoseLevel is not called.
        StartLevel();
        RestartAfter(0);
        // The last view left the car at 0, yet this one starts at 225: the unseen win sets the
        // start and the loss the end.
        AssertTruckMoves(from: 225, to: 0);
    }

    [Fact]
    public void Each_stage_is_paid_once_when_claimed_or_else_at_the_end()
    {
        Join<TruckComponent>();
        // This is one win short of the next stage: after WinLevel the run has reached stage 3, the
        // index tracked below.
        ActivityMan.Change(Type, storage => (storage.index, storage.count) = (2, 3));
        WinLevel();
        var road = OpenFromHome<TruckComponent>();
        Assert.True(((TruckEntranceComponent)Entrance!).ndReminder.Active);
        Game.Tap(Game.Showing<TruckItem>().First().OnClaimClicked);
        Game.WaitFor<GetItemComponent>();
        Assert.True(road.IsLive);

        RestartAfter(Config.timeInSec);
        road = BroughtUp<TruckComponent>();
        // Stage 1 has been claimed by hand, 2 and 3 are still open, and 4 to 6 were not reached.
        Assert.Equal(
            [false, true, true, false, false, false],
            Game.Showing<TruckItem>().Select(stage => stage.ndCanClaim.Active));
        ClaimChest(road);
        RestartAfter(0);
        Game.Tap(BroughtUp<TruckComponent>().CloseClicked);
        // 100 is stage 1, and 250 is stages 2 and 3 in a single payment. A payment repeated after
        // the restart would add a third entry.
        Assert.Equal([100, 250], DiamondsFor(Config.name));
        Assert.Equal(["""{"index":"3"}"""], Game.Tracked("TruckRank"));
        Assert.Empty(Record.truckClaimedIds);
        Assert.Null(Entrance);
        // It is the time contest's turn now.
        Assert.Equal((false, true), (Events.CanShowActivityPop(Type), Events.CanShowActivityPop(ActivityType.TimeContest)));
    }

    [Fact]
    public void The_rewards_of_a_stage_follow_each_other_without_a_flight_to_the_covered_home()
    {
        Join<TruckComponent>();
        ActivityMan.Change(Type, storage => storage.index = 2);
        Player.SetLastTruckProgress(2);
        var road = OpenFromHome<TruckComponent>();
        road.mScrollRect.Offset = TruckComponent.StageWidth;
        Game.Tap(Game.Showing<TruckItem>().ElementAt(1).OnClaimClicked);
        var first = Game.WaitFor<GetItemComponent>();
        Game.Tap(first.OkClicked);

        // The first reward's picture is gone at once, and the second reward is already the top
        // dialog.
        Assert.False(first.itemImage.IsLive);
        Assert.Equal("x15m", Game.TopDialog!.Get<GetItemComponent>().itemCount.Text);
    }

    [Fact]
    public void A_road_opened_in_the_last_second_does_not_end_the_run_unpaid()
    {
        Join<TruckComponent>();
        // The clock counts milliseconds, so 900 is less than the four seconds AssertTruckMoves
        // waits: the time runs out while the road is open.
        ActivityMan.Change(Type, storage => (storage.index, storage.endTime) = (1, Utils.Instance.GetCurrentTime() + 900));
        AssertTruckMoves(from: 0, to: 640);
        ClaimChest(OpenFromHome<TruckComponent>());
        Assert.Equal([100], DiamondsFor(Config.name));
    }

    private void AssertTruckMoves(float from, float to)
    {
        var road = OpenFromHome<TruckComponent>();
        Assert.Equal(from, road.ndCar.LocalPosition.X, 0.1f);
        // Closing during the drive must have no effect, since the same road is read and tapped
        // again afterwards.
        Game.Tap(road.CloseClicked);
        Game.Wait(4);
        Assert.Equal(to, road.ndCar.LocalPosition.X, 0.1f);
        Game.Tap(road.OnPlayClicked);
    }
}
