namespace Vorn.Game.Tests.Level;

public sealed class RewardDialogTests : FlowTest
{
    [Fact]
    public void A_doubled_reward_is_reported_once()
    {
        game.LaunchWithoutScene();
        List<bool> reports = [];
        GetItemComponent.CreateAndPop(
            Kit.Art("icon_gift"),
            "x1",
            (watched, _) => reports.Add(watched),
            "Prefabs/Notice/GetItemX2View",
            "test");
        var reward = game.WaitFor<GetItemComponent>();
        WatchVideoWhileTapping(reward, reward.OnWatchAdsClicked, reward.OkClicked);
        game.Wait(1);

        Assert.Equal([true], reports);
    }

    [Fact]
    public void The_slot_rolls_within_its_range_and_stops_on_the_prize()
    {
        game.LaunchWithoutScene();
        var ended = false;
        LuckySpinComponent.CreateAndPop(17, [2, 2], () => ended = true);

        game.Wait(2.6f);
        Assert.Contains("X2", game.Texts);
        game.Wait(1);
        Assert.Contains("X17", game.Texts);
        Assert.False(ended);
        game.Wait(0.4f);
        Assert.True(ended);
    }

    [Fact]
    public void The_counter_follows_the_balance_and_its_shop_pauses_the_level()
    {
        var scene = game.LaunchInLevel(2);
        Player.AddDiamonds(250, GAItemType.IAP, "test");
        game.Wait(1);
        Assert.Equal("250", scene.diamondsComponent.lblDiamond.Text);

        game.Tap(scene.diamondsComponent.OnDiamondsClicked);
        Assert.Equal(GameStep.Pause, scene.gameStep);
        game.Tap(game.WaitFor<DiamondsStoreComponent>().CloseClicked);
        Assert.Equal(GameStep.Start, scene.gameStep);
    }
}
