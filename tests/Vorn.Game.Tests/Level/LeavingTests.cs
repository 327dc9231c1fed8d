/*
 * Leaves levels by pausing, restarting, failing and reviving, and checks what the player is asked
 * and what it costs. A level is launched with chosen stakes or diamonds, brought to a pause or a
 * loss, and then steered through the dialogs by tapping their handlers. The scene object from the
 * launch serves to watch the old level and to recognise the one that replaces it.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Level;

public sealed class LeavingTests : FlowTest
{
    [Fact]
    public void Going_home_is_confirmed_for_the_energy_the_streak_and_the_events()
    {
        var scene = Game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak: 3, truckWins: 2));
        Game.Tap(scene.OnPauseClicked);
        var pause = Game.WaitFor<PauseComponent>();

        // Turning back at the last question returns to the pause dialog, with the level still
        // paused.
        Game.Tap(AskToLeave().OnContinueClicked);
        Assert.Equal((pause.Node, GameStep.Pause), (Game.TopDialog, scene.gameStep));

        var leave = AskToLeave();
        Assert.Contains("+45s", Game.Texts);
        // The same button is tapped twice, because the dialog has two losses to show: first the
        // one with +45s, then the one with X2.
        Game.Tap(leave.OnQuitClicked);
        Assert.Contains("X2", Game.Texts);
        Game.Tap(leave.OnQuitClicked);
        Game.WaitForScene(SceneName.Home);
        Assert.Equal((4, 0, 1), (Energy, Record.continuousWinCount, Flow.GetStorageFailCount(LateLevel)));

        PauseLeaveComponent AskToLeave()
        {
            Game.Tap(pause.HomeClicked);
            Game.Tap(Game.WaitFor<ReduceEnergyComponent>().YesClicked);
            return Game.WaitFor<PauseLeaveComponent>();
        }
    }

    [Fact]
    public void With_nothing_to_lose_a_restart_asks_nothing()
    {
        var scene = Game.LaunchInLevel(2);
        Game.Tap(scene.OnPauseClicked);
        Game.Tap(Game.WaitFor<PauseComponent>().RestartClicked);

        // Waiting for a scene other than the old one proves that the level was really restarted.
        Assert.Equal(2, WaitForNextLevel(scene).config.id);
    }

    [Fact]
    public void A_restart_without_energy_leaves_the_level_paused()
    {
        var scene = Game.LaunchInLevel(2, () => GameDriver.GiveStakes(streak: 0));
        // Spends all the energy there is, so that the confirmed restart below is refused.
        EnergyMan.Instance.CostEnergy(Energy, "test");
        Game.Tap(scene.OnPauseClicked);
        var pause = Game.WaitFor<PauseComponent>();
        Game.Tap(pause.RestartClicked);
        Game.Tap(Game.WaitFor<ReduceEnergyComponent>().YesClicked);
        Game.Tap(Game.WaitFor<LackEnergyComponent>().CloseClicked);

        Game.Tap(pause.ResumeClicked);
        Assert.Equal(GameStep.Start, scene.gameStep);
    }

    /// <summary>
    /// One tap declines the revive itself, and a streak or truck wins at stake add one each: with
    /// both at 2 it takes three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(0, 2, 2)]
    [InlineData(2, 2, 3)]
    public void Declining_a_revive_takes_one_more_tap_for_each_stake(int streak, int truckWins, int taps)
    {
        Game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak, truckWins));
        var revive = Game.RunOutOfTime();
        for (var i = 0; i < taps; i++)
            Game.Tap(revive.CloseClicked);

        Game.WaitFor<VornFailComponent>();
    }

    [Fact]
    public void A_video_revives_once_however_eagerly_the_player_taps()
    {
        var scene = Game.LaunchInLevel(2, () => SetDiamonds(1000));
        var revive = Game.RunOutOfTime();
        // The second tap lands where the diamond button was. With 1000 diamonds in hand it could
        // buy another revive, so the unchanged balance shows that it was ignored.
        WatchVideoWhileTapping(revive, revive.OnWatchAdsClicked, revive.OnCostDiamondsClicked);
        Game.WaitUntil(() => scene.gameStep == GameStep.Start);
        Assert.Equal((60, 1000), (scene.extraTimeSum, Player.GetDiamonds()));

        Game.Tap(Game.RunOutOfTime().OnCostDiamondsClicked);
        Game.WaitUntil(() => scene.gameStep == GameStep.Start);
        // The video gave 60 seconds, and the paid revive adds 90 and takes all 1000 diamonds.
        Assert.Equal((150, 0), (scene.extraTimeSum, Player.GetDiamonds()));
        Assert.Equal(
            ["ReviveWatchAds_1", "ReviveCoins_2"],
            TrackedEvents().Where(name => name.StartsWith("Revive") && name != "Revive"));
    }

    [Fact]
    public void A_bomb_is_survived_for_diamonds_without_extra_time()
    {
        var scene = Game.LaunchInLevel(2, () => SetDiamonds(800));
        scene.OnBombed(new Node());
        Game.Tap(Game.WaitFor<ReviveComponent>().OnCostDiamondsClicked);

        // The balance drops from 800 to 0, but a bomb is no matter of time, so extraTimeSum stays
        // 0.
        Assert.Equal((GameStep.Start, 0, 0), (scene.gameStep, scene.extraTimeSum, Player.GetDiamonds()));
    }

    [Fact]
    public void A_video_that_fails_leaves_the_offer_usable()
    {
        Game.LaunchInLevel(2);
        LocalPlatform.Current.Settings.Ads = AdsMode.DisplayFails;
        var revive = Game.RunOutOfTime();
        Game.Tap(revive.OnWatchAdsClicked);
        Game.Wait(2);
        // With no stakes at level 2 a single tap is enough, provided the failed video has not left
        // the dialog blocked.
        Game.Tap(revive.CloseClicked);

        Game.WaitFor<VornFailComponent>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_that_follows_an_interstitial_reaches_the_next_scene_and_costs_no_time(bool won)
    {
        var scene = Game.LaunchInLevel(LateLevel);
        // Five minutes is longer than the ad intervals of 60 and 150 seconds, so an interstitial
        // is due.
        Game.Skip(TimeSpan.FromMinutes(5));
        if (won)
            scene.OnWin();
        else
            scene.OnFail(FailType.Timeout);
        Game.Tap(won ? Game.WaitFor<VornSuccessComponent>().OnNextClicked : Game.WaitFor<VornFailComponent>().OnRestartClicked);
        // The offer has to be looked for in the next scene, so the old one must be gone first.
        Game.WaitUntil(() => !scene.IsLive, 30);
        Game.Wait(3);

        var offer = Game.WaitFor<VornRemoveAdsOfferComponent>();
        // A win leads home, where there is no level and the step is null. After a loss the new
        // level waits, paused, until the offer is closed.
        Assert.Equal(won ? null : GameStep.Pause, TripleScene.Instance?.gameStep);
        offer.Close();
        Assert.Equal(won ? null : GameStep.Start, TripleScene.Instance?.gameStep);
    }

    [Fact]
    public void A_retry_takes_the_chosen_props_and_costs_energy_again()
    {
        var scene = Game.LaunchInLevel(LateLevel, () => GameDriver.GiveStakes(streak: 0));
        scene.OnFail(FailType.Bomb);
        var fail = Game.WaitFor<VornFailComponent>();
        Assert.DoesNotContain(Game.Showing<Button>(), button => button.Clicked == fail.OnCloseClicked);
        // Chosen before the restart, since the new level takes its props from this dialog.
        Game.Tap(fail.startPropView.GetPropObject(ItemType.DOUBLE_REWARDS)!);
        Game.Tap(fail.OnRestartClicked);

        Assert.Equal((true, 3), (WaitForNextLevel(scene).isDoubleRewards, Energy));
    }
}
