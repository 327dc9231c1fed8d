using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

public sealed class PropEffectTests : LevelTest
{
    [Theory]
    [InlineData(ItemType.SIZE_UP, 15)]
    [InlineData(ItemType.MAGNET, 15)]
    [InlineData(ItemType.RADAR, 20)]
    [InlineData(ItemType.FROZEN, 20)]
    public void A_lasting_prop_is_refused_while_it_runs_and_waits_out_a_pause(ItemType type, float seconds)
    {
        Enter(new LevelSketch());
        Assert.True(Use(type));
        Game.Wait(seconds - 0.5f);
        Scene.PauseGame();
        Game.Wait(5);
        Scene.ContinueGame();
        Assert.False(Use(type));
        Assert.Contains(Terms.Get("prop_warn1"), Game.Texts);
        Game.Wait(1.1f);
        Assert.True(Use(type));
    }

    [Fact]
    public void Frozen_time_costs_none_and_the_size_up_rides_on_top_of_growth()
    {
        var time = Enter(new LevelSketch()).limitTimeSec;
        Use(ItemType.FROZEN);
        Game.Wait(0.5f);
        Use(ItemType.SIZE_UP);
        Game.GrowHole(2);
        Assert.Equal(0.9f, Scene.currentRadius, 0.002f);
        Game.Wait(17);
        Assert.Equal(0.6f, Scene.currentRadius, 0.002f);
        Assert.Equal(time, Scene.limitTimeSec);
    }

    [Fact]
    public void The_magnet_brings_in_what_is_within_its_reach_across_the_tiles()
    {
        Enter(new LevelSketch().HoleAt(0.6f, 0.5f).Put(Cube, -0.6f, 0.5f).Put(Cube, 0.6f, 1.7f).Put(Berry, 2.2f, 0.5f));
        Use(ItemType.MAGNET);
        Game.Wait(2.5f);
        Assert.Equal(Berry, Assert.Single(Scene.items).Get<GameItem>().itemConfig.id);
    }

    [Fact]
    public void The_radar_marks_the_side_of_each_far_target()
    {
        Enter(new LevelSketch().Put(Cube, -5, 1).Put(Cube, -5, 2).Put(Cube, 0, 1).Put(Berry, 1, 5).Put(Orange, 5, 0)
            .Wanting(Cube, Berry));
        Use(ItemType.RADAR);
        Game.Wait(1);
        Assert.Equal([(Direction.Left, Cube), (Direction.Up, Berry)], Scene.radarDict.Keys.Order());
        Assert.True(Scene.radarDict[(Direction.Left, Cube)].Node.LocalPosition is { X: < -250, Y: > 0 });
        Assert.True(Scene.radarDict[(Direction.Up, Berry)].Node.LocalPosition is { X: > 0, Y: > 250 });
        Game.Wait(20);
        Assert.Empty(Scene.ndRadarView.Children);
    }

    [Fact]
    public void Start_props_are_all_applied_gifts_are_not_spent_and_a_bad_one_does_not_hold_up_the_level()
    {
        var player = Player;
        player.AddItem(ItemType.CLOCK, 1, GAItemType.InGame, "test");
        var (clocks, boosts) = (player.GetItemCount(ItemType.CLOCK), player.GetItemCount(ItemType.EXP));
        GameMan.Instance.propConfig = new StartPropConfig
        {
            propItems =
            [
                new() { type = (ItemType)999 },
                new() { type = ItemType.CLOCK },
                new() { type = ItemType.EXP, guided = true },
                new() { type = ItemType.DOUBLE_REWARDS, guided = true },
            ],
        };
        Enter(new LevelSketch());
        Assert.Equal(Scene.config.time + 45, Scene.limitTimeSec, 0.1f);
        Assert.Equal((30, true), (Scene.currentScore, Scene.isDoubleRewards));
        Assert.Equal((clocks - 1, boosts), (player.GetItemCount(ItemType.CLOCK), player.GetItemCount(ItemType.EXP)));
    }
}
