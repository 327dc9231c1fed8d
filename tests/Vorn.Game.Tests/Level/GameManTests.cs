/*
 * Calls GameMan directly, for the most part without a scene, and checks what it stores and
 * decides: level statistics, the win streak, replays past the last level, remote settings,
 * language, free gifts and weighted rolls. A test launches the game first and then reports the
 * course of a level through GameOver, OnRefresh, OnQuit and GameWin. The results are read back
 * from Flow, from the player's record and from the tracked events.
 */
namespace Vorn.Game.Tests.Level;

public sealed class GameManTests : FlowTest
{
    [Fact]
    public void A_win_keeps_the_losses_before_it_and_hands_over_its_spoils()
    {
        Game.LaunchWithoutScene(19);
        GameDriver.GiveStakes(streak: 0);
        EnergyMan.Instance.CostEnergy(2, "level");
        Flow.GetCurrentLevelConfig();

        Flow.GameOver(FailType.Timeout);
        Flow.GameOver(FailType.Bomb);
        Flow.GameOver(FailType.Bomb);
        Flow.OnRefresh();
        Flow.OnQuit();
        Flow.GameWin(timeSec: 42, coins: 7, isDouble: true, goods: 30, moveCount: 0);

        // By position: 42 seconds, one timeout, two bombs and 7 coins, and in the last slot the
        // refresh and the quit together.
        Assert.Equal([42, 1, 2, 7, 0, 2], Player.GetLevelData(19));
        // One timeout, two bombs, one refresh and one quit make 5.
        Assert.Equal(5, Flow.GetStorageFailCount(19));
        Assert.Equal((20, 1, 4), (Player.GetLevel(), Record.continuousWinCount, Energy));
        Assert.Equal((true, 19, 7, 30), (Flow.levelPassed, Flow.passLevelId, Flow.diamondsCount, Flow.goodsCount));
        Assert.Superset(
            new HashSet<string> { "LevelLost", "LevelLostCount0", "LevelRefresh", "LevelQuit", "LevelWin" },
            TrackedEvents().ToHashSet());
    }

    [Fact]
    public void Statistics_from_before_the_later_slots_grow_and_no_streak_counts_yet()
    {
        Game.LaunchWithoutScene(18);
        Flow.GetCurrentLevelConfig();
        // Four slots, as against the six that come back. The stored 3 must survive the growth, and
        // the quit lands in the new last slot.
        Player.AddLevelData(18, [0, 3, 0, 0]);

        Flow.OnQuit();
        Flow.GameWin(9, 1, false, 0, 0);

        Assert.Equal([9, 3, 0, 1, 0, 1], Player.GetLevelData(18));
        // The same win at level 19 starts a streak of 1, as the test above shows.
        Assert.Equal(0, Record.continuousWinCount);
        Assert.DoesNotContain("CostEnergy", TrackedEvents());
    }

    [Fact]
    public void Past_the_last_level_a_copy_is_replayed_until_it_is_won()
    {
        Game.LaunchWithoutScene();
        var beyond = ConfigMan.Instance.GetMaxLevel() + 1;
        Player.SetLevel(beyond);

        Assert.Equal(beyond, Flow.GetCurrentLevelConfig().id);
        var replayed = Flow.RandomAndCacheLevel(false);
        Assert.InRange(replayed, 400, beyond - 52);
        Assert.Equal(replayed, ConfigMan.Instance.GetLevelConfig(replayed, "a")!.id);

        Flow.GameOver(FailType.Bomb);
        // A loss keeps the cached copy, so the player meets the same level again. The win below
        // drops it.
        Assert.Equal(replayed, Flow.RandomAndCacheLevel(false));
        Flow.GameWin(1, 0, false, 0, 0);
        Assert.NotEqual(replayed, Flow.RandomAndCacheLevel(false));
    }

    [Fact]
    public void A_short_bank_is_replayed_from_end_to_end()
    {
        Game.LaunchWithoutScene();
        var file = Game.Host.Folder.PathOf("short.json");
        File.WriteAllText(file, """[{"id":1},{"id":2},{"id":3}]""");
        using var bank = ConfigMan.Instance.levelConfigs = new LevelBank("short", file);

        // Passing true rolls anew on each call. With even odds, the chance that 50 rolls miss a
        // given level is (2/3)^50, about two in a billion.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 50).Select(_ => Flow.RandomAndCacheLevel(true)).Distinct().Order());
    }

    [Fact]
    public void Remote_groups_retune_a_level_under_way_and_an_empty_one_changes_nothing()
    {
        Game.LaunchWithoutScene();
        // Set locally first, so that the empty remote value has something to leave alone.
        // IsOnlyBalloon still holds at the end.
        Player.SetGroup(ABTestType.Element, "b");
        Flow.RegisterRemoteConfig();
        Flow.OnGameStart();

        File.WriteAllText(
            Path.Combine(Game.DataDirectory, "remote-config.json"),
            """{ "ads_i": "b", "revive": "b", "element": "" }""");
        RemoteConfigManager.Instance.Init();
        // The remote values arrive some time after Init, so the test has to wait for one of them
        // to take effect.
        Game.WaitUntil(Flow.IsUnlimitedReviveCount);

        Assert.Equal(
            (1000, 150, true),
            (Flow.GetNoTimeReviveNumber(), AdsManager.Instance.GetAdInterval(), Flow.IsOnlyBalloon()));
        // Leaving the level brings the ad interval back from 150 to 60.
        Flow.OnQuit();
        Assert.Equal(60, AdsManager.Instance.GetAdInterval());
    }

    /// <summary>
    /// An id that stands for no language, such as 99, falls back to English.
    /// </summary>
    [Theory]
    [InlineData(1, "de")]
    [InlineData(99, "en")]
    public void The_chosen_language_comes_back_at_the_next_launch(int id, string code)
    {
        Game.LaunchWithoutScene();
        Flow.SetCacheLanguageId(id);
        Game.Restart();

        Assert.Equal(code, Terms.Language);
    }

    [Fact]
    public void The_free_gift_lengthens_a_chosen_clock_and_never_repeats_another_prop()
    {
        Game.LaunchWithoutScene(LateLevel);
        var selection =
            new StartPropConfig { propItems = [new() { type = ItemType.EXP }, new() { type = ItemType.CLOCK, extra = 45 }] };
        Player.AddUnlimitedPropTime(ItemType.DOUBLE_REWARDS, 600);

        TripleHelper.UpdateFreeGift(selection);

        // The clock's extra time doubles from 45 to 90 and no third prop is added.
        Assert.Equal([(ItemType.EXP, 0), (ItemType.CLOCK, 90)], selection.propItems.Select(prop => (prop.type, prop.extra)));
    }

    [Fact]
    public void A_weighted_roll_includes_both_ends_and_falls_back_to_the_first_row()
    {
        Game.LaunchWithoutScene();
        // A row gives the lowest value, the highest value and a chance in percent. The second row
        // is hit 30 times in 100, and the first takes the remaining 70 despite its 0.
        var rolls = Enumerable.Range(0, 1000).Select(_ => Flow.GetRandomCfg(new[,] { { 1, 1, 0 }, { 5, 6, 30 } })).ToList();

        Assert.Equal([1, 5, 6], rolls.Distinct().Order());
        // About 700 are expected with a standard deviation near 14.5, so the band reaches more
        // than three deviations either way.
        Assert.InRange(rolls.Count(roll => roll == 1), 650, 750);
    }
}
