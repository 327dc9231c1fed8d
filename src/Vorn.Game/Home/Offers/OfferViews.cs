/*
 * Builds the remove-ads button and the dialogs of the offers, one method per dialog. Each
 * Build-time read of a table row relies on the component having set it in a field initializer,
 * before its OnStarted runs. Labels and nodes go back into the component's fields through out
 * parameters, and OnStarted or OnFrame fills them. Showcase and ValueBurst hold what several
 * dialogs share.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.ShopKit;

namespace Vorn.Game.Home;

/// <summary>The looks of the offers. What each shows comes from the table row that it sells.</summary>
internal static class OfferViews
{
    private const float ContentsHeight = 250;

    /// <summary>
    /// Not a dialog: the component sits on the button itself and hides its node once ads are
    /// removed.
    /// </summary>
    public static Node RemoveAdsButton() =>
        Compose<VornRemoveAdsComponent>(button => IconButton("icon_no_ads", button.OnPurchasedClicked));

    /// <summary>
    /// Both prices are bound here and written in OnStarted; the timer is written on each frame
    /// while the offer lasts.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/GiftPackView")]
    private static Node SpecialOffer(FirstPurchaseOfferComponent offer) =>
        Dialog("shop_special_offer", Hue.Pink, offer.CloseClicked,
            Showcase(offer.config.image, ValueBurst(offer.config)),
            Paragraph("offer_special_desc"),
            Contents(offer.config, ContentWidth, ContentsHeight),
            Timer(out offer.lblTime),
            Row(24,
                OldPrice(out offer.lblOriginalPrice, Palette.SoftBrown),
                PriceButton(out offer.lblPrice, offer.OnPurchasedClicked).Beckoning()));

    /// <summary>
    /// The contents get 310 in height, 60 more than the other packs, and there is no timer to make
    /// room for.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/ManagerPackView")]
    private static Node ManagerPack(ManagerPackComponent offer) =>
        Dialog("shop_pack_manager", Hue.Blue, offer.CloseClicked,
            Showcase(offer.managerConfig.image, ValueBurst(offer.managerConfig)),
            Paragraph("offer_manager_desc"),
            Contents(offer.managerConfig, ContentWidth, ContentsHeight + 60),
            PriceButton(out offer.lblPrice, offer.OnPurchaseClicked).Beckoning());

    /// <summary>
    /// This component picks its row only in OnStarted, so the contents are built empty and bound
    /// for its Refresh to fill. Both price buttons are built, and Refresh shows one of them.
    /// </summary>
    [Template("Vorn/Prefabs/Shop/RemoveAdsOffer")]
    private static Node RemoveAds(VornRemoveAdsOfferComponent offer) =>
        Dialog("remove_ads", Hue.Red, offer.CloseClicked,
            Showcase("icon_no_ads", Burst(out offer.lblDiscount).Bind(out offer.ndDiscount)),
            Paragraph("remove_ads_desc"),
            Contents(null, ContentWidth, ContentsHeight).Bind(out offer.contents),
            Timer(out offer.lblCountDown).Bind(out offer.ndCountDown),
            PriceButton(out offer.lblPriceDiscount, offer.OnPurchasedClicked).Beckoning().Bind(out offer.ndPurchaseDiscount),
            PriceButton(out offer.lblPriceNormal, offer.OnPurchasedClicked).Bind(out offer.ndPurchaseNormal));

    /// <summary>
    /// Passes no burst; Showcase then hands a null child to Box.
    /// </summary>
    [Template("Vorn/Prefabs/AdsView")]
    private static Node PlainRemoveAds(RemoveAdsOfferComponent offer) =>
        Dialog("remove_ads", Hue.Red, offer.CloseClicked,
            Showcase(offer.config.image, null),
            Paragraph("remove_ads_desc"),
            Contents(offer.config, ContentWidth, ContentsHeight),
            PriceButton(out offer.lblPrice, offer.OnPurchasedClicked));

    [Template("Vorn/Prefabs/ChooseOne/ChooseOneView")]
    private static Node ChooseOne(AdvancedPackComponent offer)
    {
        // Three cards of 186 with two gaps of 6 make 570, the width of the featured card below
        // them.
        return Dialog("offer_choose_one", Hue.Purple, offer.CloseClicked,
            Timer(out offer.lblTime),
            Row(6,
                Choice(1, Hue.Teal, offer.OnPack1Clicked),
                Choice(2, Hue.Blue, offer.OnPack2Clicked),
                Choice(3, Hue.Pink, offer.OnPack3Clicked)),
            Card(Hue.Purple, 570, 390,
                Contents(offer.packConfig, 538, 220).At(0, 69),
                Group(Icon(offer.packConfig.image, 140), Twinkles(150, 120, 3)).At(-196, -110),
                Burst(out offer.lblPackTips, 126).At(-54, -108),
                PriceButton(out offer.lblPackPrice, offer.OnPack4Clicked, 250, 96).At(142, -110)));

        // Arguments are evaluated from left to right, so the choices are built in the order 1, 2,
        // 3.
        Node Choice(int id, Hue hue, Action choose)
        {
            // The table must hold ids 1 to 3, since a missing row would fail at the next use of
            // pack.
            var pack = AdvancedPackComponent.Pack(id)!;
            var card = Card(hue, 186, 488,
                Icon(pack.image, 116).At(0, 176),
                Contents(pack, 164, 256).At(0, -10),
                PriceButton(out var price, choose, 164, 76).At(0, -184));
            // OnStarted takes the label at index 0 for pack 1, so the order of these additions
            // decides which price each card shows.
            offer.lblPrices.Add(price);
            return card;
        }
    }

    private static Node Showcase(string image, Node? burst) =>
        Box(ContentWidth, 230, Rays(340).Alpha(0.8f), Icon(image, 230).Bobbing(6), Twinkles(340, 200), burst?.At(190, 30));

    /// <summary>
    /// The text is worked out from the pack while building, so no component field is needed for it.
    /// </summary>
    private static Node ValueBurst(StoreConfig pack) => Burst(out var value).Do(_ => value.Text = Price.ValueOf(pack));
}
