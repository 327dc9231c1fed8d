namespace Vorn.Game.Tests.Level;

public sealed class LevelHudTests : FlowTest
{
    [Fact]
    public void A_first_launch_leads_through_three_bubbles_to_the_second_level()
    {
        game.Launch();
        var scene = WaitForNextLevel(null);
        var (bot, bubbles) = (new LevelBot(scene), new List<string>());
        game.WaitUntil(() =>
        {
            if (scene.guideNode?.FindBelow<Label>()?.Text is { } text && !bubbles.Contains(text))
                bubbles.Add(text);
            Assert.Equal(scene.gameStep == GameStep.HandGuide, PhysicsWorld.Current.Frozen);
            bot.Play();
            return scene.gameStep == GameStep.Win;
        }, scene.limitTimeSec);
        game.Release();
        game.Tap(game.WaitFor<VornSuccessComponent>().OnNextClicked);

        Assert.Equal([Terms.Get("new_guide_1"), Terms.Get("new_guide_2"), Terms.Get("new_guide_3")], bubbles);
        Assert.Equal(2, WaitForNextLevel(scene).config.id);
    }

    [Fact]
    public void No_bubble_interrupts_a_pause()
    {
        var scene = game.LaunchInLevel(1);
        game.Tap(scene.OnPauseClicked);
        scene.OnShowHoleCollectGuide();

        Assert.Equal((GameStep.Pause, false), (scene.gameStep, PhysicsWorld.Current.Frozen));
    }

    [Fact]
    public void A_level_left_under_a_bubble_does_not_freeze_the_next()
    {
        game.LaunchInLevel(1).OnShowHoleCollectGuide();
        Assert.True(PhysicsWorld.Current.Frozen);

        game.EnterLevel(Flow.levelConfig);
        Assert.False(PhysicsWorld.Current.Frozen);
    }

    [Fact]
    public void A_target_overshot_still_leaves_and_the_others_close_up()
    {
        var panel = game.LaunchInLevel(2).ndTargetView;
        var (first, second) = (panel.targetItems[0], panel.targetItems[1]);
        while (first.currentCount > -1)
            panel.OnCollected(first.targetConfig.id);
        panel.ShowCollectDoneAnim(first.targetConfig.id);
        game.Wait(1);

        Assert.Equal((true, false, 0), (first.doneAnimEnd, first.Node.Active, second.Node.LocalPosition.X));
        Assert.False(panel.IsAllDoneAnimEnd());
    }

    [Fact]
    public void A_new_prop_is_free_once_and_then_spent()
    {
        var scene = game.LaunchInLevel(3);
        var (button, stock) = (scene.propView.GetPropNode(Prop(ItemType.SIZE_UP))!, Player.GetItemCount(ItemType.SIZE_UP));
        Assert.Equal(GameStep.Guide, scene.gameStep);

        game.Tap(button);
        game.Wait(2);
        game.Tap(button);
        Assert.Contains(Terms.Get("prop_warn1"), game.Texts);
        Assert.Equal((true, stock), (scene.usingSizeUp, Player.GetItemCount(ItemType.SIZE_UP)));

        game.WaitUntil(() => !scene.usingSizeUp, 20);
        game.Tap(button);
        Assert.Equal(stock - 1, Player.GetItemCount(ItemType.SIZE_UP));
    }

    [Fact]
    public void An_empty_prop_pauses_the_level_for_its_purchase()
    {
        var scene = game.LaunchInLevel(LateLevel, () => Player.player.itemMap[ItemType.MAGNET] = 0);
        game.Tap(scene.propView.GetPropNode(Prop(ItemType.MAGNET))!);
        var purchase = game.WaitFor<PurchasePropComponent>();

        game.Tap(purchase.PurchaseClicked);
        game.Tap(game.WaitFor<DiamondsStoreComponent>().CloseClicked);
        Assert.Equal((GameStep.Pause, 0), (scene.gameStep, Player.GetItemCount(ItemType.MAGNET)));

        SetDiamonds(Prop(ItemType.MAGNET).price * 3);
        game.Step();
        game.Tap(purchase.PurchaseClicked);
        Assert.Equal((GameStep.Start, 3, 0), (scene.gameStep, Player.GetItemCount(ItemType.MAGNET), Player.GetDiamonds()));
    }

    [Fact]
    public void A_gift_box_that_is_bought_runs_a_prop_and_hands_the_level_back()
    {
        var scene = game.LaunchInLevel(2, () => SetDiamonds(Constant.GiftBoxDiamonds));
        scene.TryOpenGiftBox(Vector3.Zero);
        game.Tap(game.WaitFor<GiftBoxComponent>().OnPurchaseClicked);
        game.WaitUntil(() => scene.gameStep == GameStep.Start);

        Assert.Equal(0, Player.GetDiamonds());
        Assert.True(scene.usingSizeUp || scene.hasMagnet || scene.radarTime > 0 || scene.IsAddStopTime());
    }
}
