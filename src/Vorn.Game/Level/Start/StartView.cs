/*
 * Builds the node tree of the start dialog, in one version with a win-streak row and one without,
 * and hands the finished nodes to the StartComponent through its fields. Both templates go through
 * Build, which stacks the difficulty art, the streak row if there is one, the prop row and the
 * play buttons, and ties the Show and Hide triggers to the component's end-of-animation handlers.
 * PlayButtons and Difficulty know no component, so another dialog can bind their nodes to its own
 * fields, as the streak help does with Difficulty.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The start dialog, and the parts of it that other dialogs show too.</summary>
internal static class StartView
{
    /// <summary>The button that starts a level, alone or beside the one that adds a free prop for a video.</summary>
    public static Node PlayButtons(string term, Action play, Action freeGift, out Node normal, out Node withGift) =>
        Box(ContentWidth, ButtonHeight + 12,
            PrimaryButton(term, play, 380, 116).Beckoning().Bind(out normal),
            Row(12,
                    VideoButton(term, freeGift, 290).Named("FreeGift").Holding(
                        Sticker("level_free_gift", Hue.Pink, 200, 42).At(Anchor.Top, 14, 6),
                        Icon("icon_gift", 58).At(Anchor.Top, -102, 12).Swaying(8)),
                    PrimaryButton(term, play, 260))
                .Bind(out withGift));

    /// <summary>The mascot for an easy level, and a warning for the two harder kinds.</summary>
    public static Node Difficulty(float height, out Node easy, out Node normal, out Node hard)
    {
        // The three variants share one box, and nothing here hides any of them: whoever receives
        // the nodes has to switch on the one that fits. The out names run a step behind the texts:
        // normal carries the level_hard warning, and hard the level_super_hard one.
        return Box(ContentWidth, height,
            Group(Glow(height * 1.8f), Icon("mascot", height * 1.1f).Bobbing(6)).Bind(out easy),
            Warning("diff_hard", "level_hard", Hue.Purple).Bind(out normal),
            Warning("diff_super_hard", "level_super_hard", Hue.Red).Bind(out hard));

        static Node Warning(string icon, string term, Hue hue) =>
            Plate(hue.Dark(), ContentWidth, 124).Holding(
                Layer(Rays(640, Color.White).Alpha(0.3f)).Stretch(8).Clipped(),
                Row(16, Icon(icon, 104).Swaying(6), Heading(term, 46, 380).Tint(Palette.Gold)));
    }

    [Template("Vorn/Prefabs/Start/Play2View")]
    private static Node WithoutStreak(StartComponent start) => Build(start, 190, null);

    /// <summary>
    /// The art is 150 high instead of 190, which gives back 40 units of the height that the streak
    /// row adds.
    /// </summary>
    [Template("Vorn/Prefabs/Start/PlayView")]
    private static Node WithStreak(StartComponent start) =>
        Build(start, 150, Compose(out StreakWin streak, StreakViews.StartRow)
            .Holding(HelpButton(start.OnContinuousRewardHelpClicked).Named("StreakHelp"))
            .Do(_ => start.streakWin = streak));

    /// <summary>
    /// The component hears of Show and Hide only after the scaling is over, 0.3 or 0.22 seconds
    /// later, so work that needs the dialog fully open or gone belongs in those two handlers.
    /// </summary>
    private static Node Build(StartComponent start, float artHeight, Node? streak) =>
        Dialog(null, start.CloseClicked,
                Difficulty(artHeight, out start.ndDiffEasy, out start.ndDiffNormal, out start.ndDiffHard),
                streak,
                Compose(out start.startPropView, PropViews.StartRow).Holding(HelpButton(start.HelpClicked).Named("PropHelp")),
                Gap(0),
                PlayButtons("level_play", start.PlayClicked, start.OnFreeGiftClicked, out start.ndNormal, out start.ndFreeGift))
            .BindTitle(out start.lblLevel)
            .OnTrigger("Show", view => Zoom(view, 0.6f).ScaleTo(1, 0.3f).Ease(Ease.OutBack).Then(start.OnStartAnimEnd))
            .OnTrigger("Hide", view => Zoom(view, 1).ScaleTo(0, 0.22f).Ease(Ease.InBack).Then(start.OnCloseAnimEnd));

    // The panel alone, so that the layer which blocks taps keeps its size.
    private static Node Zoom(Node view, float from) => view.FindNode("Panel")!.Scale(from);

    private static Node HelpButton(Action onClick) => Icon("icon_help", 60).At(Anchor.TopRight, -34, -34).OnClick(onClick);
}
