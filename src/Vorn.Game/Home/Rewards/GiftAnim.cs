namespace Vorn.Game.Home;

/// <summary>
/// A chest that opens and lets its rewards fly out. It reports the claim once; its caller grants and removes it.
/// </summary>
public sealed class GiftAnim : Component
{
    private const int PlainestTier = 4;
    private const float CellStagger = 0.1f;
    private const float CellFlight = 0.3f;
    private const float ClaimDelay = 0.5f;
    private static readonly Vector3 ChestMouth = new(0, 40, 0);

    public Node ndReward = null!;
    public Node ndGiftBox = null!;
    public Node ndClaim = null!;

    /// <summary>The chest, shut.</summary>
    public Image? spGift1;

    /// <summary>The chest, open.</summary>
    public Image? spGift2;

    public Label? lblRank;
    public List<Node> ndRewardCells = [];

    private Action<bool, List<Node>>? endAction;
    private Action? doublingAction;

    public void InitRewards(int rank, IReadOnlyList<RewardConfig> rewards, bool big, string info = "", string imagePrefix = "")
    {
        var chest = $"{(imagePrefix == "" ? "speed" : imagePrefix)}_{Math.Clamp(rank + 1, 1, PlainestTier)}";
        spGift1?.Sprite = Kit.Art(chest + "_1");
        spGift2?.Sprite = Kit.Art(chest + "_2");
        lblRank?.Text = info;

        var grid = big
            ? RewardView.Create(ndReward, rewards, 180, 180, RewardItemType.Big)
            : RewardView.Create(ndReward, rewards, 160, 130, RewardItemType.Small);
        ndRewardCells = grid.GetCells();
        ndRewardCells.ForEach(cell => cell.Active = false);
        ndClaim.Active = false;
    }

    /// <summary>
    /// Opens the chest. <paramref name="end"/> is told whether a video doubled the claim, and gets the cells;
    /// <paramref name="doubling"/> owes the doubled claim as soon as that video has been watched to its end.
    /// </summary>
    public void ShowRewardsAnim(Action<bool, List<Node>> end, Action? doubling = null)
    {
        AudioPlayer.Instance.PlayEffectByKey("chest_opened");
        (endAction, doublingAction) = (end, doubling);
        spGift1?.Node.Active = false;
        spGift2?.Node.Active = true;

        foreach (var (index, cell) in ndRewardCells.Index())
        {
            var place = cell.LocalPosition;
            cell.LocalPosition = cell.Parent!.ToLocal(ndGiftBox.Position) + ChestMouth;
            cell.Scale(0.3f).Sequence()
                .Wait(index * CellStagger)
                .Call(() => cell.Active = true)
                .Append(cell.MoveLocalTo(place, CellFlight))
                .Join(cell.ScaleTo(1, CellFlight).Ease(Ease.OutBack));
        }

        Node.After(ClaimDelay, () => ndClaim.Active = true);
    }

    public void OnClaimClicked()
    {
        PlayClick();
        Report(doubled: false);
    }

    public void OnClaimX2Clicked()
    {
        PlayClick();
        if (endAction == null)
            return;

        StoreMan.Instance.CheckAndShowRewardVideo("gift_anim", rewarded =>
        {
            if (rewarded)
                Report(doubled: true);
        }, doublingAction);
    }

    private void Report(bool doubled)
    {
        var end = endAction;
        endAction = null;
        end?.Invoke(doubled, ndRewardCells);
    }
}
