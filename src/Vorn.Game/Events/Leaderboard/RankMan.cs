using System.Text.Json;

namespace Vorn.Game.Events;

/// <summary>
/// The client of the server's two leaderboards. It reports wins, watches the player's own ranks, and knows when a reward waits.
/// Ranks count from 0.
/// </summary>
public sealed partial class RankMan : PersistentSingleton<RankMan>
{
    private const string ScoreKey = "rank_score";
    private const float FetchInterval = 30;

    public RankScore rankScore = new();

    /// <summary>A reward waits in the leaderboard dialog.</summary>
    public bool hasRankRewards;

    private double elpasedTime;
    private double lastFetchTime = -FetchInterval;

    /// <summary>Raised as the record is reset, so that a report still waiting for an old record goes to no one.</summary>
    private int resets;

    private static PlayerMan Player => PlayerMan.Instance;

    public void Init() => rankScore = Load(ScoreKey);

    public void Clear()
    {
        (rankScore, hasRankRewards, lastFetchTime) = (new RankScore(), false, -FetchInterval);
        resets++;
        Flush();
    }

    public void Flush() => Save(ScoreKey, rankScore);

    public RankScore Load(string key)
    {
        var text = Prefs.GetString(key);
        try
        {
            return (text == "" ? null : JsonSerializer.Deserialize(text, RankScoreJson.Default.RankScore)) ?? new RankScore();
        }
        catch (JsonException error)
        {
            Log.Error($"\"{key}\" cannot be read; the ranks will be fetched again: {error.Message}");
            return new RankScore();
        }
    }

    public void Save(string key, RankScore score) =>
        Prefs.SetString(key, JsonSerializer.Serialize(score, RankScoreJson.Default.RankScore));

    /// <summary>
    /// Reports the levels completed in all, and how many of them count for this week, once the record that holds them is
    /// stored: the server adds the steps up and pays from its ranks, so it must not count a win that a kill would take back.
    /// A report made for a record that has since been reset or replaced goes to no one.
    /// </summary>
    public void UpdateLeaderboard(int score, int step)
    {
        var (playerId, resetsThen) = (Player.GetPlayerId(), resets);
        Prefs.WhenStored(() =>
        {
            if (playerId == Player.GetPlayerId() && resetsThen == resets)
                HttpMan.Instance.UpdateLeaderboard(score, step, null);
        });
    }

    public void FetchLeaderboard(RankType type, int count, Action<bool, LeaderboardResult?> callback) =>
        HttpMan.Instance.FetchLeaderboardList(type, count, callback);

    public void FetchMyLeaderboardResult(RankType type, Action<bool, LeaderboardRankResult?> callback) =>
        HttpMan.Instance.FetchMyLeaderboardResult(type, callback);

    public void FetchMyPrevLeaderboardResult(RankType type, Action<bool, LeaderboardRankResult?> callback) =>
        HttpMan.Instance.FetchMyPrevLeaderboardResult(type, callback);

    /// <summary>Brings the own ranks and <see cref="hasRankRewards"/> up to date, at most every half minute of play.</summary>
    public void FetchRankDatas()
    {
        if (elpasedTime - lastFetchTime < FetchInterval)
            return;

        lastFetchTime = elpasedTime;
        FetchCurrentRankDatas(sawWorldRank => TryFetchLastWeekRewards(() =>
        {
            if (!sawWorldRank && !hasRankRewards)
                TryFetchWorldRewards(null);
        }));
    }

    protected override void OnFrame() => elpasedTime += Time.Delta;

    private void FetchCurrentRankDatas(Action<bool> end) => FetchMyLeaderboardResult(RankType.Week, (_, week) =>
    {
        // One lost place is enough bad news for one refresh.
        if (NoteRank(week, ref rankScore.monthRank, "FetchCurrentRankDatas last month rank:{0}, current month rank:{1}"))
        {
            end(false);
            return;
        }

        FetchMyLeaderboardResult(RankType.World, (success, world) =>
        {
            NoteRank(world, ref rankScore.worldRank, "FetchCurrentRankDatas last world rank:{0}, current world rank:{1}");
            if (!IsTotalRankRewardClaimed())
                NoteReward(world, RankType.World);
            end(success);
        });
    });

    private void TryFetchLastWeekRewards(Action? then) =>
        TryFetchReward(IsLastWeekRewardClaimed(), FetchMyPrevLeaderboardResult, RankType.Week, then);

    private void TryFetchWorldRewards(Action? then) =>
        TryFetchReward(IsTotalRankRewardClaimed(), FetchMyLeaderboardResult, RankType.World, then);

    private void TryFetchReward(
        bool isClaimed, Action<RankType, Action<bool, LeaderboardRankResult?>> fetch, RankType type, Action? then)
    {
        if (isClaimed)
        {
            then?.Invoke();
            return;
        }

        fetch(type, (_, answer) =>
        {
            NoteReward(answer, type);
            then?.Invoke();
        });
    }

    /// <summary>Stores a fetched rank; true if it is worse than the one before.</summary>
    private bool NoteRank(LeaderboardRankResult? answer, ref int known, string sinkingLog)
    {
        if (answer == null)
            return false;

        lastFetchTime = elpasedTime;
        if (answer.rank < 0 || answer.rank == known)
            return false;

        var hasSunk = known >= 0 && known < answer.rank;
        if (hasSunk)
        {
            Log.Info(string.Format(sinkingLog, known, answer.rank));
            TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateRankPosition);
        }

        known = answer.rank;
        Flush();
        return hasSunk;
    }

    private void NoteReward(LeaderboardRankResult? answer, RankType type)
    {
        if (answer == null)
            return;

        lastFetchTime = elpasedTime;
        if (!IsRewarded(type, answer.rank))
            return;

        hasRankRewards = true;
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdateRankRewards);
    }
}
