/*
 * Brings the player home from a win and checks that coins and event goods are paid once, whatever
 * interrupts the flights that carry them, and which dialog or guide comes next. Except where a
 * level is really played, ComeHomeFromWin sets the spoils directly, and a short wait after it
 * stops the test partway through the payout. FinishWin then sees the homecoming through and
 * returns the names of the dialogs met.
 */
namespace Vorn.Game.Tests.Home;

public sealed class WinTests : HomeTest
{
    /// <summary>
    /// The order matters, because Counts follows it and is compared by position.
    /// </summary>
    private static readonly ActivityType[] Counting =
        [ActivityType.CollectGoods, ActivityType.HourRace, ActivityType.DayRace, ActivityType.Truck, ActivityType.TimeContest];

    private static int[] Counts => [.. Counting.Select(ActivityMan.Instance.GetCount)];

    [Fact]
    public void A_win_is_paid_as_its_coins_land_and_never_again()
    {
        Game.LaunchAtHome(3).ComeHomeFromWin(coins: 100, multiplier: 3).Wait(0.5f);
        Assert.Equal(0, Record.diamonds);

        // Taps during the flight must be swallowed, since leaving home or opening a dialog now
        // would cut the payout short.
        Game.Tap(Home.PlayClicked);
        Game.Tap(Home.SettingClicked);
        Assert.False(Scenes.IsChanging || Game.TopDialog != null);

        Assert.Empty(FinishWin());
        Assert.Equal(300, Record.diamonds);

        Game.ReloadHome().Wait(2);
        Assert.Equal(300, Record.diamonds);
        Game.Tap(Home.PlayClicked);
        Game.WaitForScene(SceneName.Level);
    }

    [Fact]
    public void A_dialog_opened_during_the_flights_is_not_opened_again_on_top_of_itself()
    {
        Game.LaunchAtHome(14).ComeHomeFromWin(coins: 5).Wait(0.3f);
        Game.Tap(Game.Showing<FreePackEntrance>().Single());
        // Long enough for the flights to end and for the dialogs after a win to have their turn.
        Game.Wait(10);

        Assert.Single(Game.Showing<EndlessTreasureComponent>());
    }

    [Fact]
    public void A_played_level_comes_home_pays_its_coins_and_leads_into_a_dialog()
    {
        Game.LaunchInLevel(17);
        Game.PlayLevel();
        var success = Game.WaitFor<VornSuccessComponent>();
        var coins = GameMan.Instance.diamondsCount;
        Game.Tap(success.OnNextClicked);
        Game.WaitForScene(SceneName.Home);

        Assert.NotEmpty(FinishWin());
        // Without this, a win worth nothing would match a record that was never paid.
        Assert.NotEqual(0, coins);
        Assert.Equal((coins, "Lv.18"), (Record.diamonds, Home.lblLevel.Text));
    }

    [Theory]
    [InlineData("stay", 0)]
    [InlineData("leave", 0)]
    [InlineData("leave", 0.5f)]
    [InlineData("leave", 2.5f)]
    [InlineData("quit", 0.5f)]
    [InlineData("minimise", 0.5f)]
    public void Every_share_of_a_win_is_paid_once_however_the_visit_ends(string ending, float after)
    {
        Game.LaunchAtHomeWithEverything();
        Game.ComeHomeFromWin(coins: 50, goods: 7, doubled: true).Wait(after);
        switch (ending)
        {
            case "leave":
                Game.ReloadHome();
                break;
            case "quit":
                Game.Restart();
                break;
            case "minimise":
                Game.Host.SetBackground(true);
                Game.Host.SetBackground(false);
                break;
        }

        // An open dialog can keep home animating, so waiting for the animation alone might run out
        // of time.
        Game.WaitUntil(() => !Home.animing || Game.TopDialog != null, 15);

        Assert.Equal(50, Record.diamonds);
        // The 7 goods count double, as 14, in CollectGoods and HourRace, while the 50 coins above
        // are not doubled.
        Assert.Equal([14, 14, 2, 1, 1], Counts);
    }

