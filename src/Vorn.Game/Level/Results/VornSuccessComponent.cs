/*
 * Shows the coins of a win and settles them before play moves on. The next button, or a watched
 * video that first counts the reward up, leads to CheckPyramidResult, which may put the pyramid
 * dialog in between. AfterPyramidResult then either pays here and starts the next level, or closes
 * and goes home with the payment left open. Count and multiplier reach the payment through
 * Game.diamondsCount and Game.diamondsMulti, not through the fields here. While isClaiming is set,
 * the next, video and home buttons do nothing more.
 */
namespace Vorn.Game.Level;

/// <summary>Follows a won level: shows the coins, lets a video multiply them, and leads on to the next level or home.</summary>
public sealed class VornSuccessComponent : DialogComponent
{
    private const float PauseAfterCounting = 0.5f;

    public Label lblWatchAdsDiamondsText = null!;
    public Label lblReward = null!;
    public Label lblLevel = null!;
    public Label lblLevelNoCoins = null!;
    public Node multiAnim = null!;
    public Node ndMultiAds = null!;
    public Node ndCoins = null!;
    public Node ndNoCoins = null!;
    public Node ndCoinsParent = null!;
    public Node coinsStartNode = null!;
    public Node endCoins = null!;

    /// <summary>The player has chosen a way on, and further taps are ignored.</summary>
    private bool isClaiming;

    private int levelId;
    private int diamondCount;
    /// <summary>
    /// The multiplier now in the claim label; OnFrame compares against it so that the text is
    /// rebuilt only on a change.
    /// </summary>
    private int shownMulti;

    public MultiAnim multiAnimComp => field ??= multiAnim.Get<MultiAnim>();

    private static GameMan Game => GameMan.Instance;

    public static void CreateAndPop(int levelId, int diamonds, int goodsCount)
    {
        var dialog = Create<VornSuccessComponent>("Prefabs/Result/SuccessView");
        dialog.InitWith(levelId, diamonds);
        dialog.Popup();
    }

    public void InitWith(int id, int diamonds)
    {
        (levelId, diamondCount) = (id, diamonds);
        Node.Sequence().Wait(0.5f).Call(Game.ShowRate).Call(Game.ShowNotification).Wait(0.5f).Call(Game.ShowNotification);
        AdsManager.Instance.ShowBannerAd("bottom");
        (ndCoins.Active, ndMultiAds.Active, ndNoCoins.Active) = (diamonds > 0, diamonds > 0, diamonds <= 0);
        lblLevel.Text = lblLevelNoCoins.Text = Terms.Get("level_id", id);
        lblReward.Text = $"x{diamonds}";
    }

    /// <summary>
    /// Reads the animation's current index, so the answer can change from frame to frame until the
    /// animation is stopped. The index must lie within MultiClaimIndex.
    /// </summary>
    public int GetMultiClaim() => Constant.MultiClaimIndex[multiAnimComp.GetPercentIndex()];

    public void WatchAdsClaimClicked()
    {
        if (isClaiming)
            return;

        isClaiming = true;
        PlayClick();
        // Stopped first and read once, so that the spoils, the count-up and the tracked event all
        // get the same multiplier.
        multiAnimComp.Stop();
        var multi = GetMultiClaim();
        // Clearing isClaiming gives the buttons back when the video brings no reward; otherwise
        // the next and home buttons would stay dead.
        WatchVideo("multi_claim", () => Multiply(multi), () => isClaiming = false, earned: () => Game.spoils?.Multiply(multi));
    }

    public void OnNextClicked()
    {
        PlayClick();
        if (isClaiming)
            return;

        isClaiming = true;
        CheckPyramidResult();
    }

    public void HomeClicked()
    {
        PlayClick();
        if (!isClaiming)
            GoHome();
    }

    public void OnCloseClicked() => ClickAndClose();

    public void LobbyClicked() => ClickAndClose(() => Scenes.Load(SceneName.Editor));

    public void GoHome()
    {
        Close();
        LevelExit.ToHome();
    }

