/*
 * Asks a last time before the player leaves and reports the answer once the dialog closes. Every
 * button ends in Close, which passes on revived: it starts out false, and OnContinueClicked sets
 * it.
 */
namespace Vorn.Game.Level;

/// <summary>Shows the streak and the event progress that leaving a paused level would lose.</summary>
public sealed class PauseLeaveComponent : DialogComponent
{
    public Label lblQuit = null!;
    public StreakWinAnim streakWinAnim = null!;

    private Action<bool>? reviveCallback;
    private bool revived;

    /// <summary>Reports true when the player stays in the level.</summary>
    public static void CreateAddPop(
        bool restart, int continuousWinCount, int goodsCount, bool doubleQuit, Action<bool>? reviveCallback)
    {
        var dialog = Create<PauseLeaveComponent>("Prefabs/Revive/QuitLevelView");
        dialog.Init(restart, continuousWinCount, goodsCount, doubleQuit, reviveCallback);
        dialog.Popup();
    }

    public void Init(bool restart, int continuousWinCount, int goodsCount, bool doubleQuit, Action<bool>? callback)
    {
        reviveCallback = callback;
        lblQuit.Term = restart ? "restart" : "quit";
        streakWinAnim.Init(continuousWinCount, goodsCount, doubleQuit, canShow: true, shouldShow: true, null);
    }

    public void OnQuitClicked()
    {
        PlayClick();
        // While TryWarn returns true the dialog stays open, so quitting takes a further click.
        if (!streakWinAnim.TryWarn())
            Close();
    }

    public void OnContinueClicked()
    {
        revived = true;
        ClickAndClose();
    }

    /// <summary>
    /// Dismissing the dialog counts as staying.
    /// </summary>
    public override void CloseClicked() => OnContinueClicked();

    public override void Close()
    {
        base.Close();
        // Called after the base has closed the dialog, as the callback may leave the level.
        reviveCallback?.Invoke(revived);
    }
}
