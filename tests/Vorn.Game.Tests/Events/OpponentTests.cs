/*
 * Checks the computer-played opponents of the events, without any scene, by moving the clock and
 * asking for the standings again. Opponents are drawn when an event is joined, stored under the
 * event's key and brought up to date whenever they are asked for, so their scores depend on the
 * time that has passed. Join and RobotsAfter drive that path; other tests call the calculations
 * directly with times counted from Start. Draws are random, so many checks give a range or a sum
 * instead of one value.
 */
using static Vorn.Game.Framework.ActivityType;

namespace Vorn.Game.Tests.Events;

public sealed class OpponentTests() : GameTest(new GameDriver().LaunchWithoutScene(level: 50))
{
    /// <summary>
    /// Times are in milliseconds, as the game's own clock gives them.
    /// </summary>
    private const long Minute = 60_000;
    private const long Hour = 60 * Minute;
    private const long Start = 1_773_223_200_000;

    [Fact]
    public void An_event_that_was_not_joined_has_no_opponents_and_stores_none()
    {
        // The player's own row is the whole list, and asking for it must not create a stored set.
        Assert.True(Assert.Single(Events.GetRankConfigs(DayRace)).own);
        Assert.False(Prefs.HasKey("day_race"));
        Assert.Equal(-1, TimeContestMan.Instance.GetMyRank());
    }

    [Fact]
    public void Opponents_are_drawn_once_move_at_most_every_ten_seconds_and_go_with_the_run()
    {
        var robots = Join(DayRace);
        Assert.Equal(49, robots.Select(robot => robot.name).Distinct().Count());
        // The group sizes add up to the 49 opponents: 4 * 9 + 13.
        Assert.Equal([9, 9, 9, 9, 13], robots.CountBy(robot => robot.group).Select(group => group.Value));
        Assert.All(robots.TakeLast(3), robot => Assert.Equal(1, robot.timeIndex));
        Assert.All(robots, robot => Assert.Equal(robot.avatarFrameId == 2, robot.IsGoldName()));

        var stored = Prefs.GetString("day_race");
        // Nine seconds after the last update nothing may be written. One more second makes ten,
        // and then the same opponents are stored with new values.
        RobotsAfter(DayRace, TimeSpan.FromSeconds(9));
        Assert.Equal(stored, Prefs.GetString("day_race"));
        Assert.Equal(
            robots.Select(robot => robot.name),
            RobotsAfter(DayRace, TimeSpan.FromSeconds(1)).Select(robot => robot.name));
        Assert.NotEqual(stored, Prefs.GetString("day_race"));

        Events.EndActivity(DayRace);
        Assert.Equal("""{"ranks":[],"lastGenerateTime":0,"lastRefreshTime":0}""", Prefs.GetString("day_race"));
    }

    /// <summary>
    /// Stored text that is cut off, null, without a list or with an empty entry must not break
    /// joining; four new opponents are drawn.
    /// </summary>
    [Theory]
    [InlineData("{\"ranks\":[{\"name\":")]
    [InlineData("null")]
    [InlineData("{\"ranks\":null}")]
    [InlineData("{\"ranks\":[null]}")]
    public void An_unreadable_set_is_replaced_by_new_opponents(string stored)
    {
        Prefs.SetString("hour_race", stored);
        Assert.Equal(4, Join(HourRace).Count);
    }

    /// <summary>
    /// The minutes are a wish that the spacing can overrun: 390 makes 7 chunks, which at three
    /// minutes each need at least 21, so they cannot fit into 12 and take 30.
    /// </summary>
    [Theory]
    [InlineData(150, 20, 3, 20)]
    [InlineData(70, 10, 1, 10)]
    [InlineData(30, 10, 1, 13)]
    [InlineData(390, 12, 7, 30)]
    public void An_amount_is_split_into_chunks_at_least_three_minutes_apart(
        float amount, int minutes, int count, int minutesTaken)
    {
        var chunks = TimeAccumulator.SplitValue(amount, minutes * Minute);
        Assert.Equal(count, chunks.Count);
        Assert.Equal(amount, chunks.Sum(chunk => chunk.value), 0.01f);
        Assert.Equal(minutesTaken * Minute, chunks.Sum(chunk => chunk.durationMs));
        Assert.All(chunks, chunk => Assert.True(chunk.durationMs >= TimeAccumulator.MIN_SEGMENT_MS));
        // The last chunk takes what is left and may lie outside the range, as the single chunks of
        // 70 and 30 do.
        Assert.All(chunks.SkipLast(1), chunk => Assert.InRange(chunk.value, 40, 60));
    }

