/*
 * Follows purchases from the request through the store's sheet to the reward dialog, the player's
 * record and the store's confirmation. Buy requests a product and answers the sheet, and Accept,
 * from the base class, claims what then shows. Other tests hand a payment straight to the
 * listener, to play a store that delivers late or again. The rest cover the shop's rows and the
 * timed offers on home. Row, Cell, OpenFullShop and TapRow find products by their id and tap them
 * as a player would.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Home;

public sealed class PurchaseTests : HomeTest
{
    [Fact]
    public void Every_product_is_granted_counted_confirmed_and_stored()
    {
        Game.LaunchAtHome(2);
        List<StoreConfig> products =
            [.. ConfigMan.Instance.storeConfigList.Where(row => row.price > 0), .. ConfigMan.Instance.advancedPackConfigs];
        // Every product starts from a reset player, so the counts, totals and diamonds below
        // belong to this purchase alone. Magnets are read after the reset because the player may
        // start with some.
        foreach (var row in products)
        {
            Player.Reset();
            Player.AddPigBankCount(1500);
            var (magnets, answers) = (Player.GetItemCount(ItemType.MAGNET), new List<bool>());
            Buy(row, answers.Add);
            Accept();

            Assert.Equal([true], answers);
            Assert.Equal((1, row.price), (Record.purchaseCount, Record.purchaseTotal));
            Assert.Equal(row.type is StoreType.RemoveAds or StoreType.RemoveAdsOffer or StoreType.RemoveAdsOfferNoDiscount,
                Record.removeAds);
            // Of the advanced packs, only those with an id above 3 move the index on to the next
            // one.
            Assert.Equal(row is { type: StoreType.AdvancedPack, id: > 3 } ? 1 : 0, Record.advancedPackIndex);
            if (row.type == StoreType.EndlessTreasure)
                continue;
            // The pig bank pays out what was saved, here 1500, instead of a fixed count.
            Assert.Equal(row.type == StoreType.PigBank ? 1500 : row.count, Record.diamonds);
            Assert.Equal(magnets + row.inGamePackCount, Player.GetItemCount(ItemType.MAGNET));
            Assert.Equal(row.startGamePropTimeInMin > 0, Player.HasUnlimitedProp(ItemType.EXP));
        }

        Assert.Contains(Journal.Read("business"), line => (int?)line["cents"] == 499);

        Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
        // No dialog may follow the kill, as a purchase left unconfirmed would come back. The
        // diamonds are those of the last product, bought after the last reset.
        Game.Restart(kill: true).Wait(1);
        Assert.Null(Game.TopDialog);
        Assert.Equal(products[^1].count, Record.diamonds);
    }

    [Fact]
    public void A_new_player_can_buy_in_a_level_before_ever_seeing_home()
    {
        Game.Launch();
        Assert.NotNull(TripleScene.Instance);
        var (answers, diamonds) = (new List<bool>(), Record.diamonds);
        Buy(Row(12), answers.Add);
        Accept();
        Assert.Equal([true], answers);
        Assert.Equal(diamonds + Row(12).count, Record.diamonds);
    }

    [Fact]
    public void An_unclaimed_purchase_comes_again_and_answers_no_caller_of_another_product()
    {
        Game.LaunchAtHome(2);
        // The reward is left unclaimed when the game restarts, so the dialog must return, and the
        // diamonds must be granted once, not twice.
        Buy(Row(12));
        Game.WaitFor<GetItemComponent>();
        Game.Restart();
        var wronglyTold = false;
        Game.WaitFor<GetItemComponent>();
        Accept();
        Assert.Equal(Row(12).count, Record.diamonds);

        // A payment for row 12 arrives while the caller waits for row 4. It is counted as the
        // second purchase, but the callback of row 4 must stay silent.
        Store.Purchase(Row(4).pid, _ => wronglyTold = true);
        Store.OnPaymentCompleted(new Product(Row(12).pid, "late", ""));
        Game.WaitFor<GetItemComponent>().Close();
        Assert.Equal((2, false), (Record.purchaseCount, wronglyTold));
    }

    /// <summary>
    /// The store delivers a transaction again: while its dialog shows, after it was claimed, or after a game that died under
    /// its dialog has started again and shown it once more.
    /// </summary>
    [Theory]
    [InlineData(12, "showing")]
    [InlineData(12, "claimed")]
    [InlineData(12, "restored")]
    [InlineData(8, "showing")]
    [InlineData(3, "showing")]
    [InlineData(4, "restored")]
    [InlineData(17, "showing")]
    public void A_purchase_that_the_store_delivers_again_is_shown_granted_and_confirmed_once(int id, string when)
    {
        const int PigBankSavings = 1500;
        Game.LaunchAtHome(2, () => Player.AddPigBankCount(PigBankSavings));
        CloseDialogs();
        var answers = new List<bool>();
        Buy(Row(id), answers.Add);
        Game.Wait(0.5f);
        if (when == "claimed")
            Accept();
        else if (when == "restored")
            Game.Restart(kill: true).Wait(1);

        // Copied to a list, because the live stack would be compared with itself. Delivering the
        // same transaction again must add no dialog and close none.
        var showing = DialogManager.Instance.dialogStack.ToList();
        var transaction = (string)Journal.Read("purchase").Single()["transaction"]!;
        ((IPurchasingListener)StoreManager.Instance).ProcessPurchase(new Product(Row(id).pid, transaction));
        Game.Step(2);
        Assert.Equal(showing, DialogManager.Instance.dialogStack);

        Accept();
        // The callback belonged to the game that was killed, so after a restart nobody is
        // answered, though the reward is still granted.
        Assert.Equal(when == "restored" ? [] : [true], answers);
        Assert.Equal((id == 8 ? PigBankSavings : Row(id).count, 1), (Record.diamonds, Record.purchaseCount));
        Assert.Single(Journal.Read("confirmPurchase"));
    }

    [Fact]
    public void A_purchase_is_answered_even_if_the_store_first_delivers_an_earlier_one_of_its_product_again()
    {
        Game.LaunchAtHome(2);
        var earlier = new Product(Row(12).pid, "earlier", "");
        Store.OnPaymentCompleted(earlier);
        Accept();

        var answers = new List<bool>();
        Store.Purchase(Row(12).pid, answers.Add);
        // This repeated delivery must neither use up the waiting callback nor grant anything. In
        // the end the diamonds cover two purchases, the earlier one and the confirmed one, not
        // three.
        Store.OnPaymentCompleted(earlier);
        Confirm();
        Accept();
        Assert.Equal([true], answers);
        Assert.Equal(2 * Row(12).count, Record.diamonds);
    }

    [Theory]
    [InlineData(StoreType.SpecialOffer)]
    [InlineData(StoreType.RemoveAdsOffer)]
    public void An_offer_closes_when_an_earlier_purchase_of_it_is_delivered(StoreType type)
    {
        Game.LaunchAtHome(20);
        var closed = 0;
        if (type == StoreType.SpecialOffer)
            FirstPurchaseOfferComponent.CreateAndPop(() => closed++);
        else
            VornRemoveAdsOfferComponent.CreateAndPop(() => closed++);
        // The payment arrives without any tap in the offer, which must still close and run its
        // callback exactly once.
        Store.OnPaymentCompleted(new Product(Store.GetStoreConfigByType(type)!.pid, "earlier", ""));
        Accept();

        Assert.Equal((1, null), (closed, Game.TopDialog));
    }

    /// <summary>
    /// Three ways to fail: the player cancels, the store does not start and home reloads meanwhile,
    /// or the disk is full when the purchase is made.
    /// </summary>
    [Theory]
    [InlineData(PurchasesMode.Working, "sim_cancel")]
    [InlineData(PurchasesMode.InitFails, null)]
    [InlineData(PurchasesMode.Working, "sim_buy", true)]
    public void A_failed_purchase_says_so_and_leaves_the_screen_usable(
        PurchasesMode mode, string? button, bool diskFull = false)
    {
        Game.LaunchWithoutScene();
        LocalPlatform.Current.Settings.Purchases = mode;
        Game.ReloadHome().Wait(0.2f);
        using var full = diskFull ? Game.FillDiskFor("stand-ins.json") : null;
        // The callback fails the test whatever it is told, so a failed purchase has to be reported
        // by the notice alone.
        Store.Purchase(Row(12).pid, _ => Assert.Fail("It was not bought."));
        Game.Wait(0.5f);
        if (button != null)
            Game.Tap(button);
        else
            Game.ReloadHome();

        Game.WaitFor<NoticeComponent>(seconds: 3);
        Assert.Contains(Terms.Get("purchase_fail"), Game.Texts);
        Game.Tap("OK");
        Assert.Equal((false, null, 0), (Store.purchasing, Game.TopDialog, Record.diamonds));
    }

    /// <summary>
    /// Each case expects six rows, in order. A player who has paid no longer sees row 1, and a
    /// further row takes the place: row 6 on the short screen, row 7 on the tall one.
    /// </summary>
    [Theory]
    [InlineData(960, false, new[] { 1, 4, 11, 12, 14, 15 })]
    [InlineData(960, true, new[] { 4, 6, 11, 12, 14, 15 })]
    [InlineData(GameDriver.TallHeight, false, new[] { 1, 4, 6, 12, 14, 15 })]
    [InlineData(GameDriver.TallHeight, true, new[] { 4, 6, 7, 12, 14, 15 })]
    public void The_short_shop_suits_the_screen_and_the_player(int height, bool hasPaid, int[] rows)
    {
        Screen.SetShape(540, height);
        Game.LaunchWithoutScene();
        if (hasPaid)
            Player.AddPurchaseCount(1.99f, StoreType.Diamonds);
        DiamondsStoreComponent.CreateAndPop("diamonds");
        Game.Step();

        Assert.Equal(rows, Game.Showing<VornShopItemComponent>().Select(cell => cell.storeConfig!.id));
    }

    [Fact]
    public void The_shop_gives_diamonds_once_a_day_and_for_every_video_and_closes_up_over_what_is_sold_out()
    {
        var shop = OpenFullShop(level: 2);
        TapRow(shop, 10);
        Accept();
        // The second tap on the same day must open nothing and leave the 50 diamonds as they are.
        // A day later the row is free again.
        TapRow(shop, 10);
        Assert.Equal((shop.Node, 50), (Game.TopDialog, Record.diamonds));
        Game.Skip(TimeSpan.FromDays(1));
        Assert.Equal("Free", Cell(10).lblPrice!.Text);

        TapRow(shop, 11);
        Game.SitThroughVideo();
        Game.WaitFor<GetItemComponent>();
        Accept();
        Assert.Equal(150, Record.diamonds);

        // Depth is measured from the top of the scrolled content, so scrolling does not change it.
        // Once row 1 is sold out, row 2 must stand at exactly its depth.
        var top = DepthOf(1);
        TapRow(shop, 1);
        Confirm();
        Accept();
        Assert.Equal(top, DepthOf(2), 0.01f);
        Assert.Equal(["""{"special_offer":"diamonds_store"}"""], Game.Tracked("PurchaseSource"));

        Store.Purchase(Row(1).pid, null);
        Assert.Contains(Terms.Get("gift_pack_purchased"), Game.Texts);

        float DepthOf(int id) => shop.scollContent.WorldRect.Max.Y - Cell(id).Node.WorldRect.Max.Y;
    }

    [Fact]
    public void Buying_ad_removal_takes_the_offer_off_the_home_screen()
    {
        var shop = OpenFullShop(level: 20);
        Assert.True(Game.Shows<VornRemoveAdsOfferEntranceComponent>());

        TapRow(shop, 2);
        Confirm();
        Accept();
        Assert.False(Game.Shows<VornRemoveAdsOfferEntranceComponent>());
    }

    [Fact]
    public void Open_offers_follow_the_clock()
    {
        Game.LaunchAtHome(20);
        Game.Tap(Game.WaitFor<VornRemoveAdsOfferEntranceComponent>());
        var removeAds = Game.WaitFor<VornRemoveAdsOfferComponent>();
        Assert.Equal(StoreType.RemoveAdsOffer, removeAds.config.type);
        // The open dialog must change its product by itself when three days are over. The extra
        // 0.01 day, about 14 minutes, gets safely past the limit.
        Game.Skip(TimeSpan.FromDays(3.01));
        Assert.Equal(StoreType.RemoveAdsOfferNoDiscount, removeAds.config.type);
        CloseDialogs();

        Game.Tap(Game.WaitFor<FirstPurchaseEntrance>());
        // This brings the total to just over seven days, when both the open dialog and its button
        // on home must be gone.
        Game.Skip(TimeSpan.FromDays(4));
        Assert.False(Game.TopDialog != null || Game.Shows<FirstPurchaseEntrance>());
    }

    [Fact]
    public void Choosing_the_featured_pack_ends_the_offer_and_features_a_larger_one_next_time()
    {
        Game.LaunchAtHome(41);
        Game.Tap(Game.WaitFor<AdvancedPackEntrance>());
        // Buying the featured pack moves the index on, so the dialog opened next features id 5.
        Game.Tap(Game.WaitFor<AdvancedPackComponent>().OnPack4Clicked);
        Confirm();
        Accept();
        Assert.False(Game.TopDialog != null || Game.Shows<AdvancedPackEntrance>());

        AdvancedPackComponent.CreateAndPop(null);
        Assert.Equal(5, Game.WaitFor<AdvancedPackComponent>().packConfig.id);
    }

    [Fact]
    public void A_chosen_pack_that_is_delivered_after_a_restart_still_ends_the_offer()
    {
        Game.LaunchAtHome(41);
        Game.Tap(Game.WaitFor<AdvancedPackEntrance>());
        // Pack 1 ends the offer as well but leaves the index at 0. The restart happens before the
        // result is accepted, so the end of the offer must not depend on the dialog of the first
        // run.
        Game.Tap(Game.WaitFor<AdvancedPackComponent>().OnPack1Clicked);
        Confirm();
        Game.WaitFor<PurchaseResultComponent>();

        Game.Restart().WaitFor<PurchaseResultComponent>();
        Accept();
        Assert.Equal((true, 0), (Record.advancedPackPurchased, Record.advancedPackIndex));
        Assert.False(Game.Shows<AdvancedPackEntrance>());
    }

    [Fact]
    public void A_bought_pack_comes_back_on_the_home_screen_that_opens_its_next_window()
    {
        Game.LaunchAtHome(41, () =>
        {
            Player.ResetAdvancedPack();
            Player.SetAdvancedPackPurchased();
        });
        Assert.False(Game.Shows<AdvancedPackEntrance>());

        // Home builds the button hidden, and only then opens the new window.
        Game.Skip(TimeSpan.FromDays(TimeMan.Instance.GetAdvancedPackLeftTimeSec() / 86_400.0 + 0.01));
        Game.ReloadHome();
        Assert.True(Game.Shows<AdvancedPackEntrance>());
    }

    [Fact]
    public void The_pack_banner_shows_the_next_pack_each_time()
    {
        Game.LaunchAtHome(2);

        // Each pass creates a new banner and runs a frame before reading its one active pack. The
        // choice carries over between banners and returns to 4 after 7.
        Assert.Equal([4, 5, 6, 7, 4], Enumerable.Range(0, 5).Select(_ =>
        {
            var banner = Utils.Instance.CreateGameObject("Prefabs/Shop/BottomPack", Home.mCanvas).Get<BottomPack>();
            Game.Step();
            return banner.ndPacks.Single(pack => pack.Active).Get<VornShopItemComponent>().storeConfig!.id;
        }));
    }

    private static StoreConfig Row(int id) => ConfigMan.Instance.GetStoreConfig(id)!;

    /// <summary>
    /// Only cells that are showing are searched, and exactly one must match, so asking for a
    /// sold-out row throws.
    /// </summary>
    private VornShopItemComponent Cell(int id) =>
        Game.Showing<VornShopItemComponent>().Single(cell => cell.storeConfig!.id == id);

    private DiamondsStoreComponent OpenFullShop(int level)
    {
        Game.LaunchAtHome(level).Tap(Home.endCoins);
        var shop = Game.WaitFor<DiamondsStoreComponent>();
        // The shop opens in its short form. It is scrolled first so that the button for the full
        // list can be tapped.
        shop.scrollViewPort.Get<ScrollView>().NormalizedPosition = 1;
        Game.Tap(shop.OnFullStoreClicked);
        return shop;
    }

    private void TapRow(DiamondsStoreComponent shop, int id)
    {
        // A tap needs the row in view, so it is centred and a frame is run before the tap.
        shop.scrollViewPort.Get<ScrollView>().CentreOn(Cell(id).Node);
        Game.Step();
        Game.Tap(Cell(id).PurchaseClicked);
    }

    /// <summary>
    /// Ends once the sheet is answered. The reward dialog is left open, so callers decide whether
    /// to accept it, restart or deliver again.
    /// </summary>
    private void Buy(StoreConfig row, Action<bool>? granted = null)
    {
        Store.Purchase(row.pid, granted);
        Confirm();
    }
}
