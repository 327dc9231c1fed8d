/*
 * Advances day-race scores. For every ten-minute step, CalculateRankData asks GetPlayerRank where
 * the player stands and then calls CalculateDayRank for each opponent. That method turns the time
 * since the last accounting into time played, by shifts or by a chase, and adds a sixth of the
 * hourly pace for every full ten minutes. The pace, its expiry and the accounted time stay in the
 * opponent between calls.
 */
namespace Vorn.Game.Events;

// Day-race opponents play in alternating six-hour shifts. Near the end, three of them go after a leading player.
public sealed partial class ActivityRobot
{
    private const long DayRaceStep = 10 * Minute;
    private const long StepsPerHour = Hour / DayRaceStep;
    private const long Shift = 6 * Hour;
    private const long ApproachBegins = 42 * Hour;
    private const long SprintBegins = 46 * Hour;
    private const long SprintEnds = 48 * Hour;
    private const int Challengers = 3;
    /// <summary>
    /// Serves twice: a challenger this many wins ahead stops approaching, and its pace never
    /// exceeds this many wins an hour.
    /// </summary>
    private const int ApproachLead = 10;

    /// <summary>Nobody may seem to have won nearly every level that there is.</summary>
    private const int LevelsLeftUnwon = 30;

    private static readonly (float, float) SprintPace = (0, 3);

    /// <summary>Sorts the opponents by score and tells where a player with this score stands among them.</summary>
    public static int GetPlayerRank(List<RankConfig> ranks, int playerCount)
    {
        // Highest score first, then lowest index. This reorders the caller's list, so opponents
        // must be told apart by index, not by position. A tie counts for the player.
        ranks.Sort((a, b) => (b.count, a.index).CompareTo((a.count, b.index)));
        return ranks.Count(robot => robot.count > playerCount);
    }

    /// <summary>How many seconds of this span lie in the opponent's own shifts.</summary>
    public static long GetPassTimeInSec(RankConfig rankConfig, long startTime, long endTime)
    {
        // The span must begin at the start of the run, as shifts are counted from there. For 20
        // hours, one round of 12 gives 6, and the other 8 give 6 more to shift 0 but only 2 to
        // shift 1.
        var (rounds, intoRound) = Math.DivRem(endTime - startTime, 2 * Shift);
        return (rounds * Shift + Math.Clamp(intoRound - rankConfig.timeIndex * Shift, 0, Shift)) / Second;
    }

    /// <summary>The opponent's pace in wins an hour, drawn anew once the last one has been kept for its interval.</summary>
    public static float GetRandomNum((float Low, float High) randomInts, RankConfig rankConfig, long currentTime, long interval)
    {
        // While a pace is kept, the range passed in has no effect.
        if (rankConfig.expireTime <= 0 || rankConfig.expireTime < currentTime)
        {
            rankConfig.ranomNum = Rand.Range(randomInts.Low, randomInts.High);
            rankConfig.expireTime = currentTime + interval;
        }

        return rankConfig.ranomNum;
    }

    public static (float Low, float High) GetDayRaceRandomCount(int group) => (0, Math.Min(group, 3));

    public static void CalculateDayRank(
        RankConfig rankConfig, long startTime, ActivityConfig activityConfig, long currentTime, int playerRank, int playerCount)
    {
        var accounted = OrStart(rankConfig.lastRefreshTime, startTime);
        var shiftsEnd = currentTime;
        var unspent = 0L;
        var moved = false;
        if (playerRank < Challengers && rankConfig.strategyId == 0 && IsChallenger(rankConfig, activityConfig)
            && IsPast(ApproachBegins))
        {
            // Positive when the opponent is behind. A gap of 10 gives 10 wins an hour; a gap of -8
            // gives 1 to 2.
            var gap = playerCount - rankConfig.count;
            if (gap > -ApproachLead)
                Chase(ApproachBegins, SprintBegins, (ApproachPace(gap + 5), ApproachPace(gap + 10)), DayRaceStep);
            if (IsPast(SprintBegins))
                Chase(SprintBegins, SprintEnds, SprintPace, Hour);
            // Ordinary shifts stop counting at hour 42, so chased time isn't counted twice. The
            // maximum keeps the span below from turning negative.
            shiftsEnd = Math.Max(accounted, startTime + ApproachBegins);
        }

        var played = GetPassTimeInSec(rankConfig, startTime, shiftsEnd) - GetPassTimeInSec(rankConfig, startTime, accounted);
        Play(accounted, played, GetDayRaceRandomCount(rankConfig.group), Shift);
        rankConfig.count = Math.Min(rankConfig.count, Math.Max(ConfigMan.Instance.GetMaxLevel() - LevelsLeftUnwon, 0));
        // Time short of a full step is carried over: after 25 minutes of play, two steps count and
        // 5 minutes remain. Without a step the mark stays, so short spans add up.
        if (moved)
            rankConfig.lastRefreshTime = currentTime - unspent;

        bool IsPast(long mark) => (currentTime - startTime) / Second > mark / Second;

        static float ApproachPace(float wanted) => Math.Clamp(wanted, 1, ApproachLead);

        void Chase(long phaseBegins, long phaseEnds, (float, float) pace, long keep)
        {
            var from = Math.Max(accounted, startTime + phaseBegins);
            Play(from, Math.Max(Math.Min(currentTime, startTime + phaseEnds) - from, 0) / Second, pace, keep);
        }

        void Play(long from, long seconds, (float, float) pace, long keep)
        {
            var (steps, rest) = Math.DivRem(seconds * Second, DayRaceStep);
            for (var i = 0; i < steps; i++)
                rankConfig.count += GetRandomNum(pace, rankConfig, from + i * DayRaceStep, keep) / StepsPerHour;
            unspent += rest;
            moved |= steps > 0;
        }
    }

    /// <summary>
    /// The last three by index: 96, 97 and 98 among 100 participants.
    /// </summary>
    private static bool IsChallenger(RankConfig robot, ActivityConfig config) =>
        robot.index >= config.playerCount - 1 - Challengers;
}
