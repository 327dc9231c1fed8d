namespace Vorn.Game.Home;

/// <summary>A button inside another view that buys ad removal, and shows only until then.</summary>
public sealed class VornRemoveAdsComponent : Component
{
    public void OnPurchasedClicked()
    {
        PlayClick();
        if (StoreMan.Instance.GetStoreConfigByType(StoreType.RemoveAds) is { } product)
            StoreMan.Instance.Purchase(product.pid, _ => Refresh());
    }

    protected override void OnStarted()
    {
        this.Listen(Constant.RemoveAds, Refresh);
        Refresh();
    }

    private void Refresh() => Node.Active = !AdsManager.Instance.IsRemovedAds();
}
