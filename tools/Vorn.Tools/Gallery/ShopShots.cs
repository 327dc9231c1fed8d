/*
 * Stages the shop, its offers and the energy views. Most shots go through Over, which launches at
 * home on level 45 and then runs the action that opens a view. The four shop pictures form a
 * chain, Short, ShortEnd, Full and FullEnd, each replaying the one before and going a step
 * further, so a change to an early one alters those after it. Pieces places loose prefabs over the
 * meadow instead.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The shop and the offers.</summary>
internal static class ShopShots
{
    [Shot]
    public static void Short(GameDriver game) => Over(game, () => DiamondsStoreComponent.CreateAndPop("diamonds"));

    [Shot]
    public static void ShortEnd(GameDriver game)
    {
        Short(game);
        ScrollTo(game, 1);
    }

    [Shot]
    public static void Full(GameDriver game)
    {
        ShortEnd(game);
        // Tapped while the short list stands at its end, where ShortEnd left it; the list is then
        // taken back to the start.
        game.Tap("shop_more");
        ScrollTo(game, 0);
    }

    [Shot]
    public static void FullEnd(GameDriver game)
    {
        Full(game);
        ScrollTo(game, 1);
    }

    [Shot]
    public static void SpecialOffer(GameDriver game) => Over(game, () => FirstPurchaseOfferComponent.CreateAndPop(null));

    [Shot]
    public static void ChooseOne(GameDriver game) => Over(game, () => AdvancedPackComponent.CreateAndPop(null));

    [Shot]
    public static void ManagerPack(GameDriver game) => Over(game, () => ManagerPackComponent.CreateAndPop(null));

    [Shot]
    public static void RemoveAds(GameDriver game) => Over(game, () =>
    {
        // Counts an interstitial before the offer is created, so that the offer opens with that
        // count in place.
        PlayerMan.Instance.AddInterstitialAdCount();
        VornRemoveAdsOfferComponent.CreateAndPop(null);
    });

    [Shot]
    public static void RemoveAdsPlain(GameDriver game) => Over(game, () => RemoveAdsOfferComponent.CreateAndPop(null));

    [Shot]
    public static void Energy(GameDriver game) => Over(game, () =>
    {
        // The hour passes before the energy is spent, so it can't refill any of the three units
        // charged next.
        game.Skip(TimeSpan.FromHours(1));
        EnergyMan.Instance.CostEnergy(3, "");
        LackEnergyComponent.CreateAndPop(false, null);
    });

    [Shot]
    public static void EnergyUnlimited(GameDriver game) => Over(game, () =>
    {
        EnergyMan.Instance.AddUnlimtedEnergy(5400, "");
        LackEnergyComponent.CreateAndPop(false, null);
    });

    [Shot]
    public static void PackBought(GameDriver game) =>
        Over(game, () => StoreMan.Instance.OnPurchasePack(ConfigMan.Instance.GetStoreConfig(1)!, () => { }));

    [Shot]
    public static void Pieces(GameDriver game)
    {
        game.LaunchOnMeadow();
        // These pieces are no dialogs, so they are hung straight on the layer for tips, with
        // offsets that keep them apart.
        var stage = PersistentUI.Instance.tipsParent;
        Utils.Instance.CreateGameObject("Prefabs/Shop/BottomPack", stage, new Vector3(0, -400, 0));
        Utils.Instance.CreateGameObject("Prefabs/Shop/SpecialOfferPicture", stage, new Vector3(-50, 400, 0));
        // The page is given only the special offers and the diamonds out of all the shop's rows.
        Utils.Instance.CreateGameObject("Prefabs/Shop/ShopPage", stage).Get<VornShopPageComponent>()
            .InitWith(ShopRows.All().FindAll(row => row.type is StoreType.SpecialOffer or StoreType.Diamonds));
        stage.Holding(OfferViews.RemoveAdsButton().At(290, 400));
    }

    private static void Over(GameDriver game, Action open)
    {
        game.LaunchAtHome(45);
        open();
    }

    /// <summary>
    /// Position 0 is the start of the list and 1 its end. It waits for the store to be there, and
    /// steps the game once so that the move is played before a later tap.
    /// </summary>
    private static void ScrollTo(GameDriver game, float position)
    {
        game.WaitFor<DiamondsStoreComponent>().scrollViewPort.Get<ScrollView>().NormalizedPosition = position;
        game.Step();
    }
}
