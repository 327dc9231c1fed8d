/*
 * Advances an hour-race opponent in a single call, up to now or the end of the run. The group and
 * profile give the range and the interval, TimeAccumulator turns the elapsed time into chunks, and
 * their values are added to the score. The state it returns is stored in the opponent, so the next
 * call resumes there.
 */
namespace Vorn.Game.Events;

// Hour-race opponents draw an amount of goods for each interval, which arrives in level-sized chunks.
public sealed partial class ActivityRobot
{
    public static void CalculateHourRank(RankConfig rankConfig, long startTime, ActivityConfig config, long currentTime)
    {
        var duration = config.timeInSec * Second;
        if (rankConfig.lastRefreshTime - startTime >= duration)
            return;
        var (low, high) = GetHourRaceRandomCount(rankConfig.group, rankConfig.strategyId);
        // A draw of (0, 0) leaves the accounted time untouched, so a later call still covers this
        // span. Group 0 with profile 0 gets nothing else and never scores.
        if (high < 1)
            return;

        var interval = GetHourRaceInterval(rankConfig.group, rankConfig.strategyId) * Minute;
        var state = new TimeAccumulator.IntervalState(
            rankConfig.ranomNum, OrStart(rankConfig.lastRefreshTime, startTime), rankConfig.expireTime);
        var time = Math.Min(currentTime, startTime + duration);
        foreach (var chunk in TimeAccumulator.CalculateAccumulatedValues(time, low, high, interval, state, out state))
            rankConfig.count += chunk.value;
        (rankConfig.ranomNum, rankConfig.lastRefreshTime, rankConfig.expireTime) = state;
    }

    /// <summary>In minutes.</summary>
    public static int GetHourRaceInterval(int group, int strategyId) => (group, strategyId) switch
    {
        (1, > 0) or (2, 0) => 20,
        (2, 1) => 15,
        (2, 2) => 12,
        _ => 30,
    };

    /// <summary>The goods of one interval. The slowest group sits out half of its advances.</summary>
    public static (int Low, int High) GetHourRaceRandomCount(int group, int strategyId) => (group, strategyId) switch
    {
        (0, 1 or 2) => Chance(50) ? (0, 0) : (120, 300),
        (1, 0) => (150, 240),
        (1, 1 or 2) => (150, 300),
        (2, 0) => (180, 300),
        (2, 1) => (240, 360),
        (2, 2) => (270, 390),
        _ => (0, 0),
    };
}
