/*
 * Lays out the win streak for the start dialog, for the warning pages and for the help dialog. The
 * builders write the nodes that they create into the component passed to them, single ones through
 * out fields and repeated ones through Add, and the component fills in texts and visibility later.
 * The repeated parts all come from Constant.StreakWinTimes, so the lists follow the order of its
 * steps.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The win streak as the start dialog shows it, its help, and the pages that warn against leaving.</summary>
internal static class StreakViews
{
    public const float PageHeight = 370;

    public static Node StartRow(StreakWin streak) =>
        Inset(ContentWidth, 236,
            Row(26, Caption("streak_title", 28, 260), Bonus(streak)).At(Anchor.Top, -16, -38),
            Flames(streak).At(0, -1),
            Paragraph(null, 23, 520).Height(56).At(Anchor.Bottom, 0, 38).Bind(out streak.lblInfo));

    /// <summary>
    /// Both pages lie on the same spot, and StreakWinAnim switches on one at a time. The clipping
    /// cuts off whatever part of a page is still outside the box while it slides in.
    /// </summary>
    public static Node LossPages(StreakWinAnim pages) =>
        Box(ContentWidth, PageHeight,
            Compose(out pages.streakWin, streak => Page(out streak.lblInfo,
                Icon("mascot_sad", 140).At(-100, 112), Bonus(streak).Scale(1.15f).At(90, 104), Flames(streak).At(0, -8))),
            Page(out pages.lblExcludeStreakWinInfo,
                    Icon("mascot_sad", 130).At(0, 116),
                    Badge("icon_goods", out pages.lblGoodsCount).Bind(out pages.ndCollectGoods),
                    Badge("icon_truck", out pages.lblTruck).Bind(out pages.ndTruck),
                    Badge("icon_pyramid", out pages.lblPyramid).Bind(out pages.ndPyramid))
                .Bind(out pages.ndExcludeStreakWin)).Clipped();

    /// <summary>
    /// The warning starts without a text; StreakWin and StreakWinAnim set its term when they are
    /// initialised.
    /// </summary>
    private static Node Page(out Label warning, params ReadOnlySpan<Node?> content) =>
        Inset(ContentWidth, PageHeight, content)
            .Holding(Paragraph(null, 28, 500).Tint(Palette.Red).Height(84).At(Anchor.Bottom, 0, 58).Bind(out warning));

    /// <summary>
    /// Badges start on top of each other in the middle; StreakWinAnim.ShowBadges spreads the active
    /// ones sideways and keeps this height.
    /// </summary>
    private static Node Badge(string icon, out Label count) =>
        RewardCell(out var picture, out count, 130).At(0, -14).Do(_ => picture.Sprite = Art(icon));

    private static Node Bonus(StreakWin streak) => Timer(out streak.lblAddTime, 150);

    /// <summary>
    /// StreakWin.Show walks both icon lists with one index, so each slot must add exactly one flame
    /// and one lost mark.
    /// </summary>
    private static Node Flames(StreakWin streak) =>
        Row(8, [.. Constant.StreakWinTimes.Select(_ => Icon("streak_slot", 92).Holding(
            Icon("icon_flame", 90).At(0, 4).Set<Image>(streak.ndWinIcons.Add),
            Icon("streak_lost", 52).At(26, -26).Set<Image>(streak.ndNoWinIcons.Add)))]);

    [Template("Vorn/Prefabs/Start/PlayTipsView")]
    private static Node Help(StreakWinTipsComponent help) =>
        Dialog("streak_title", help.CloseClicked,
            StartView.Difficulty(130, out help.ndDiffEasy, out help.ndDiffNormal, out help.ndDiffHard),
            Paragraph("streak_help"),
            Column(6, [.. Constant.StreakWinTimes.Select((_, step) => HelpRow(help, step + 1))]));

    /// <summary>
    /// The negative spacing makes the flames overlap: each starts 54 - 20 = 34 after the one
    /// before, so three take 54 + 2 * 34 = 122.
    /// </summary>
    private static Node HelpRow(StreakWinTipsComponent help, int wins) =>
        Card(ContentWidth, 88,
            Caption(null, 28, 128).Dock(Anchor.Left, 22, 4).Set<Label>(help.lblWins.Add),
            Row(-20, [.. Enumerable.Range(0, wins).Select(_ => Icon("icon_flame", 54))]).Dock(Anchor.Left, 160, 4),
            Timer(out var time, 140).Dock(Anchor.Right, -20, 4).Do(_ => help.lblTimes.Add(time)));
}
