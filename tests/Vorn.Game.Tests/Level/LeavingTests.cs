using Vorn.StandIns;

namespace Vorn.Game.Tests.Level;

public sealed class LeavingTests : FlowTest
{
    [Fact]
    public void Going_home_is_confirmed_for_the_energy_the_streak_and_the_events()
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
    public void With_nothing_to_lose_a_restart_asks_nothing()
    {
        var scene = game.LaunchInLevel(2);
        game.Tap(scene.OnPauseClicked);
        game.Tap(game.WaitFor<PauseComponent>().RestartClicked);

        Assert.Equal(2, WaitForNextLevel(scene).config.id);
    }

    [Fact]
    public void A_restart_without_energy_leaves_the_level_paused()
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
    public void Declining_a_revive_takes_one_more_tap_for_each_stake(int streak, int truckWins, int taps)
    {
        game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak, truckWins));
        var revive = game.RunOutOfTime();
        for (var i = 0; i < taps; i++)
            game.Tap(revive.CloseClicked);

        game.WaitFor<VornFailComponent>();
    }

    [Fact]
    public void A_video_revives_once_however_eagerly_the_player_taps()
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
    public void A_bomb_is_survived_for_diamonds_without_extra_time()
    {
        var scene = game.LaunchInLevel(2, () => SetDiamonds(800));
        scene.OnBombed(new Node());
        game.Tap(game.WaitFor<ReviveComponent>().OnCostDiamondsClicked);

        Assert.Equal((GameStep.Start, 0, 0), (scene.gameStep, scene.extraTimeSum, Player.GetDiamonds()));
    }

    [Fact]
    public void A_video_that_fails_leaves_the_offer_usable()
    {
        game.LaunchInLevel(2);
        LocalPlatform.Current.Settings.Ads = AdsMode.DisplayFails;
        var revive = game.RunOutOfTime();
        game.Tap(revive.OnWatchAdsClicked);
        game.Wait(2);
        game.Tap(revive.CloseClicked);

        game.WaitFor<VornFailComponent>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_that_follows_an_interstitial_reaches_the_next_scene_and_costs_no_time(bool won)
    {
        var scene = game.LaunchInLevel(LateLevel);
        game.Skip(TimeSpan.FromMinutes(5));
        if (won)
            scene.OnWin();
        else
            scene.OnFail(FailType.Timeout);
        game.Tap(won ? game.WaitFor<VornSuccessComponent>().OnNextClicked : game.WaitFor<VornFailComponent>().OnRestartClicked);
        game.WaitUntil(() => !scene.IsLive, 30);
        game.Wait(3);

        var offer = game.WaitFor<VornRemoveAdsOfferComponent>();
        Assert.Equal(won ? null : GameStep.Pause, TripleScene.Instance?.gameStep);
        offer.Close();
        Assert.Equal(won ? null : GameStep.Start, TripleScene.Instance?.gameStep);
    }

    [Fact]
    public void A_retry_takes_the_chosen_props_and_costs_energy_again()
    {
        var scene = game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak: 0));
        scene.OnFail(FailType.Bomb);
        var fail = game.WaitFor<VornFailComponent>();
        Assert.DoesNotContain(game.Showing<Button>(), button => button.Clicked == fail.OnCloseClicked);
        game.Tap(fail.startPropView.GetPropObject(ItemType.DOUBLE_REWARDS)!);
        game.Tap(fail.OnRestartClicked);

        Assert.Equal((true, 3), (WaitForNextLevel(scene).isDoubleRewards, Energy));
    }
}