    [Theory]
    [InlineData(61, 3)]
    [InlineData(79, 4)]
    public void Whole_intervals_are_released_and_a_begun_one_stays_pending(int minutes, int amountsDrawn)
    {
        // Least and most are both 200, which takes chance out of the amounts. After 61 minutes
        // three intervals of 20 have been drawn, so released and pending value make 600 together;
        // after 79 minutes it is four, or 800.
        var released = TimeAccumulator.CalculateAccumulatedValues(
            Start + minutes * Minute, 200, 200, 20 * Minute, new(0, Start, 0), out var state);
        Assert.Equal(200 * amountsDrawn, released.Sum(chunk => chunk.value) + state.currentRandom, 0.01f);
        // The state resumes exactly where the last released chunk ended, so no time is lost or
        // counted twice.
        Assert.Equal(Start + released.Sum(chunk => chunk.durationMs), state.lastEndTimeMs);

        // Going on from the saved state to minute 80 must give the same 4 * 200 as one long look
        // would.
        released.AddRange(
            TimeAccumulator.CalculateAccumulatedValues(Start + 80 * Minute, 200, 200, 20 * Minute, state, out state));
        Assert.Equal(800, released.Sum(chunk => chunk.value), 0.01f);
    }

    [Fact]
    public void Hour_race_standings_freeze_when_the_race_is_over()
    {
        Join(HourRace);
        // Two hours are past the end of the race, so two more must change nothing. The first
        // opponent never scores.
        var final = RobotsAfter(HourRace, TimeSpan.FromHours(2)).ConvertAll(robot => robot.count);
        Assert.Equal(0, final[0]);
        Assert.InRange(final[1], 2 * 150, 2 * 240);
        Assert.InRange(final[3], 3 * 180, 3 * 300);
        Assert.Equal(final, RobotsAfter(HourRace, TimeSpan.FromHours(2)).Select(robot => robot.count));
    }

    /// <summary>
    /// The cases fit six-hour shifts that take turns from the start. After 14 hours, shift 0 has
    /// played hours 0 to 6 and 12 to 14, which makes 8, and shift 1 has played hours 6 to 12, which
    /// makes 6.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(0, 11, 6)]
    [InlineData(0, 14, 8)]
    [InlineData(1, 5, 0)]
    [InlineData(1, 14, 6)]
    [InlineData(1, 48, 24)]
    public void Day_race_opponents_play_only_in_their_own_shifts(int shift, int hours, int hoursPlayed) =>
        Assert.Equal(
            hoursPlayed * 3600,
            ActivityRobot.GetPassTimeInSec(new RankConfig { timeIndex = shift }, Start, Start + hours * Hour));

    /// <summary>
    /// The player's rank counts from zero, so 2 is third place and 3 is already outside the top
    /// three. Index 48 belongs to the last three opponents and 45 does not.
    /// </summary>
    [Theory]
    [InlineData(2, 48, 40, 46)]
    [InlineData(3, 48, 0, 0)]
    [InlineData(2, 45, 0, 0)]
    public void Only_the_last_three_opponents_chase_a_player_in_the_top_three(int playerRank, int index, int least, int most)
    {
        var idler = new RankConfig { index = index, timeIndex = 1 };
        // The count builds up in the same object from look to look, so the two days are walked
        // through in steps of ten minutes.
        for (var time = Start + 10 * Minute; time <= Start + 48 * Hour; time += 10 * Minute)
            ActivityRobot.CalculateDayRank(idler, Start, ActivityMan.ConfigOf(DayRace), time, playerRank, 100);
        Assert.InRange(idler.count, least - 0.01f, most);
    }

