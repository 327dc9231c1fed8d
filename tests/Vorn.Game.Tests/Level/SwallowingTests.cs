using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

public sealed class SwallowingTests : LevelTest
{
    [Theory]
    [InlineData(Cube, 2, 1, 60)]
    [InlineData(Cube, 2, 1, 30)]
    [InlineData(Orange, 1, 1, 144)]
    [InlineData(Berry, 1, 6, 60)]
    public void One_pass_at_full_speed_swallows_a_whole_row(int item, int height, float holeScale, int frameRate)
    {
        Game.FrameTime = 1f / frameRate;
        Enter(new LevelSketch(6, 20).HoleAt(0, -7).Block(item, 0, 0, 1, 20, height));
        Game.GrowHole(holeScale);
        StopGrowth();
        Game.Drive(0, 1, 12 / Scene.TopSpeed);
        Game.Wait(0.5f);
        Assert.Empty(Scene.items);
    }

    [Fact]
    public void What_is_too_wide_stays_where_it_was_until_the_hole_has_grown()
    {
        Enter(new LevelSketch().HoleAt(0, -2).Put(Crate, 0, 0, height: 3));
        var places = Scene.items.ToDictionary(item => item, item => item.Position);
        Game.Drive(0, 1, 2.6f);
        Game.Drive(0, -1, 1.3f);
        Game.Wait(2);
        Assert.Equal(3, Scene.items.Count(item => Vector3.Distance(item.Position, places[item]) < 0.06f));

        Game.GrowHole(2.4f);
        Game.Wait(1.5f);
        Assert.Empty(Scene.items);
    }

    [Fact]
    public void Touching_the_foot_of_a_stack_loosens_it_and_nothing_else()
    {
        Enter(new LevelSketch().Put(Crate, 0.6f, 0, height: 3).Put(Crate, 1.5f, 0, height: 2));
        Game.Wait(0.1f);
        Assert.Equal([false, false, false, true, true], Scene.items.Select(item => item.Get<RigidBody>().IsKinematic));
    }

    [Fact]
    public void A_ball_that_plugs_the_opening_is_left_behind()
    {
        Enter(new LevelSketch(6, 20).HoleAt(0, -1));
        var ball = Scene.CreateGameObject("Theme_1/Items/Orange", Scene.ndGameView, Vector3.Zero, Quaternion.Identity, 1.9f);
        ball.Add(new GameItem { itemId = 99 });

        Game.Drive(0, 1, 0.65f);
        Game.WaitUntil(() => ball.Get<RigidBody>().Bottom < -0.1f, 1);
        Game.Drive(0, 1, 4);
        Assert.True(Flat.Distance(ball.Position, Scene.currentPosition) > 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void What_lies_against_the_edge_or_in_a_corner_can_be_reached_at_any_size(float holeScale)
    {
        Enter(new LevelSketch().Put(Berry, 5.88f, 5.88f).Put(Cube, 5.85f, 0));
        Game.GrowHole(holeScale);
        Game.Drive(1, 0, 4.5f);
        Game.Drive(1, 1, 6.5f);
        Assert.Empty(Scene.items);
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 20)]
    [InlineData(3, 144)]
    public void Nothing_is_lost_or_counted_twice_among_falling_towers_with_the_magnet_and_the_size_up(int seed, int frameRate)
    {
        Game.FrameTime = 1f / frameRate;
        var level = new LevelSketch(6, 6).Floor(3, -3, 4, 3)
            .Block(Cube, 2.4f, 2.4f, 3, 3, height: 14)
            .Block(Orange, -2.6f, 0, 2, 6, height: 3)
            .Block(Carrot, 5, -1.5f, 2, 4, height: 2)
            .Put(Pumpkin, 0, -2.3f);
        Enter(level, id: 20);
        var (watch, things) = (new LossWatch(Scene), Scene.items.Count + Scene.ndCoins.Count);
        var dice = new Random(seed);
        Assert.True(Use(ItemType.SIZE_UP));
        Game.Wait(0.5f);
        Game.Drive(1, 1, 2);
        Assert.True(Use(ItemType.MAGNET));
        Game.Wait(0.5f);
        for (var leg = 0; leg < 12; leg++)
            Game.Drive(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, 1.3f);
        Game.Wait(2);

        var counted = Scene.ndBlackHole.Get<HoleScore>().itemIds.Count;
        Assert.Empty(watch.Losses());
        Assert.Equal(things, counted + Scene.items.Count + Scene.ndCoins.Count);
        Assert.True(counted > 60);
    }

    [Fact]
    public void A_coin_a_timer_and_a_power_each_pay_once()
    {
        Enter(new LevelSketch());
        foreach (var (i, prefab) in new[] { LevelPieces.Gold, LevelPieces.Timer, LevelPieces.Power }.Index())
        {
            Scene.CreateGameObject(prefab, Scene.ndGameView, new Vector3(0, 0, 1 + i), Quaternion.Identity, 0.5f)
                .Add(new GameProp { itemId = Scene.currentItemId++ });
        }

        DriveTo(new Vector3(0, 0, 4));
        Game.Wait(2);
        Assert.Equal(("1", 15, 10), (Scene.lblDiamonds.Text, Scene.extraTimeSum, Scene.currentScore));
    }

    [Fact]
    public void Points_over_two_steps_grow_the_hole_in_one_go_and_turn_the_ring_twice()
    {
        var steps = Enter(new LevelSketch()).holeUpgradeConfigs;
        var hole = Scene.ndBlackHole.Get<Hole>();
        Scene.AddExp((steps[2].exp + steps[3].exp) / 2);
        Game.Wait(1.5f);
        Assert.Equal(TripleScene.HoleRadius * steps[2].radius, Scene.currentRadius, 0.002f);
        Assert.Equal(Scene.currentRadius, Scene.groundMaterials[0].GetFloat("_HoleRadius"));
        Assert.Equal("Size 2", hole.lblSize.Text);

        Game.Wait(1.5f);
        Assert.Equal("Size 3", hole.lblSize.Text);
        Assert.Equal(0.5f, hole.progressMaterial.GetFloat("_Progress"), 0.03f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_bot_wins_a_real_level_with_nothing_lost(int id)
    {
        Game.EnterLevel(ConfigMan.Instance.GetLevelConfig(id, "a")!);
        Assert.True(Game.PlayLevel() is { Outcome: LevelOutcome.Won, Losses.Count: 0 });
    }
}
