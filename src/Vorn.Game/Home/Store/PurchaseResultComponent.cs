namespace Vorn.Game.Home;

/// <summary>Lists what a pack holds. Its caller grants the rewards when it closes.</summary>
public sealed class PurchaseResultComponent : DialogComponent
{
    private const int CellWidth = 170;
    private const int CellHeight = 164;

    public Node ndReward = null!;
    public Label lblTitle = null!;
    public List<RewardConfig> returnConfigs = [];

    private RewardView rewardView = null!;
    private Action<List<Node>>? endAction;

    /// <summary><paramref name="end"/> gets the cells, which it may take out of the closing dialog to fly them.</summary>
    public static void CreateAndPop(List<RewardConfig> itemList, string title, Action<List<Node>>? end)
    {
        var dialog = Create<PurchaseResultComponent>("Prefabs/Notice/GetShopView");
        dialog.Init(itemList, title, end);
        dialog.Popup();
    }

    public void OnClaimClicked() => ClickAndClose(() => endAction?.Invoke(rewardView.GetCells()));

    private void Init(List<RewardConfig> itemList, string title, Action<List<Node>>? end)
    {
        (lblTitle.Text, endAction, returnConfigs) = (title, end, itemList);
        rewardView = RewardView.Create(ndReward, itemList, CellWidth, CellHeight, RewardItemType.Shop);
        rewardView.HideBg();
        ndReward.Height = rewardView.row * CellHeight + 24;
        AudioPlayer.Instance.PlayEffectByKey("get_items");
    }
}
