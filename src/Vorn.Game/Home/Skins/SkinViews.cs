/*
 * Builds the node trees for the skin store and the single-skin offer, and binds their parts to the
 * fields of the components that drive them. The Template paths match the ones those components
 * pass to Create, apart from the leading "Vorn/". Nodes for different states are built together
 * here, and the components' own code later switches them on or off.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The skin store, and the offer of a single skin.</summary>
internal static class SkinViews
{
    private const float HeaderHeight = 158;
    private const float CellWidth = 336;
    private const float CellHeight = 354;
    private const float ActionHeight = 76;
    /// <summary>
    /// The use, buy and try buttons and the in-use mark share this height, because SkinItem.Show
    /// activates only those that fit the cell's state.
    /// </summary>
    private const float ActionY = -112;

    /// <summary>A whole screen under the island's sky, with the balance, a ribbon and a close button across its top.</summary>
    public static Node StorePage(Action onClose, params ReadOnlySpan<Node?> content) =>
        Layer(Backdrop("home_backdrop").Blocking())
            .Holding(content)
            .Holding(Layer(
                    Ribbon("home_skins", Hue.Purple, 330, 112).At(Anchor.Top, 34, -84),
                    DiamondsView.Corner().At(Anchor.TopLeft, 122, -70),
                    CloseButton(onClose).At(Anchor.TopRight, -62, -70))
                .With(new TopUI()));

    /// <summary>
    /// The grid is 2 * (336 + 10) = 692 wide, and its height is what the header and the notch leave
    /// of the screen.
    /// </summary>
    [Template("Vorn/Prefabs/Skin/SkinView")]
    private static Node Store(SkinStoreComponent store) =>
        StorePage(store.CloseClicked,
            ScrollList(out store.mEggGridView, CellWidth + 10, CellHeight + 10, Cell, columns: 2)
                .Size(2 * (CellWidth + 10), Screen.Height - HeaderHeight - Notch)
                .Dock(Anchor.Top, 0, -HeaderHeight).Bind(out store.eggView));

    /// <summary>
    /// Both buttons are built, and InitWith leaves one of them active. The picture starts without a
    /// sprite and is added to skinImages, which InitWith goes through to set the skin, so it has to
    /// be there by then.
    /// </summary>
    [Template("Vorn/Prefabs/Notice/GetSkinView")]
    private static Node Offer(VornFreeSkinComponent offer) =>
        Dialog("skin_offer_title", Hue.Pink, offer.CloseClicked,
                Showcase(Icon(null, 230).Do(picture => offer.skinImages.Add(picture.Get<Image>()))),
                Paragraph(null, 30).Bind(out offer.lblFreeSkin),
                VideoButton("skin_try", offer.OnFreeClaimClicked).Bind(out offer.ndFreeSkin),
                DiamondButton("skin_buy", out offer.lblPrice, offer.OnPurchaseClicked, 420).Bind(out offer.ndPurchaseSkin));

    /// <summary>
    /// The background, the use button and the diamond button all call ItemClicked, which wears an
    /// owned skin and tries to buy any other. The background takes clicks only once the skin is
    /// owned, so a purchase needs the diamond button. That button and the try button are 158 + 146
    /// = 304 wide together, within the cell's 336.
    /// </summary>
    private static Node Cell() =>
        Compose<SkinItem>(cell => Card(CellWidth, CellHeight,
                Layer().OnClick(cell.ItemClicked).Bind(out cell.btnBg),
                Picture("skin_stage").At(0, 48).Holding(
                    Icon(null, 216).At(0, 4).Bind(out cell.spBgSkin),
                    Icon(null, 160).Bind(out cell.spSkin)),
                Layer(Highlight(Palette.Green), Twinkles(280, 200, 2).At(0, 50), InUse().At(0, ActionY)).Bind(out cell.ndUsing),
                PrimaryButton("skin_use", cell.ItemClicked, 220, ActionHeight).At(0, ActionY).Bind(out cell.ndUse),
                DiamondButton(null, out cell.lblPrice, cell.ItemClicked, 158, ActionHeight).At(-76, ActionY)
                    .Bind(out cell.ndPurchase),
                TryButton(cell).At(82, ActionY).Bind(out cell.ndTry),
                Caption("skin_trying", 26, 136).Tint(Palette.Blue).At(82, ActionY + 4).Bind(out cell.ndTrying))
            .Named("SkinItem"));

    private static Node TryButton(SkinItem cell) =>
        FaceButton(
            Hue.Blue, cell.TryClicked, 146, ActionHeight, Icon("icon_video", 38), Heading("skin_try", 26, 82).OnHue(Hue.Blue))
            .NeedsVideo();

    private static Node InUse() => Row(8, Icon("icon_check", 54), Caption("skin_using", 32, 220).Tint(Palette.Green));
}
