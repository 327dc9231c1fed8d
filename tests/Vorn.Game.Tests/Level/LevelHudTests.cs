/*
 * Checks what surrounds play in the game's own levels: guide bubbles, the target panel, debug
 * tools, props with their purchase, and the gift box. Game.LaunchInLevel starts a level, with an
 * optional callback that prepares the player's record or a flag, and the tests then tap buttons or
 * call scene handlers. They compare gameStep with stock, diamonds and open dialogs. Bubbles freeze
 * PhysicsWorld.Current, so several tests check that the freeze comes and goes with them.
 */
namespace Vorn.Game.Tests.Level;

public sealed class LevelHudTests : FlowTest
{
    [Fact]
    public void A_first_launch_leads_through_three_bubbles_to_the_second_level()
    {
        Game.Launch();
        var scene = WaitForNextLevel(null);
        var (bot, bubbles) = (new LevelBot(scene), new List<string>());
        // The condition does the work on every check: it notes each new bubble text in order,
        // requires physics to be frozen exactly during HandGuide, and lets the bot play. The
        // level's own clock is the time limit.
        Game.WaitUntil(() =>
        {
            if (scene.guideNode?.FindBelow<Label>()?.Text is { } text && !bubbles.Contains(text))
                bubbles.Add(text);
            Assert.Equal(scene.gameStep == GameStep.HandGuide, PhysicsWorld.Current.Frozen);
            bot.Play();
            return scene.gameStep == GameStep.Win;
        }, scene.limitTimeSec);
        // The bot may still hold the pointer down when the level is won, so it is let go before
        // the next tap.
        Game.Release();
        Game.Tap(Game.WaitFor<VornSuccessComponent>().OnNextClicked);

        Assert.Equal([Terms.Get("new_guide_1"), Terms.Get("new_guide_2"), Terms.Get("new_guide_3")], bubbles);
        Assert.Equal(2, WaitForNextLevel(scene).config.id);
    }

    [Fact]
    public void No_bubble_interrupts_a_pause()
    {
        var scene = Game.LaunchInLevel(1);
        Game.Tap(scene.OnPauseClicked);
        // The bubble is asked for while the level is paused, and must neither replace the Pause
        // step nor freeze physics.
        scene.OnShowHoleCollectGuide();

        Assert.Equal((GameStep.Pause, false), (scene.gameStep, PhysicsWorld.Current.Frozen));
    }

    [Fact]
    public void A_level_left_under_a_bubble_does_not_freeze_the_next()
    {
        Game.LaunchInLevel(1).OnShowHoleCollectGuide();
        Assert.True(PhysicsWorld.Current.Frozen);

        Game.EnterLevel(Flow.levelConfig);
        Assert.False(PhysicsWorld.Current.Frozen);
    }

    [Fact]
    public void A_target_overshot_still_leaves_and_the_others_close_up()
    {
        var panel = Game.LaunchInLevel(2).ndTargetView;
        var (first, second) = (panel.targetItems[0], panel.targetItems[1]);
        // Stops at -1, one collected item more than the target asked for.
        while (first.currentCount > -1)
            panel.OnCollected(first.targetConfig.id);
        panel.ShowCollectDoneAnim(first.targetConfig.id);
        Game.Wait(1);

        // The finished target is hidden, and the second has moved up to position 0. The panel as a
        // whole isn't done, since the second target is still open.
        Assert.Equal((true, false, 0), (first.doneAnimEnd, first.Node.Active, second.Node.LocalPosition.X));
        Assert.False(panel.IsAllDoneAnimEnd());
    }

    [Theory]
    [InlineData(960)]
    [InlineData(GameDriver.TallHeight)]
    public void The_debug_tools_of_a_level_cover_nothing_of_its_own(int height)
    {
        Screen.SetShape(540, height);
        var scene = Game.LaunchInLevel(2, () => AppConstant.IsDebug = true);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Labels inside the debug node are left out, as the tool would otherwise overlap its own
        // text.
        var hud = scene.ndUIView.FindAllBelow<Label>().Where(label => label.IsActive && !label.Node.IsWithin(scene.ndDebug))
            .Select(label => label.Node.WorldRect).ToList();

        Assert.All([scene.fps, scene.ndDebug], tool =>
        {
            Assert.True(tool.IsActiveInTree);
            // A rectangle equals its intersection with the screen only if it lies wholly inside.
            Assert.Equal(tool.WorldRect, tool.WorldRect.Intersect(screen));
            Assert.DoesNotContain(hud, tool.WorldRect.Overlaps);
        });
    }