    [Fact]
    public void Pyramid_opponents_reach_their_own_floors_within_the_hour_however_often_they_are_looked_at()
    {
        var robots = Join(Pyramid);
        // Nine looks of seven minutes make 63, just past the hour.
        for (var look = 0; look < 9; look++)
            robots = RobotsAfter(Pyramid, TimeSpan.FromMinutes(7));
        Assert.All(robots, robot => Assert.Equal(robot.maxCount, robot.count));
        Assert.InRange(PyramidMan.Instance.GetMaxLevelRankConfigs().Count, 5, 10);
    }

    [Fact]
    public void In_a_first_time_contest_only_two_opponents_are_quick_and_none_passes_its_limit()
    {
        // The first appearance has to be marked before joining, because the opponents are drawn on
        // joining.
        Events.FirstAppearActivity(TimeContest);
        var robots = Join(TimeContest);
        Assert.Equal([1, 2], robots.Where(robot => !robot.multi).Select(robot => robot.strategyId).Order());
        Assert.Equal(2, RobotsAfter(TimeContest, TimeSpan.FromHours(3)).Count(robot => robot.count == 10));
        // The clock runs on from the three hours above, so this look comes two days after those.
        Assert.All(RobotsAfter(TimeContest, TimeSpan.FromDays(2)), robot => Assert.InRange(robot.count, 1, robot.maxCount));
    }

    [Fact]
    public void A_contest_opponent_wins_at_the_millisecond_when_its_level_was_done_and_never_later()
    {
        Events.FirstAppearActivity(TimeContest);
        var joined = Utils.Instance.GetCurrentTime();
        Join(TimeContest);
        for (var look = 0; look < 90; look++)
        {
            // A level takes an opponent two minutes or more, so a count of 3 cannot be dated
            // earlier than six minutes after joining, nor later than the look that found it.
            var robots = RobotsAfter(TimeContest, TimeSpan.FromMinutes(1));
            var now = Utils.Instance.GetCurrentTime();
            // In single precision these times would snap to steps of two minutes, often past the look that found the win.
            Assert.All(robots.Where(robot => robot.count > 0), robot =>
                Assert.InRange(robot.lastRefreshTime, joined + (long)robot.count * 2 * Minute, now));
        }
    }

    [Fact]
    public void Ties_go_to_the_player_and_then_to_the_older_opponent_but_in_the_contest_to_whoever_was_sooner()
    {
        Events.FirstAppearActivity(TimeContest);
        Join(HourRace);
        Join(TimeContest);
        // Doubling turns 6 into 12, which ties the player with opponents 1 and 3 below.
        Events.AddHourRaceCount(6, doubleRewards: true);
        TimeContestMan.Instance.AddPassLevelCount();
        var now = Utils.Instance.GetCurrentTime();
        // The rows are stored out of order, so the order read back has to come from sorting.
        Store("hour_race", new() { index = 3, count = 12 }, new() { index = 1, count = 12 }, new() { index = 2, count = 12.5f });
        Store(
            "time_contest",
            new() { index = 1, count = 1, lastRefreshTime = now },
            new() { index = 2, count = 1, lastRefreshTime = now - 1 });

        // Opponent 2 leads with 12.5. The player, index 0 here and -1 in the contest, comes before
        // those with an equal count, and then the lower index goes first.
        Assert.Equal([2, 0, 1, 3], Events.GetRankConfigs(HourRace).Select(row => row.index));
        Assert.Equal([2, -1, 1], TimeContestMan.Instance.GetRankConfigs(TimeContest).Select(row => row.index));

        void Store(string key, params List<RankConfig> rows) =>
            ActivityRobot.Save(key, new RankData { ranks = rows, lastGenerateTime = now });
    }

    private List<RankConfig> Join(ActivityType type)
    {
        Events.JoinActivity(type);
        return RobotsAfter(type, TimeSpan.Zero);
    }

    /// <summary>
    /// Looking is what moves the opponents: the call brings the stored set up to the new time and
    /// returns it.
    /// </summary>
    private List<RankConfig> RobotsAfter(ActivityType type, TimeSpan wait)
    {
        Game.Clock.Advance(wait);
        return ActivityRobot.Instance.GenerateRobotDatas(type).ranks;
    }
}
