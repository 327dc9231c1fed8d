/*
 * Lays out the forms in which a product can appear: pack, strip, tile and tall tile. Each method
 * composes a card around a new VornShopItemComponent and binds the labels and nodes that this look
 * has; the others stay null, and the component skips them. Figures and pictures are blank here and
 * arrive with the component's Init.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.ShopKit;

namespace Vorn.Game.Home;

/// <summary>The looks of a <see cref="VornShopItemComponent"/>.</summary>
internal static class ShopCells
{
    /// <summary>
    /// ShopView also uses it as the width of the shelves.
    /// </summary>
    public const float Width = 664;

    private static readonly Hue[] PackHues = [Hue.Teal, Hue.Green, Hue.Blue, Hue.Red];

    /// <summary>Packs take their colours in turn.</summary>
    public static Hue HueOfPack(int number) => PackHues[number % PackHues.Length];

    /// <summary>
    /// The diamonds are left out of the contents because lblCount already shows them beside their
    /// icon.
    /// </summary>
    public static Node Pack(Hue hue) =>
        Compose<VornShopItemComponent>(item => Card(hue, Width, 348,
            Group(Glow(280, Color.White).Alpha(0.6f), Product(out item.spItem, 0.9f), Twinkles(170, 150, 2)).At(-224, 62),
            Row(0, Icon("icon_diamond", 46), Heading(null, 38, 146).OnHue(hue).Bind(out item.lblCount)).At(-224, -42),
            Contents(null, 432, 226, showsDiamonds: false).At(98, 44).Bind(out item.contents),
            Heading(null, 34, 262).OnHue(hue).Dock(Anchor.Left, 26, -114).Bind(out item.lblName),
            OldPrice(out item.lblOriginalPrice, hue.Dark(), 28).At(32, -112),
            BuyButton(item, 214, 80).At(206, -116),
            Burst(out item.lblDiscount, 108).At(-290, 152)));

    /// <summary>
    /// The buy and video buttons lie on the same spot, and the component shows one of them
    /// according to its row. isFree merely colours the buy button. The discount sticker sits inside
    /// ndPopular, so it shows for popular rows only.
    /// </summary>
    public static Node Strip(bool isFree = false) =>
        Compose<VornShopItemComponent>(item => Card(Width, 140,
            Product(out item.spItem, 0.72f).At(-240, 8),
            Caption(null, 42, 240).Dock(Anchor.Left, 180, 6).Bind(out item.lblCount),
            BuyButton(item, 214, 84, isFree ? Hue.Green : Hue.Gold).At(206, 3),
            VideoButton("free", item.PurchaseClicked, 214, 84).At(206, 3).Bind(out item.ndWatchAds),
            Icon("icon_alert", 42).At(304, 40).Bind(out item.ndReminder),
            Row(4, Sticker("shop_popular", Hue.Pink, 140, 44), Sticker(null, Hue.Red, 96, 44).Bind(out item.lblDiscount))
                .At(-32, 64).Bind(out item.ndPopular)));

    public static Node Tile() =>
        Compose<VornShopItemComponent>(item => Card(264, 250,
            Product(out item.spItem, 0.7f).At(0, 52),
            Heading(null, 34, 230).At(0, -4).Bind(out item.lblCount),
            BuyButton(item, 220, 76).At(0, -68),
            VideoButton("free", item.PurchaseClicked, 220, 76).At(0, -68).Bind(out item.ndWatchAds)));

    /// <summary>
    /// There is no count label here, so the contents keep the diamonds.
    /// </summary>
    public static Node TallTile() =>
        Compose<VornShopItemComponent>(item => Card(Hue.Pink, 264, 510,
            Product(out item.spItem, 0.75f).At(0, 168),
            Contents(null, 228, 236).At(0, -30).Bind(out item.contents),
            BuyButton(item, 220, 76).At(0, -196)));

    private static Node Product(out Image picture, float scale) => Icon(null, 200).Scale(scale).Bind(out picture);

    /// <summary>
    /// One button fills both fields: lblPrice for its text and ndPurchase for showing and hiding
    /// it. The component fires "Play" when free diamonds are ready and "Idle" otherwise; Play sets
    /// the scale to 1 first, so that the swing always starts from rest.
    /// </summary>
    private static Node BuyButton(VornShopItemComponent item, float width, float height, Hue hue = Hue.Gold) =>
        TextButton(hue, null, item.PurchaseClicked, width, height).Bind(out item.lblPrice).Bind(out item.ndPurchase)
            .OnTrigger("Play", button => button.Scale(1).ScaleTo(1.06f, 0.5f).Ease(Ease.InOutSine).Yoyo())
            .OnTrigger("Idle", button => button.ScaleTo(1, 0.1f));
}