    [Fact]
    public void A_new_prop_is_free_once_and_then_spent()
    {
        var scene = Game.LaunchInLevel(3);
        var (button, stock) = (scene.propView.GetPropNode(Prop(ItemType.SIZE_UP))!, Player.GetItemCount(ItemType.SIZE_UP));
        Assert.Equal(GameStep.Guide, scene.gameStep);

        // The first tap is the free use. The second comes while the effect still runs, so it
        // brings up the warning and leaves the stock alone.
        Game.Tap(button);
        Game.Wait(2);
        Game.Tap(button);
        Assert.Contains(Terms.Get("prop_warn1"), Game.Texts);
        Assert.Equal((true, stock), (scene.usingSizeUp, Player.GetItemCount(ItemType.SIZE_UP)));

        // Only a tap after the effect has ended can use the prop again, and this one takes one
        // from the stock.
        Game.WaitUntil(() => !scene.usingSizeUp, 20);
        Game.Tap(button);
        Assert.Equal(stock - 1, Player.GetItemCount(ItemType.SIZE_UP));
    }

    [Fact]
    public void An_empty_prop_pauses_the_level_for_its_purchase()
    {
        var scene = Game.LaunchInLevel(LateLevel, () => Record.itemMap[ItemType.MAGNET] = 0);
        Game.Tap(scene.propView.GetPropNode(Prop(ItemType.MAGNET))!);
        var purchase = Game.WaitFor<PurchasePropComponent>();

        // Without enough diamonds the purchase opens the shop. Closing it must leave the level
        // paused and the stock at 0.
        Game.Tap(purchase.PurchaseClicked);
        Game.Tap(Game.WaitFor<DiamondsStoreComponent>().CloseClicked);
        Assert.Equal((GameStep.Pause, 0), (scene.gameStep, Player.GetItemCount(ItemType.MAGNET)));

        // Exactly the price of three magnets, so the purchase gives 3, leaves 0 diamonds and
        // resumes play.
        SetDiamonds(Prop(ItemType.MAGNET).price * 3);
        Game.Step();
        Game.Tap(purchase.PurchaseClicked);
        Assert.Equal((GameStep.Start, 3, 0), (scene.gameStep, Player.GetItemCount(ItemType.MAGNET), Player.GetDiamonds()));
    }

    [Fact]
    public void A_prop_in_its_unlimited_window_is_used_without_stock_and_costs_nothing()
    {
        var scene = Game.LaunchInLevel(LateLevel, () =>
        {
            Record.itemMap[ItemType.MAGNET] = 0;
            Player.AddUnlimitedPropTime(ItemType.MAGNET, 600);
        });
        Game.Wait(1);
        Game.Tap(scene.propView.GetPropNode(Prop(ItemType.MAGNET))!);

        Assert.False(Game.Shows<PurchasePropComponent>());
        // The stock stays at 0 rather than going negative, although the magnet runs.
        Assert.Equal((true, GameStep.UseItem, 0), (scene.hasMagnet, scene.gameStep, Player.GetItemCount(ItemType.MAGNET)));
    }

    [Fact]
    public void A_gift_box_that_is_bought_runs_a_prop_and_hands_the_level_back()
    {
        // Exactly the price of the box, so 0 diamonds are left below.
        var scene = Game.LaunchInLevel(2, () => SetDiamonds(Constant.GiftBoxDiamonds));
        scene.TryOpenGiftBox(Vector3.Zero);
        Game.Tap(Game.WaitFor<GiftBoxComponent>().OnPurchaseClicked);
        Game.WaitUntil(() => scene.gameStep == GameStep.Start);

        Assert.Equal(0, Player.GetDiamonds());
        // Any of the four effects will do, as the test doesn't fix which prop the box runs.
        Assert.True(scene.usingSizeUp || scene.hasMagnet || scene.radarTime > 0 || scene.IsAddStopTime());
    }
}
