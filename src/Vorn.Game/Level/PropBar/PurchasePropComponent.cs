/*
 * Sells one prop type in a dialog whose layout depends on the player's test group. CreateAndPop
 * picks the layout, fills it and opens it. A successful purchase or a paid-out video sets a flag
 * and closes the dialog, and Close hands that flag to the caller, who also hears of a dialog
 * closed without buying.
 */
namespace Vorn.Game.Level;

/// <summary>Sells a prop for diamonds, singly or in threes, or gives one for a video.</summary>
public sealed class PurchasePropComponent : DialogComponent
{
    public const int purchaseCount = 3;

    public Image spProp = null!;
    public Label lblTitle = null!;
    public Label lblDesc = null!;
    public Label lblDiamonds = null!;
    /// <summary>
    /// Null in the layout that has no button for a single prop.
    /// </summary>
    public Label? lblOnePropDiamonds;

    private PropConfig propConfig = null!;
    private Action<bool>? endAction;
    private bool purchased;

    public static void CreateAndPop(PropConfig config, Action<bool>? endAction)
    {
        var layout = PlayerMan.Instance.GetGroup(ABTestType.PurchaseProp) switch { "b" => "_B", "c" => "_C", _ => "" };
        var dialog = Create<PurchasePropComponent>("Prefabs/Prop/PropView" + layout);
        dialog.Init(config, endAction);
        dialog.Popup();
    }

    public void Init(PropConfig config, Action<bool>? end)
    {
        (propConfig, endAction) = (config, end);
        (lblTitle.Term, lblDesc.Term, spProp.Sprite) = (config.name, config.desc, config.GetSprite());
        // A price of 100 shows 300 here, the same product that Buy charges.
        lblDiamonds.Text = $"{config.price * purchaseCount}";
        lblOnePropDiamonds?.Text = $"{config.price}";
    }

    public void PurchaseOneClicked() => Buy(1, propConfig.name, "purchase_prop_1");

    public void PurchaseClicked() => Buy(purchaseCount, "purchase_" + propConfig.name, "purchase_prop_3");

    public void WatchAdsClicked()
    {
        // Assigned by the earned callback, which has to run before the other callback pays it out.
        OwedReward prop = null!;
        ClickAndWatchIfReady("purchase_prop", () =>
        {
            prop.Pay();
            CloseAsPurchased();
        }, earned: () => prop = StoreMan.Instance.Owe(new OwedItem(
            new ItemConfig { type = propConfig.type, count = 1 }, GAItemType.WatchAds, "rv_purchase_prop")));
    }

    public override void Close()
    {
        // The dialog closes before the caller is told, so whatever the caller does next comes
        // after it.
        base.Close();
        endAction?.Invoke(purchased);
    }

    private void Buy(int count, string itemId, string shopSource)
    {
        PlayClick();
        // Without a successful payment the dialog is not closed here, and the diamond offer
        // follows.
        if (StoreMan.Instance.CostDiamondsPurchaseItem(propConfig.type, propConfig.price * count, count, itemId))
            CloseAsPurchased();
        else
            Checkout.OfferDiamonds(shopSource);
    }

    private void CloseAsPurchased()
    {
        // Must be set before Close, which reports it.
        purchased = true;
        Close();
    }
}
