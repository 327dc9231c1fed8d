/*
 * Builds the views for choosing a level, unlocking a mode by video and winning a level. The
 * builders bind their nodes to the component they are given and route the buttons to its methods.
 * LevelPage passes LevelButton on as a factory, so the buttons themselves are made only when the
 * page loads.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The level page, the mode offer and the plain win dialog.</summary>
internal static class ModeViews
{
    [Template("Vorn/Prefabs/Level/LevelPageView")]
    private static Node LevelPage(VornLevelPageComponent page)
    {
        page.levelItemPrefab = LevelButton;
        return Group().At(0, 0).Bind(out page.levelContainer);
    }

    [Template("Vorn/Prefabs/ModeunlockView")]
    private static Node ModeOffer(UnlockStageComponent dialog) =>
        Dialog("mode_title", dialog.CloseClicked,
                Showcase(Icon("love2", 230).Bind(out dialog.image)),
                Paragraph("mode_desc", 30),
                VideoButton("mode_unlock", dialog.OnWatchAdsUnlockClicked, 400))
            .BindTitle(out dialog.lblTitle);

    [Template("Vorn/Prefabs/Result/WinView")]
    private static Node Win(WinComponent dialog) =>
        Layer(
            Confetti().At(0, 200),
            Panel("level_complete", Hue.Gold, null,
                Showcase(Icon("icon_trophy", 210)),
                Row(12,
                    IconButton("icon_home", dialog.HomeClicked, ButtonHeight, Hue.Purple),
                    PrimaryButton("level_next", dialog.NextClicked))));

    private static Node LevelButton() =>
        Compose<VornLevelItemComponent>(level =>
        {
            // Made before the tree, because the same nodes go both into the component's list and
            // into the row on the blue face.
            level.ndStars = [Icon("icon_star", 58), Icon("icon_star", 76), Icon("icon_star", 58)];
            // The click sits on the whole box, so a locked level is clickable too; LevelClicked
            // turns it away.
            return Box(280, 250,
                    Face(Hue.Blue, out level.lblLevel).Holding(Row(0, [.. level.ndStars]).At(0, 46)).Bind(out level.ndUnLock),
                    Face(Hue.Grey, out level.lblLevel2).Bind(out level.ndLock),
                    Group(Icon("icon_lock", 100)).At(0, 46).Bind(out level.ndLevel))
                .OnClick(level.LevelClicked);
        });

    /// <summary>
    /// Makes a label per call, which is why the component has two labels and writes the number to
    /// both.
    /// </summary>
    private static Node Face(Hue hue, out Label number) =>
        Card(hue, 280, 250, Heading(null, 56, 240).OnHue(hue).At(0, -46).Bind(out number));
}
