namespace Vorn.Game.Events;

/// <summary>The home widget of collect goods. It runs a won level's goods into its bar and pays each tier that fills.</summary>
public sealed class CollectGoodsProgressView : Component
{
    private const ActivityType Type = ActivityType.CollectGoods;
    private const float FillSeconds = 0.6f;
    private const float PopSeconds = 0.6f;

    public Image spProgress = null!;
    public Label lblCount = null!;
    public Label lblTime = null!;
    /// <summary>The icon that the goods fly to.</summary>
    public Image spShop = null!;
    public RewardsView ndRewards = null!;

    private GoodsTier current;
    private int goodsToAdd;
    private int goodsAdded;
    private float elapsedTime;
    private bool animing;
    private int unclaimedTiers;
    private Vector3 targetWorldPos;
    private Action? endAction;

    /// <summary>
    /// Animates goods that were already credited. The rewards of filled tiers fly to <paramref name="targetPos"/>, and
    /// <paramref name="end"/> runs once, when the last of them has been taken.
    /// </summary>
    public void AddGoodsCount(int goodsCount, Vector3 targetPos, Action? end)
    {
        // A run that ended while the goods were in the air has not taken them.
        if (current.IsFull || !ActivityMan.Instance.IsActivityOpen(Type))
        {
            end?.Invoke();
            return;
        }

        (targetWorldPos, endAction) = (targetPos, end);
        (goodsToAdd, goodsAdded, elapsedTime, animing) = (goodsCount, 0, 0, true);
        var targetIndex = current.Plus(goodsCount).Index;
        unclaimedTiers = targetIndex - current.Index;
        if (unclaimedTiers == 0)
            end?.Invoke();
    }

    public void OnActivityClicked()
    {
        AudioPlayer.Instance.PlayEffectByKey("button");
        CollectGoodsComponent.CreateAndPop(false, null);
    }

    public void UpdateFinalReward(RewardConfig config) => ndRewards.Init(config);

    protected override void OnCreated()
    {
        this.Listen(Constant.UpdateGoodsRace, Refresh);
        Refresh();
    }

    protected override void OnFrame()
    {
        lblTime.ShowTimeLeft(ActivityMan.Instance.GetActivityLeftTimeInSec(Type));
        if (animing)
            Fill();
    }

    private void Refresh()
    {
        Node.Active = ActivityMan.Instance.IsActivityOpen(Type);
        if (Node.Active && !animing)
            Show(GoodsTier.At(ActivityMan.Instance.GetCount(Type)));
    }

    private void Fill()
    {
        elapsedTime += Time.Delta;
        animing = elapsedTime < FillSeconds;
        var due = animing ? (int)(goodsToAdd * elapsedTime / FillSeconds) : goodsToAdd;
        var next = current.Plus(due - goodsAdded);
        goodsAdded = due;
        for (var tier = current.Index; tier < next.Index; tier++)
            ClaimRewards(tier);
        Show(next);
    }

    private void Show(GoodsTier tier)
    {
        current = tier;
        lblCount.Text = tier.IsFull ? Terms.Get("full") : $"{tier.Score}/{tier.Reward.score}";
        spProgress.FillAmount = tier.IsFull ? 1 : (float)tier.Score / tier.Reward.score;
        UpdateFinalReward(tier.Reward);
    }

    private void ClaimRewards(int index)
    {
        AnalyseManager.Instance.TrackEvent("CollectGoods", "index", $"{index}");
        var copy = CollectGoodsView.Reward(out var view);
        copy.SetParent(ndRewards.Node.Parent);
        copy.LocalPosition = ndRewards.Node.LocalPosition;
        view.Init(GoodsTier.Track[index]);
        Node.Sequence().Append(copy.ScaleTo(2, PopSeconds)).Join(copy.MoveTo(targetWorldPos, PopSeconds)).Call(() =>
        {
            copy.Destroy(0.1f);
            GoodsRewards.Present(index, OnTierClaimed);
        });
    }

    private void OnTierClaimed()
    {
        if (--unclaimedTiers == 0)
            endAction?.Invoke();
    }
}
