namespace Vorn.Game.Events;

/// <summary>One stage of the road, with a sign that shows the wins it needs and its rewards.</summary>
public sealed class TruckItem : Component
{
    private const int CellSpacing = 110;
    private const int SignBorder = 64;

    public Node ndSign = null!;
    public Node ndRewards = null!;
    public Node ndDone = null!;
    public Node ndCanClaim = null!;
    public Label lblCount = null!;

    private TruckConfig truckConfig = null!;

    private List<RewardConfig> Rewards => ConfigMan.Instance.GetActivityRewardConfigs(ActivityType.Truck, truckConfig.id - 1);

    public void Init(TruckConfig config)
    {
        truckConfig = config;
        lblCount.Text = $"{config.count}";
        var grid = RewardView.Create(ndRewards, Rewards, CellSpacing, CellSpacing, RewardItemType.Small);
        ndSign.Width = grid.col * CellSpacing + SignBorder;
        this.Listen(Constant.UpdateTruck, Refresh);
        Refresh();
    }

    /// <summary>The stage is paid at once; the dialogs only show what it gave.</summary>
    public void OnClaimClicked()
    {
        PlayClick();
        ShowNext(new Queue<ItemConfig>(TruckMan.Instance.ClaimRewards(Rewards)));
    }

    private static void ShowNext(Queue<ItemConfig> items)
    {
        if (items.TryDequeue(out var item))
            StoreMan.Instance.ShowItemDlg(item, () => ShowNext(items), ignoreStartSceneAnim: true);
    }

    private void Refresh()
    {
        ndCanClaim.Active = TruckMan.Instance.CanClaimStage(truckConfig.id);
        ndDone.Active = PlayerMan.Instance.IsTruckRewardClaimed(truckConfig.id);
    }
}
