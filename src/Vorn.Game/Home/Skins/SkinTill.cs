namespace Vorn.Game.Home;

/// <summary>Sells skins for diamonds.</summary>
internal static class SkinTill
{
    /// <summary>Takes the price and dresses the player in the skin; with too few diamonds it opens the shop instead.</summary>
    public static bool TryBuy(int skinId, ItemType kind, int price, string source)
    {
        if (!Checkout.CanAfford(price, source))
            return false;

        Prefs.Together(() =>
        {
            PlayerMan.Instance.AddDiamonds(-price, GAItemType.Skin, "purchase_skin");
            StoreMan.Instance.ClaimSkin(skinId, kind);
        });
        return true;
    }
}
