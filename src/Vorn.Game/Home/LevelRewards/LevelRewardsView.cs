/*
 * Builds the home screen's chest gauge and the dialog that a click on it opens. Both hand their
 * image and label to the component through out parameters while the tree is built, so that
 * LevelRewardEntrance and LevelRewardsComponent can write progress into them afterwards.
 */
using static Vorn.Game.Framework.Kit;
using static Vorn.Game.Home.EntranceKit;

namespace Vorn.Game.Home;

internal static class LevelRewardsView
{
    private const string Chest = "speed_1_1";

    public static Node HomeButton() =>
        Compose<LevelRewardEntrance>(gauge => Entrance(Chest, Hue.Purple, gauge.OnLevelRewardClicked,
            Gauge(out gauge.spProgress),
            TimerPlate(out gauge.lblProgress)));

    [Template("Vorn/Prefabs/Box/ChestView")]
    private static Node Build(LevelRewardsComponent dialog) =>
        Dialog("level_chest_title", dialog.CloseClicked,
            Showcase(Icon(Chest, 240)),
            ProgressBar(out dialog.spProgress, out dialog.lblProgress, 470, 52, Hue.Gold)
                .Holding(Icon("icon_key", 84).At(Anchor.Left)),
            Paragraph("level_chest_desc", 30),
            PrimaryButton("level_continue", dialog.OnContinueClicked));
}
