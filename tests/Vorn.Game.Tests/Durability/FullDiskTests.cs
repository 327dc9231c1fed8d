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

    /// <summary>
    /// Each kind of product, and each way in which something outside the game could hear of a grant that is only in memory:
    /// the store's confirmation at the purchase (bought), at the start after a game that died under the purchase's dialog
    /// (restored), or of the same transaction delivered again in the run; the record's upload to the server a while later
    /// (uploaded) or in the profile that a late first login creates. Then the game is killed, the disk has room again, and
    /// the next start must find the purchase granted, booked and confirmed once. With room back before the kill, the grant
    /// goes to disk with the next write, and the next start only confirms it.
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
        Assert.Equal((0, 0), (Confirmations, Journal.Read("business").Count));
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
                var sold = Journal.Read("purchase")[^1];
                ((IPurchasingListener)StoreManager.Instance).ProcessPurchase(new Product(row.pid, (string)sold["transaction"]!));
                Game.Step(2);
                Assert.Null(Game.TopDialog);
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

    private static int Diamonds(StoreConfig row) => row.type switch
    {
        StoreType.PigBank => PigBankSavings,
        StoreType.EndlessTreasure => ConfigMan.Instance.GetEndlessTreasures(Constant.EndlessTreasurePurchaseId)
            .Where(reward => reward.type == ItemType.DIAMOND).Sum(reward => reward.count),
        _ => row.count,
    };
}
