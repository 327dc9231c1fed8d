/*
 * Advances the opponents that win whole levels. A pyramid climber spreads its floors evenly over
 * its own window, while a time-contest opponent draws the time for a level anew on each call,
 * which CalculateRankData makes once per minute of the run. Both move lastRefreshTime only when a
 * level is won, so waiting time adds up across calls.
 */
namespace Vorn.Game.Events;

// Pyramid and time-contest opponents win whole levels, up to their own limit.
public sealed partial class ActivityRobot
{
    /// <summary>The player's wins from which a chasing opponent speeds up.</summary>
    private const int ChaseFromWins = 7;

    /// <summary>Climbs at an even pace within the opponent's own window.</summary>
    public static void CalculatePyramidRank(
        RankConfig rankConfig, long activityStartTime, ActivityConfig config, long currentTime)
    {
        var duration = config.timeInSec * Second;
        var start = activityStartTime + rankConfig.startTime;
        var end = Math.Min(Math.Min(activityStartTime + rankConfig.endTime, currentTime), start + duration);
        // Nothing happens before the climb begins, and a limit of 0 must not reach the division
        // below.
        if (start >= end || rankConfig.lastRefreshTime - start >= duration || rankConfig.maxCount <= 0)
            return;

        var passed = end - OrStart(rankConfig.lastRefreshTime, start);
        // A window of 12 minutes and 6 floors makes 2 minutes a floor. After 5 minutes, 2 floors
        // are won and 1 minute is carried over.
        var floorTime = Math.Max((rankConfig.endTime - rankConfig.startTime) / rankConfig.maxCount, 1);
        var (floors, unspent) = Math.DivRem(passed, floorTime);
        rankConfig.count += floors;
        Log.Info($"robot count:{floors},addOneLevelTime:{floorTime},passTime:{passed}"
            + $",rankConfig.count:{rankConfig.count},real pass time:{end - start}");
        if (floors > 0)
            rankConfig.lastRefreshTime = end - unspent;
    }

    /// <summary>The seconds that a time-contest opponent needs for a level.</summary>
    public static (float Low, float High) GetTimeContestAddSpeedRange(
        int strategyId, float robotLevel, int playerLevel, bool fastMove, bool multi)
    {
        // Doubles both bounds, except for a chaser behind the player, whose range is fixed.
        var slowness = multi ? 2 : 1;
        return strategyId switch
        {
            0 when fastMove && robotLevel < playerLevel && playerLevel >= ChaseFromWins => (120, 300),
            0 => (120 * slowness, 360 * slowness),
            1 => (180 * slowness, 360 * slowness),
            _ => (3600 * slowness, 7200 * slowness),
        };
    }

    public static void CalculateTimeContestRank(
        RankConfig rankConfig, long startTime, ActivityConfig config, long currentTime, int playerLevel)
    {
        if (rankConfig.count >= rankConfig.maxCount)
            return;
        var (low, high) = GetTimeContestAddSpeedRange(
            rankConfig.strategyId, rankConfig.count, playerLevel, rankConfig.fastMove, rankConfig.multi);
        var levelTime = (double)Rand.Range(low, high) * Second;
        var from = OrStart(rankConfig.lastRefreshTime, startTime);
        var until = Math.Min(startTime + config.timeInSec * Second, currentTime);
        // Wins are timed from the same starting point: with 180 seconds a level and 400 passed,
        // two are won and the mark moves to 360.
        for (var wins = 1; wins * levelTime <= until - from && rankConfig.count < rankConfig.maxCount; wins++)
        {
            rankConfig.count++;
            rankConfig.lastRefreshTime = from + (long)(wins * levelTime);
        }
    }
}
