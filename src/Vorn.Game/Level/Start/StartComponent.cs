/*
 * Shows the coming level with its difficulty, streak and start props, and reports the player's
 * decision through endAction. CreateAndPop builds the dialog, fills it and pops it up. Play, or a
 * watched video for the free gift, goes through Enter, which only records the decision and starts
 * the Hide animation. The answer is given in Close, which OnCloseAnimEnd calls; the close button
 * goes there directly, so it reports that the level is not entered.
 */
namespace Vorn.Game.Level;

/// <summary>Stands between the Play button and a level: shows what is coming and lets the player choose start props.</summary>
public sealed class StartComponent : DialogComponent
{
    public Label lblLevel = null!;
    /// <summary>
    /// May be absent from the prefab, in which case InitWith skips it.
    /// </summary>
    public StreakWin? streakWin;
    public StartPropView startPropView = null!;
    public Node ndFreeGift = null!;
    public Node ndNormal = null!;
    public Node ndDiffEasy = null!;
    public Node ndDiffNormal = null!;
    public Node ndDiffHard = null!;

    private LevelConfig levelConfig = null!;
    private Action<bool, StartPropConfig>? endAction;
    /// <summary>
    /// Only Enter sets this, so a close by any other route reports false.
    /// </summary>
    private bool shouldEnter;
    private bool hasFreeGift;

    protected override string[] Options => [DialogOption.WithoutAnim];

    /// <summary>Reports whether to enter the level, and the props chosen.</summary>
    public static void CreateAndPop(LevelConfig config, Action<bool, StartPropConfig>? endAction)
    {
        // The layout follows the player's own level, not the id of the level being shown.
        var hasStreaks = PlayerMan.Instance.GetLevel() >= Constant.StreakWinUnlockLevel;
        var dialog = Create<StartComponent>(hasStreaks ? "Prefabs/Start/PlayView" : "Prefabs/Start/Play2View");
        dialog.InitWith(config, endAction);
        dialog.Popup();
    }

    public void InitWith(LevelConfig config, Action<bool, StartPropConfig>? end)
    {
        (levelConfig, endAction) = (config, end);
        lblLevel.Text = Terms.Get("level_id", config.id);
        startPropView.Init();
        streakWin?.Init(PlayerMan.Instance.player.continuousWinCount);
        ndFreeGift.Active = StartPropView.OffersFreeGift(config.id);
        ndNormal.Active = !ndFreeGift.Active;
        TripleHelper.UpdateLevelBg(config, ndDiffHard, ndDiffNormal, ndDiffEasy);
        Node.Get<Animator>().Trigger("Show");
    }

    public void OnStartAnimEnd() => CheckGuide(levelConfig.id);

    public void CheckGuide(int level)
    {
        // The match is exact, so the guide appears only on the very level that unlocks a prop, not
        // on later ones.
        if (ConfigMan.Instance.startPropConfigs.Find(config => config.unlockLevel == level) is { } unlocked)
            ShowStartPropGuide(unlocked);
    }

    public void ShowStartPropGuide(PropConfig config) =>
        startPropView.GetPropObject(config.type)?.Get<PropItem>().ShowFirstUseGuide();

    public void PlayClicked()
    {
        PlayClick();
        Enter();
    }

    public void OnFreeGiftClicked()
    {
        PlayClick();
        // Neither the gift nor the entry happens unless WatchVideo runs this callback.
        WatchVideo("free_gift", () =>
        {
            hasFreeGift = true;
            Enter();
        });
    }

    public override void CloseClicked()
    {
        PlayClick();
        OnCloseAnimEnd();
    }

    public void HelpClicked()
    {
        PlayClick();
        PropHelpComponent.CreateAndPop();
    }

    public void OnContinuousRewardHelpClicked()
    {
        PlayClick();
        StreakWinTipsComponent.CreateAndPop(levelConfig);
    }

    public void OnCloseAnimEnd()
    {
        Close();
        // A guide started by ShowStartPropGuide may still be running when the dialog goes. It is
        // stopped after Close, and so after endAction has run.
        if (GuideMan.Instance.isGuiding)
            GuideMan.Instance.Stop();
    }

    public override void Close()
    {
        // The choice is read while the dialog is still open, and the gift is added to it before
        // endAction receives it.
        var selection = startPropView.GetStartPropConfig(levelConfig);
        if (hasFreeGift)
            TripleHelper.UpdateFreeGift(selection);
        base.Close();
        endAction?.Invoke(shouldEnter, selection);
    }

    private void Enter()
    {
        shouldEnter = true;
        // Keeps further taps out while Hide plays, with the decision already made.
        BlockTaps();
        Node.Get<Animator>().Trigger("Hide");
    }
}
