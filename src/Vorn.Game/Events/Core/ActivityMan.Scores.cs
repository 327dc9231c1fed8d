namespace Vorn.Game.Events;

// Scores, ranks and what they earn.
public sealed partial class ActivityMan
{
    /// <summary>The day race pays its ranks from here to <see cref="LastSharedRank"/> alike.</summary>
    public const int FirstSharedRank = 3;

    public const int LastSharedRank = 9;

    public int GetCount(ActivityType type) => StorageOf(type).count;

    /// <summary>The goods tier that the event's score is filling; past the last one, the number of tiers.</summary>
    public int GetCurrentIndex(ActivityType type) => GoodsTier.At(GetCount(type)).Index;

    /// <summary>The opponents and the player, best first.</summary>
    public List<RankConfig> GetRankConfigs(ActivityType type)
    {
        var own = RankConfig.OfPlayer(type);
        own.nameStatus = PlayerMan.Instance.player.spPurchased ? RankConfig.GoldName : 0;
        return RankConfig.Ranked(
            ActivityRobot.Instance.GenerateRobotDatas(type).ranks.Append(own).OrderByDescending(row => row.count));
    }

    public int GetMyRank(ActivityType type) => GetMyRank(GetRankConfigs(type))!.rank;

    public RankConfig? GetMyRank(List<RankConfig> ranks) => ranks.Find(row => row.own);

    public List<RewardConfig> GetRewardConfigs(ActivityType type, int rank)
    {
        var isShared = type == ActivityType.DayRace && rank is >= FirstSharedRank and <= LastSharedRank;
        return ConfigMan.Instance.GetActivityRewardConfigs(type, isShared ? FirstSharedRank : rank);
    }

    public bool CanClaimReward(ActivityType type, int myRank) => IsActivityEnded(type) && myRank <= ConfigOf(type).rewardMaxRank;

    /// <summary>Grants a rank's rewards; <paramref name="items"/> are the cells that show them.</summary>
    public void ClaimRewardConfig(ActivityType type, int rank, IReadOnlyList<Node> items)
    {
        foreach (var (index, reward) in GetRewardConfigs(type, rank).Index())
            Grant(type, reward.CreateItemCfg(), items.ElementAtOrDefault(index));
    }

    /// <summary>Pays the joined run and ends it in one write, so that it can be neither lost nor paid again.</summary>
    public void ClaimAndEnd(ActivityType type, int rank, IReadOnlyList<Node> items)
    {
        if (!IsActivityJoined(type))
            return;
        Prefs.Together(() =>
        {
            ClaimRewardConfig(type, rank, items);
            EndActivity(type);
        });
    }

    public void AddHourRaceCount(int itemCount, bool doubleRewards)
    {
        if (Credit(ActivityType.HourRace, doubleRewards ? itemCount * 2 : itemCount))
            TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateHourRace);
    }

    public void AddDayRaceCount(bool doubleRewards)
    {
        if (Credit(ActivityType.DayRace, doubleRewards ? 2 : 1))
            TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateDayRace);
    }

    /// <summary>Posts nothing: the home widget animates these goods into its bar by itself.</summary>
    public void AddGoodsCount(int goodsCount)
    {
        var before = GetCurrentIndex(ActivityType.CollectGoods);
        Credit(ActivityType.CollectGoods, goodsCount);
        for (var tier = before; tier < GetCurrentIndex(ActivityType.CollectGoods); tier++)
            GoodsRewards.Owe(tier);
    }

    /// <summary>Grants one of an event's rewards at once, without a flight to its counter.</summary>
    internal static void Grant(ActivityType type, ItemConfig item, Node? cell = null) =>
        StoreMan.Instance.ClaimItemReward(item, GAItemType.Activity, ConfigOf(type).name, cell, null, true, true);

    private bool Credit(ActivityType type, int amount)
    {
        if (!IsActivityOpen(type))
            return false;
        Change(type, storage => storage.count += amount);
        return true;
    }
}
