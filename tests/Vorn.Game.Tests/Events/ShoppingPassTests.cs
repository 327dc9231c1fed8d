/*
 * Checks the shopping pass, whose tiers are filled by notes from won levels, with a free reward
 * and one for buyers in each. Once the tiers are full, wins put coins into a safe, which pays a
 * bonus to buyers. Some tests start at home and win levels, while others use Open to show the page
 * alone with a given number of notes. The pass runs for a calendar month, and the clock is moved
 * past its end to see that notes, claims and perks are cleared.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Events;

public sealed class ShoppingPassTests : HomeTest
{
    /// <summary>
    /// More than the tiers need together, so that wins fill the safe instead.
    /// </summary>
    private const int AllNotes = 9999;

    private static ShoppingPassMan Pass => ShoppingPassMan.Instance;

    /// <summary>
    /// The tiers take 10, 20 and 30 notes. Of 59 notes the first two use up 30, which leaves 29 of
    /// 30 in the third; at 60 no tier is left, so the index is -1, the score is the full count and
    /// the target is 0.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 10)]
    [InlineData(10, 1, 0, 20)]
    [InlineData(59, 2, 29, 30)]
    [InlineData(60, -1, 60, 0)]
    public void Notes_fill_the_tiers_in_turn(int notes, int index, int score, int target)
    {
        Game.LaunchWithoutScene();
        ConfigMan.Instance.shoppingPassConfigs =
            [.. Enumerable.Range(1, 3).Select(id => new ShoppingPassConfig { id = id, score = 10 * id })];
        Player.AddGoldNote(notes);
        Assert.Equal((index, score, target), (Pass.GetCurrentIndex(), Pass.GetCurrentScore(), Pass.GetCurrentTargetScore()));

        // The pass has not been started, so this win brings nothing. The same win after the start
        // brings 6 notes, or 100 coins for the safe when the tiers are full.
        Pass.OnGameWin(doubleRewards: true);
        Assert.Equal((notes, 0), (Record.goldNoteCount, Record.spCoins));
        Pass.StartShoppingPass();
        Pass.OnGameWin(doubleRewards: true);
        Assert.Equal(index < 0 ? (notes, 100) : (notes + 6, 0), (Record.goldNoteCount, Record.spCoins));
    }

    [Fact]
    public void The_win_that_unlocks_the_pass_offers_it_and_the_next_earns_a_reward_that_is_paid_once()
    {
        Game.LaunchAtHome(17);
        CloseDialogs();
        Game.ComeHomeFromWin(10).WaitFor<ShoppingPassPurchaseComponent>();
        Game.Tap("Close");
        Game.Tap(Game.WaitFor<ShoppingPassHelpComponent>().OnContinueClicked);
        FinishWin();
        Assert.False(Game.WaitFor<ShoppingPassEntrance>().ndReminder.Active);

        Game.ComeHomeFromWin(10, doubled: true);
        FinishWin();
        GuideMan.Instance.Stop();
        var entrance = Game.WaitFor<ShoppingPassEntrance>();
        Assert.True(entrance.ndReminder.Active);
        Game.Tap(entrance);
        Game.WaitFor<ShoppingPassComponent>();

        var diamonds = Record.diamonds;
        // Tier 3 still lacks notes, while tier 2 has them but its second reward needs the bought
        // pass.
        AssertRefused(Tier(3).btnNormalClaim, "pass_gold");
        AssertRefused(Tier(2).btnPurchaseClaim, "activate_shop_pass_tips");
        Game.Tap(Tier(2).btnNormalClaim);
        Accept();
        // Taps the place of the button and not the button, which may be gone after the first
        // claim.
        Game.Tap(Tier(2).btnNormalClaim.Node.WorldRect.Centre);
        Accept();
        Assert.Equal(diamonds + 50, Record.diamonds);
        // Tier 2 can be claimed although tier 1 has not been.
        Assert.Equal([2], Record.spNormalClaimedIds);
    }

    [Fact]
    public void The_perk_is_paid_once_even_if_the_game_dies_and_ends_with_the_month()
    {
        Game.Clock.UtcNow = new DateTimeOffset(2026, 12, 31, 22, 0, 0, TimeSpan.Zero);
        // At nine hours ahead it is already 1 January, 07:00, on the player's clock. The pass must
        // go by UTC, where December has two hours left.
        Game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        var page = Open(notes: 3);
        Game.Tap(page.PurchaseClicked);
        Game.Tap(Game.WaitFor<ShoppingPassPurchaseComponent>().OnPurchasedClicked);
        Confirm();
        Game.Wait(1.5f);
        Assert.Equal((page.Node, false, false), (Game.TopDialog, page.ndActivate.Active, Tier(1).ndPurchaseLocked.Active));
        AssertRefused(Tier(2).btnPurchaseClaim, "pass_gold");
        Game.Tap(Tier(1).btnPurchaseClaim);

        // The reward was tapped but not accepted, so the claim has to be stored at the tap to
        // survive the kill.
        Game.Relaunch(kill: true);
        Game.LaunchWithoutScene();
        Assert.Equal([1], Record.spPurchaseClaimedIds);
        Assert.Equal((8, 2), (EnergyMan.Instance.GetMaxEnergy(), Player.GetCurrentSkinId(ItemType.AVATAR_FRAME)));
        // The frame is lent until the pass ends, which is two hours, or 7,200 seconds, away.
        Assert.InRange(Player.GetSkinTimeInSec(ItemType.AVATAR_FRAME, 2), 7100, 7200);

        ShoppingPassComponent.CreateAndPop(showHelp: false, null);
        Game.Skip(TimeSpan.FromHours(2));
        // The page was open when the month turned and has to close by itself.
        Assert.Null(Game.TopDialog);
        Assert.Equal(Utils.Instance.GetTotalMillionSeconds(new DateTime(2027, 2, 1)), Record.spEndTime);
        Assert.Equal((false, 0, 0), (Record.spPurchased, Record.goldNoteCount, Record.spPurchaseClaimedIds.Count));
        Assert.Equal((5, 1), (EnergyMan.Instance.GetMaxEnergy(), Player.GetCurrentSkinId(ItemType.AVATAR_FRAME)));
    }

    [Fact]
    public void A_pass_bought_after_the_months_end_holds_for_the_new_month()
    {
        Game.Tap(Open(notes: 3).CloseClicked);
        ShoppingPassPurchaseComponent.CreateAndPop(null);
        // The month ends while the purchase dialog is open. The old pass must be cleared before
        // the purchase is recorded, or the reset below would wipe what was just bought.
        Game.Skip(TimeSpan.FromDays(31));
        Game.Tap(Game.WaitFor<ShoppingPassPurchaseComponent>().OnPurchasedClicked);
        Confirm();
        Game.WaitUntil(() => Record.spPurchased);
        Pass.TryResetShoppingPass();
        Assert.Equal((true, 0), (Record.spPurchased, Record.goldNoteCount));
    }

    [Fact]
    public void The_bonus_needs_the_pass_and_a_full_safe_and_is_paid_once()
    {
        Open(AllNotes);
        var bonus = Game.WaitFor<ShoppingPassBonusItem>();
        AssertRefused(bonus, "pass_purchase");
        Pass.OnPurchased();
        Player.AddShoppingPassCoins(950);
        AssertRefused(bonus, "pass_fill");

        // The safe holds 950 and the win brings 100, but it stops at 1,000.
        Pass.OnGameWin(doubleRewards: true);
        var diamonds = Record.diamonds;
        // The second tap must pay nothing, so the diamonds rise by 1,000 and not by 2,000.
        for (var taps = 0; taps < 2; taps++)
        {
            Game.Tap(bonus);
            Accept();
        }

        Assert.Equal((diamonds + 1000, "1000/1000", false), (Record.diamonds, bonus.lblCount.Text, bonus.ndClaim.Active));
    }

    private ShoppingPassComponent Open(int notes)
    {
        Game.LaunchWithoutScene(20);
        Store.RequestProducts();
        Pass.StartShoppingPass();
        Player.AddGoldNote(notes);
        ShoppingPassComponent.CreateAndPop(showHelp: false, null);
        return Game.WaitFor<ShoppingPassComponent>();
    }

    /// <summary>
    /// Looks among the rows now on screen and throws if the tier is not there.
    /// </summary>
    private ShoppingPassItem Tier(int id) => Game.Showing<ShoppingPassItem>().Single(row => row.Tier == id);

    /// <summary>
    /// A refusal is a message on screen and no reward dialog.
    /// </summary>
    private void AssertRefused(Component button, string term)
    {
        Game.Tap(button);
        Assert.Contains(Terms.Get(term), Game.Texts);
        Assert.False(Game.Shows<GetItemComponent>());
    }
}
