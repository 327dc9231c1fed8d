/*
 * Spins the wheel for diamonds or for a video, kills the game on the way, and checks that the spin
 * was charged and its prize paid once, or that neither happened. Open sets the savings and
 * rewrites the prizes so that the result can be told from the diamonds alone. SpinMoments lists
 * the steps from the start to the taken prize, and the checks read the play count together with
 * the diamonds.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class WheelKills : KillTest
{
    private const int Savings = 1000;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spin_is_paid_for_once_and_pays_its_prize_once(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(WheelKills test)
    {
        WheelComponent wheel = null!;
        yield return new("by diamonds", () => wheel = test.Open(),
            SpinMoments(() => test.Game.Tap(wheel.OnCostDiamondsClicked)),
            _ => AssertSpun(Savings - Constant.WheelCostDiamonds));
        // A crash as the charge is announced must leave no trace: savings whole and no spin
        // counted.
        yield return new("by diamonds, dying as they are charged", () => wheel = test.Open(),
            [("charged", () => test.CrashOn(Constant.UpdateDiamonds, () => test.Game.Tap(wheel.OnCostDiamondsClicked)))],
            _ => AssertUnspun(), Crashes: true);
        // The end of the video starts the spin, so "started" has nothing to do here and dies in
        // the same state as "watched".
        yield return new("by video", () => wheel = test.Open(),
            [
                ("asked", () => test.Game.Tap(wheel.OnWatchAdsClicked)),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                .. SpinMoments(() => { }),
            ],
            moment =>
            {
                if (moment == "asked")
                    AssertUnspun();
                else
                    AssertSpun(Savings);
            });

        List<(string, Action)> SpinMoments(Action start) =>
        [
            ("started", start),
            ("spinning", () => test.Game.Wait(1)),
            ("showing the prize", () => test.Game.WaitFor<GetItemComponent>()),
            ("taken", () => test.Accept()),
        ];
    }

    /// <summary>Every sector pays diamonds: its id, from 1 to 8, on the first spin.</summary>
    private WheelComponent Open()
    {
        Game.LaunchAtHome(28, () => Player.AddDiamonds(Savings - Record.diamonds, GAItemType.Wheel, "test"));
        CloseDialogs();
        // The rank shifts the prize by hundreds: id 3 pays 3 at rank 0 but 103 at rank 1, which
        // AssertSpun would refuse.
        foreach (var row in ConfigMan.Instance.wheelConfigs)
            (row.type, row.time, row.count) = (ItemType.DIAMOND, 0, row.id + 100 * row.rank);
        Game.Tap(Game.WaitFor<WheelEntrance>());
        return Game.WaitFor<WheelComponent>();
    }

    /// <summary>
    /// Takes the diamonds left after the charge. A gain of 0 means a lost prize, and one above 8 a
    /// prize that no single first spin can give.
    /// </summary>
    private static void AssertSpun(int before)
    {
        Assert.Equal(1, Record.wheelPlayCount);
        Assert.InRange(Record.diamonds - before, 1, 8);
    }

    private static void AssertUnspun() => Assert.Equal((0, Savings), (Record.wheelPlayCount, Record.diamonds));
}
