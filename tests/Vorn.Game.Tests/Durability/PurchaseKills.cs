/*
 * Buys diamonds, the pig bank and the paid step of the endless treasure, and checks across the
 * game's death that a purchase is granted, counted and confirmed once. A flow launches at home,
 * notes its diamonds in savings, and goes through BuyMoments: ask, confirm at the store, claim.
 * After the restart AssertBought claims what is still offered and compares. The second theory has
 * the store deliver the transaction again just before the death, and the facts look at a single
 * delivery or at the database file.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorn.StandIns;

namespace Vorn.Game.Tests.Durability;

public sealed class PurchaseKills : KillTest
{
    private const int PigBankSavings = 1500;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    private static StoreConfig Diamonds => ConfigMan.Instance.GetStoreConfig(12)!;

    private static StoreConfig PigBank => StoreMan.Instance.GetStoreConfigByType(StoreType.PigBank)!;

    private static StoreConfig Treasure => StoreMan.Instance.GetStoreConfigByType(StoreType.EndlessTreasure)!;

    /// <summary>
    /// Counted in the platform's journal, which has to span the restart: a purchase confirmed
    /// before the death must still read as 1 after it.
    /// </summary>
    private static int Confirmations => LocalPlatform.Current.Journal.Read("confirmPurchase").Count;

    /// <summary>Each moment from the delivery on, at which the store may deliver the transaction once more.</summary>
    public static TheoryData<string, string> Redeliveries => RepeatsOf(Flows(null!), first: "bought");

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_is_granted_booked_and_confirmed_once(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    [Theory]
    [MemberData(nameof(Redeliveries))]
    public void A_purchase_that_the_store_delivers_again_is_granted_booked_and_confirmed_once(string flow, string moment) =>
        KillAt(Flows(this), flow, moment, atMoment: () =>
        {
            // Repeats the latest sale with its own transaction id, which is what marks it as the
            // same purchase and not a second one.
            var sold = LocalPlatform.Current.Journal.Read("purchase")[^1];
            ((IPurchasingListener)StoreManager.Instance).ProcessPurchase(
                new Product((string)sold["product"]!, (string)sold["transaction"]!));
            Game.Step(2);
        });

    [Fact]
    public void A_purchase_is_on_disk_before_the_store_hears_it_confirmed()
    {
        Game.LaunchAtHome(2);
        Store.Purchase(Diamonds.pid, null);
        Confirm();
        Accept();
        Assert.Equal((1, Diamonds.count), (Confirmations, DiamondsOnDisk()));
    }

    [Fact]
    public void Going_to_the_background_puts_every_write_on_disk()
    {
        Game.LaunchAtHome(2);
        Player.AddDiamonds(70, GAItemType.Wheel, "test");
        Game.Host.SetBackground(true);
        Assert.Equal(70, DiamondsOnDisk());
    }

    [Fact]
    public void A_transaction_granted_by_a_game_that_died_before_confirming_it_is_only_confirmed()
    {
        Game.LaunchAtHome(2);
        var sold = new Product(Diamonds.pid, "granted-then-died", "");
        Store.OnPaymentCompleted(sold);
        Accept();
        Game.Restart(kill: true);

        Store.OnPaymentCompleted(sold);
        Game.Wait(1);
        Assert.Equal((null, Diamonds.count, 1), (Game.TopDialog, Record.diamonds, Record.purchaseCount));
        // Splitting gives one piece more than there are matches: two confirmations, one for each
        // delivery, leave three pieces.
        Assert.Equal(2, Game.LogText.Split("Consume:granted-then-died").Length - 1);
    }

    private static IEnumerable<Flow> Flows(PurchaseKills test)
    {
        // Shared by the flows below; Launch sets it and AssertBought reads it after the restart.
        var savings = 0;
        yield return new("diamonds", () => Launch(2),
            BuyMoments(test, () => Diamonds, until: () => test.Accept()),
            moment => AssertBought(moment, () => Diamonds.count));
        yield return new("diamonds, dying as they are granted",
            () =>
            {
                Launch(2);
                // Plays up to the open dialog with an empty last step, so that the claim itself is
                // left for the crash.
                BuyMoments(test, () => Diamonds, until: () => { }).ForEach(moment => moment.Item2());
            },
            [("granted", () => test.CrashOn(Constant.UpdateDiamonds, test.Accept))],
            moment => AssertBought(moment, () => Diamonds.count), Crashes: true);
        yield return new("the pig bank", () => Launch(2, () => PlayerMan.Instance.AddPigBankCount(PigBankSavings)),
            BuyMoments(test, () => PigBank, until: () => test.Accept()),
            moment =>
            {
                AssertBought(moment, () => PigBankSavings);
                // The payout and the emptying of the bank must go together: either the savings are
                // still in it and nothing is paid, or it is empty and they are.
                Assert.Equal(moment == "asked" ? PigBankSavings : 0, PlayerMan.Instance.GetPigBankCount());
            });
        yield return new("the paid step of the endless treasure",
            () => Launch(2, () =>
            {
                // Stops one step short of the paid one. Were its id 3, the loop would run twice
                // and leave the index at 2, and the purchase would move it to 3.
                for (var step = 1; step < Constant.EndlessTreasurePurchaseId; step++)
                    PlayerMan.Instance.AddEndlessTreasureIndex();
            }),
            BuyMoments(test, () => Treasure, until: () => test.Accept()),
            moment =>
            {
                // The step may give other rewards too; only its diamonds are summed, as those are
                // what AssertBought compares.
                AssertBought(moment, () => ConfigMan.Instance.GetEndlessTreasures(Constant.EndlessTreasurePurchaseId)
                    .Where(reward => reward.type == ItemType.DIAMOND).Sum(reward => reward.count));
                Assert.Equal(Constant.EndlessTreasurePurchaseId - (moment == "asked" ? 1 : 0), Record.currentTreasureIndex);
            });

        void Launch(int level, Action? prepare = null)
        {
            test.Game.LaunchAtHome(level, prepare);
            test.CloseDialogs();
            // Read after prepare and the closing of the dialogs, so that nothing they gave counts
            // as bought.
            savings = Record.diamonds;
        }

        // Whatever the store delivers again after the restart is claimed, as a player would.
        void AssertBought(string moment, Func<int> diamonds)
        {
            test.Game.Wait(1);
            test.Accept();
            // Only at "asked" has the store not confirmed the sale. From then on the player has
            // paid, so even a crash in the middle of the grant must end in a full one.
            var bought = moment != "asked";
            Assert.Equal(savings + (bought ? diamonds() : 0), Record.diamonds);
            Assert.Equal((bought ? 1 : 0, bought ? 1 : 0), (Record.purchaseCount, Confirmations));
        }
    }

    /// <summary>What a power cut would leave: the database file without its write-ahead log.</summary>
    private int? DiamondsOnDisk()
    {
        var remains = Path.Combine(Game.DataDirectory, "remains.db");
        File.Copy(Path.Combine(Game.DataDirectory, "prefs.db"), remains, overwrite: true);
        // Without pooling the file is let go as soon as the connection is disposed, so a later
        // copy can overwrite it.
        using var file = new SqliteConnection($"Data Source={remains};Pooling=False");
        file.Open();
        using var read = file.CreateCommand();
        read.CommandText = $"SELECT value FROM prefs WHERE key = '{PlayerMan.PLAYER_KEY}'";
        return (int?)JsonNode.Parse((string)read.ExecuteScalar()!)!["diamonds"];
    }

    /// <summary>
    /// The product is passed as a function because the table of cases is read without a game. For
    /// the same reason the callers wrap Accept in a lambda: binding the method itself to a null
    /// test would throw.
    /// </summary>
    private static List<(string, Action)> BuyMoments(PurchaseKills test, Func<StoreConfig> product, Action until) =>
    [
        ("asked", () => Store.Purchase(product().pid, null)),
        ("bought", () =>
        {
            test.Confirm();
            test.Game.WaitUntil(
                () => test.Game.TopDialog?.Find<DialogComponent>() is GetItemComponent or PurchaseResultComponent,
                what: "the purchase's dialog");
        }),
        ("claimed", until),
    ];
}
