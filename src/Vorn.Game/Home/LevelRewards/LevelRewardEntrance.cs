namespace Vorn.Game.Home;

/// <summary>The gauge at home that each won level fills by a step, and whose tenth step opens a chest.</summary>
public sealed class LevelRewardEntrance : Component
{
    public const int currentTotalScore = 10;

    private const float StepTime = 0.6f;
    private const float ChestDelay = 0.5f;

    public Image spProgress = null!;
    public Label lblProgress = null!;

    /// <summary>Where the chest appears.</summary>
    public Node rootNode = null!;

    public bool animing;

    private LevelChest? chest;
    private Action? endAction;
    private bool inited;

    /// <summary>The steps filled so far.</summary>
    public static int Progress => (PlayerMan.Instance.GetLevel() - 1) % currentTotalScore;

    /// <summary>The level just won fills the tenth step, and earns a chest.</summary>
    public static bool WinOpensChest => GameMan.Instance.CanShowLevelRewards() && ProgressBeforeWin + 1 == currentTotalScore;

    private static int ProgressBeforeWin => Math.Max((PlayerMan.Instance.GetLevel() - 2) % currentTotalScore, 0);

    /// <summary>Shows the gauge as it stood before the win, and takes over the chest that the win owes, if any.</summary>
    internal void Init(LevelChest? won)
    {
        inited = true;
        Show(ProgressBeforeWin);
        chest = won;
    }

    public void Refresh() => Show(Progress);

    public void SetRootNode(Node node) => rootNode = node;

    public void SetProfress(float fraction) => spProgress.ShowGauge(fraction);

    /// <summary>Fills one step. After the tenth, <paramref name="end"/> waits until the chest has been emptied.</summary>
    public void StartAnim(Action? end)
    {
        var (startNum, endNum) = (ProgressBeforeWin, ProgressBeforeWin + 1);
        (endAction, animing) = (end, true);
        Tween.Value(startNum, endNum, StepTime, Show).Ease(Ease.Linear).OwnedBy(Node).Then(() =>
        {
            animing = false;
            if (endNum == currentTotalScore)
                ClaimRewards();
            else
                endAction?.Invoke();
        });
    }

    public void ClaimRewards() => Node.After(ChestDelay, () => ShowClaimRewardAnim(endAction));

    public void ShowClaimRewardAnim(Action? end)
    {
        (chest ?? new LevelChest().TakeOver()).Present(rootNode, emptied: Refresh, end);
        chest = null;
    }

    public void OnLevelRewardClicked()
    {
        PlayClick();
        LevelRewardsComponent.CreateAndPop(null);
    }

    protected override void OnCreated() => Node.Active = GameMan.Instance.CanShowLevelRewards();

    protected override void OnStarted()
    {
        if (!inited)
            Refresh();
    }

    private void Show(float steps)
    {
        lblProgress.Text = $"{(int)steps}/{currentTotalScore}";
        SetProfress(steps / currentTotalScore);
    }
}
