/*
 * Builds the tabbed skin stores, their pages and cells, and the purchase offer. TwoTabs and
 * ThreeTabs share Store, which lays out the hole and house tabs, and add what differs as further
 * nodes. The builders bind their parts to the store's fields, from which it later makes its
 * SkinTab records. The page templates hand over cell factories, which run when a page is filled.
 * Which variant of a button or cell shows is left to the components.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The two tabbed skin stores, their pages, and the offer that ends a trial.</summary>
internal static class TabbedSkinViews
{
    private const float PageHeight = 730;
    private const float TabsY = 428;
    private const float PagesY = -14;
    /// <summary>
    /// Counted from the group of pages, which itself lies at PagesY. The arrows are outside that
    /// group and so add both: -384 - 14 = -398, level with the dots.
    /// </summary>
    private const float DotsY = -384;
    private const float BottomY = -510;
    /// <summary>
    /// Three tabs with two gaps of 12 take up 3 * 216 + 24 = 672.
    /// </summary>
    private const float TabWidth = 216;

    [Template("Vorn/Prefabs/Skin/TwoTabSkinView")]
    private static Node TwoTabs(VornSkinComponent store) =>
        Store(store, Row(12, HoleTab(store), HouseTab(store)), BottomBar(store));

    /// <summary>
    /// Adds the tab of walls, arrows for turning pages and alert dots on two of the tabs. The
    /// bottom bar is bound as well, so that this store can reach it as a whole.
    /// </summary>
    [Template("Vorn/Prefabs/Skin/ThreeTabSkinView")]
    private static Node ThreeTabs(VornStoreComponent store) =>
        Store(store,
            Row(12,
                HoleTab(store),
                HouseTab(store).Holding(News(out store.eggSkinReminder)),
                KindTab("skin_tab_walls", store.WallTabClicked, out store.btnWallOn, out store.btnWallOff)
                    .Holding(News(out store.balloonSkinReminder))),
            Pages(store, ItemType.WALL_SKIN, out store.wallPageView, out store.wallSkinPageContent, out store.wallIndicators)
                .Bind(out store.wallView),
            IconButton("icon_arrow", store.LeftClicked, 72).Mirrored().At(-130, DotsY + PagesY).Bind(out store.leftButton),
            IconButton("icon_arrow", store.RightClicked, 72).At(130, DotsY + PagesY).Bind(out store.rightButton),
            BottomBar(store).Bind(out store.ndBottom));

    [Template("Vorn/Prefabs/Skin/SkinPageView")]
    private static Node Page(VornSkinPageComponent page)
    {
        page.skinItemPrefab = SkinCell;
        return Group().Bind(out page.skinContainer);
    }

    /// <summary>
    /// SkinTab.Fill picks this template for walls. The empty notice sits in the same container as
    /// the cells and is shown only when the page gets no rows.
    /// </summary>
    [Template("Vorn/Prefabs/Skin/SkinPageView2")]
    private static Node WallPage(VornBalloonSkinPageComponent page)
    {
        page.skinItemPrefab = WallCell;
        return Group(Column(10, Icon("mascot", 220), Heading("skin_none")).Bind(out page.ndEmpty)).Bind(out page.skinContainer);
    }

    [Template("Vorn/Prefabs/PurchaseSkinView")]
    private static Node Purchase(VornPurchaseSkinComponent offer) =>
        Dialog("skin_offer_title", Hue.Pink, offer.CloseClicked,
            Showcase(Icon(null, 230).Bind(out offer.skinImage)),
            Paragraph(null, 30).Bind(out offer.lblInfo),
            VideoButton("skin_try", null).Bind(out offer.ndWatchAds),
            DiamondButton("skin_buy", out offer.lblPrice, offer.OnPurchaseClicked, 420).Bind(out offer.ndCostDiamonds));

    /// <summary>
    /// The back button is fetched from the close node once that is bound, because the store lists
    /// it among the controls that rest during a draw.
    /// </summary>
    private static Node Store(TabbedSkinStore store, Node tabs, params ReadOnlySpan<Node?> more) =>
        SkinViews.StorePage(store.CloseClicked,
            [
                tabs.At(0, TabsY),
                Pages(store, ItemType.SKIN, out store.pageView, out store.skinPageContent, out store.indicators)
                    .Bind(out store.birdView),
                Pages(store, ItemType.EGG_SKIN, out store.eggPageView, out store.eggSkinPageContent, out store.eggIndicators)
                    .Bind(out store.eggView),
                .. more,
            ])
            .BindClose(out var close).Do(_ => store.btnBack = close.Get<Button>());

    /// <summary>
    /// The store's Bird members belong to the tab of holes, and its Egg members to the tab of
    /// houses.
    /// </summary>
    private static Node HoleTab(TabbedSkinStore store) =>
        KindTab("skin_tab_holes", store.BirdTabClicked, out store.btnBirdOn, out store.btnBirdOff);

    private static Node HouseTab(TabbedSkinStore store) =>
        KindTab("skin_tab_houses", store.EggTabClicked, out store.btnEggOn, out store.btnEggOff);

    /// <summary>
    /// Turns the two nodes of a tab, chosen and not chosen, into the buttons that SetCurrentTab
    /// shows in turn.
    /// </summary>
    private static Node KindTab(string term, Action choose, out Button on, out Button off)
    {
        var tab = Tab(term, choose, out var chosen, out var other, TabWidth);
        (on, off) = (chosen.Get<Button>(), other.Get<Button>());
        return tab;
    }

    private static Node News(out Node dot) => Icon("icon_alert", 38).At(Anchor.TopRight, -10, -8).Bind(out dot);

    /// <summary>
    /// The number of dots comes from PagesOf, the same source that Fill uses, so dots and pages
    /// match by index. An override of PagesOf therefore has to work while the view is still being
    /// built, before InitWith. The scroll area is as wide as PageDistance, the step between pages,
    /// so one page fills it. The group starts hidden, and SetCurrentTab shows the one that is
    /// chosen.
    /// </summary>
    private static Node Pages(TabbedSkinStore store, ItemType kind, out PageView pager, out Node content, out List<Node> dots)
    {
        dots = [];
        return Group(
                ScrollArea(out _, Group().Bind(out content), horizontal: true).Size(store.PageDistance, PageHeight)
                    .With(out pager).At(0, 14),
                PageDots(store.PagesOf(kind).Count, dots, Palette.Gold, Palette.Shade).At(0, DotsY))
            .At(0, PagesY).Hidden();
    }

    /// <summary>
    /// The diamond button and the grey one share a box, and OnUpdateBottomButton activates one of
    /// them. The box itself is bound as ndRandomUnlock, so the pulse scales whichever is showing.
    /// Both call the same handler, which gives up when there is no skin left to draw.
    /// </summary>
    private static Node BottomBar(TabbedSkinStore store) =>
        Row(24,
                Box(400, ButtonHeight,
                        DiamondButton("skin_random", out store.lbGetSkinDiamonds, store.DiamondGetSkinClicked, 400)
                            .Bind(out store.ndRandomUnlockNormal).Bind(out store.btnRandomUnlock),
                        TextButton(Hue.Grey, "skin_all_unlocked", store.DiamondGetSkinClicked, 400)
                            .Bind(out store.ndRandomUnlockAllUnlocked))
                    .Bind(out store.ndRandomUnlock),
                VideoButton(null, store.WatchAdsGetDiamondsClicked, 230)
                    .Holding(Icon("icon_diamond", 52).At(Anchor.TopRight, -14, -8))
                    .Bind(out store.lbFreeDiamonds).Bind(out store.ndFreeDiamonds))
            .At(0, BottomY);

    /// <summary>
    /// The gold card is 8 larger than the cell each way, so it shows as a rim of 4 when selected.
    /// The picture is scaled through a group around it, because the cell sets the picture to its
    /// native size.
    /// </summary>
    private static Node SkinCell() =>
        Compose<VornSkinItemComponent>(cell => Card(188, 226,
                Card(Hue.Gold, 196, 234).Bind(out cell.spSelect),
                Group(Icon(null, 160).Bind(out cell.spSkin)).Scale(0.92f).At(0, 6),
                Icon("icon_lock", 96).At(0, 6).Bind(out cell.spLock))
            .OnClick(cell.SkinClicked));

    /// <summary>
    /// The card itself takes no click; only the buttons do. The buy and use buttons share a place
    /// and the check mark lies almost there, which works because Show activates one of the three.
    /// </summary>
    private static Node WallCell() =>
        Compose<VornBalloonSkinItemComponent>(cell => Card(138, 240,
            Highlight(Palette.Gold).Bind(out cell.spSelect),
            Group(Icon(null, 160).Bind(out cell.spSkin)).Scale(0.62f).At(0, 40),
            PriceButton(out cell.lblPrice, cell.PurchaseClicked, 122, 62).At(0, -70).Bind(out cell.ndPurchase),
            PrimaryButton("skin_use", cell.UseClicked, 122, 62).At(0, -70).Bind(out cell.ndUse),
            Icon("icon_check", 60).At(0, -68).Bind(out cell.ndUsing)));
}
