/*
 * Runs the pause menu and the questions that precede leaving. Restart and home both pass through
 * ClickAndConfirm, which asks about the energy, then about the streak, and runs the given leave
 * action if the player agrees to both. That action closes the menu and continues inside
 * LevelExit.Leave. CreateAndPop fills in the dialog before it pops up.
 */
namespace Vorn.Game.Level;

/// <summary>
/// The paused level's menu. Before it restarts or leaves, it has the player confirm each thing that this costs.
/// </summary>
public sealed class PauseComponent : DialogComponent
{
    public Label lblLevel = null!;

    private Action? resumeAction;
    private Action? restartAction;
    private int continuousWinCount;
    private int goodsCount;

    public static void CreateAndPop(int levelId, int winCount, int goodsCount, Action? resume, Action? restart)
    {
        var dialog = Create<PauseComponent>("Prefabs/Result/StopView");
        dialog.InitWith(levelId, winCount, goodsCount, resume, restart);
        dialog.Popup();
    }

    public void InitWith(int levelId, int winCount, int goods, Action? resume, Action? restart)
    {
        (continuousWinCount, goodsCount, resumeAction, restartAction) = (winCount, goods, resume, restart);
        lblLevel.Text = Terms.Get("level_id", levelId);
    }

    public void ResumeClicked()
    {
        PlayClick();
        resumeAction?.Invoke();
        Close();
    }

    /// <summary>
    /// Restarting has one more condition than going home: once the stakes are confirmed,
    /// RequireEnergy decides whether OnRestart runs.
    /// </summary>
    public void RestartClicked() => ClickAndConfirm(restart: true, () => GameMan.Instance.RequireEnergy(OnRestart));

    public void HomeClicked() => ClickAndConfirm(restart: false, OnHome);

    /// <summary>Shows what leaving loses, if anything, and reports whether the player would rather stay.</summary>
    public void CheckAndShowReviveTipsView(bool restart, Action<bool> end)
    {
        // Without a scene or anything to warn about, the answer is false at once, which means go
        // ahead.
        if (TripleScene.Instance is { } scene && scene.CanShowQuitTips(out var doubleQuit))
            PauseLeaveComponent.CreateAddPop(restart, continuousWinCount, goodsCount, doubleQuit, end);
        else
            end(false);
    }

    public void OnRestart()
    {
        Close();
        LevelExit.Leave(() => restartAction?.Invoke());
    }

    public void OnHome()
    {
        Close();
        LevelExit.Leave(() =>
        {
            GameMan.Instance.TrackEnergyLost("Home");
            GameMan.Instance.OnQuit();
            // The time scale is global, so it is set back to 1 before the home screen opens; any
            // other value would carry over.
            Time.Scale = 1;
            LevelExit.ToHome();
        });
    }

    protected override void OnStarted() => StoreMan.Instance.purchaseSource = "pause";

    private void ClickAndConfirm(bool restart, Action leave)
    {
        PlayClick();
        // With unlimited energy there is none to lose, so the first question is skipped.
        if (EnergyMan.Instance.IsUnlimitedEnergy())
            ConfirmStakes();
        else
            ReduceEnergyComponent.CreateAndPop(ConfirmStakes);

        // A player who chooses to stay comes back to the pause menu, which is still open because
        // the leave actions are what close it.
        void ConfirmStakes() =>
            CheckAndShowReviveTipsView(restart, stay =>
            {
                if (!stay)
                    leave();
            });
    }
}
