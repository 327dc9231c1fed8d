/*
 * Builds the node trees of the prop buttons and prop dialogs in code and binds the parts into the
 * fields of their components. The components hold the behaviour: they fill in the empty texts and
 * pictures later and switch the bound nodes on and off. Both kinds of button share one socket, and
 * the three shop layouts share one frame and differ only in which buy buttons they pass to it.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The prop buttons, and the dialogs that sell and explain props.</summary>
internal static class PropViews
{
    private const float SocketSize = 136;
    private const float OfferWidth = 420;

    public static Node Bar(PropView bar)
    {
        // One button per config in table order; PropView.Init pairs buttons and configs by
        // position, so the two orders must agree.
        bar.ndProps.AddRange(ConfigMan.Instance.gamePropConfigs.Select(_ => Compose<PropItem>(LevelButton)));
        return Row(22, [.. bar.ndProps]);
    }

    public static Node StartRow(StartPropView row)
    {
        row.ndProps.AddRange(ConfigMan.Instance.startPropConfigs.Select(_ => Compose<PropItem>(StartButton)));
        return Inset(ContentWidth, 236,
            Caption("prop_select", 28, 400).At(Anchor.Top, 0, -34),
            Row(26, [.. row.ndProps]).At(0, -22));
    }

    /// <summary>
    /// The ring starts hidden and full; PropItem shows it and lowers its fill while an effect runs.
    /// </summary>
    private static Node LevelButton(PropItem prop) =>
        Socket(prop, Icon("prop_ring", SocketSize + 6).Filled(FillMode.Radial, 1).Hidden().Bind(out prop.spProgress))
            .OnClick(prop.OnItemClicked);

    /// <summary>
    /// The selection and unlimited nodes are bound only here, so on the level's bar they stay null
    /// and PropItem has to check for that.
    /// </summary>
    private static Node StartButton(PropItem prop) =>
        Socket(prop,
                Icon("prop_ring", SocketSize + 6).Holding(Icon("icon_check", 58).At(48, 46).PoppingIn()).Bind(out prop.ndSelect),
                Pill("icon_infinity", out prop.lblUnlimitedTime, 140, 36).At(Anchor.Bottom, 4, 12).Bind(out prop.ndUnlimited))
            .OnClick(prop.OnItemSelectClicked);

    /// <summary>
    /// The locked and the open socket lie on top of each other, and so do the count and the plus
    /// sign; PropItem.Refresh decides which of them shows. The count sticker is bound twice, as the
    /// label for its text and as the node to hide. The extras go in before these two badges.
    /// </summary>
    private static Node Socket(PropItem prop, params ReadOnlySpan<Node?> extras) =>
        Box(SocketSize + 8, SocketSize + 8,
                Icon("prop_socket_locked", SocketSize)
                    .Holding(
                        Icon(null, 68).At(0, 12).Bind(out prop.lockedItemSprite),
                        Sticker(null, Hue.Grey, 104, 42).At(Anchor.Bottom, 0, 14).Bind(out prop.lblUnlockLevel))
                    .Bind(out prop.ndLocked),
                Icon("prop_socket", SocketSize).Holding(Icon(null, 94).At(0, 3).Bind(out prop.itemSprite)).Bind(out prop.ndItems))
            .Holding(extras)
            .Holding(
                Sticker(null, Hue.Red, 68, 46).At(42, -46).Bind(out prop.lblCount).Bind(out prop.ndCount),
                Icon("icon_plus", 52).At(46, -46).Bind(out prop.ndAdd));

    /// <summary>
    /// This layout has no single purchase, so lblOnePropDiamonds stays null. The ending of each
    /// template name must match the suffix that PurchasePropComponent.CreateAndPop picks for the
    /// player's group.
    /// </summary>
    [Template("Vorn/Prefabs/Prop/PropView")]
    private static Node BundleOrVideo(PurchasePropComponent shop) => Offer(shop, Bundle(shop), Video(shop));

    [Template("Vorn/Prefabs/Prop/PropView_B")]
    private static Node SingleOrBundle(PurchasePropComponent shop) => Offer(shop, Single(shop), Bundle(shop));

    [Template("Vorn/Prefabs/Prop/PropView_C")]
    private static Node EveryOffer(PurchasePropComponent shop) => Offer(shop, Single(shop), Bundle(shop), Video(shop));

    /// <summary>
    /// Binds the picture, title and description that every layout needs, because
    /// PurchasePropComponent.Init sets them without a null check.
    /// </summary>
    private static Node Offer(PurchasePropComponent shop, params ReadOnlySpan<Node?> buttons) =>
        Dialog(null, Hue.Blue, shop.CloseClicked,
                Showcase(Icon(null, 190).Bind(out shop.spProp)),
                Paragraph(null, 30).Bind(out shop.lblDesc),
                Column(12, buttons))
            .BindTitle(out shop.lblTitle)
            .Holding(DiamondsView.Corner());

    private static Node Single(PurchasePropComponent shop) =>
        DiamondButton(null, out shop.lblOnePropDiamonds, shop.PurchaseOneClicked, OfferWidth).Tagged("x1");

    /// <summary>
    /// The tag reads the same constant that sets the price and the amount bought, so the three
    /// cannot drift apart.
    /// </summary>
    private static Node Bundle(PurchasePropComponent shop) =>
        DiamondButton(null, out shop.lblDiamonds, shop.PurchaseClicked, OfferWidth)
            .Tagged($"x{PurchasePropComponent.purchaseCount}");

    private static Node Video(PurchasePropComponent shop) =>
        VideoButton("level_free", shop.WatchAdsClicked, OfferWidth).Tagged("x1");

    /// <summary>
    /// The list is 7 * 122 = 854 high, enough for seven rows at a time; a card of 116 leaves 6
    /// between rows.
    /// </summary>
    [Template("Vorn/Prefabs/Prop/PropHelpView")]
    private static Node Help(PropHelpComponent help) =>
        Dialog("prop_help_title", Hue.Blue, help.CloseClicked,
            ScrollList(out help.mLoopListView, ContentWidth, 122, () => Compose<PropHelpItem>(HelpRow))
                .Size(ContentWidth, 7 * 122));

    private static Node HelpRow(PropHelpItem row) =>
        Card(ContentWidth, 116,
            Icon(null, 88).At(Anchor.Left, 66, 4).Bind(out row.sprite),
            Paragraph(null, 26, 400).LeftAligned().Height(88).At(54, 4).Bind(out row.lblDesc)).Named("PropHelpItem");

    [Template("Vorn/Prefabs/Guide/HandGuide3")]
    private static Node Hand() => Group(Icon("icon_hand", 120).Angle(180).At(-26, 96).Bobbing(24, 0.9f));
}
