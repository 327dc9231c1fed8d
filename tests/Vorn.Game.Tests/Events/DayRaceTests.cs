/*
 * Takes the day race through two outcomes on the home screen: a lost race whose standings can't be
 * loaded at first, and a won race that is joined and claimed from a panel. The tests move time on
 * by skipping or restarting, since a race ends by the clock. Ending and leaving are separate
 * states: an ended race stays joined until its result has been seen.
 */
namespace Vorn.Game.Tests.Events;

public sealed class DayRaceTests() : EventTest(ActivityType.DayRace)
{
    [Fact]
    public void A_race_that_was_lost_ends_unpaid_once_its_standings_could_be_shown()
    {
        Join<RaceRankComponent>();
        Assert.False(EnergyMan.Instance.IsUnlimitedEnergy());
        WinLevel();
        Settle();
        Game.Tap(LoseLevel().HomeClicked);
        Settle();
        Assert.Equal(1, Events.GetCount(Type));

        // The server goes down before the restart because the result board comes up right after
        // it. Closing the board without standings must leave the race ended but still joined, so
        // that it can be opened again from home.
        Game.Server!.IsUp = false;
        RestartAfter(Config.timeInSec);
        var board = BroughtUp<RaceRankComponent>();
        Assert.True(board.ndLoadingError.Active);
        Game.Tap(board.CloseClicked);
        Assert.True(Events.IsActivityEnded(Type));

        board = OpenFromHome<RaceRankComponent>();
        Game.Server.IsUp = true;
        Game.Tap(board.OnRefreshClicked);
        Game.WaitFor<RaceRankItemComponent>();
        var own = board.mLoopListView.CellAt(Events.GetMyRank(Type))!.Get<RaceRankItemComponent>();
        Assert.Equal((true, "1", false), (own.ndOwn.Active, own.lblOwnCount.Text, own.spChestBox!.Node.Active));
        Game.Tap(board.CloseClicked);
        Assert.False(Events.IsActivityJoined(Type));
        Assert.Empty(DiamondsFor(Config.name));

        RestartAfter(Config.intervalSec);
        BroughtUp<RaceRankStartComponent>();
    }

    [Fact]
    public void The_home_panel_joins_the_race_lists_a_trailing_player_fifth_and_leads_to_the_prize()
    {
        Game.Tap(BroughtUp<RaceRankStartComponent>().CloseClicked);
        Settle();
        // Either of these would come first.
        ActivityMan.Change(ActivityType.HourRace, storage => storage.showed = false);
        ActivityMan.Change(ActivityType.TimeContest, storage => storage.endAppearTime = 0);
        var panel = Canvas.Create("Panel", order: 1).Holding(RacePlayView.Build()).FindBelow<RacePlayEntrance>()!;
        Game.Tap(panel.OnJoinClicked);
        Game.Tap(Game.WaitFor<EventRulesComponent>().OnContinueClicked);
        Game.Skip(TimeSpan.FromDays(1));
        Game.Tap("Close");
        Assert.Equal([false, false, false, false, true], Game.Showing<RaceRankItemComponent>().Select(row => row.ndOwn.Active));

        // The score puts the player in front before the second and last day of the race passes;
        // after Refresh the panel offers the prize.
        SetScore(500);
        Game.Skip(TimeSpan.FromDays(1));
        panel.Refresh();
        Game.Tap(panel.OnClaimClicked);
        ClaimChest(Game.WaitFor<RaceRankComponent>());
        Assert.Equal([1500], DiamondsFor(Config.name));
        Assert.False(panel.Node.Active);
    }
}
