namespace Vorn.Game.Home;

/// <summary>A dialog that sells a product. It closes once that is granted, and calls back whether it was bought or not.</summary>
public abstract class OfferDialog : CallbackDialog
{
    protected static StoreConfig RowOf(StoreType type) =>
        StoreMan.Instance.GetStoreConfigByType(type) ?? throw new InvalidOperationException($"The store sells no {type}.");

    /// <summary>A purchase from an earlier launch may be delivered while its offer is open again.</summary>
    protected void CloseOn(string soldEvent) => this.Listen(soldEvent, Close);

    protected void Buy(StoreConfig? product, Action? granted = null)
    {
        PlayClick();
        if (product == null)
            return;

        StoreMan.Instance.Purchase(product.pid, _ =>
        {
            granted?.Invoke();
            Close();
        });
    }
}
