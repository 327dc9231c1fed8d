namespace Vorn.Game.Tests.Level;

public sealed class RewardDialogTests : FlowTest
{
    [Fact]
    public void A_doubled_reward_is_reported_once()
    {
        Game.LaunchWithoutScene();
        List<bool> reports = [];
        GetItemComponent.CreateAndPop(
            Kit.Art("icon_gift"),
            "x1",
            (watched, _) => reports.Add(watched),
            "Prefabs/Notice/GetItemX2View",
            "test");
        var reward = Game.WaitFor<GetItemComponent>();
        WatchVideoWhileTapping(reward, reward.OnWatchAdsClicked, reward.OkClicked);
        Game.Wait(1);

        Assert.Equal([true], reports);
    }

    [Fact]
    public void The_slot_rolls_within_its_range_and_stops_on_the_prize()
    {
        Game.LaunchWithoutScene();
        var ended = false;
        LuckySpinComponent.CreateAndPop(17, [2, 2], () => ended = true);

        Game.Wait(2.6f);
        Assert.Contains("X2", Game.Texts);
        Game.Wait(1);
        Assert.Contains("X17", Game.Texts);
        Assert.False(ended);
        Game.Wait(0.4f);
        Assert.True(ended);
    }

    [Fact]
    public void The_counter_follows_the_balance_and_its_shop_pauses_the_level()
    {
        var scene = Game.LaunchInLevel(2);
        Player.AddDiamonds(250, GAItemType.IAP, "test");
        Game.Wait(1);
        Assert.Equal("250", scene.diamondsComponent.lblDiamond.Text);

        Game.Tap(scene.diamondsComponent.OnDiamondsClicked);
        Assert.Equal(GameStep.Pause, scene.gameStep);
        Game.Tap(Game.WaitFor<DiamondsStoreComponent>().CloseClicked);
        Assert.Equal(GameStep.Start, scene.gameStep);
    }
}
