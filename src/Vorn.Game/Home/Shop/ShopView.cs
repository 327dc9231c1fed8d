/*
 * Builds the node trees of the shop dialog, the banner, the shop page and the special offer's
 * picture, each under the template path of its attribute. For the dialog, Shelves stacks one cell
 * for each product and records its height, and DiamondsStoreComponent later uses cells and heights
 * together to hide rows and close gaps. The header is laid over the scroll area.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The shop: shelves under a striped awning, with a row for each product of the table.</summary>
internal static class ShopView
{
    private const float HeaderHeight = 120;
    /// <summary>
    /// The header is 176 high but the scroll area leaves it only 120, so this margin keeps the
    /// first row out from under the awning.
    /// </summary>
    private const float TopMargin = 92;
    private const float BottomMargin = 30;
    private const int ShelfRoom = 42;

    /// <summary>
    /// The content starts with no height; the dialog's Refresh sets it once it knows which rows are
    /// visible.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/ShopView")]
    private static Node Build(DiamondsStoreComponent shop) =>
        Layer(
            Backdrop("shop_wall").Blocking(),
            Layer(ScrollArea(out _, Box(Screen.Width, 0, Shelves(shop)).Bind(out shop.scollContent))
                    .Stretch().Bind(out shop.scrollViewPort))
                .Stretch(0, HeaderHeight, 0, 0).Bind(out shop.ndScrollView),
            Header(shop));

    [Template("Vorn/Prefabs/Shop/BottomPack")]
    private static Node Banner(BottomPack banner)
    {
        // All four lie on the same spot until BottomPack leaves a single one active.
        banner.ndPacks = [.. Enumerable.Range(0, 4).Select(number => ShopCells.Pack(ShopCells.HueOfPack(number)))];
        return Group([.. banner.ndPacks]);
    }

    [Template("Vorn/Prefabs/Shop/ShopPage")]
    private static Node Page(VornShopPageComponent page) => Group(Group().Scale(0.82f).Bind(out page.storeContainer));

    [Template("Vorn/Prefabs/Shop/SpecialOfferPicture")]
    private static Node OfferPicture(SpecialOfferView offer) =>
        Card(Hue.Pink, 520, 200, Row(20,
            Icon("pack_special", 170),
            RewardCell(out var hints, out offer.lblHintCount).Do(_ => hints.Sprite = Art("prop_radar")),
            RewardCell(out var diamonds, out offer.lblDiamondsCount).Do(_ => diamonds.Sprite = Art("icon_diamonds"))));

    // The awning is drawn taller for a notch, so that the sign and the buttons clear it.
    private static Node Header(DiamondsStoreComponent shop) =>
        Box(Screen.Width, 176 + Notch,
                Ribbon("shop_title", Hue.Purple, 330, 112).At(Anchor.Top, 30, -74 - Notch),
                DiamondsView.Corner().At(Anchor.TopLeft, 118, -58 - Notch),
                CloseButton(shop.CloseClicked).At(Anchor.TopRight, -62, -60 - Notch))
            .Backed("shop_awning").Blocking().Dock(Anchor.Top);

    /// <summary>
    /// Stacks the cells downwards from the top. Every row must yield exactly one child and one
    /// height, in order, as the dialog looks up both by the row's index.
    /// </summary>
    private static Node Shelves(DiamondsStoreComponent shop)
    {
        // The pack counter rises for purchase packs alone, so other rows between them do not
        // disturb the turn of colours.
        var (shelves, depth, packs) = (Box(ShopCells.Width, 0), TopMargin, 0);
        foreach (var row in shop.storeConfigs)
        {
            // The id is tested first, because the row that leads to the full shop carries no type
            // of its own.
            var cell = row switch
            {
                { id: ShopRows.FullStoreId } => MoreButton(shop),
                { type: StoreType.SpecialOffer } => OnShelf(ShopCells.Pack(Hue.Pink)),
                { type: StoreType.PurchasePack } => OnShelf(ShopCells.Pack(ShopCells.HueOfPack(packs++))),
                _ => OnShelf(ShopCells.Strip(row.type == StoreType.FreeDiamonds)),
            };
            // Places the cell's centre: at depth 92 a strip 140 high sits at -162, and the next
            // row begins at depth 274.
            shelves.Holding(cell.At(Anchor.Top, 0, -depth - cell.Height / 2));
            shop.itemHeights.Add((int)cell.Height + ShelfRoom);
            // Advances by the recorded whole number, so the spacing agrees with what the dialog
            // takes off for a hidden row.
            depth += shop.itemHeights[^1];
        }

        return shelves.Height(depth + BottomMargin).At(0, 0).Bind(out shop.storeItemContent);
    }

    /// <summary>
    /// The shelf is a child of the cell, so it hides and moves along with it. It juts out 22 on
    /// either side.
    /// </summary>
    private static Node OnShelf(Node cell) => cell.Holding(Picture("shop_shelf", 708, 40).At(Anchor.Bottom, 0, -10));

    /// <summary>
    /// The reminder belongs to the button and goes with it in the full shop. The dialog needs it
    /// bound, which holds because ShopRows.All ends with this row.
    /// </summary>
    private static Node MoreButton(DiamondsStoreComponent shop) =>
        TextButton(Hue.Blue, "shop_more", shop.OnFullStoreClicked, 440, 100, "icon_plus")
            .Holding(Icon("icon_alert", 46).At(Anchor.TopRight, -10, -10).Pulsing(0.15f).Bind(out shop.ndFreeDiamondsReminder));
}
