/*
 * Offers one skin for diamonds in a dialog that CreateAndPop fills before it shows. A successful
 * purchase through SkinTill closes it, while a failed one leaves it open for another try. Closing
 * by whatever way hands the purchased flag to the caller's callback.
 */
namespace Vorn.Game.Home;

/// <summary>Sells a skin whose trial is over for the price of a random one, and reports whether it was bought.</summary>
public sealed class VornPurchaseSkinComponent : CallbackDialog
{
    public Image skinImage = null!;
    public Label lblInfo = null!;
    public Label lblPrice = null!;
    public Node ndCostDiamonds = null!;
    public Node ndWatchAds = null!;

    private int skinConfigId;
    private ItemType skinType;
    private bool purchased;

    protected override string[] Options => [DialogOption.WithoutAnim];

    /// <summary>
    /// Worked out afresh at each use, so a purchase is charged at the price of that moment, not at
    /// the text Init wrote on the label.
    /// </summary>
    private int Price => GameMan.Instance.GetRandomUnlockDiamonds(skinType);

    public static void CreateAndPop(int skinId, ItemType kind, Action<bool>? closeCallback)
    {
        var offer = Create<VornPurchaseSkinComponent>("Prefabs/PurchaseSkinView");
        offer.Init(skinId, kind, closeCallback);
        offer.Popup();
    }

    public void OnPurchaseClicked()
    {
        PlayClick();
        purchased = SkinTill.TryBuy(skinConfigId, skinType, Price, "purchase_skin");
        if (purchased)
            Close();
    }

    private void Init(int skinId, ItemType kind, Action<bool>? closeCallback)
    {
        (skinConfigId, skinType) = (skinId, kind);
        // Reads the flag when the dialog closes, so a purchase made after this line still counts.
        closeAction = () => closeCallback?.Invoke(purchased);
        Utils.Instance.UpdateSkin(skinImage, skinId, kind);
        (ndCostDiamonds.Active, ndWatchAds.Active) = (true, false);
        (lblInfo.Term, lblPrice.Text) = ("try_skin_end", $"{Price}");
    }
}
