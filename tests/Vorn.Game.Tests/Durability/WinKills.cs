using Vorn.Game.Tests.Level;

namespace Vorn.Game.Tests.Durability;

public sealed class WinKills : KillTest
{
    private const int Coins = 35;
    private const int Goods = 7;
    private const int Multiplier = 20;
    private const int GoldNotesPerWin = 3;

    /// <summary>A level past the direct run of the first ones, whose win fills no chest.</summary>
    private const int HomeLevel = 57;

    /// <summary>A level that the next follows at once, before any event has opened.</summary>
    private const int DirectLevel = 6;

    private static readonly ActivityType[] Counted =
        [ActivityType.CollectGoods, ActivityType.HourRace, ActivityType.DayRace, ActivityType.Truck, ActivityType.TimeContest];

    private int startLevel;
    private int[] before = [];

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_won_level_is_paid_once_wherever_the_game_dies_before_it_has_all_landed(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(WinKills test)
    {
        TripleScene scene = null!;
        VornSuccessComponent success = null!;

        yield return new("home by next", () => scene = test.Play(HomeLevel),
            [
                ("won", () => scene.OnWin()),
                ("showing the coins", () => success = test.Game.WaitFor<VornSuccessComponent>()),
                ("on the way home", () =>
                {
                    test.Game.Tap(success.OnNextClicked);
                    test.Game.WaitUntil(() => Scenes.IsChanging);
                }),
                .. HomeMoments(test),
            ],
            _ => test.AssertPaidOnce(Coins));

        yield return new("multiplied by a video", () => scene = test.Play(HomeLevel),
            [
                ("won", () => success = test.WinAndAwaitDialog(scene)),
                ("watching the video", () => test.AskForVideo(success)),
                ("video watched", () => test.Game.SitThroughRewardedVideo()),
                ("counting up", () => test.Game.Wait(0.6f)),
                ("on the way home", () => test.Game.WaitUntil(() => Scenes.IsChanging)),
                .. HomeMoments(test),
            ],
            moment => test.AssertPaidOnce(moment is "won" or "watching the video" ? Coins : Coins * Multiplier));

        yield return new("next level at once", () => scene = test.Play(DirectLevel),
            [
                ("showing the coins", () => success = test.WinAndAwaitDialog(scene)),
                ("coins flying", () =>
                {
                    test.Game.Tap(success.OnNextClicked);
                    test.Game.Wait(0.4f);
                }),
                ("coins landed", () => test.Game.WaitUntil(() => Record.diamonds > 0)),
                ("on the way to the next level", () => test.Game.WaitUntil(() => Scenes.IsChanging)),
                ("next level", () => test.Game.WaitUntil(() => TripleScene.Instance is { } next && next != scene, 30)),
            ],
            _ => Assert.Equal((DirectLevel + 1, test.before[0] + Coins), (Player.GetLevel(), Record.diamonds)));

        // The clock runs out while the last targets are still on their way down, and they are counted during the toast, or
        // once the revive dialog has opened, which then has nothing left to sell.
        (string Flow, string Moment, Func<bool> Reached)[] lateWins =
        [
            ("won as the clock ran out", "time up", () => scene.gameStep == GameStep.FailTips),
            ("won under the revive dialog", "offered more time", () => test.Game.Shows<ReviveComponent>()),
        ];
        foreach (var (flow, outOfTime, reached) in lateWins)
        {
            yield return new(flow, () => scene = test.Play(HomeLevel),
                [
                    (outOfTime, () =>
                    {
                        scene.limitTimeSec = 0;
                        test.Game.WaitUntil(reached);
                    }),
                    ("last target counted", () => test.CountLastTargets(scene)),
                    ("won", () => test.Game.WaitUntil(() => scene.gameStep == GameStep.Win)),
                    ("showing the coins", () => success = test.Game.WaitFor<VornSuccessComponent>()),
                ],
                moment =>
                {
                    if (moment == outOfTime || moment == "last target counted")
                        test.AssertUnpaid();
                    else
                        test.AssertPaidOnce(Coins);
                });
        }

        // A clock is counted under the offer of more time, and the player's finger comes down where Pay was. The clock is time
        // already, so nothing is sold, and the level is won later on.
        yield return new("a clock counted under the revive dialog", () => scene = test.Play(HomeLevel, diamonds: 5000),
            [
                ("offered more time", () => test.Game.RunOutOfTime()),
                ("clock counted", () =>
                {
                    var pay = Pickups.WhereTo(test.Game, test.Game.WaitFor<ReviveComponent>().OnCostDiamondsClicked);
                    Pickups.CountClock(scene);
                    test.Game.Tap(pay);
                }),
                ("clock landed", () => test.Game.WaitUntil(() => scene.limitTimeSec > 0 && scene.gameStep == GameStep.Start)),
                ("last target counted", () => test.CountLastTargets(scene)),
                ("won", () => test.Game.WaitUntil(() => scene.gameStep == GameStep.Win)),
                ("showing the coins", () => success = test.Game.WaitFor<VornSuccessComponent>()),
            ],
            moment =>
            {
                if (moment is "won" or "showing the coins" or Completed)
                    test.AssertPaidOnce(Coins);
                else
                    test.AssertUnpaid();
            });

        // The last targets are counted under the pause dialog, and the player goes home from it all the same: the level is
        // won in place of being left.
        yield return new("won under the pause dialog's Home", () => scene = test.Play(HomeLevel),
            [
                ("paused", () =>
                {
                    test.Game.Tap(scene.OnPauseClicked);
                    test.Game.WaitFor<PauseComponent>();
                }),
                ("last target counted", () => test.CountLastTargets(scene)),
                ("won", () =>
                {
                    test.LeaveByHome();
                    test.Game.WaitUntil(() => scene.gameStep == GameStep.Win);
                }),
                ("showing the coins", () => success = test.Game.WaitFor<VornSuccessComponent>()),
            ],
            moment =>
            {
                if (moment is "paused" or "last target counted")
                    test.AssertUnpaid();
                else
                    test.AssertPaidOnce(Coins);
            });

        yield return new("dying as the win is recorded", () => scene = test.Play(HomeLevel),
            [("recording", () => test.CrashOn(Constant.UpdateEnergy, scene.OnWin))],
            _ => test.AssertUnpaid(), Crashes: true);
    }

    /// <summary>The coins, the goods, the races, the truck, the contest, the pass and the pig bank.</summary>
    private static int[] Shares() =>
    [
        Record.diamonds,
        .. Counted.Select(Events.GetCount),
        Record.goldNoteCount,
        Record.pigBankCount,
    ];

    private TripleScene Play(int level, int diamonds = 0)
    {
        var scene = Game.LaunchInLevel(level, () =>
        {
            Record.diamonds = diamonds;
            // The next start goes home, as for any player who has been there.
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
            GameDriver.GiveStakes(streak: 0);
            Player.SaveGuide((int)GuideStep.Avatar);
            if (level < HomeLevel)
                return;

            ShoppingPassMan.Instance.StartShoppingPass();
            Events.FirstAppearActivity(ActivityType.TimeContest);
            foreach (var type in Counted)
                Events.JoinActivity(type);
        });
        (scene.currentDiamonds, scene.totalGoodsCount) = (Coins, Goods);
        (startLevel, before) = (level, Shares());
        return scene;
    }

    private void CountLastTargets(TripleScene scene)
    {
        var targets = scene.config.targets.Select(target => target.id).ToHashSet();
        var lastTargets = scene.items.Where(item => targets.Contains(item.Get<GameItem>().itemConfig.id));
        foreach (var item in lastTargets.ToList())
            scene.OnRemoveItem(item);
        Assert.True(scene.hasWin);
        scene.totalGoodsCount = Goods; // the spoils that the check looks for, as in the other flows
    }

    /// <summary>
    /// Taps Home on the pause dialog, and agrees to the life that leaving costs; with no streak, nothing else is lost.
    /// </summary>
    private void LeaveByHome()
    {
        Game.Tap(Game.WaitFor<PauseComponent>().HomeClicked);
        Game.Tap(Game.WaitFor<ReduceEnergyComponent>().YesClicked);
    }

    private VornSuccessComponent WinAndAwaitDialog(TripleScene scene)
    {
        scene.OnWin();
        return Game.WaitFor<VornSuccessComponent>();
    }

    /// <summary>Stops the pointer in the middle of the bar and asks for the video that multiplies the coins.</summary>
    private void AskForVideo(VornSuccessComponent success)
    {
        success.multiAnimComp.Stop();
        success.multiAnimComp.indicator.AnchoredPosition = Vector2.Zero;
        Game.Tap(success.WatchAdsClaimClicked);
        Game.WaitUntil(() => Time.Scale == 0, what: "the video");
    }

    private static List<(string, Action)> HomeMoments(WinKills test) =>
    [
        ("arriving home", () => test.Game.WaitUntil(() => StartScene.Instance != null, 30)),
        ("coins flying", () => test.Game.Wait(0.5f)),
        ("coins landed", () => test.Game.WaitUntil(() => Record.diamonds > test.before[0])),
        ("goods flying", () => test.Game.Wait(0.5f)),
        ("event icons flying", () =>
        {
            test.Game.WaitUntil(() => Events.GetCount(ActivityType.CollectGoods) > test.before[1]);
            test.Game.Wait(0.7f);
        }),
        ("all landed", () => test.Game.WaitUntil(() => !Home.animing || test.Game.TopDialog != null, 15)),
    ];

    private void AssertPaidOnce(int coins)
    {
        Assert.Equal(startLevel + 1, Player.GetLevel());
        int[] shares = [coins, Goods, Goods, 1, 1, 1, GoldNotesPerWin, Constant.PigBankCollectDiamonds];
        Assert.Equal(shares, Shares().Zip(before, (after, start) => after - start));
    }

    private void AssertUnpaid()
    {
        Assert.Equal(startLevel, Player.GetLevel());
        Assert.Equal(before, Shares());
    }
}
