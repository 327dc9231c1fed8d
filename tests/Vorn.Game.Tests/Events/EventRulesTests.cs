/*
 * Tests the rules by which events are offered, joined, counted and ended, on the managers alone
 * and without a scene. The player starts at level 50, and the tests move time through Game.Clock,
 * so that spans can be checked to the second. An event is joined, collects a count and is ended,
 * and its stored record carries the state between these calls. For the time contest the tests
 * first call FirstAppearActivity, which opens its window.
 */
using static Vorn.Game.Framework.ActivityType;

namespace Vorn.Game.Tests.Events;

public sealed class EventRulesTests() : GameTest(new GameDriver().LaunchWithoutScene(level: 50))
{
    [Fact]
    public void An_event_is_offered_from_its_unlock_level_on()
    {
        Assert.All([HourRace, DayRace, CollectGoods, Truck, Pyramid, TimeContest], type =>
        {
            Player.ForceSetLevel(ActivityMan.ConfigOf(type).unlockLevel - 1);
            Assert.False(Events.CanShowActivityPop(type));
            Player.ForceSetLevel(ActivityMan.ConfigOf(type).unlockLevel);
            Assert.True(Events.CanShowActivityPop(type));
        });
    }

    [Fact]
    public void A_running_race_is_not_joined_anew_and_takes_nothing_once_it_is_over()
    {
        // A race lasts two days: after one day 86,400 of 172,800 seconds are left, which a second
        // join would have reset. After the second day the last win isn't counted, and the 2 from
        // the doubled win stands.
        Events.JoinActivity(DayRace);
        Events.AddDayRaceCount(doubleRewards: true);
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Events.JoinActivity(DayRace);
        Assert.Equal(86_400, Events.GetActivityLeftTimeInSec(DayRace));

        Game.Clock.Advance(TimeSpan.FromDays(1));
        Events.AddDayRaceCount(doubleRewards: false);
        Assert.Equal(2, Events.GetCount(DayRace));
        Assert.Equal(Events.GetRewardConfigs(DayRace, 3), Events.GetRewardConfigs(DayRace, 9));
        Assert.Equal([true, false], [Events.CanClaimReward(DayRace, 9), Events.CanClaimReward(DayRace, 10)]);
    }

    [Fact]
    public void The_truck_and_the_time_contest_take_turns()
    {
        Events.SetActivityShowed(Truck);
        AssertOffered(truck: true, contest: false);
        Events.JoinActivity(Truck);
        Game.Clock.Advance(TimeSpan.FromDays(3));
        Events.EndActivity(Truck);
        AssertOffered(truck: false, contest: true);

        Events.FirstAppearActivity(TimeContest);
        Events.JoinActivity(TimeContest);
        Events.EndActivity(TimeContest);
        AssertOffered(truck: false, contest: false);
        // Ending the contest doesn't hand the turn straight back: neither event is offered until a
        // day has passed.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        AssertOffered(truck: true, contest: false);

        static void AssertOffered(bool truck, bool contest) =>
            Assert.Equal((truck, contest), (Events.CanShowActivityPop(Truck), Events.CanShowActivityPop(TimeContest)));
    }

    [Fact]
    public void Five_first_places_close_the_contest_until_its_next_window()
    {
        Events.FirstAppearActivity(TimeContest);
        for (var run = 0; run < 5; run++)
        {
            Assert.True(TimeContestMan.Instance.CanRaceAgain());
            Events.JoinActivity(TimeContest);
            TimeContestMan.Instance.AddPassLevelCount();
            Events.EndActivity(TimeContest);
        }

        Assert.False(Events.FirstAppearActivity(TimeContest));
        Assert.False(TimeContestMan.Instance.CanRaceAgain());
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Events.FirstAppearActivity(TimeContest));
        Assert.True(TimeContestMan.Instance.CanRaceAgain());
    }

    /// <summary>
    /// Windows end on a 24-hour grid that starts at the first appearance. After 26 hours the next
    /// end is at 48, so 22 remain; after 70 it is at 72, so 2 remain.
    /// </summary>
    [Theory]
    [InlineData(26, 22)]
    [InlineData(70, 2)]
    public void The_pyramid_window_always_closes_at_the_time_of_day_when_it_first_opened(int hoursLater, int hoursLeft)
    {
        Assert.True(Events.FirstAppearActivity(Pyramid));
        Game.Clock.Advance(TimeSpan.FromHours(hoursLater));
        Assert.False(Events.FirstAppearActivity(Pyramid));
        Assert.Equal(hoursLeft * 3600, Events.GetActivityAppearLeftTimeInSec(Pyramid));
    }

    [Theory]
    [InlineData(100, "")]
    [InlineData(101, "100")]
    public void A_run_that_ends_past_level_100_is_reported_under_a_name_of_its_own(int level, string suffix)
    {
        Player.ForceSetLevel(level);
        Events.FirstAppearActivity(TimeContest);
        foreach (var type in new[] { Truck, Pyramid, TimeContest })
        {
            Events.JoinActivity(type);
            // Written straight into the record to save playing the levels. The truck reports the
            // index, while the pyramid reports its count of 9 as floor 7, the highest it gives.
            ActivityMan.Change(type, storage => (storage.index, storage.count) = (2, 9));
            Events.EndActivity(type);
        }

        Assert.Equal(["""{"index":"2"}"""], Game.Tracked("TruckRank" + suffix));
        Assert.Equal(["""{"floor":"7"}"""], Game.Tracked("PyramidNewRank" + suffix));
        Assert.Equal(["""{"rank":"0"}"""], Game.Tracked("TimeContestRank" + suffix));
    }

    // w: a level is started and won; l: one is started and not won.
    [Theory]
    [InlineData("ww", 2, false, 1f)]
    [InlineData("wwwl", 0, true, 1f)]
    [InlineData("wwwllw", 4, false, 1 + 1 / 3f)]
    [InlineData("wwwwwwwl", 7, false, 2f)]
    public void Each_level_stakes_the_climb_and_the_stage(string levels, int floor, bool fell, float roadPosition)
    {
        Events.JoinActivity(Pyramid);
        Events.JoinActivity(Truck);
        foreach (var outcome in levels)
        {
            // Both resets run when a level starts, before its outcome is known. A level that isn't
            // won needs no further call, because the missing win is what makes it a loss.
            TruckMan.Instance.ResetContinuousWinCount();
            PyramidMan.Instance.ResetContinuousWinCount();
            if (outcome != 'w')
                continue;
            PyramidMan.Instance.OnLevelWin();
            TruckMan.Instance.AddPassLevelCount();
        }

        // After three wins a loss shows as floor 0 and a fall, yet a later win goes on from the
        // three to floor 4. At floor 7 a loss takes nothing away.
        Assert.Equal((floor, fell), (PyramidMan.Instance.GetCurrentFloor(), PyramidMan.Instance.IsFailed()));
        // The first stage takes two wins and the second three. In wwwllw the third win reaches 1
        // 1/3, the losses fall back to 1, and the last win makes 1 1/3 again. Seven wins pass 2,
        // and the loss drops the two wins beyond it.
        Assert.Equal(roadPosition, TruckMan.Instance.GetRoadPosition(), 0.001f);
    }
}
