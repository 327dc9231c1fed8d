/*
 * Enters small levels composed with LevelSketch and checks what the scene made of them: floor
 * pieces and colliders, warnings, decoration, coins and pickups, bombs, and the hiding of distant
 * items. Some tests read the state right after Enter, others go on to drive the hole or play the
 * level out. A sketch without Wanting gets an unmeetable target from Enter, so a test that needs a
 * win must name its own.
 */
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

public sealed class LevelBuildTests : LevelTest
{
    [Fact]
    public void A_level_without_ground_gets_the_default_floor_in_merged_blocks()
    {
        Enter(new LevelSketch(0, 0));
        var pieces =
            Scene.ndGroundView.FindAllBelow<GameGround>().CountBy(tile => tile.groundConfig.id).Select(p => (p.Key, p.Value));
        // Each pair is a ground id and how many pieces use it, sorted because the grouping
        // promises no order. They add up to 126 pieces, far fewer than the 441 tile colliders
        // below, which is what merging means here.
        Assert.Equal([(101, 9), (104, 37), (105, 4), (106, 38), (110, 38)], pieces.Order());
        var floor = Scene.ndHolePlane.Get<DynamicHolePlane>();
        Assert.Equal(21 * 21, floor.tileColliders.Count);

        // Before the hole first grows, the floor is cut no wider than the opening.
        Assert.Equal(4, floor.disabledColliders.Count);
    }

    [Fact]
    public void An_inner_corner_adds_next_to_nothing_and_an_island_is_not_walkable()
    {
        // The second block sits on the upper edge of the 4 by 4 floor, so their outlines meet in
        // an inner corner at (0, 2). The third is an island that starts at x = 8, with nothing
        // between it and the rest.
        Enter(new LevelSketch(4, 4).Floor(-2, 2, 2, 2).Floor(8, 0, 3, 3));
        // What is left after taking out the main colliders is what was added for corners, and
        // there must be exactly one.
        var corner = Assert.Single(Scene.validColliders.Except(Scene.validMainColliders));
        Assert.True(Vector2.Distance(corner.Footprint.Centre, new Vector2(0, 2)) < 0.1f);
        Assert.False(Scene.IsPointInAnyCollider(new Vector3(0.3f, 0, 2.3f)));
        Assert.False(Scene.IsPointInAnyCollider(new Vector3(9.5f, 0, 1.5f)));
    }

    [Fact]
    public void A_hole_in_the_last_cell_of_the_floor_can_move()
    {
        Enter(new LevelSketch(4, 4).HoleAt(1.55f, 1.55f));
        // Drives diagonally towards the middle. A hole stuck in its starting cell would stay near
        // 1.55.
        Game.Drive(-1, -1, 1);
        Assert.True(Scene.currentPosition.X < 0.6f);
    }

    [Fact]
    public void Unknown_items_and_cells_off_the_map_are_logged_and_the_rest_can_be_won()
    {
        var warnings = new List<string>();
        void Note(LogLevel level, string text) => warnings.Add(text);
        Log.Written += Note;
        // The strip starts at x = 49 and is three cells wide, of which two are reported as
        // outside. Id 9999 is both placed and wanted, so the win below also shows that a target
        // for an unknown item doesn't block the level.
        Enter(new LevelSketch().Floor(49, 0, 3, 1).Put(9999, 1, 1).Put(Cube, 0, 1).Wanting(9999, Cube), id: 20);
        Log.Written -= Note;

        Assert.Contains("level 20: unknown item id 9999", warnings);
        Assert.Contains("level 20: 2 ground cells lie outside the map", warnings);
        Assert.Equal(LevelOutcome.Won, Game.PlayLevel().Outcome);
    }

    [Fact]
    public void Decoration_off_the_floor_is_found()
    {
        var level = new LevelSketch(4, 4).Level;
        var rug = new PlaceItemValue { pos = new Point3Pos(1.5f, 0, 0.5f), r = new Point3Pos(0, 0, 0) };
        level.grounds.Add(new PlaceItemConfig { id = GroundHelper.DecorateSingleItem, items = [rug] });
        // True means that something lies off the floor. The 4 by 4 floor ends at x = 2, so a rug
        // at 1.5 passes and one at 2.5 is reported.
        Assert.False(GroundCheckHelper.Instance.CheckGroundAndDecorate(level));
        rug.pos.x = 2.5f;
        Assert.True(GroundCheckHelper.Instance.CheckGroundAndDecorate(level));
    }

