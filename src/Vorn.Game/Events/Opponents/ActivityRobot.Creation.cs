/*
 * Creates the opponents of a run when GenerateRobotDatas finds none stored. CreateRobots picks a
 * profile from the event and the play count, makes one opponent for each drawn name, and then adds
 * what the event needs: shifts, climbs or level limits. TryFixFastMove comes last and sets the
 * pace flags of the time contest. The draws are kept in the fields of the opponents and stored
 * with them, and the advancing methods read them from there.
 */
namespace Vorn.Game.Events;

// Drawing a fresh set of opponents. A newcomer's first runs are kinder than the later ones.
public sealed partial class ActivityRobot
{
    private const int Profiles = 3;
    private const int PlainLookChance = 60;
    /// <summary>
    /// The frame that brings a gold name. It comes up for 40% × 1/8, or 5 in 100 opponents.
    /// </summary>
    private const int PassFrameId = 2;
    private const int FastMoveChance = 30;

    /// <summary>How far those get who never reach the top of the pyramid: lowest floor, highest floor, weight.</summary>
    public static readonly int[,] PyramidLevelPossibility = { { 0, 1, 25 }, { 2, 3, 25 }, { 4, 5, 25 }, { 6, 6, 15 } };

    public static List<string> GetUserNames(int count)
    {
        var names = ConfigMan.Instance.nameConfigs;
        return [.. Utils.Instance.GetRandomInts(0, names.Count, count).Select(index => names[index])];
    }

    /// <summary>
    /// For those not picked to reach the top. A result of 0 keeps the opponent at the foot, as
    /// CalculatePyramidRank skips a limit of 0.
    /// </summary>
    public static int GetPyramidLevel() => GameMan.Instance.GetRandomCfg(PyramidLevelPossibility);

    /// <summary>The opponents who will reach the top of the pyramid.</summary>
    public static List<int> GetRanomdIndexs(int totalNum, int playCount) =>
        Utils.Instance.GetRandomInts(0, totalNum, Rand.Range(5, playCount < 2 ? 11 : 16));

    /// <summary>
    /// Profile 0 is the quickest and 2 by far the slowest, so the fixed sets get harder from none
    /// of profile 0 to two. Shuffling keeps the profile from following the opponent's index.
    /// </summary>
    public static List<int> GetTimeContestStrategyIds(int playCount)
    {
        List<int> profiles = playCount switch
        {
            0 => [1, 1, 2, 2, 2, 2],
            1 => [0, 1, 1, 2, 2, 2],
            2 => [0, 0, 1, 2, 2, 2],
            _ => [.. Enumerable.Range(0, 6).Select(_ => Rand.Range(0, Profiles))],
        };
        Utils.Instance.Shuffle(profiles);
        return profiles;
    }

    /// <summary>Slows all time-contest opponents but one of each profile; the quickest may be made to chase the player.</summary>
    public static void TryFixFastMove(List<RankConfig> ranks, ActivityType type)
    {
        if (type != ActivityType.TimeContest)
            return;
        for (var profile = 0; profile < Profiles; profile++)
        {
            var alike = ranks.FindAll(robot => robot.strategyId == profile);
            // -1 means no chaser, and SelectMulti then spares a random row. A chaser must itself
            // be spared, or it would be slowed until its chase begins.
            var chaser = profile == 0 && alike.Count > 0 && Chance(FastMoveChance) ? Rand.Range(0, alike.Count) : -1;
            if (chaser >= 0)
                alike[chaser].fastMove = true;
            SelectMulti(alike, chaser);
        }
    }

    /// <summary>Slows every row but the given one, or but a random one for -1.</summary>
    public static void SelectMulti(List<RankConfig> ranks, int randomIndex)
    {
        var spared = randomIndex >= 0 ? randomIndex : Rand.Range(0, ranks.Count);
        // The flag is only ever added: a spared row that was already slow stays slow.
        for (var i = 0; i < ranks.Count; i++)
            ranks[i].multi |= i != spared;
    }

    private static List<RankConfig> CreateRobots(ActivityConfig config, int playCount)
    {
        // One profile for the whole set. In a day race only profile 0 lets the challengers chase:
        // they do at play count 0, don't at 1, and do in about half of the later runs.
        var profile = (config.type, playCount) switch
        {
            (ActivityType.HourRace or ActivityType.DayRace, 1) => 1,
            (ActivityType.HourRace, > 1) => Rand.Range(0, Profiles),
            (ActivityType.DayRace, > 1) => Rand.Range(0, 2),
            _ => 0,
        };
        // The player takes one of the places, hence one opponent fewer. ToList matters, as a lazy
        // query would create new opponents each time it is read.
        var robots = GetUserNames(config.playerCount - 1)
            .Select((name, index) => CreateRobot(config, name, index, profile)).ToList();
        switch (config.type)
        {
            case ActivityType.DayRace:
                // Challengers play the odd shifts, so the last of these within 48 hours would
                // begin at hour 42, just when their chase takes over.
                robots.ForEach(robot => robot.timeIndex = IsChallenger(robot, config) ? 1 : Rand.Range(0, 2));
                break;
            case ActivityType.Pyramid:
                // 5 to 10 winners while the play count is below 2, up to 15 later. The last
                // opponent is never among them: of 99, with indexes 0 to 98, the draw covers 0 to
                // 97.
                var winners = GetRanomdIndexs(config.playerCount - 2, playCount);
                robots.ForEach(robot => PlanClimb(robot, winners.Contains(robot.index)));
                break;
            case ActivityType.TimeContest:
                // Zip stops after six pairs; an opponent beyond them would keep a limit of 0 and
                // never win a level.
                foreach (var (robot, strategyId) in robots.Zip(GetTimeContestStrategyIds(playCount)))
                {
                    robot.strategyId = strategyId;
                    robot.maxCount = strategyId == 2
                        ? Rand.Range(1, Constant.TimeContestMaxScore + 1)
                        : Constant.TimeContestMaxScore;
                }

                break;
        }

        TryFixFastMove(robots, config.type);
        return robots;
    }

    private static RankConfig CreateRobot(ActivityConfig config, string name, int index, int profile)
    {
        // Leftovers join the last group: 11 opponents in 3 groups give 3 to a group, so indexes
        // 0-2, 3-5 and 6-10. The lower bounds of 1 prevent a division by zero.
        var groups = Math.Max(config.group, 1);
        var perGroup = Math.Max((config.playerCount - 1) / groups, 1);
        var frameId = Chance(PlainLookChance) ? 1 : Rand.Range(2, 10);
        return new RankConfig
        {
            name = name,
            index = index,
            strategyId = profile,
            group = Math.Min(index / perGroup, groups - 1),
            avatarId = Chance(PlainLookChance) ? 1 : Rand.Range(2, 5),
            avatarFrameId = frameId,
            nameStatus = frameId == PassFrameId ? RankConfig.GoldName : 0,
        };
    }

    /// <summary>A climb takes 12 to 21 minutes of the run's first hour; every other opponent sets off at once.</summary>
    private static void PlanClimb(RankConfig robot, bool reachesTop)
    {
        var start = robot.index % 2 == 1 ? 0 : Rand.Range(0f, 0.8f);
        var length = Rand.Range(0.2f, 0.35f);
        // Moves a late start forward so that the climb still ends within the hour: 0.8 with a
        // length of 0.35 becomes 0.65.
        start = Math.Min(start, 1 - length);
        robot.startTime = (long)(start * Hour);
        robot.endTime = (long)((start + length) * Hour);
        robot.maxCount = reachesTop ? Constant.PyramidMaxScore : GetPyramidLevel();
    }
}
