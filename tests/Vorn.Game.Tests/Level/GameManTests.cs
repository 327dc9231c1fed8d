namespace Vorn.Game.Tests.Level;

public sealed class GameManTests : FlowTest
{
    [Fact]
    public void AWinKeepsTheLossesBeforeItAndHandsOverItsSpoils()
    {
        game.LaunchWithoutScene(19);
        GameDriver.GiveStakes(streak: 0);
        EnergyMan.Instance.CostEnergy(2, "level");
        Flow.GetCurrentLevelConfig();

        Flow.GameOver(FailType.Timeout);
        Flow.GameOver(FailType.Bomb);
        Flow.GameOver(FailType.Bomb);
        Flow.OnRefresh();
        Flow.OnQuit();
        Flow.GameWin(timeSec: 42, coins: 7, isDouble: true, goods: 30, moveCount: 0);

        Assert.Equal([42, 1, 2, 7, 0, 2], Player.GetLevelData(19));
        Assert.Equal(5, Flow.GetStorageFailCount(19));
        Assert.Equal((20, 1, 4), (Player.GetLevel(), Player.player.continuousWinCount, Energy));
        Assert.Equal((true, 19, 7, 30), (Flow.levelPassed, Flow.passLevelId, Flow.diamondsCount, Flow.goodsCount));
        Assert.Superset(
            new HashSet<string> { "LevelLost", "LevelLostCount0", "LevelRefresh", "LevelQuit", "LevelWin" },
            TrackedEvents().ToHashSet());
    }

    [Fact]
    public void StatisticsFromBeforeTheLaterSlotsGrowAndNoStreakCountsYet()
    {
        game.LaunchWithoutScene(18);
        Flow.GetCurrentLevelConfig();
        Player.AddLevelData(18, [0, 3, 0, 0]);

        Flow.OnQuit();
        Flow.GameWin(9, 1, false, 0, 0);

        Assert.Equal([9, 3, 0, 1, 0, 1], Player.GetLevelData(18));
        Assert.Equal(0, Player.player.continuousWinCount);
        Assert.DoesNotContain("CostEnergy", TrackedEvents());
    }

    [Fact]
    public void PastTheLastLevelACopyIsReplayedUntilItIsWon()
    {
        game.LaunchWithoutScene();
        var beyond = ConfigMan.Instance.GetMaxLevel() + 1;
        Player.SetLevel(beyond);

        Assert.Equal(beyond, Flow.GetCurrentLevelConfig().id);
        var replayed = Flow.RandomAndCacheLevel(false);
        Assert.InRange(replayed, 400, beyond - 52);
        Assert.Equal(replayed, ConfigMan.Instance.GetLevelConfig(replayed, "a")!.id);

        Flow.GameOver(FailType.Bomb);
        Assert.Equal(replayed, Flow.RandomAndCacheLevel(false));
        Flow.GameWin(1, 0, false, 0, 0);
        Assert.NotEqual(replayed, Flow.RandomAndCacheLevel(false));
    }

    [Fact]
    public void RemoteGroupsRetuneALevelUnderWayAndAnEmptyOneChangesNothing()
    {
        game.LaunchWithoutScene();
        Player.SetGroup(ABTestType.Element, "b");
        Flow.RegisterRemoteConfig();
        Flow.OnGameStart();

        File.WriteAllText(
            Path.Combine(game.DataDirectory, "remote-config.json"),
            """{ "ads_i": "b", "revive": "b", "element": "" }""");
        RemoteConfigManager.Instance.Init();
        game.WaitUntil(Flow.IsUnlimitedReviveCount);

        Assert.Equal(
            (1000, 150, true),
            (Flow.GetNoTimeReviveNumber(), AdsManager.Instance.GetAdInterval(), Flow.IsOnlyBalloon()));
        Flow.OnQuit();
        Assert.Equal(60, AdsManager.Instance.GetAdInterval());
    }

    [Theory]
    [InlineData(1, "de")]
    [InlineData(99, "en")]
    public void TheChosenLanguageComesBackAtTheNextLaunch(int id, string code)
    {
        game.LaunchWithoutScene();
        Flow.SetCacheLanguageId(id);
        game.Restart();

        Assert.Equal(code, Terms.Language);
    }

    [Fact]
    public void TheFreeGiftLengthensAChosenClockAndNeverRepeatsAnotherProp()
    {
        game.LaunchWithoutScene(LateLevel);
        var selection =
            new StartPropConfig { propItems = [new() { type = ItemType.EXP }, new() { type = ItemType.CLOCK, extra = 45 }] };
        Player.AddUnlimitedPropTime(ItemType.DOUBLE_REWARDS, 600);

        TripleHelper.UpdateFreeGift(selection);

        Assert.Equal([(ItemType.EXP, 0), (ItemType.CLOCK, 90)], selection.propItems.Select(prop => (prop.type, prop.extra)));
    }

    [Fact]
    public void AWeightedRollIncludesBothEndsAndFallsBackToTheFirstRow()
    {
        game.LaunchWithoutScene();
        var rolls = Enumerable.Range(0, 1000).Select(_ => Flow.GetRandomCfg(new[,] { { 1, 1, 0 }, { 5, 6, 30 } })).ToList();

        Assert.Equal([1, 5, 6], rolls.Distinct().Order());
        Assert.InRange(rolls.Count(roll => roll == 1), 650, 750);
    }
}
