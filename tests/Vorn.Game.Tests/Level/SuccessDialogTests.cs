namespace Vorn.Game.Tests.Level;

public sealed class SuccessDialogTests : FlowTest
{
    private const int Coins = 35;

    [Theory]
    [InlineData(6, 20, 20)]
    [InlineData(6, -60, 10)]
    [InlineData(LateLevel, 150, 5)]
    public void A_video_multiplies_the_coins_by_the_zone_under_the_pointer(int level, float pointer, int multi)
    {
        var win = Win(level);
        win.multiAnimComp.Stop();
        win.multiAnimComp.indicator.AnchoredPosition = new Vector2(pointer, 0);
        WatchVideoWhileTapping(win, win.WatchAdsClaimClicked, win.HomeClicked);
        Game.WaitUntil(() => Player.GetDiamonds() > 0, 20);

        Assert.Equal(Coins * multi, Player.GetDiamonds());
    }

    [Fact]
    public void Home_waits_for_the_coins_that_a_video_is_still_multiplying()
    {
        var win = Win(LateLevel);
        win.multiAnimComp.Stop();
        win.multiAnimComp.indicator.AnchoredPosition = Vector2.Zero;
        Game.Tap(win.WatchAdsClaimClicked);
        Game.SitThroughVideo();
        Game.Wait(0.7f);
        Game.Tap(win.HomeClicked);
        Game.WaitForScene(SceneName.Home);
        Game.WaitUntil(() => Player.GetDiamonds() > 0, 20);

        Assert.Equal(Coins * 20, Player.GetDiamonds());
    }

    [Fact]
    public void Coins_paid_by_the_dialog_are_not_paid_again_at_home()
    {
        var win = Win(12);
        Game.Tap(win.OnNextClicked);
        Game.Tap(win.HomeClicked);
        Game.WaitUntil(Game.Shows<StartComponent>, 20);
        Game.WaitUntil(() => Time.Scale > 0);
        Game.Wait(0.5f);
        Game.Tap(Game.WaitFor<StartComponent>().CloseClicked);
        Game.WaitForScene(SceneName.Home);
        Game.Wait(5);

        Assert.Equal(Coins, Player.GetDiamonds());
    }

    [Fact]
    public void A_win_has_no_dead_end_even_when_energy_is_declined()
    {
        var win = Win(2);
        Assert.DoesNotContain(
            Game.Showing<Button>(), button => button.Clicked == win.OnCloseClicked || button.Clicked == win.LobbyClicked);
        GameDriver.GiveStakes(streak: 0);
        EnergyMan.Instance.CostEnergy(Energy, "test");
        Game.Tap(win.OnNextClicked);
        Game.Tap(Game.WaitFor<LackEnergyComponent>().CloseClicked);

        Game.WaitForScene(SceneName.Home);
    }

    private VornSuccessComponent Win(int level)
    {
        var scene = Game.LaunchInLevel(level);
        scene.currentDiamonds = Coins;
        scene.OnWin();
        return Game.WaitFor<VornSuccessComponent>();
    }
}
