using Vorn.StandIns;

namespace Vorn.Game.Tests.Level;

public sealed class LeavingTests : FlowTest
{
    [Fact]
    public void GoingHomeIsConfirmedForTheEnergyTheStreakAndTheEvents()
    {
        var scene = game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak: 3, truckWins: 2));
        game.Tap(scene.OnPauseClicked);
        var pause = game.WaitFor<PauseComponent>();

        game.Tap(AskToLeave().OnContinueClicked);
        Assert.Equal((pause.Node, GameStep.Pause), (game.TopDialog, scene.gameStep));

        var leave = AskToLeave();
        Assert.Contains("+45s", game.Texts);
        game.Tap(leave.OnQuitClicked);
        Assert.Contains("X2", game.Texts);
        game.Tap(leave.OnQuitClicked);
        game.WaitForScene(SceneName.Home);
        Assert.Equal((4, 0, 1), (Energy, Player.player.continuousWinCount, Flow.GetStorageFailCount(LateLevel)));

        PauseLeaveComponent AskToLeave()
        {
            game.Tap(pause.HomeClicked);
            game.Tap(game.WaitFor<ReduceEnergyComponent>().YesClicked);
            return game.WaitFor<PauseLeaveComponent>();
        }
    }

    [Fact]
    public void WithNothingToLoseARestartAsksNothing()
    {
        var scene = game.LaunchInLevel(2);
        game.Tap(scene.OnPauseClicked);
        game.Tap(game.WaitFor<PauseComponent>().RestartClicked);

        Assert.Equal(2, WaitForNextLevel(scene).config.id);
    }

    [Fact]
    public void ARestartWithoutEnergyLeavesTheLevelPaused()
    {
        var scene = game.LaunchInLevel(2, () => GameDriver.GiveStakes(streak: 0));
        EnergyMan.Instance.CostEnergy(Energy, "test");
        game.Tap(scene.OnPauseClicked);
        var pause = game.WaitFor<PauseComponent>();
        game.Tap(pause.RestartClicked);
        game.Tap(game.WaitFor<ReduceEnergyComponent>().YesClicked);
        game.Tap(game.WaitFor<LackEnergyComponent>().CloseClicked);

        game.Tap(pause.ResumeClicked);
        Assert.Equal(GameStep.Start, scene.gameStep);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(2, 2, 3)]
    public void DecliningAReviveTakesOneMoreTapForEachStake(int streak, int truckWins, int taps)
    {
        game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak, truckWins));
        var revive = game.RunOutOfTime();
        for (var i = 0; i < taps; i++)
            game.Tap(revive.CloseClicked);

        game.WaitFor<VornFailComponent>();
    }

    [Fact]
    public void AVideoRevivesOnceHoweverEagerlyThePlayerTaps()
    {
        var scene = game.LaunchInLevel(2, () => SetDiamonds(1000));
        var revive = game.RunOutOfTime();
        WatchVideoWhileTapping(revive, revive.OnWatchAdsClicked, revive.OnCostDiamondsClicked);
        game.WaitUntil(() => scene.gameStep == GameStep.Start);
        Assert.Equal((60, 1000), (scene.extraTimeSum, Player.GetDiamonds()));

        game.Tap(game.RunOutOfTime().OnCostDiamondsClicked);
        game.WaitUntil(() => scene.gameStep == GameStep.Start);
        Assert.Equal((150, 0), (scene.extraTimeSum, Player.GetDiamonds()));
        Assert.Equal(
            ["ReviveWatchAds_1", "ReviveCoins_2"],
            TrackedEvents().Where(name => name.StartsWith("Revive") && name != "Revive"));
    }

    [Fact]
    public void ABombIsSurvivedForDiamondsWithoutExtraTime()
    {
        var scene = game.LaunchInLevel(2, () => SetDiamonds(800));
        scene.OnBombed(new Node());
        game.Tap(game.WaitFor<ReviveComponent>().OnCostDiamondsClicked);

        Assert.Equal((GameStep.Start, 0, 0), (scene.gameStep, scene.extraTimeSum, Player.GetDiamonds()));
    }

    [Fact]
    public void AVideoThatFailsLeavesTheOfferUsable()
    {
        game.LaunchInLevel(2);
        LocalPlatform.Current.Settings.Ads = AdsMode.DisplayFails;
        var revive = game.RunOutOfTime();
        game.Tap(revive.OnWatchAdsClicked);
        game.Wait(2);
        game.Tap(revive.CloseClicked);

        game.WaitFor<VornFailComponent>();
    }

    [Fact]
    public void ARetryTakesTheChosenPropsAndCostsEnergyAgain()
    {
        var scene = game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak: 0));
        scene.OnFail(FailType.Bomb);
        var fail = game.WaitFor<VornFailComponent>();
        game.Tap(fail.startPropView.GetPropObject(ItemType.DOUBLE_REWARDS)!);
        game.Tap(fail.OnRestartClicked);

        Assert.Equal((true, 3), (WaitForNextLevel(scene).isDoubleRewards, Energy));
    }
}
