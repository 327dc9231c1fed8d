/*
 * Offers the paid track for sale: the price is set once on creation, the time left is redrawn in
 * OnFrame, and a click buys the same store row that gave the price.
 */
namespace Vorn.Game.Events;

/// <summary>Sells the paid track of this month's pass.</summary>
public sealed class ShoppingPassPurchaseComponent : OfferDialog
{
    public Label lblPrice = null!;
    public Label lblTime = null!;

    private readonly StoreConfig product = RowOf(StoreType.ShoppingPass);

    public static void CreateAndPop(Action? end) => Open("Prefabs/ShoppingPass/ShoppingPassView", end);

    public void OnPurchasedClicked() => Buy(product);

    protected override void OnCreated() => lblPrice.Text = Price.Of(product.price);

    protected override void OnFrame() => lblTime.ShowTimeLeft(ShoppingPassMan.Instance.TimeLeft / 1000);
}
