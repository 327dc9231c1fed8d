namespace Vorn.Game.Events;

/// <summary>The time contest's rules: a race to ten wins, with a box for each of the first three to get there.</summary>
public sealed class TimeContestMan : PersistentSingleton<TimeContestMan>
{
    public const int Boxes = 3;

    private const ActivityType Type = ActivityType.TimeContest;

    private static ActivityStorage Storage => ActivityMan.StorageOf(Type);

    public bool IsFull() => Storage.count >= Constant.TimeContestMaxScore;

    public int GetRank1Count() => Storage.rank1Count;

    /// <summary>The window is open and the player hasn't won in it too often.</summary>
    public bool CanRaceAgain() =>
        ActivityMan.Instance.IsActivityAppeared(Type) && GetRank1Count() < Constant.TimeContestRank1Count;

    public void AddPassLevelCount()
    {
        if (!ActivityMan.Instance.IsActivityOpen(Type) || IsFull())
            return;
        ActivityMan.Change(
            Type,
            storage => (storage.count, storage.lastPlayTime) = (storage.count + 1, Utils.Instance.GetCurrentTime()));
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateTimeContest);
    }

    /// <summary>The most wins first, and among equals whoever got there sooner.</summary>
    public List<RankConfig> GetRankConfigs(ActivityType type)
    {
        var own = RankConfig.OfPlayer(type);
        (own.index, own.lastRefreshTime) = (-1, ActivityMan.StorageOf(type).lastPlayTime);
        var everyone = ActivityRobot.Instance.GenerateRobotDatas(type).ranks.Append(own);
        return RankConfig.Ranked(everyone.OrderByDescending(row => row.count).ThenBy(row => row.lastRefreshTime));
    }

    /// <summary>The ranked rows in lane order, the player first.</summary>
    public List<RankConfig> GetPlayerList(ActivityType type) => [.. GetRankConfigs(type).OrderBy(row => row.index)];

    /// <summary>From 0; -1 outside a run.</summary>
    public int GetMyRank() => Storage.joined ? GetRankConfigs(Type).FindIndex(row => row.own) : -1;

    public bool HasUnClaimedRewards() => Storage.joined && IsFull() && GetMyRank() < Boxes;

    /// <summary>Opponents have taken every box.</summary>
    public bool Has3RobotRankTop3AndCompleteMax() =>
        Storage.joined && GetRankConfigs(Type).Take(Boxes).All(row => !row.own && row.count >= Constant.TimeContestMaxScore);

    public void ClearDatas() => PlayerMan.Instance.SetLastTimeContestLevelIds(null);

    public void PrintLog(string label) => ActivityMan.Instance.Trace(Type, label + " timecontest activity ===>>> ");
}
