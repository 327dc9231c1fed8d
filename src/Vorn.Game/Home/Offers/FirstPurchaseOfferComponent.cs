/*
 * Sells the special offer's table row, which is read at construction because the view needs it
 * while building. The dialog closes on a purchase, on the SpecialOffer event, or from OnFrame when
 * the offer has ended.
 */
namespace Vorn.Game.Home;

/// <summary>The special offer. It closes by itself when its time is up.</summary>
public sealed class FirstPurchaseOfferComponent : OfferDialog
{
    public readonly StoreConfig config = RowOf(StoreType.SpecialOffer);
    public Label lblPrice = null!;
    public Label lblOriginalPrice = null!;
    public Label lblTime = null!;

    public static void CreateAndPop(Action? end) => Open("Prefabs/Shop/GiftPackView", end);

    public void OnPurchasedClicked() => Buy(config);

    protected override void OnStarted()
    {
        (lblPrice.Text, lblOriginalPrice.Text) = (Price.Of(config.price), Price.Of(config.originalPrice));
        CloseOn(Constant.SpecialOffer);
    }

    protected override void OnFrame()
    {
        // Checked before the label is written, so an ended offer closes without showing its left
        // time again.
        if (GameMan.Instance.IsSpecialOfferEnded())
            Close();
        else
            lblTime.ShowTime(GameMan.Instance.GetSpecialOfferLeftTimeSec());
    }
}
