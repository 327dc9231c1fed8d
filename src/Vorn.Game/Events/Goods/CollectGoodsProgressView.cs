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

    // The tier in the bar, the goods in it and the goods that it takes
    private int currentIndex;
    private int currentScore;
    private int currentTotalScore;

    // The same for where the running animation ends
    private int targetIndex;
    private int targetScore;
    private int targetTotalScore;
    private bool isFull;

    private bool animing;
    private float startNum;

    /// <summary>Goods a second.</summary>
    private float step;

    private float elapsedTime;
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
        if (isFull || !ActivityMan.Instance.IsActivityOpen(Type))
        {
            end?.Invoke();
            return;
        }

        (targetWorldPos, endAction) = (targetPos, end);
        (startNum, step, elapsedTime, animing) = (currentScore, goodsCount / FillSeconds, 0, true);
        AimAt(new GoodsTier(currentIndex, currentScore).Plus(goodsCount));
        unclaimedTiers = targetIndex - currentIndex;
        if (unclaimedTiers == 0)
            end?.Invoke();
    }

    public void OnActivityClicked()
    {
        PlayClick();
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
        if (!Node.Active || animing)
            return;
        AimAt(GoodsTier.At(ActivityMan.Instance.GetCount(Type)));
        ShowTier(targetIndex);
        Finish();
    }

    private void AimAt(GoodsTier tier) =>
        (targetIndex, targetScore, targetTotalScore, isFull) = (tier.Index, tier.Score, tier.Reward.score, tier.IsFull);

    private void Fill()
    {
        elapsedTime += Time.Delta;
        var goods = startNum + elapsedTime * step;
        while (currentIndex < targetIndex && goods >= currentTotalScore)
        {
            goods -= currentTotalScore;
            (startNum, elapsedTime) = (goods, 0);
            ClaimRewards(currentIndex);
            ShowTier(currentIndex + 1);
        }

        if (currentIndex == targetIndex && (isFull || goods >= targetScore))
            Finish();
        else
            ShowScore(goods, currentTotalScore);
    }

    private void Finish()
    {
        (currentScore, animing) = (targetScore, false);
        if (isFull)
            (lblCount.Term, spProgress.FillAmount) = ("full", 1);
        else
            ShowScore(targetScore, targetTotalScore);
    }

    private void ShowTier(int index)
    {
        var reward = new GoodsTier(index, 0).Reward;
        (currentIndex, currentTotalScore) = (index, reward.score);
        UpdateFinalReward(reward);
    }

    private void ShowScore(float goods, int total) =>
        (lblCount.Text, spProgress.FillAmount) = ($"{(int)goods}/{total}", goods / total);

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
