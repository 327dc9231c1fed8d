/*
 * Plays the hour race through the game's own screens, from the offer to the paid chest. The base
 * constructor launches the game at home and its helpers join, play and claim, so the tests
 * themselves mostly set scores, end times and restarts. Payment is checked in the journal, which
 * also covers earlier launches, so a second payout after a restart would show.
 */
namespace Vorn.Game.Tests.Events;

public sealed class HourRaceTests() : EventTest(ActivityType.HourRace)
{
    [Fact]
    public void A_race_is_joined_fed_won_paid_once_and_offered_again()
    {
        Join<RaceRankComponent>();
        // Joining brings 30 minutes of unlimited energy, counted in milliseconds; up to 20 seconds
        // of it may have run off.
        Assert.InRange(EnergyMan.Instance.GetUnlimitedEnergyTimeLeft(), 1_780_000, 1_800_000);
        WinLevel(berries: 6);
        Settle();
        Game.Tap(LoseLevel().HomeClicked);
        Settle();
        // The win's six berries stay: the lost level neither adds to them nor takes them away.
        Assert.Equal(6, Events.GetCount(Type));

        SetScore(5000);
        RestartAfter(Config.timeInSec);
        // Quitting on the open chest neither pays it nor loses it.
        BroughtUp<RaceRankComponent>();
        Game.Wait(2);
        RestartAfter(0);
        ClaimChest(BroughtUp<RaceRankComponent>());
        RestartAfter(0);
        Settle();
        Assert.Equal([300], DiamondsFor(Config.name));
        Assert.Equal(["""{"rank":"0","rank-0":"0"}"""], Game.Tracked("HourRaceRank"));
        Assert.Null(Entrance);

        RestartAfter(Config.intervalSec);
        BroughtUp<RaceRankStartComponent>();
    }

    [Fact]
    public void An_offer_that_was_put_off_waits_on_the_home_button_and_cannot_be_closed_while_joining()
    {
        Game.Tap(BroughtUp<RaceRankStartComponent>().CloseClicked);
        Assert.Equal("Start", Entrance!.lblTime.Text);
        var offer = OpenFromHome<RaceRankStartComponent>();
        Game.Tap(offer.OnStartClicked);
        Game.Wait(0.6f);
        Assert.Contains("Finding opponents...", Game.Texts);

        Game.WaitFor<ClockEffect>();
        // Joining is under way, so neither tap may count; a second start would show as a second
        // board or as more energy.
        Game.Tap(offer.CloseClicked);
        Game.Tap(offer.OnStartClicked);
        Game.Wait(5);
        Assert.True(offer.IsLive);
        Assert.Single(Game.Showing<RaceRankComponent>());
        Assert.InRange(EnergyMan.Instance.GetUnlimitedEnergyTimeLeft(), 1_780_000, 1_800_000);
    }

    [Fact]
    public void A_board_opened_in_the_last_second_does_not_end_the_race_unpaid()
    {
        Join<RaceRankComponent>();
        SetScore(5000);
        // With 950 ms left, the race ends while the board is open, and closing that board must
        // leave the chest for the next visit.
        ActivityMan.Change(Type, storage => storage.endTime = Utils.Instance.GetCurrentTime() + 950);
        Game.Tap(Entrance!);
        Game.WaitFor<RaceRankItemComponent>();
        Game.Wait(2);
        Game.Tap("Close");

        ClaimChest(OpenFromHome<RaceRankComponent>());
        Assert.Equal([300], DiamondsFor(Config.name));
    }
}
