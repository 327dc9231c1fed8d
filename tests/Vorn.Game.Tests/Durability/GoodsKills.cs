/*
 * Checks that a win whose goods cross three tiers pays each tier once, wherever the game is killed
 * between the win and the last dialog. Begin sets up the level and notes the diamonds and radars
 * held, GoodsMoments leads from the win to the three open dialogs, and AssertEachTierPaidOnce
 * compares the record with those notes.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class GoodsKills : KillTest
{
    private const ActivityType Type = ActivityType.CollectGoods;

    /// <summary>
    /// Both are noted in Begin and live in the test, not the game, so they outlast the kill.
    /// </summary>
    private int diamondsBefore;
    private int radarsBefore;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    /// <summary>Fifteen minutes of unlimited energy, 100 diamonds and a radar.</summary>
    private static int FirstThreeTiers => GoodsTier.Track.Take(3).Sum(tier => tier.score);

    private static int TierDialogs => Node.FindAll<GetItemComponent>().Count;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_tier_that_the_goods_cross_is_paid_once(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(GoodsKills test)
    {
        // One check serves all moments: even a kill right after the win must end with all three
        // tiers paid.
        yield return new("goods of a win", () => test.Begin(),
            [
                .. GoodsMoments(test),
                ("one tier taken", () => test.Game.Tap("claim")),
                ("all taken", () => test.Accept()),
            ],
            _ => test.AssertEachTierPaidOnce());

        // The start plays through to the three open dialogs, so the crash comes when the claim
        // updates the radar's item count.
        yield return new("dying as a tier is paid", () =>
            {
                test.Begin();
                foreach (var (_, reach) in GoodsMoments(test))
                    reach();
            },
            [("paying the radar", () => test.CrashOn(Constant.UpdateItem, () => test.Game.Tap("claim")))],
            _ => test.AssertEachTierPaidOnce(), Crashes: true);
    }

    /// <summary>
    /// The order matters, as each step waits for something that the one before sets going. The
    /// first needs a running level.
    /// </summary>
    private static List<(string, Action)> GoodsMoments(GoodsKills test) =>
    [
        ("won", () => TripleScene.Instance!.OnWin()),
        ("on the way home", () =>
        {
            test.Game.Tap(test.Game.WaitFor<VornSuccessComponent>().OnNextClicked);
            test.Game.WaitUntil(() => Scenes.IsChanging);
        }),
        ("goods flying", () =>
        {
            test.Game.WaitUntil(() => StartScene.Instance != null, 30);
            test.Game.Wait(0.4f);
        }),
        ("filling the bar", () => test.Game.WaitUntil(() => Events.GetCount(Type) > 0)),
        ("a tier popping out", () => test.Game.WaitUntil(() => test.Game.Tracked("CollectGoods").Count > 0)),
        ("a tier's dialog", () => test.Game.WaitUntil(() => TierDialogs == 1)),
        ("every tier's dialog", () =>
        {
            // The tiers' dialogs stay open together, so the count reaches three before any is
            // claimed.
            test.Game.WaitUntil(() => TierDialogs == 3);
            test.Game.Wait(0.3f);
        }),
    ];

    /// <summary>Plays a level that swallows enough goods to fill three tiers.</summary>
    private void Begin()
    {
        // The win is given no diamonds of its own, so the difference checked later is the second
        // tier's alone. The goods equal the scores of the first three tiers added up, just enough
        // to fill them.
        var scene = Game.LaunchInLevel(50, () =>
        {
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
            Player.SaveGuide((int)GuideStep.Avatar);
            GameDriver.GiveStakes(streak: 0);
            Events.JoinActivity(Type);
        });
        (scene.currentDiamonds, scene.totalGoodsCount) = (0, FirstThreeTiers);
        (diamondsBefore, radarsBefore) = (Record.diamonds, Player.GetItemCount(ItemType.RADAR));
    }

    private void AssertEachTierPaidOnce()
    {
        // Fifteen minutes less the time played since must lie between 14 and 15. A second payment
        // would extend the window to nearly 30, and a missing one would leave no such window.
        var energy = TimeSpan.FromMilliseconds(Record.unlimitedEnergyEndTime - Utils.Instance.GetCurrentTime());
        Assert.InRange(energy.TotalMinutes, 14, 15);
        Assert.Equal(
            (GoodsTier.Track[1].count, 1), (Record.diamonds - diamondsBefore, Player.GetItemCount(ItemType.RADAR) - radarsBefore));
    }
}
