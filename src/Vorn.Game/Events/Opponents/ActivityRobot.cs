using System.Text.Json;

namespace Vorn.Game.Events;

/// <summary>
/// The simulated opponents of the ranked events. They have no timer: they catch up with the clock whenever a ranking is read.
/// </summary>
public sealed partial class ActivityRobot : PersistentSingleton<ActivityRobot>
{
    private const long Second = 1000;
    private const long Minute = 60 * Second;
    private const long Hour = 60 * Minute;
    private const long LeastAdvance = 10 * Second;

    private static readonly ActivityType[] RankedEvents =
        [ActivityType.DayRace, ActivityType.HourRace, ActivityType.Pyramid, ActivityType.TimeContest];

    /// <summary>
    /// The opponents of the joined run, created on first use and brought up to date. Without a run there are none.
    /// </summary>
    public RankData GenerateRobotDatas(ActivityType type)
    {
        var storage = PlayerMan.Instance.GetActivityStorage(type);
        if (!storage.joined)
            return new RankData();

        var config = ActivityMan.ConfigOf(type);
        var data = Load(config.name);
        if (data.ranks.Count == 0)
            data = new RankData { ranks = CreateRobots(config, storage.playCount) };

        // The standings freeze when the run is over.
        var time = Math.Min(Utils.Instance.GetCurrentTime(), storage.endTime);
        if (time - data.lastGenerateTime >= LeastAdvance)
        {
            data.lastGenerateTime = time;
            CalculateRankData(data, type, time);
        }

        return data;
    }

    public void ClearRobotDatas(ActivityType type)
    {
        var key = ActivityMan.ConfigOf(type).name;
        var data = Load(key);
        data.Clear();
        Save(key, data);
    }

    public void ClearAllRobots()
    {
        foreach (var type in RankedEvents)
            ClearRobotDatas(type);
    }

    /// <summary>A set that can't be read counts as empty, so the run goes on against new opponents.</summary>
    public static RankData Load(string key)
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0)
            return new RankData();
        try
        {
            if (JsonSerializer.Deserialize(text, RankDataJson.Default.RankData) is { } data
                && data.ranks.TrueForAll(row => row != null))
                return data;
        }
        catch (JsonException)
        {
            // Reported below, like a text that parses but holds no set.
        }

        Log.Warning($"The opponents stored under \"{key}\" can't be read; new ones take their place.");
        return new RankData();
    }

    public static void Save(string key, RankData data) =>
        Prefs.SetString(key, JsonSerializer.Serialize(data, RankDataJson.Default.RankData));

    /// <summary>Advances every opponent to a time, and stores the set.</summary>
    public void CalculateRankData(RankData data, ActivityType type, long currentTime)
    {
        var storage = PlayerMan.Instance.GetActivityStorage(type);
        var config = ActivityMan.ConfigOf(type);
        var joinTime = storage.endTime - config.timeInSec * Second;
        switch (type)
        {
            case ActivityType.HourRace:
                data.ranks.ForEach(robot => CalculateHourRank(robot, joinTime, config, currentTime));
                break;
            case ActivityType.DayRace:
                AdvanceInSteps(data, joinTime, currentTime, DayRaceStep, time =>
                {
                    var playerRank = GetPlayerRank(data.ranks, storage.count);
                    data.ranks.ForEach(robot => CalculateDayRank(robot, joinTime, config, time, playerRank, storage.count));
                });
                break;
            case ActivityType.Pyramid:
                data.ranks.ForEach(robot => CalculatePyramidRank(robot, joinTime, config, currentTime));
                break;
            case ActivityType.TimeContest:
                AdvanceInSteps(data, storage.startTime, currentTime, Minute, time =>
                    data.ranks.ForEach(robot => CalculateTimeContestRank(robot, storage.startTime, config, time, storage.count)));
                break;
        }

        Save(config.name, data);
    }

    private static void AdvanceInSteps(RankData data, long startTime, long currentTime, long step, Action<long> advanceTo)
    {
        for (var time = OrStart(data.lastRefreshTime, startTime) + step; time <= currentTime; time += step)
            advanceTo(time);
        data.lastRefreshTime = currentTime;
    }

    private static long OrStart(long accountedTime, long startTime) => accountedTime > 0 ? accountedTime : startTime;

    private static bool Chance(int percent) => Rand.Range(0, 100) < percent;
}
