namespace Vorn.Game.Home;

/// <summary>The remove-ads offer in a plain form, always at its discounted price.</summary>
public sealed class RemoveAdsOfferComponent : OfferDialog
{
    public readonly StoreConfig config = RowOf(StoreType.RemoveAdsOffer);
    public Label lblPrice = null!;

    public static void CreateAndPop(Action? end) => Open("Prefabs/AdsView", end);

    public void OnPurchasedClicked() => Buy(config);

    protected override void OnStarted() => lblPrice.Text = Price.Of(config.price);
}
