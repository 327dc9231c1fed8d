namespace Vorn.Game.Events;

/// <summary>The lucky wheel: two spins a day, each for a video or for diamonds, the second with richer prizes.</summary>
public sealed class WheelComponent : OfferDialog
{
    private const float PrizeDelay = 1.5f;
    private const string ItemId = "wheel";

    public Label lblTime = null!;
    public Label lblWheelCount = null!;
    public FortuneWheel controller = null!;
    public Button btnWatchAds = null!;
    public Button btnCostDiamonds = null!;
    public Label lblCostDiamonds = null!;
    public Button btnClose = null!;

    /// <summary>Holds the two spin buttons.</summary>
    public Node ndButtons = null!;

    /// <summary>Lights up the sector that won.</summary>
    public Node ndWheelEnd = null!;

    public readonly List<Node> ndReels = [];

    private List<RewardConfig> wheelConfigs = [];
    private int place;
    private ItemConfig prize = null!;
    private OwedReward owedCount = null!;
    private OwedReward owedPrize = null!;

    private static PlayerMan Player => PlayerMan.Instance;

    private static StoreMan Store => StoreMan.Instance;

    private static bool CanSpin => GameMan.Instance.CanShowWheel();

    public static void CreateAndPop(Action? end) => Open("Prefabs/LuckySpin/LuckySpinView", end);

    public void OnWatchAdsClicked()
    {
        PlayClick();
        SetBusy(true);
        Store.CheckAndShowRewardVideo("spin", rewarded =>
        {
            if (rewarded)
                Spin();
            else
                SetBusy(false);
        }, earned: OweSpin);
    }

    public void OnCostDiamondsClicked()
    {
        PlayClick();
        if (!Checkout.CanAfford(Constant.WheelCostDiamonds, "wheel"))
            return;

        Prefs.Together(() =>
        {
            Player.AddDiamonds(-Constant.WheelCostDiamonds, GAItemType.Wheel, "purchase_wheel");
            OweSpin();
        });
        Spin();
    }

    protected override void OnCreated() => Refresh();

    protected override void OnFrame() => lblTime.ShowTime(TimeMan.Instance.GetWheelLeftTimeSec());

    private void Refresh()
    {
        var spins = Player.player.wheelPlayCount;
        ndWheelEnd.Active = false;
        SetBusy(false);
        lblWheelCount.Text = Terms.Get("spin_limit", spins);
        lblCostDiamonds.Text = $"{Constant.WheelCostDiamonds}";

        wheelConfigs = ConfigMan.Instance.GetWheelConfigs(Math.Min(spins, 1));
        foreach (var (reel, row) in ndReels.Zip(wheelConfigs))
        {
            reel.Get<WheelItem>().Init(row);
            reel.Get<WheelSector>().index = row.id;
        }
    }

    // Not through Interactable, which the video button turns on by itself as soon as a video has loaded.
    private void SetBusy(bool isBusy)
    {
        btnClose.Interactable = !isBusy;
        btnWatchAds.Enabled = btnCostDiamonds.Enabled = !isBusy && CanSpin;
        ndButtons.IsGrey = !btnWatchAds.Enabled;
    }

    // A spin paid for, by diamonds or a video, owes its count and its prize from then on, in the same transaction as the
    // payment: dying neither loses them nor buys another try. The prize is drawn there, and the wheel spins to it.
    private void OweSpin()
    {
        place = controller.Draw();
        prize = wheelConfigs.Find(row => row.id == controller.IndexAt(place))!.CreateItemCfg();
        owedCount = Store.Owe(new OwedWheelSpin());
        owedPrize = Store.Owe(new OwedItem(prize, GAItemType.Wheel, ItemId));
    }

    private void Spin()
    {
        SetBusy(true);
        controller.SpinTo(place, OnStopped);
    }

    private void OnStopped(int result)
    {
        ndWheelEnd.Active = true;
        Log.Info($"result:{result}");
        AudioPlayer.Instance.PlayEffectByKey("spin_end");
        owedCount.Pay();
        Node.After(PrizeDelay, () =>
        {
            if (owedPrize.Withdraw())
                Store.PopupRewardItemDlg(prize, GAItemType.Wheel, ItemId, OnPrizeTaken, ignoreStartSceneAnim: true);
            else
                Store.ShowItemDlg(prize, OnPrizeTaken, ignoreStartSceneAnim: true);
        });
    }

    private void OnPrizeTaken()
    {
        Refresh();
        if (!CanSpin)
            Close();
    }
}
