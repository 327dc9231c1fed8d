using Vorn.Game.Tests.Account;
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Durability;

/// <summary>
/// The player's record can't grow (the database's own "database or disk is full"), while the store's file still can be
/// written, as on a nearly full disk.
/// </summary>
public sealed class FullDiskTests : HomeTest
{
    private const int PigBankSavings = 1500;

    /// <summary>Lets the first login of the device go, which the test holds up.</summary>
    private Action? letLoginGo;

    private static int Confirmations => Journal.Read("confirmPurchase").Count;

    /// <summary>The purchases reported to analytics, to each of its two parties.</summary>
    private static (int, int) Reports => (Journal.Read("trackPurchase").Count, Journal.Read("business").Count);

    /// <summary>
    /// Each kind of product, and each way in which something outside the game could hear of a grant that is only in memory:
    /// the store's confirmation at the purchase (bought), at the start after a game that died under the purchase's dialog
    /// (restored), or of the same transaction delivered again in the run; the record's upload to the server a while later
    /// (uploaded) or in the profile that a late first login creates. Then the game is killed, the disk has room again, and
    /// the next start must find the purchase granted, booked and confirmed once. With room back before the kill, the grant
    /// goes to disk with the next write, and the next start only confirms it. Each is reported once, as it is confirmed,
    /// and so is what the pass reports of itself.
    /// </summary>
    [Theory]
    [InlineData("vorn.diamonds_1000", "bought")]
    [InlineData("vorn.pig_bank", "bought")]
    [InlineData("vorn.remove_ads", "bought")]
    [InlineData("vorn.remove_ads_offer", "bought")]
    [InlineData("vorn.pack_small", "bought")]
    [InlineData("vorn.special_offer", "bought")]
    [InlineData("vorn.choice_diamonds", "bought")]
    [InlineData("vorn.choice_all_1", "bought")]
    [InlineData("vorn.endless_treasure", "bought")]
    [InlineData("vorn.shopping_pass", "bought")]
    [InlineData("vorn.diamonds_1000", "restored")]
    [InlineData("vorn.pig_bank", "restored")]
    [InlineData("vorn.pack_small", "restored")]
    [InlineData("vorn.diamonds_1000", "delivered again")]
    [InlineData("vorn.diamonds_1000", "uploaded")]
    [InlineData("vorn.diamonds_1000", "in a new profile")]
    [InlineData("vorn.diamonds_1000", "room before the kill")]
    public void A_purchase_whose_grant_cannot_be_stored_is_confirmed_to_no_one_and_granted_once(string product, string path)
    {
        if (path is "uploaded" or "in a new profile")
            Game.WithServer();
        if (path == "in a new profile")
            Game.Server!.IsUp = false;
        Game.LaunchAtHome(2, () => Player.AddPigBankCount(PigBankSavings));
        CloseDialogs();
        var (row, savings) = (Store.GetStoreConfig(product)!, Record.diamonds);
        var full = path == "restored" ? null : FullFrom(path);

        Store.Purchase(row.pid, null);
        Confirm();
        if (path == "restored")
        {
            Game.WaitUntil(() => Game.TopDialog?.Find<DialogComponent>() is GetItemComponent or PurchaseResultComponent);
            Game.Relaunch(kill: true);
            full = Game.FillDiskForPrefs();
            Game.Launch();
        }

        Accept();
        Assert.Equal(savings + Diamonds(row), Record.diamonds);
        AfterTheGrant(path, row, full!);
        Assert.Equal((0, (0, 0)), (Confirmations, Reports));
        Assert.Contains($"of {row.pid} is not confirmed to the store: its grant could not be stored", Game.LogText);

        Game.Relaunch(kill: true);
        full!.Dispose();
        Game.Launch();
        Accept();
        Assert.Equal(
            (savings + Diamonds(row), 1, 1, null),
            (Record.diamonds, Record.purchaseCount, Confirmations, Game.TopDialog));
        Assert.Equal(row.type is StoreType.RemoveAds or StoreType.RemoveAdsOffer, Record.removeAds);
        Assert.Equal(row.type == StoreType.ShoppingPass, Record.spPurchased);
        var pass = row.type == StoreType.ShoppingPass ? 1 : 0;
        Assert.Equal(
            ((1, 1), pass, pass),
            (Reports, Game.Tracked("PurchasePassShopLevel").Count, Game.Tracked("PurchasePassShopIndex").Count));
    }

    /// <summary>
    /// A purchase is reported once, with its confirmation: at its claim; when room comes back and the store delivers it
    /// again in the same run; and not again when the store delivers it once more after it was confirmed.
    /// </summary>
    [Theory]
    [InlineData("vorn.diamonds_1000", "claimed")]
    [InlineData("vorn.shopping_pass", "claimed")]
    [InlineData("vorn.diamonds_1000", "delivered again after its confirmation")]
    [InlineData("vorn.diamonds_1000", "delivered again once there is room")]
    public void A_purchase_is_reported_once_as_it_is_confirmed(string product, string path)
    {
        string[] passEvents = ["PurchasePassShopLevel", "PurchasePassShopIndex"];
        string[] ownEvents = ["PurchaseLevel", "ZPurchase", "PurchaseSource"];
        Game.LaunchAtHome(2);
        CloseDialogs();
        var row = Store.GetStoreConfig(product)!;
        var full = path == "delivered again once there is room" ? Game.FillDiskForPrefs() : null;

        Store.SetPurchaseSource("shop");
        Store.Purchase(row.pid, null);
        Confirm();
        Accept();
        if (full != null)
        {
            Assert.Equal((0, (0, 0)), (Confirmations, Reports));
            full.Dispose();
            DeliverAgain(row);
            Assert.Equal((1, (1, 1)), (Confirmations, Reports));
        }

        if (path != "claimed")
            DeliverAgain(row);
        Assert.Equal((1, 1), Reports);
        Assert.Equal(
            [.. row.type == StoreType.ShoppingPass ? passEvents : [], .. ownEvents],
            Journal.Read("trackEvent").ConvertAll(line => (string)line["args"]![0]!).FindAll(passEvents.Concat(ownEvents).Contains));
        Assert.Equal(["""{"level":"2"}"""], Game.Tracked("PurchaseLevel"));
    }

