/*
 * Lays out the home button, the pass's page and the purchase dialog. The methods marked Template
 * build the tree for a prefab path and fill the fields of the component they are given; HomeButton
 * composes its component itself. Texts and gauges that change are left for the components to set.
 * The page and the dialog share the street scene, and the dialog borrows the framed avatar from
 * the ladder's rows.
 */
using static Vorn.Game.Events.EventKit;
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Events;

/// <summary>The pass as a night out on a shopping street.</summary>
internal static class ShoppingPassView
{
    /// <summary>
    /// Scene and bar heights add up to the list's top inset: 390 + 108 - 10 = 488 below the notch.
    /// The list thus starts 10 units above the bar's lower edge and leaves no gap there.
    /// </summary>
    private const float SceneHeight = 390;
    private const float BarHeight = 108;

    public static Node HomeButton() =>
        Compose<ShoppingPassEntrance>(pass => Entrance("icon_pass", Hue.Pink, pass.OnPassClicked,
            Gauge(out pass.spProgress), TimerPlate(out pass.lblTime), Reminder(out pass.ndReminder)));

    /// <summary>
    /// The list gets empty boxes as cells; the page's FillRow puts the rows into them later. Box
    /// and list must use the same row height.
    /// </summary>
    [Template(ShoppingPassComponent.Path)]
    private static Node Ladder(ShoppingPassComponent pass) =>
        Page(pass, "pass_sky", "pass_title", Hue.Pink,
            ScrollList(out pass.mLoopListView, 720, ShoppingPassRows.Height, () => Box(720, ShoppingPassRows.Height))
                .Set<RecyclingList>(list => list.EndPadding = 10)
                .Stretch(0, SceneHeight + BarHeight + Notch - 10, 0, 0),
            Street().Dock(Anchor.Top, 0, 500 - SceneHeight - Notch),
            Picture("pass_bar", 720, BarHeight).Dock(Anchor.Top, 0, -SceneHeight - Notch).Blocking().Holding(
                Progress(pass).At(-128, 6).Bind(out pass.ndProgress),
                Group(TextButton(Hue.Gold, "pass_activate", pass.PurchaseClicked, 230, 80).Pulsing(0.04f)).At(232, 4)
                    .Bind(out pass.ndActivate)));

    [Template("Vorn/Prefabs/ShoppingPass/ShoppingPassView")]
    private static Node Offer(ShoppingPassPurchaseComponent offer) =>
        Dialog("pass_premium", Hue.Gold, offer.CloseClicked,
            Box(ContentWidth, 290,
                Box(534, 250, Street().Scale(0.76f).At(0, 64)).Clipped().At(0, 14),
                Picture("pass_poster_frame").At(0, 14),
                Timer(out offer.lblTime).At(Anchor.Bottom, 6, 22)),
            Column(10,
                Benefit(Icon("icon_gift", 84), "pass_info1"),
                Benefit(ShoppingPassRows.PassFrame(84), "pass_info2"),
                Benefit(Icon("prop_live2", 84), "pass_info3"),
                Benefit(Icon("pass_safe", 88), "pass_info4")),
            PriceButton(out offer.lblPrice, offer.OnPurchasedClicked).Holding(Twinkles(320, 90, 2)));

    /// <summary>
    /// Each call builds a new tree, so the page and the dialog have their own copies. The figures
    /// are placed relative to the picture, which lets the dialog shrink the whole scene with one
    /// scale.
    /// </summary>
    private static Node Street() =>
        Picture("pass_street").Holding(
            Twinkles(640, 200).At(0, -120),
            Picture("pass_bags", 150).At(-178, -166),
            Picture("pass_parcels", 140).At(180, -172),
            Group(Icon("mascot_happy", 190), Icon("icon_crown", 72).Angle(-14).At(26, 80)).At(0, -166).Bobbing(5));

    /// <summary>
    /// The bar spans -136 to 164. The note icon reaches in to -122 and the tier card to 150, so
    /// each overlaps an end of the bar by 14. Moving or resizing one part means adjusting the
    /// others.
    /// </summary>
    private static Node Progress(ShoppingPassComponent pass) =>
        Group(
            ProgressBar(out pass.spCurrentProgress, out pass.lblProgress, 300, 48, Hue.Gold).At(14, 0),
            Icon("icon_gold_note", 96).At(-170, 0),
            Card(Hue.Pink, 72, 72, Heading(null, 32, 56).OnHue(Hue.Pink).At(0, 5).Bind(out pass.lblTargetIndex)).At(186, -2));

    /// <summary>
    /// The text spans -151 to 259, and an icon 88 wide ends at -170, which leaves 19 units between
    /// them. A much larger icon would run into the text.
    /// </summary>
    private static Node Benefit(Node icon, string term) =>
        Inset(ContentWidth, 94, icon.At(-214, 0), Paragraph(term, 27).LeftAligned().Size(410, 82).At(54, 0));
}
