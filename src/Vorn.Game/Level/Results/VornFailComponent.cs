/*
 * Offers the ways on from a lost level. CreateAndPop fills the dialog in before it pops up, and
 * the level id decides whether the free gift or the normal panel shows. The restart button and the
 * gift video both end in OnRestart, which collects the chosen start props, closes the dialog and
 * hands the props to the restart action through LevelExit.Leave. The hasFreeGift field carries the
 * video's outcome to that step.
 */
namespace Vorn.Game.Level;

/// <summary>Follows a lost level: try again, with start props or a free gift, or go home.</summary>
public sealed partial class VornFailComponent : DialogComponent
{
    private const float PyramidBoardDelay = 1;

    public Label lblLevel = null!;
    public StartPropView startPropView = null!;
    public Node ndFreeGift = null!;
    public Node ndNormal = null!;

    private Action<StartPropConfig>? restartAction;
    private bool hasFreeGift;

    /// <summary>How many other dialogs this one has opened of its own accord.</summary>
    private int popCount;

    public static void CreateAndPop(int levelId, bool challenge, Action<StartPropConfig>? restart)
    {
        var dialog = Create<VornFailComponent>("Prefabs/Result/FailView");
        dialog.InitWith(levelId, restart);
        dialog.Popup();
    }

    public void InitWith(int id, Action<StartPropConfig>? restart)
    {
        restartAction = restart;
        lblLevel.Text = Terms.Get("level_id", id);
        startPropView.Init();
        ndFreeGift.Active = StartPropView.OffersFreeGift(id);
        ndNormal.Active = !ndFreeGift.Active;
        Node.After(PyramidBoardDelay, OnStartCheck);
    }

    public void OnStartCheck() => PyramidMan.Instance.CheckAndShowFailDlg(shown => popCount += shown ? 1 : 0);

    public void OnRestartClicked()
    {
        PlayClick();
        // The restart waits for RequireEnergy to call back; the gift video goes to OnRestart
        // directly.
        GameMan.Instance.RequireEnergy(OnRestart);
    }

    public void OnFreeGiftClicked()
    {
        PlayClick();
        WatchVideo("free_gift", () =>
        {
            // Set before OnRestart, because OnRestart2 reads it to decide whether UpdateFreeGift
            // is applied to the selection.
            hasFreeGift = true;
            OnRestart();
        });
    }

    public void HomeClicked() => ClickAndClose(() => LevelExit.Leave(LevelExit.ToHome));

    public void OnCloseClicked() => ClickAndClose();

    public void OnRestart()
    {
        if (OnRestart2())
            LevelExit.ShowAdThenOffer();
    }

    /// <summary>Starts the level again with the props chosen; false when the level goes to its win instead.</summary>
    public bool OnRestart2()
    {
        // The energy check and the video answer through callbacks, which may find the dialog
        // already gone. Nothing is restarted then, but true still sends OnRestart on to the ad.
        if (!IsLive)
            return true;

        var selection = startPropView.GetStartPropConfig(GameMan.Instance.levelConfig);
        if (hasFreeGift)
            TripleHelper.UpdateFreeGift(selection);
        Close();
        return LevelExit.Leave(() => restartAction?.Invoke(selection));
    }

    public override void Close()
    {
        base.Close();
        AdsManager.Instance.RemoveBannerAd("bottom");
    }

    protected override void OnStarted()
    {
        AdsManager.Instance.RemoveBannerAd("bottom");
        StoreMan.Instance.purchaseSource = "fail";
    }
}
