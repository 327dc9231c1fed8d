/*
 * Supplies the node trees for the dialogs that the pause components create by path. Each method
 * connects the buttons to its component's handlers and binds the labels that the component fills
 * in later. The Create calls give the same paths without the leading Vorn/, so a path has to
 * change in both places.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The pause menu and its two confirmations.</summary>
internal static class PauseViews
{
    private const float WideButton = 440;

    /// <summary>
    /// Closing the dialog does the same as the continue button: both resume the level.
    /// </summary>
    [Template("Vorn/Prefabs/Result/StopView")]
    private static Node Pause(PauseComponent pause) =>
        Dialog("level_paused", pause.ResumeClicked,
            Caption(null, 42).Bind(out pause.lblLevel),
            Box(ContentWidth, 200, Glow(360), Icon("mascot", 220).Bobbing(6)),
            Column(12,
                PrimaryButton("level_continue", pause.ResumeClicked, WideButton, 116),
                TextButton(Hue.Purple, "restart", pause.RestartClicked, WideButton, icon: "icon_retry"),
                TextButton(Hue.Red, "level_home", pause.HomeClicked, WideButton, icon: "icon_home")));

    /// <summary>
    /// YesClicked runs the stored action; NoClicked closes the dialog without it.
    /// </summary>
    [Template("Vorn/Prefabs/Energy/LifeLostView")]
    private static Node LifeLost(ReduceEnergyComponent dialog) =>
        Dialog("level_leave_title", Hue.Red, dialog.CloseClicked,
            Inset(ContentWidth, 280,
                Icon("energy_broken", 240).At(-20, 0).Swaying(),
                Heading(null, 72).Literal("-1").OnHue(Hue.Red).At(120, -60)),
            Paragraph("level_lose_energy", 30),
            Column(12,
                PrimaryButton("level_stay", dialog.NoClicked, WideButton),
                LeaveButton("level_give_up", dialog.YesClicked, WideButton)));

    /// <summary>
    /// The leave button has no text here because Init sets its term to restart or quit. Init also
    /// uses streakWinAnim, so both must be bound by then.
    /// </summary>
    [Template("Vorn/Prefabs/Revive/QuitLevelView")]
    private static Node Leave(PauseLeaveComponent leave) =>
        Dialog("level_leave_title", Hue.Red, leave.CloseClicked,
            Compose(out leave.streakWinAnim, StreakViews.LossPages),
            Column(12,
                PrimaryButton("level_stay", leave.OnContinueClicked, WideButton),
                LeaveButton(null, leave.OnQuitClicked, WideButton).Bind(out leave.lblQuit)));
}
