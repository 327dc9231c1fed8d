namespace Vorn.Game.Home;

/// <summary>Explains the level reward gauge, and shows how far it is to the next chest.</summary>
public sealed class LevelRewardsComponent : CallbackDialog
{
    public Image spProgress = null!;
    public Label lblProgress = null!;

    public static void CreateAndPop(Action? endCallback)
    {
        var dialog = Create<LevelRewardsComponent>("Prefabs/Box/ChestView");
        dialog.Init(endCallback);
        dialog.Popup();
    }

    public void Init(Action? endCallback)
    {
        closeAction = endCallback;
        var (steps, total) = (LevelRewardEntrance.Progress, LevelRewardEntrance.currentTotalScore);
        (lblProgress.Text, spProgress.FillAmount) = ($"{steps}/{total}", (float)steps / total);
    }

    public void OnContinueClicked() => ClickAndClose();
}
