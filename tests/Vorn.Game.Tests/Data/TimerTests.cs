/*
 * Moves the game's clock by hand and checks what the managers then report about energy, unlimited
 * windows, offers and daily resets. A test sets up state through the player or a manager, shifts
 * the clock with Pass, and compares the time or count that is left. Offers and daily state are
 * brought up to date by TryResetTimeControl, so those tests call it after each shift and before
 * reading.
 */
namespace Vorn.Game.Tests.Data;

public sealed class TimerTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    private const int Day = 86400;

    private static EnergyMan Energy => EnergyMan.Instance;

    private static TimeMan Times => TimeMan.Instance;

    [Fact]
    public void Energy_is_free_for_half_an_hour_and_then_comes_back_while_the_game_is_closed()
    {
        Energy.CostEnergy(1, "level");
        Assert.Equal(5, Energy.GetEnergy());

        // Costs take nothing during the first half hour, so the clock has to leave it before the
        // next cost counts: 5 - 3 = 2.
        Pass(1800);
        Energy.CostEnergy(3, "level");
        Game.Relaunch(kill: true);
        // Three missing energies at 600 seconds each take 1800. After 1500, two are back (2 + 2 =
        // 4) and 300 seconds remain, read as 299 once the game is up.
        Pass(25 * 60);
        Game.LaunchWithoutScene();
        Assert.Equal((4, 299), (Energy.GetEnergy(), Energy.GetFullEnergyTimes()));

        Pass(300);
        Game.Wait(1.1f);
        Assert.True(Energy.IsEnergyFull());
    }

    [Fact]
    public void Energy_stays_between_nothing_and_the_cap_unless_it_is_forced()
    {
        Pass(1800);
        // A cost above what is held still succeeds and stops at zero instead of going to -4.
        Assert.True(Energy.CostEnergy(9, "level"));
        Assert.Equal((0, false), (Energy.GetEnergy(), Energy.HasEnergy()));

        Energy.AddEnergy(9, "gift", force: false);
        // At the cap nothing is added or tracked, so the single event belongs to the call before
        // and carries 5, not the 9 asked for.
        Energy.AddEnergy(1, "gift", force: false);
        Assert.Equal(5, Energy.GetEnergy());
        Assert.Contains("gift__5", Assert.Single(Game.Tracked("AddEnergy")));

        Player.SetShoppingPassMaxEnergyClaimed();
        // The raised cap leaves three energies missing, 1800 seconds in all, of which 500 pass.
        // That is less than one refill, so the forced gift below makes 5 + 9 = 14.
        Pass(500);
        Assert.Equal(1300, Energy.GetFullEnergyTimes());

        Energy.AddEnergy(9, "gift", force: true);
        Assert.Equal(14, Energy.GetEnergy());
    }

    [Fact]
    public void A_clock_set_back_gives_neither_energy_nor_unlimited_time()
    {
        Pass(1800);
        Energy.CostEnergy(1, "level");
        Player.AddUnlimitedPropTime(ItemType.CLOCK, 600);

        // Seen from a day earlier, both windows end in the future again, so a check of their end
        // alone would reopen them.
        Pass(-Day);
        Game.Wait(1.1f);

        Assert.Equal((4, false, false),
            (Energy.GetEnergy(), Energy.IsUnlimitedEnergy(), Player.HasUnlimitedProp(ItemType.CLOCK)));
    }

    [Theory]
    [InlineData(500, 30 * Day + 100)]
    [InlineData(5000, 30 * Day)]
    public void Added_time_extends_a_running_window_and_restarts_one_that_is_over(int wait, int left)
    {
        // Gets past the free half hour, whose rest would otherwise be added to the energy window.
        Pass(1800);
        Add(600);
        // After 500 of 600 seconds the remaining 100 are kept and extended. After 5000 the window
        // is over, and the new one counts from now.
        Pass(wait);
        Add(30 * Day);

        Assert.Equal(left, Energy.GetUnlimitedEnergyTimeLeft() / 1000);
        Assert.Equal(left, Player.GetUnlimitedPropTimeSec(ItemType.EXP));
        Assert.Equal(left, Player.GetSkinTimeInSec(ItemType.AVATAR_FRAME, 4));

        static void Add(int seconds)
        {
            Energy.AddUnlimtedEnergy(seconds, "");
            Player.AddUnlimitedPropTime(ItemType.EXP, seconds);
            Player.SetSkinTimeInSec(ItemType.AVATAR_FRAME, 4, seconds);
        }
    }

    [Theory]
    [InlineData(10, 3 * Day - 10)]
    [InlineData(3 * Day, -1)]
    [InlineData(7 * Day - 1, -1)]
    [InlineData(7 * Day, 3 * Day)]
    [InlineData(10 * Day - 1, 1)]
    [InlineData(-8 * Day, 11 * Day - 1)]
    public void Ad_removal_is_discounted_for_three_days_of_every_seven(int elapsed, long left)
    {
        // The offer repeats every 7 days, runs for 3 and reads -1 in between: day 10 less a second
        // is one second before the second offer ends. A clock set back is not wrapped into the
        // cycle, so 8 days back gives 3 + 8 days, less a second.
        Pass(elapsed);
        Assert.Equal(left, Times.GetRemoveAdsOfferLeftTimeSec());
    }

    [Fact]
    public void Offers_are_armed_by_level_and_again_once_they_have_run_out()
    {
        LogicMan.Instance.TryResetTimeControl();
        Assert.Equal((0, 0, 0), Left());

        Player.SetLevel(60);
        Player.SetGroup(ABTestType.WheelAndVideoMeter, "b");
        LogicMan.Instance.TryResetTimeControl();
        Assert.Equal((7 * Day, 2 * Day, Day), Left());
        var specialOfferEnd = Record.specialOfferEndTimeInSec;
        Assert.Equal(Utils.Instance.GetCurrentTime() / 1000 + 7 * Day, specialOfferEnd);

        Player.AddWheelPlayCount();
        // Only the wheel's day has run out here, so it alone is armed anew, with its play count
        // cleared.
        Pass(Day);
        LogicMan.Instance.TryResetTimeControl();
        Assert.Equal(((6 * Day, Day, Day), 0), (Left(), Record.wheelPlayCount));

        // Eight days in, the treasure is over and its next run starts in 3 days. The time left
        // covers the wait and the run, 3 + 7 = 10 days, while the special offer keeps its past
        // end.
        Pass(7 * Day);
        LogicMan.Instance.TryResetTimeControl();
        Assert.Equal(((10 * Day, 2 * Day, Day), specialOfferEnd), (Left(), Record.specialOfferEndTimeInSec));
        Assert.Equal(3 * Day, TimeMan.SecondsUntil(Record.endlessTreasureStartTime));

        static (long, long, long) Left() =>
            (Times.GetEndlessTreasureLeftTimeSec(), Times.GetAdvancedPackLeftTimeSec(), Times.GetWheelLeftTimeSec());
    }

    [Fact]
    public void A_day_later_the_frame_is_off_and_the_daily_gifts_are_back()
    {
        Player.SetSkinTimeInSec(ItemType.AVATAR_FRAME, 7, Day);
        Player.SetCurrentSkinId(7, ItemType.AVATAR_FRAME);
        Player.SetDailyFreeDiamondsClaimed();
        Player.SetLastClaimDailyBonusId(24);
        Pass(Day - 1);
        Assert.Equal((7, 1, 24), Reset());

        Player.SetLastClaimDailyBonusId(25);
        // This second completes the day: the frame falls back to 1, the free diamonds are due, and
        // bonus id 25 returns to 0.
        Pass(1);
        Assert.Equal((1, 0, 0), Reset());
        Assert.False(Player.HasSkin(7, ItemType.AVATAR_FRAME));

        static (int, long, int) Reset()
        {
            LogicMan.Instance.TryResetTimeControl();
            return (Player.GetCurrentSkinId(ItemType.AVATAR_FRAME), Times.GetFreeDiamondsLeftTimeSec(),
                Record.lastClaimDailyBonusId);
        }
    }

    [Fact]
    public void A_full_pig_bank_is_on_offer_for_a_day_however_often_it_is_fed()
    {
        Player.AddPigBankCount(4800);
        Assert.True(Player.GetPigBankTime() < 0);

        // 4800 + 300 is cut to 5000, and filling the bank starts its day. Later feeding must not
        // restart it, so 100 seconds stay gone from the milliseconds left.
        Player.AddPigBankCount(300);
        Pass(100);
        Player.AddPigBankCount(100);
        Assert.Equal((5000, (Day - 100) * 1000), (Player.GetPigBankCount(), Player.GetPigBankTime()));
    }

    /// <summary>
    /// A negative number sets the clock back.
    /// </summary>
    private void Pass(int seconds) => Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
}
