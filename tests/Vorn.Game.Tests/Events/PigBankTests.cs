/*
 * Follows the piggy bank from filling up to being bought, delivered late or emptied. Each test
 * launches at home with a set amount in the bank, opens its dialog and compares the diamonds and
 * the bank's count in the player's record. A purchase has two steps, the store's confirmation and
 * the accepting of the diamonds, and one test ends the game between them.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Events;

public sealed class PigBankTests : HomeTest
{
    [Fact]
    public void The_win_that_fills_the_bank_offers_it_and_buying_closes_it_for_a_day()
    {
        Game.LaunchAtHome(12, () => Player.AddPigBankCount(4800));
        CloseDialogs();
        // The bank lacks 200, which this win has to bring.
        var dialog = Game.ComeHomeFromWin(0).WaitFor<PigBankComponent>();
        Assert.Equal(("5000/5000", Terms.Get("piggy_bank1")), (dialog.lblCount.Text, dialog.lblDesc.Text));
        Assert.False(PigBankMan.Instance.CanShowPigBank(ignoreCount: false));

        var diamonds = Record.diamonds;
        Game.Tap(dialog.OnPurchaseClicked);
        Confirm();
        Accept();
        Assert.Equal((diamonds + 5000, 0), (Record.diamonds, Record.pigBankCount));
        Assert.False(dialog.IsLive);

        // The button stays away for the full day: 23.9 hours are too few, and 0.1 more complete
        // it.
        Game.Skip(TimeSpan.FromHours(23.9));
        Assert.False(Game.ReloadHome().Shows<PigBankEntrance>());
        Game.Skip(TimeSpan.FromHours(0.1));
        Assert.True(Game.ReloadHome().Shows<PigBankEntrance>());
    }

    /// <summary>
    /// A full bank is emptied after a day, so 25 hours check that one already paid for is kept
    /// beyond that.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void A_bank_that_was_paid_for_is_delivered_at_the_next_start_however_late(int hoursAway)
    {
        Game.LaunchAtHome(12, () => Player.AddPigBankCount(5000));
        CloseDialogs();
        Game.Tap(Game.WaitFor<PigBankEntrance>());
        Game.Tap(Game.WaitFor<PigBankComponent>().OnPurchaseClicked);
        Confirm();
        // The purchase is confirmed but the diamonds are not accepted, so they are still owed when
        // the game ends.
        Game.WaitFor<GetItemComponent>();

        Game.Relaunch();
        Game.Clock.UtcNow += TimeSpan.FromHours(hoursAway);
        Game.LaunchAtHome(12, () => Player.SetLastClaimDailyBonusId(1));
        PigBankComponent.CreateAndPop(null);
        Game.WaitFor<GetItemComponent>();
        // Read with the delivery already on screen, since the diamonds are added on accepting.
        var diamonds = Record.diamonds;
        Accept();
        Assert.Equal((diamonds + 5000, 0, false), (Record.diamonds, Record.pigBankCount, Game.Shows<PigBankComponent>()));
    }

    [Fact]
    public void A_full_bank_left_for_a_day_is_emptied_and_an_empty_one_is_not_sold()
    {
        Game.LaunchAtHome(12, () => Player.AddPigBankCount(5000));
        CloseDialogs();
        Game.Tap(Game.WaitFor<PigBankEntrance>());
        Game.Skip(TimeSpan.FromDays(1));
        // The dialog was open when the day ran out and has to go along with the button.
        Assert.False(Game.Shows<PigBankComponent>() || Game.Shows<PigBankEntrance>());

        Game.ReloadHome();
        CloseDialogs();
        Game.Tap(Game.WaitFor<PigBankEntrance>());
        Game.Tap(Game.WaitFor<PigBankComponent>().OnPurchaseClicked);
        Assert.Contains(Terms.Get("piggy_bank_empty"), Game.Texts);
        // The refusal comes before the store is asked, so no purchase is left pending.
        Assert.False(Store.purchasing);
    }
}
