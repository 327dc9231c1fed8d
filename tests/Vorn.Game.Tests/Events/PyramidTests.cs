/*
 * Plays the pyramid event, in which a win lifts the player one floor and a loss drops them to the
 * bottom, unless they stand on the top floor. The tests join through the base class, win, lose or
 * set a floor, and then watch the marker travel on the board. When the time is up, those at the
 * top share a prize, while a lower climb ends unpaid. Restarts in between check that a fall is not
 * escaped and a share is not paid twice.
 */
namespace Vorn.Game.Tests.Events;

public sealed class PyramidTests() : EventTest(ActivityType.Pyramid)
{
    [Fact]
    public void A_win_climbs_and_a_loss_falls_and_is_followed_by_the_wait()
    {
        Join<PyramidComponent>();
        WinLevel();
        AssertMarkerMoves(from: 0, to: 1);
        Settle();

        var failure = LoseLevel();
        AssertMarkerMoves(from: 1, to: 0);
        var offer = Game.WaitFor<PyramidStartComponent>();
        // The start dialog doubles as the notice of the fall and offers no start during the wait.
        Assert.Equal((true, false), (offer.ndFailed.Active, offer.ndStart.Active));
        Assert.Equal(["""{"floor":"0"}"""], Game.Tracked("PyramidNewRank"));
        Game.Tap(offer.CloseClicked);
        Game.Tap(failure.HomeClicked);

        // Two minutes of the wait are left, so the dialog is already open when they run out and
        // must then accept the start by itself.
        RestartAfter(Config.waitIntervalInSec - 120);
        offer = OpenFromHome<PyramidStartComponent>();
        Assert.False(offer.ndStart.Active);
        Game.Skip(TimeSpan.FromSeconds(120));
        Game.Tap(offer.OnStartClicked);
        Game.WaitFor<PyramidComponent>();
        Assert.True(Events.IsActivityOpen(Type));
    }

    [Fact]
    public void Killing_the_game_in_a_level_does_not_escape_the_fall()
    {
        Join<PyramidComponent>();
        SetScore(3);
        StartLevel();
        // The level was begun but never finished, so the next launch counts it as lost.
        RestartAfter(0);
        AssertMarkerMoves(from: 3, to: 0);
        Assert.True(Events.IsInWaitNextStartState(Type));
    }

    [Fact]
    public void The_top_is_safe_and_its_share_is_paid_once_when_the_time_is_up()
    {
        Join<PyramidComponent>();
        // One floor below the top, so that a single win reaches floor 7.
        SetScore(6);
        WinLevel();
        AssertMarkerMoves(from: 6, to: 7);
        Game.Tap(LoseLevel().HomeClicked);

        RestartAfter(Config.timeInSec);
        var winners = PyramidMan.Instance.GetMaxLevelRankConfigs().Count;
        var board = BroughtUp<PyramidComponent>();
        var prize = Game.WaitFor<AverageCoinsGiftAnim>();
        Game.TapWhenReady(prize.OnClaimClicked);
        // Shares are rounded up: seven winners get 1,429 each, 10,003 in all.
        var share = (int)Math.Ceiling(10_000.0 / winners);
        Assert.Equal(($"{share}", winners), (prize.lblCoins.Text, prize.ndContainer.Children.Count));
        Game.Tap(board.CloseClicked);
        Assert.Null(Entrance);

        RestartAfter(0);
        BroughtUp<PyramidStartComponent>();
        Assert.Equal([share], DiamondsFor("pyramid_rewards"));
    }

    [Fact]
    public void A_climb_that_the_time_cuts_short_ends_unpaid_and_is_offered_again()
    {
        Join<PyramidComponent>();
        WinLevel();
        AssertMarkerMoves(from: 0, to: 1);
        RestartAfter(Config.timeInSec);
        var board = BroughtUp<PyramidComponent>();
        Assert.False(Game.Shows<AverageCoinsGiftAnim>());
        Assert.False(Events.IsActivityJoined(Type));
        Assert.Equal(["""{"floor":"1"}"""], Game.Tracked("PyramidNewRank"));
        Game.Tap(board.CloseClicked);

        // Running out of time brings no wait, unlike a fall, so the new offer comes without moving
        // the clock.
        BroughtUp<PyramidStartComponent>();
        Assert.Empty(DiamondsFor("pyramid_rewards"));
    }

    /// <summary>Watches the board that comes up, which must not close before the marker has arrived, and closes it.</summary>
    private void AssertMarkerMoves(int from, int to)
    {
        var board = Game.WaitFor<PyramidComponent>();
        var marker = board.Node.FindNode("Climber")!;
        Assert.Equal(from, Floor());
        // This tap comes while the marker still has to move and must do nothing; the same tap
        // after 2.2 seconds closes the board.
        Game.Tap("Close");
        Game.Wait(2.2f);
        Assert.Equal(to, Floor());
        Game.Tap("Close");
        Assert.False(board.IsLive);

        // The marker's floor is the one nearest to it in height, counted from 0, so it need not
        // stand exactly on it.
        int Floor() => board.ndFloors.Index().MinBy(floor => Math.Abs(floor.Item.Position.Y - marker.Position.Y)).Index;
    }
}
