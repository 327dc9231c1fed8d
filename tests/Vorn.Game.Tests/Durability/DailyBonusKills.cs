/*
 * Checks that a day of the bonus calendar pays its reward once, whichever moment of the claim the
 * game is killed at. Each flow has a start, named moments to reach in order, and a check that is
 * given the moment's name. Cases lists the pairs of flow and moment, and KillAt runs one of them.
 * The flows with Crashes set break inside the step that hands over the reward.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class DailyBonusKills : KillTest
{
    /// <summary>The first day gives 100 diamonds, the second a prop.</summary>
    private const int FirstDay = 100;

    private const ItemType SecondDay = ItemType.SIZE_UP;

    /// <summary>
    /// Null works here because the test is used only inside the lambdas, which listing the cases
    /// doesn't run. Keep any use of it out of the code that builds the flows.
    /// </summary>
    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_claimed_day_pays_its_reward_once(string flow, string moment) => KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(DailyBonusKills test)
    {
        // Filled by the start of the next day's flow and read by its later moments and its check.
        VornDailyBonusComponent calendar = null!;
        var props = 0;
        // The claim and its diamonds are stored by the time the reward shows, so a kill before it
        // is taken still leaves day 1 and 100.
        yield return new("the due day", () => test.Open(),
            [
                ("opened", () => { }),
                ("showing its reward", () => test.Game.WaitFor<GetItemComponent>()),
                ("taken", () => test.Take()),
            ],
            moment => AssertClaimed(moment == "opened" ? 0 : 1, moment == "opened" ? 0 : FirstDay));
        yield return new("the due day, dying as its reward lands", () => test.OpenTheReward(),
            [("taken", () => test.CrashOn(Constant.UpdateDiamonds, test.Take))],
            _ => AssertClaimed(1, FirstDay), Crashes: true);
        // The second 100 counts from the end of the video: a kill while it plays leaves 100, any
        // later one 200.
        yield return new("the due day, doubled", () => test.OpenTheReward(),
            [.. Doubling(test), ("taken", () => test.Take())],
            moment => AssertClaimed(1, moment == "watching the double" ? FirstDay : 2 * FirstDay));
        // The doubling is part of the start here, so that the crash hits the taking of the doubled
        // reward.
        yield return new("the due day, doubled, dying as its reward lands", () =>
            {
                test.OpenTheReward();
                Doubling(test).ForEach(moment => moment.Reach());
            },
            [("taken", () => test.CrashOn(Constant.UpdateDiamonds, test.Take))],
            _ => AssertClaimed(1, 2 * FirstDay), Crashes: true);
        yield return new("the next day", () => (calendar, props) = test.OpenAfterTheDueDay(),
            [
                ("asked", () => test.Game.Tap(calendar.OnClaimNextDay)),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                ("showing its reward", () => test.Game.WaitFor<GetItemComponent>()),
                .. Doubling(test),
                ("taken", () => test.Take()),
            ],
            moment =>
            {
                // The video claims day 2 and pays one prop, and a finished second video pays
                // another. Diamonds stay at the first day's 100 throughout.
                var (days, got) = moment switch
                {
                    "asked" => (1, 0),
                    "watched" or "showing its reward" or "watching the double" => (2, 1),
                    _ => (2, 2),
                };
                AssertClaimed(days, FirstDay);
                Assert.Equal(props + got, Player.GetItemCount(SecondDay));
                Assert.Equal(days == 2, Record.nextDayDailyBonusClaimed);
            });
    }

    private static void AssertClaimed(int days, int diamonds) =>
        Assert.Equal((days, diamonds), (Record.lastClaimDailyBonusId, Record.diamonds));

    /// <summary>
    /// The moments of doubling a reward, which need its dialog on top. Building the list runs none
    /// of them.
    /// </summary>
    private static List<(string Name, Action Reach)> Doubling(DailyBonusKills test) =>
    [
        ("watching the double", () =>
        {
            test.Game.Tap(test.Game.TopDialog!.Get<GetItemComponent>().OnWatchAdsClicked);
            test.Game.WaitUntil(() => Time.Scale == 0, what: "the video");
        }),
        ("watched the double", () => test.Game.SitThroughRewardedVideo()),
        ("showing the double", () =>
        {
            // The single reward uses the same component, which WaitFor can't tell from the doubled
            // one, hence the pause first.
            test.Game.Wait(0.6f);
            test.Game.WaitFor<GetItemComponent>();
        }),
    ];

    private void Take() => Game.Tap(Game.TopDialog!.Get<GetItemComponent>().OkClicked);

    private VornDailyBonusComponent Open()
    {
        Game.LaunchAtHome(4);
        // The checks compare absolute numbers, so the record must start with no claimed day and no
        // diamonds.
        Assert.Equal((0, 0), (Record.lastClaimDailyBonusId, Record.diamonds));
        Game.Tap("daily_entrance");
        return Game.WaitFor<VornDailyBonusComponent>();
    }

    /// <summary>
    /// The due day's reward appears by itself once the calendar is open.
    /// </summary>
    private VornDailyBonusComponent OpenTheReward()
    {
        var calendar = Open();
        Game.WaitFor<GetItemComponent>();
        return calendar;
    }

    private (VornDailyBonusComponent, int) OpenAfterTheDueDay()
    {
        var calendar = OpenTheReward();
        Take();
        Game.Wait(1);
        // Counted before the second day is claimed, so the check can add what that day pays to it.
        return (calendar, Player.GetItemCount(SecondDay));
    }
}
