/*
 * Lays out the gift box animation and the dialogs for gifts, new items and reviving. Each template
 * receives its component, wires the buttons to that component's handlers and fills its fields
 * through Bind, so those fields are usable only once the template has been built. Wrapped draws
 * the box for both gift templates, and TipsLayout serves both revive templates, which differ in
 * one video button.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The gift box, the introductions of new items and the revive offer that leads with the stakes.</summary>
internal static class ExtraViews
{
    /// <summary>
    /// Scales up the container, so that models measured in metres show at a useful size among
    /// canvas units.
    /// </summary>
    private const float UnitsPerMetre = 100;

    /// <summary>
    /// On the Open trigger the box shakes for 0.4 seconds, then the lid slides and turns together
    /// for 0.3, and only then is OnGiftShowed called.
    /// </summary>
    [Template("Vorn/Prefabs/Effect/GiftBox")]
    private static Node Opening(GiftBoxEffect effect) =>
        Group(Rays(520), Glow(420), Wrapped(out var lid)).OnTrigger("Open", box => box.Sequence()
            .Append(box.PunchAngle(12, 0.4f))
            .Append(lid.SlideBy(60, 180, 0.3f))
            .Join(lid.TurnBy(-30, 0.3f))
            .Then(effect.OnGiftShowed));

    [Template("Vorn/Prefabs/Notice/GiftView")]
    private static Node Gift(GiftBoxComponent gift) =>
        Dialog("gift_box_title", gift.CloseClicked,
            Showcase(Wrapped(out _).Scale(0.8f)),
            Paragraph("gift_box_desc", 30),
            Row(12,
                VideoButton("level_free", gift.OnFreeClicked, 270),
                DiamondButton(null, out gift.lblCoins, gift.OnPurchaseClicked, 270)));

    /// <summary>
    /// The lid is handed out apart from the body because Opening moves it alone; Gift shows the box
    /// closed and discards it.
    /// </summary>
    private static Node Wrapped(out Node lid) =>
        Group(Picture("gift_box_body").At(0, -50), Picture("gift_box_lid").At(0, 58).Bind(out lid));

    /// <summary>
    /// The dialog gets no close handler, so CloseClicked is reached here through the button alone.
    /// </summary>
    [Template("Vorn/Prefabs/Notice/GetNewBalloonView")]
    private static Node NewItems(NewItemComponent dialog) =>
        Dialog("new_items_title", null,
            Inset(ContentWidth, 600, Rays(520), Group().Scale(UnitsPerMetre).Bind(out dialog.ndModelContainer)),
            PrimaryButton("level_continue", dialog.CloseClicked));

    [Template("Vorn/Prefabs/Notice/NewItemGuideView")]
    private static Node NewItemGuide(NewItemDescComponent dialog) =>
        Dialog(null, null,
                Showcase(Icon(null, 190).Bind(out dialog.spImage)),
                Paragraph(null, 30).Bind(out dialog.lblDesc),
                PrimaryButton("level_continue", dialog.CloseClicked))
            .BindTitle(out dialog.lblTitle);

    [Template("Vorn/Prefabs/Revive/ContinueTipsView")]
    private static Node Tips(ReviveTipsComponent tips) =>
        TipsLayout(tips, VideoButton("level_free", tips.OnWatchAdsClicked, ReviveView.OfferWidth).Bind(out tips.ndWatchAds));

    /// <summary>
    /// This variant leaves tips.ndWatchAds unbound, so code shared by both has to allow for that.
    /// </summary>
    [Template("Vorn/Prefabs/Revive/ContinueTipsView_B")]
    private static Node TipsWithoutVideo(ReviveTipsComponent tips) => TipsLayout(tips, null);

    /// <summary>
    /// The description label belongs to the composed streak view, so lblDesc is taken from it only
    /// after Compose has set streakWinAnim. The last button is bound twice, as lblWatchAdsCount and
    /// as ndWatchAds2.
    /// </summary>
    private static Node TipsLayout(ReviveTipsComponent tips, Node? video) =>
        Dialog(null, Hue.Red, tips.CloseClicked,
                Compose(out tips.streakWinAnim, StreakViews.LossPages)
                    .Do(_ => tips.lblDesc = tips.streakWinAnim.streakWin.lblInfo),
                Column(12,
                    ReviveView.PayButton(tips),
                    video,
                    VideoButton(null, tips.OnWatchAds2Clicked, ReviveView.OfferWidth).Bind(out tips.lblWatchAdsCount)
                        .Bind(out tips.ndWatchAds2)))
            .BindTitle(out tips.lblTitle);
}
