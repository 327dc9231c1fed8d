/*
 * Builds the three layouts behind ReviveComponent, each registered under its template path. All of
 * them go through Build, which fills the dialog's fields while the tree is made, so that
 * ReviveComponent.Init can set texts and price afterwards. The layouts differ in the picture, the
 * seconds tagged on the offers and the weight given to paying.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

/// <summary>The offer of another chance. Its picture gives way to the loss pages, while the buttons stay.</summary>
internal static class ReviveView
{
    public const float OfferWidth = 460;

    private const float LesserOfferWidth = 330;

    /// <summary>
    /// Binds lblCoinsCount, which SetPrice writes to, so every layout needs this button.
    /// </summary>
    public static Node PayButton(ReviveDialog revive) =>
        DiamondButton("revive_button", out revive.lblCoinsCount, revive.OnCostDiamondsClicked, OfferWidth);

    [Template("Vorn/Prefabs/Revive/ContinueAddTimeView")]
    private static Node AddTime(ReviveComponent revive) => Build(revive, "time_up_clock", PaidTime(revive), VideoTime(revive));

    /// <summary>
    /// Chosen for the third revive, and for earlier ones after the first offer in test group b. The
    /// video button shrinks from 460 to 330 beside the full-width paid one.
    /// </summary>
    [Template("Vorn/Prefabs/Revive/ContinueAddTimeView_B")]
    private static Node AddTimeStressingPay(ReviveComponent revive) =>
        Build(revive, "time_up_clock", PaidTime(revive).Beckoning(), VideoTime(revive, LesserOfferWidth));

    [Template("Vorn/Prefabs/Revive/ContinueRevokeView")]
    private static Node Revoke(ReviveComponent revive) => Build(revive, "icon_bomb", PayButton(revive), Video(revive));

    /// <summary>
    /// Takes the seconds from the constant that OnPaid reports, so the tag and the payout can't
    /// drift apart.
    /// </summary>
    private static Node PaidTime(ReviveComponent revive) =>
        PayButton(revive).Tagged(StreakWin.BonusText(ReviveComponent.PaidSeconds));

    private static Node VideoTime(ReviveComponent revive, float width = OfferWidth) =>
        Video(revive, width).Tagged(StreakWin.BonusText(ReviveComponent.VideoSeconds));

    private static Node Video(ReviveComponent revive, float width = OfferWidth) =>
        VideoButton("level_free", revive.OnWatchAdsClicked, width);

    /// <summary>
    /// ndRevive wraps only the picture and its text, because the callback given to streakWinAnim
    /// switches that node off. The offers and the give-up link sit outside it and stay usable.
    /// Giving up and closing share CloseClicked, so neither skips the warnings.
    /// </summary>
    private static Node Build(ReviveComponent revive, string picture, params ReadOnlySpan<Node?> offers) =>
        Dialog("revive_title", revive.CloseClicked,
                Compose(out revive.streakWinAnim, StreakViews.LossPages).Holding(
                    Inset(ContentWidth, StreakViews.PageHeight,
                            Group(Rays(420, Color.White), Icon(picture, 230).Swaying(6, 0.9f)).At(0, 44),
                            Paragraph(null, 30, 500).Height(84).At(Anchor.Bottom, 0, 54).Bind(out revive.lblInfoTips))
                        .Bind(out revive.ndRevive)),
                Column(12, offers).Holding(LinkButton("level_give_up", revive.CloseClicked)))
            .Holding(DiamondsView.Corner());
}
