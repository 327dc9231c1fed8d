namespace Vorn.Game.Home;

/// <summary>Which of the store's products the shop lists, and which of those its short form shows.</summary>
internal static class ShopRows
{
    /// <summary>The last row, which leads from the short shop to the full one.</summary>
    public const int FullStoreId = 10000;

    private static readonly int[] PacksForPayers = [4, 6, 7];
    private static readonly int[] PacksForOthers = [1, 4, 6];

    /// <summary>In the order of the table. The other kinds are sold by dialogs of their own.</summary>
    public static List<StoreConfig> All() =>
    [
        .. ConfigMan.Instance.GetShowedStoreConfigList(PlayerMan.Instance.GetGroup(ABTestType.Level))
            .Where(row => row.type is not (StoreType.RemoveAdsOfferNoDiscount or StoreType.ShoppingPass)),
        new StoreConfig { id = FullStoreId },
    ];

    public static bool IsInMinStore(StoreConfig row)
    {
        var isTall = Utils.Instance.IsNotchScreen();
        var packs = PlayerMan.Instance.player.purchaseTotal > 0 ? PacksForPayers : PacksForOthers;
        return row.type switch
        {
            StoreType.PurchasePack => packs.Take(isTall ? 3 : 2).Contains(row.id),
            StoreType.SpecialOffer => row.id == packs[0],
            StoreType.Diamonds => (row.price <= 0 && !isTall) || row.id is 12 or 13 or 14,
            _ => row.id == FullStoreId,
        };
    }

    /// <summary>
    /// The short shop has three heaps of diamonds, and sells the next larger in place of the second and the third.
    /// </summary>
    public static StoreConfig SoldInMinStore(StoreConfig row) =>
        row.id is 13 or 14 ? ConfigMan.Instance.GetStoreConfig(row.id + 1) ?? row : row;

    public static bool IsSoldOut(StoreConfig row) => row.type switch
    {
        StoreType.SpecialOffer => PlayerMan.Instance.player.specialOfferPurchased,
        StoreType.RemoveAds => PlayerMan.Instance.player.removeAds,
        _ => false,
    };
}
