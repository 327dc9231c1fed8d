namespace Vorn.Game.Home;

/// <summary>One of the shop's packs, offered on its own after a lost level.</summary>
public sealed class ManagerPackComponent : OfferDialog
{
    private const int PackId = 6;

    public readonly StoreConfig managerConfig = ConfigMan.Instance.GetStoreConfig(PackId)!;
    public Label lblPrice = null!;

    public static void CreateAndPop(Action? end) => Open("Prefabs/Shop/ManagerPackView", end);

    public void OnPurchaseClicked() => Buy(managerConfig);

    protected override void OnStarted() => lblPrice.Text = Price.Of(managerConfig.price);
}