    [Fact]
    public void The_goods_swing_out_on_a_curve_into_their_basket()
    {
        Game.LaunchAtHomeWithEverything().ComeHomeFromWin(coins: 0, goods: 5);
        var effect = Game.WaitFor<ClockEffect>().Node;
        var basket = Home.ndCollectProgress.Get<CollectGoodsProgressView>().spShop.Node.Position.XY();
        var start = effect.Position.XY();
        var across = Vector2.Normalize(basket - start);
        var widest = 0f;
        while (effect.IsLive)
        {
            var off = effect.Position.XY() - start;
            // The cross product with a unit vector is the distance from the straight line. With
            // across (1, 0) and off (30, -50) it is 50, and a straight flight would give 0.
            widest = Math.Max(widest, Math.Abs(off.X * across.Y - off.Y * across.X));
            Game.Step();
        }

        Assert.InRange(widest, 40, 200);
    }

    [Fact]
    public void A_win_is_not_paid_into_a_record_that_replaced_the_one_that_won()
    {
        Game.LaunchAtHome(3).ComeHomeFromWin(coins: 100).Wait(0.3f);
        Player.UpdatePlayer(PlayerInfo.CreateDefault());
        FinishWin();
        // Gives a later visit the chance to pay the old win too, which it must not take.
        Game.ReloadHome();

        Assert.Equal(0, Record.diamonds);
    }

    [Fact]
    public void A_win_brings_one_dialog_and_the_avatar_guide_waits_for_a_quiet_visit()
    {
        Game.LaunchAtHome(15, () => Player.SetEndlessTreasurePoped()).ComeHomeFromWin(coins: 0);
        Assert.Equal(["GiftPackView"], FinishWin());
        Assert.False(GuideMan.Instance.isGuiding);

        // The second win has no dialog left to bring, and that lets the guide start.
        Game.ComeHomeFromWin(coins: 0);
        Assert.Empty(FinishWin());
        Assert.True(GuideMan.Instance.isGuiding);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tried_skin_is_offered_unless_it_was_bought_meanwhile(bool bought)
    {
        Game.LaunchAtHome(3);
        GameMan.Instance.currentTrySkinId = 3;
        if (bought)
            Store.ClaimSkin(3, ItemType.EGG_SKIN);
        Game.ComeHomeFromWin(coins: 0).Wait(1);

        // Both values go together: home goes on animating while the skin dialog is open, and is at
        // rest when the dialog is skipped.
        Assert.Equal((!bought, !bought), (Game.Shows<VornFreeSkinComponent>(), Home.animing));
    }

    [Fact]
    public void A_rating_is_asked_for_after_every_tenth_level_from_the_twenty_second_once_a_launch()
    {
        Game.LaunchAtHome(2, () => ShoppingPassMan.Instance.StartShoppingPass());

        // Level 12 comes too early, 23 is not a tenth level, 32 asks, and 42 would qualify but the
        // question was already put in this launch.
        Assert.Equal([false, false, true, false], new[] { 12, 23, 32, 42 }.Select(won =>
        {
            // The record holds the level to play next, which is one past the level won.
            Player.ForceSetLevel(won + 1);
            Game.ComeHomeFromWin(coins: 0).Wait(3);
            return Game.Shows<VornRateComponent>();
        }));
    }

    [Fact]
    public void The_avatar_guide_traps_no_dialog_and_ends_on_a_tap_in_its_opening()
    {
        Game.LaunchAtHome(10).ComeHomeFromWin(coins: 20).Step();
        Game.Tap(Home.endCoins);
        Game.Wait(3);
        Assert.False(GuideMan.Instance.isGuiding);

        CloseDialogs();
        Game.WaitFor<GuideMask>();
        // The mask covers the play button, so the driver refuses the tap. The avatar below stays
        // within reach.
        Assert.Throws<InvalidOperationException>(() => Game.Tap(Home.PlayClicked));

        Game.Tap(Home.ndAvatar);
        Assert.False(Game.Shows<GuideMask>());
        Assert.Equal([(int)GuideStep.Avatar], Record.guides);
    }

    [Fact]
    public void A_guide_ends_with_its_scene()
    {
        Game.LaunchAtHome(10).ComeHomeFromWin(coins: 0).WaitFor<GuideMask>();
        Game.ReloadHome();

        // The flag lives in a singleton that outlasts the scene, so it has to be cleared along
        // with the mask.
        Assert.False(Game.Shows<GuideMask>() || GuideMan.Instance.isGuiding);
    }
}