    public void CheckPyramidResult()
    {
        var pyramid = PyramidMan.Instance;
        if (pyramid.shouldShowMoveUp && ActivityMan.Instance.IsActivityOpen(ActivityType.Pyramid)
            && pyramid.GetCurrentFloor() <= Constant.PyramidMaxScore)
        {
            // Cleared before the dialog opens, so that this move is not shown again. The way on
            // then hangs on the dialog calling AfterPyramidResult.
            pyramid.shouldShowMoveUp = false;
            PyramidComponent.CreateAndPop(ActivityType.Pyramid, false, false, true, 0, AfterPyramidResult);
            return;
        }

        AfterPyramidResult();
    }

    /// <summary>Pays here if the next level follows at once; otherwise the home screen will.</summary>
    public void AfterPyramidResult()
    {
        // A count of 20 with a multiplier of 3 makes a claim of 60.
        if (Game.CanDirectNext(levelId))
            ShowClaimAnim(Game.diamondsCount * Game.diamondsMulti, GAItemType.Pass, "pass", () => CloseAndEnterNext(true));
        else
            CloseAndEnterNext(false);
    }

    public void ShowClaimAnim(int rewardDiamonds, GAItemType type, string reason, Action endAction)
    {
        // Nothing to pay means no coin flight and no call of Pay, but endAction must still run,
        // since it is what leads to the next level.
        if (rewardDiamonds == 0)
            endAction();
        else
            Utils.Instance.ShowCollectCoinsAnim(ndCoinsParent, coinsStartNode.Position, endCoins, false, Pay, endAction);

        void Pay()
        {
            // The player may yet end up at home, which pays whatever is still handed over.
            Game.diamondsCount = 0;
            // Coins held in the spoils pay themselves, and rewardDiamonds has then only decided
            // that the animation runs. The sum is added directly only when there are none, so a
            // win is not credited by both routes.
            if (Game.spoils?.Coins is { } coins)
                coins.Pay();
            else
                PlayerMan.Instance.AddDiamonds(rewardDiamonds, type, reason, false);
        }
    }

    public void CloseAndEnterNext(bool directEnterNext)
    {
        OnCloseAndEnterNext();
        // The unlock dialog, the endless treasure and the start of the level are chained by
        // callbacks, each waiting for the one before. The ad call below is not part of that chain
        // and runs as soon as this call returns.
        if (directEnterNext)
            Game.ShowUnlockItemPop(() => CheckEndlessTreasure(Game.StartGame));
        else
            Game.GoHome();
        LevelExit.ShowAdThenOffer();
    }

    public void OnCloseAndEnterNext()
    {
        // The dialog may have gone while the pyramid or the coins were showing; the check keeps
        // Close from running on it again.
        if (IsLive)
            Close();
    }

    /// <summary>Introduces the endless treasure, once in a player's life.</summary>
    public void CheckEndlessTreasure(Action end)
    {
        if (Game.CanUnlockFreePack() && !PlayerMan.Instance.player.endlessTreasurePoped)
        {
            // Recorded before the dialog opens, so a later win takes the direct path to the end
            // action.
            PlayerMan.Instance.SetEndlessTreasurePoped();
            EndlessTreasureComponent.CreateAndPop(end);
            return;
        }

        end();
    }

    public override void Close()
    {
        base.Close();
        AdsManager.Instance.RemoveBannerAd("bottom");
    }

    protected override void OnFrame()
    {
        if (diamondCount > 0 && GetMultiClaim() != shownMulti)
            lblWatchAdsDiamondsText.Text = $"{Terms.Get("claim")} X{shownMulti = GetMultiClaim()}";
    }

    private void Multiply(int multi)
    {
        var counter = lblReward.Node.GetOrAdd<NumberAnimation>();
        counter.Init("x", "", false);
        // With 20 coins and a multiplier of 3, the label counts from x20 to x60. Only the display
        // changes here.
        counter.PlayNumAnim(diamondCount, diamondCount * multi, () => Node.After(PauseAfterCounting, () =>
        {
            // Must be set before CheckPyramidResult, because AfterPyramidResult multiplies by it.
            Game.diamondsMulti = multi;
            CheckPyramidResult();
        }));
        AnalyseManager.Instance.TrackEvent("SuccessMulti", "multi", $"{multi}");
        Game.TrackEventSplit("SuccessMultiLevel", levelId, $"{multi}", true);
    }
}
