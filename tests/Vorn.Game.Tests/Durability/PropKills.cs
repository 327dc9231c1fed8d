/*
 * Buys magnets in a level, for diamonds or for a video, and checks after a kill that the diamonds
 * spent match the magnets gained. Open sets the baseline, no magnets and exactly the price in
 * diamonds, and brings up the dialog through which the flows pay. AssertBought compares with plain
 * totals, so it holds only for a flow that began with Open.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class PropKills : KillTest
{
    private const ItemType Magnet = ItemType.MAGNET;

    /// <summary>A level with every prop unlocked and nothing to introduce.</summary>
    private const int LateLevel = 38;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    private static int Price => ConfigMan.Instance.GetPropItemConfig(Magnet)!.price * PurchasePropComponent.purchaseCount;

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_prop_bought_in_a_level_is_paid_for_once(string flow, string moment) => KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(PropKills test)
    {
        PurchasePropComponent dialog = null!;
        yield return new("for diamonds", () => dialog = test.Open(),
            [("bought", () => test.Game.Tap(dialog.PurchaseClicked))],
            _ => AssertBought(0, PurchasePropComponent.purchaseCount));
        // The crash comes as the charge is announced, and the purchase must then be undone as a
        // whole: full price kept, no magnet.
        yield return new("for diamonds, dying as they are charged", () => dialog = test.Open(),
            [("bought", () => test.CrashOn(Constant.UpdateDiamonds, () => test.Game.Tap(dialog.PurchaseClicked)))],
            _ => AssertBought(Price, 0), Crashes: true);
        // A video costs no diamonds and gives one magnet, not purchaseCount of them; a death
        // before it ends gives none.
        yield return new("for a video", () => dialog = test.Open(),
            [
                ("asked", () => test.Game.Tap(dialog.WatchAdsClicked)),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                ("taken", () => test.Game.WaitUntil(() => !dialog.IsLive)),
            ],
            moment => AssertBought(Price, moment == "asked" ? 0 : 1));
    }

    private static void AssertBought(int diamonds, int magnets) =>
        Assert.Equal((diamonds, magnets), (Record.diamonds, Player.GetItemCount(Magnet)));

    /// <summary>Taps a magnet that has run out, in a level, with diamonds enough for three.</summary>
    private PurchasePropComponent Open()
    {
        var scene = Game.LaunchInLevel(LateLevel, () =>
        {
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
            Record.itemMap[Magnet] = 0;
            // Adds only the difference, so the total is the price exactly: with 30 held and a
            // price of 100, it adds 70.
            Player.AddDiamonds(Price - Record.diamonds, GAItemType.IAP, "test");
        });
        Game.Tap(scene.propView.GetPropNode(ConfigMan.Instance.GetPropItemConfig(Magnet)!)!);
        return Game.WaitFor<PurchasePropComponent>();
    }
}