    /// <summary>
    /// A won level goes to the server's boards, world score and week's steps, and to its level logs only once it is stored.
    /// Its steps and statistics wait in memory and go with the next report once there is room; a kill loses them with the
    /// level, and so does a deleted account, whose new player must not get them; a deletion waits for room.
    /// </summary>
    [Theory]
    [InlineData("room, and the next win")]
    [InlineData("killed")]
    [InlineData("deleted")]
    public void A_won_level_reaches_the_boards_and_the_logs_only_once_it_is_stored(string path)
    {
        const int Level = 57;
        Game.WithServer().LaunchInLevel(Level);
        Game.LogIn();
        var before = Boards();
        var full = Game.FillDiskForPrefs();
        TripleScene.Instance!.OnWin();
        Game.Wait(1);
        Assert.Equal((Level + 1, before, 0), (Player.GetLevel(), Boards(), Game.Server!.LogsOf(Level)));
        Assert.Contains("What is told once the preferences are stored waits until they can be.", Game.LogText);

        if (path == "killed")
        {
            Game.Relaunch(kill: true);
            full.Dispose();
            Game.Launch();
            Game.Wait(1);
            Assert.Equal((Level, (Level - 1, 0), 0), (Player.GetLevel(), Boards(), Game.Server!.LogsOf(Level)));
            return;
        }

        if (path == "deleted")
        {
            // The deletion waits for room: the device could not store that it has started over.
            bool? deleted = null;
            AccountMan.Instance.DeleteAccount(ok => deleted = ok);
            Game.WaitUntil(() => deleted != null, what: "the deletion");
            Assert.Equal((false, Level + 1, before), (deleted, Player.GetLevel(), Boards()));

            full.Dispose();
            var loggedIn = false;
            AccountMan.Instance.DeleteAccount(_ => AccountMan.Instance.StartOver((success, _) => loggedIn = success));
            Game.WaitUntil(() => loggedIn, what: "the new player's login");
            Game.Wait(1);
            Assert.Equal((1, (0, 0), 0), (Player.GetLevel(), Boards(), Game.Server!.LogsOf(Level)));
            return;
        }

        full.Dispose();
        var next = Game.EnterLevel(GameMan.Instance.GetCurrentLevelConfig());
        Assert.Equal(GameStep.Start, next.gameStep);
        next.OnWin();
        Game.Wait(1);
        Assert.Equal((Level + 2, (Level + 1, 2)), (Player.GetLevel(), Boards()));
        Assert.Equal((1, 1), (Game.Server!.LogsOf(Level), Game.Server!.LogsOf(Level + 1)));
    }

    private IDisposable FullFrom(string path)
    {
        if (path == "in a new profile")
        {
            // The first login of this device is slow, and creates its profile only once the purchase has been granted.
            Game.Relaunch(kill: true);
            Game.Server!.IsUp = true;
            letLoginGo = Wire.Install().Hold(Game, "/session/login");
            Game.Launch();
            CloseDialogs();
        }

        return Game.FillDiskForPrefs();
    }

    /// <summary>What comes after the grant on the path, while the record can't be stored.</summary>
    private void AfterTheGrant(string path, StoreConfig row, IDisposable full)
    {
        switch (path)
        {
            case "delivered again":
                DeliverAgain(row);
                break;
            case "uploaded":
                Game.Wait(PlayerMan.UPLOAD_INTERVAL_SEC + 1);
                break;
            case "in a new profile":
                letLoginGo!();
                Game.Step(3);
                break;
            case "room before the kill":
                full.Dispose();
                break;
        }

        Assert.Equal(path == "room before the kill", Prefs.IsStored);
    }

    /// <summary>The player's score on the world board and steps on this week's, as the server holds them.</summary>
    private (int World, int Week) Boards()
    {
        var (world, week) = (-2, -2);
        RankMan.Instance.FetchMyLeaderboardResult(RankType.World, (_, own) => world = own is { rank: >= 0 } ? own.score : 0);
        RankMan.Instance.FetchMyLeaderboardResult(RankType.Week, (_, own) => week = own is { rank: >= 0 } ? own.score : 0);
        Game.WaitUntil(() => world > -2 && week > -2, what: "the boards");
        return (world, week);
    }

    private void DeliverAgain(StoreConfig row)
    {
        var sold = Journal.Read("purchase")[^1];
        ((IPurchasingListener)StoreManager.Instance).ProcessPurchase(new Product(row.pid, (string)sold["transaction"]!));
        Game.Step(2);
        Assert.Null(Game.TopDialog);
    }

    private static int Diamonds(StoreConfig row) => row.type switch
    {
        StoreType.PigBank => PigBankSavings,
        StoreType.EndlessTreasure => ConfigMan.Instance.GetEndlessTreasures(Constant.EndlessTreasurePurchaseId)
            .Where(reward => reward.type == ItemType.DIAMOND).Sum(reward => reward.count),
        _ => row.count,
    };
}