    /// <summary>
    /// Level 2 gives nothing even on a streak of 7, and level 15 gives coins but no pickups. On
    /// level 19 the streak decides: 1 gives a single power, 4 gives two timers and two powers.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 0, 0, 0, 0)]
    [InlineData(15, 7, 4, 7, 0, 0)]
    [InlineData(19, 1, 12, 15, 0, 1)]
    [InlineData(19, 4, 12, 15, 2, 2)]
    public void Coins_and_pickups_follow_the_level_and_the_streak(
        int id, int streak, int fewest, int most, int timers, int powers)
    {
        Record.continuousWinCount = streak;
        Enter(new LevelSketch(20, 20).Put(Cube, 3, 3), id);
        var things = Scene.ndGameView.Children;
        Assert.InRange(Scene.ndCoins.Count, fewest, most);
        Assert.Equal((timers, powers), (things.Count(n => n.Tag == Tags.Timer), things.Count(n => n.Tag == Tags.Power)));
        // Ids run from 1 without gaps in child order, over items, coins and pickups alike.
        Assert.Equal(Enumerable.Range(1, things.Count), things.Select(node => node.Get<Swallowable>().itemId));
    }

    [Fact]
    public void Bombs_keep_away_from_targets_and_each_other_and_a_coin_is_lifted_onto_what_it_overlaps()
    {
        var level = new LevelSketch(20, 20).Block(Cube, 0, 3, 30, 1, gap: 0.3f).Wanting(Cube);
        level.Level.bomb = 8;
        var bombs = Enter(level).ndBombs;
        Assert.Equal(8, bombs.Count);
        Assert.All(bombs, bomb =>
        {
            Assert.True(Scene.items.Min(item => Flat.Distance(item.Position, bomb.Position)) >= 2);
            // The bomb itself is taken out first, or the smallest distance would be its own 0.
            Assert.True(bombs.Except([bomb]).Min(other => Flat.Distance(other.Position, bomb.Position)) >= 1.4f);
        });

        // Two unit boxes stacked at heights 0 and 1. A unit box at x = 0.9 overlaps them by 0.1
        // and is lifted to 2, on top of both. At x = 1 the faces only touch, which doesn't count
        // as overlap, so it stays at 0.
        List<ItemData> stack =
            [new(Vector3.Zero, Vector3.One, Quaternion.Identity), new(Vector3.UnitY, Vector3.One, Quaternion.Identity)];
        Assert.Equal(2, PlacementCalculator.CalculatePlacement(new(0.9f, 0, 0), Vector3.One, Quaternion.Identity, stack).Y);
        Assert.Equal(0, PlacementCalculator.CalculatePlacement(new(1, 0, 0), Vector3.One, Quaternion.Identity, stack).Y);
    }

    [Theory]
    [InlineData(960)]
    [InlineData(GameDriver.TallHeight)]
    public void Far_items_are_hidden_but_never_while_any_part_of_them_is_on_the_screen(int height)
    {
        Screen.SetShape(540, height);
        Enter(new LevelSketch(60, 60).HoleAt(-25, -25).Block(Windmill, 0, 0, 12, 12, gap: 2));
        // Makes sure that something is hidden at the start, or the loop below could pass without
        // testing anything.
        Assert.Contains(Scene.items, item => !item.Active);

        // The pointer is pressed and moved once and not released, so the hole keeps driving
        // through all 700 frames and the view moves with it.
        Game.Press(LevelBot.Grip);
        Game.MoveTo(LevelBot.Grip + new Vector2(200, 160));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (var frame = 0; frame < 700; frame++)
        {
            // Experience is added mid-drive, so the rule is checked for 300 frames before it and
            // 400 after.
            if (frame == 300)
                Scene.AddExp(5000);
            Game.Step();
            Assert.DoesNotContain(Scene.items, item => !item.Active && Corners(item).Any(screen.Contains));
        }

        // Projects four corners of the item's bounds, taken at the height of its position, onto
        // the screen. Points with Z at or below 0 are dropped, since they aren't in front of the
        // camera.
        static IEnumerable<Vector2> Corners(Node item) =>
            from x in new[] { -1, 1 }
            from z in new[] { -1, 1 }
            let point = item.Position + item.Get<ModelRenderer>().Bounds.Extents * new Vector3(x, 0, z)
            let seen = Scene.mCamera.WorldToScreenPoint(point)
            where seen.Z > 0
            select seen.XY();
    }
}
