namespace Vorn.Game.Events;

/// <summary>The truck's rules. A stage takes so many wins in a row; a lost level costs that stage's wins, and no more.</summary>
public sealed class TruckMan : PersistentSingleton<TruckMan>
{
    private const ActivityType Type = ActivityType.Truck;

    private static ActivityStorage Storage => ActivityMan.StorageOf(Type);

    private static TruckConfig? Stage => ConfigMan.Instance.GetTruckConfig(Storage.index + 1);

    /// <summary>Open, with road left to drive.</summary>
    private bool IsDriving => !IsFull() && ActivityMan.Instance.IsActivityOpen(Type);

    public bool IsFull() => Stage == null;

    /// <summary>The stages passed.</summary>
    public int GetCurrentIndex() => Storage.index;

    public int GetCurrentCount() => Storage.count;

    public int GetCurrentMaxCount() => Stage?.count ?? 0;

    public float GetCurrentProgress() => Stage is { } stage ? (float)Storage.count / stage.count : 0;

    /// <summary>The stages passed, plus the share of the current one.</summary>
    public float GetRoadPosition() => GetCurrentIndex() + GetCurrentProgress();

    /// <summary>The wins at stake in the running level.</summary>
    public int GetCurrentStageCount() => IsFull() ? 0 : Storage.lastCount;

    /// <summary>Stakes the stage's wins as a level starts.</summary>
    public void ResetContinuousWinCount()
    {
        if (IsDriving)
            ActivityMan.Change(Type, storage => (storage.lastCount, storage.count) = (storage.count, 0));
    }

    public void AddPassLevelCount()
    {
        if (!IsDriving)
            return;
        ActivityMan.Change(Type, storage =>
        {
            storage.count = storage.lastCount + 1;
            if (storage.count >= GetCurrentMaxCount())
                (storage.index, storage.count) = (storage.index + 1, 0);
        });
        // Should the next level be lost before the road is looked at, this is where the truck breaks down.
        PlayerMan.Instance.SetLastTruckFailProgress(GetRoadPosition());
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateTruck);
    }

    /// <summary>The stage is passed and its rewards are still there.</summary>
    public bool CanClaimStage(int stageId) => stageId <= GetCurrentIndex() && !PlayerMan.Instance.IsTruckRewardClaimed(stageId);

    public bool HasUnClaimRewards() => Enumerable.Range(1, GetCurrentIndex()).Any(CanClaimStage);

    public List<RewardConfig> GetTotalUnClaimedRewards() => ConfigMan.Instance.truckRewardConfigs.FindAll(CanClaim);

    /// <summary>
    /// Marks the rows' stages and grants them in one write, skipping what was paid before. Returns what it granted.
    /// </summary>
    public List<ItemConfig> ClaimRewards(List<RewardConfig> rows)
    {
        var due = rows.FindAll(CanClaim);
        var granted = new List<ItemConfig>();
        Prefs.Together(() =>
        {
            due.ForEach(row => PlayerMan.Instance.SetTruckRewardClaimed(row.rank + 1));
            foreach (var item in due.Select(row => row.CreateItemCfg()))
            {
                ActivityMan.Grant(Type, item);
                granted.Add(item);
            }
        });
        return granted;
    }

    public void ClearDatas()
    {
        PlayerMan.Instance.ClearTruckRewards();
        PlayerMan.Instance.SetLastTruckProgress(0);
        PlayerMan.Instance.SetLastTruckFailProgress(0);
    }

    private bool CanClaim(RewardConfig row) => CanClaimStage(row.rank + 1);
}
