namespace Vorn.Game.Home;

/// <summary>Explains the level reward gauge, and shows how far it is to the next chest.</summary>
public sealed class LevelRewardsComponent : CallbackDialog
{
    public Image spProgress = null!;
    public Label lblProgress = null!;

    public static void CreateAndPop(Action? endCallback) => Open("Prefabs/Box/ChestView", endCallback);

    public override void Init(Action? endCallback)
    {
        base.Init(endCallback);
        var (steps, total) = (LevelRewardEntrance.Progress, LevelRewardEntrance.currentTotalScore);
        (lblProgress.Text, spProgress.FillAmount) = ($"{steps}/{total}", (float)steps / total);
    }

    public void OnContinueClicked() => ClickAndClose();
}
