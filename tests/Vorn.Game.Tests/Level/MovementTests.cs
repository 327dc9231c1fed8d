/*
 * Checks how the hole moves: its speed, sliding along edges and around corners, being pushed back
 * after growing, and when a drag starts and ends. Game.Drive takes a direction and seconds, after
 * which tests read Scene.currentPosition or ask IsPositionValid whether the hole is still on the
 * floor. The drag tests press and release the pointer themselves instead.
 */
namespace Vorn.Game.Tests.Level;

public sealed class MovementTests : LevelTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_hole_keeps_its_speed_at_every_frame_rate(int frameRate)
    {
        Game.FrameTime = 1f / frameRate;
        Enter(new LevelSketch());
        Game.Drive(1, 0, 2);
        // Two seconds at 1.56 units each make 3.12, whether in 60, 120 or 288 frames.
        Assert.Equal(2 * 1.56f, Scene.currentPosition.X, 0.02f);
    }

    [Fact]
    public void The_hole_slides_along_an_edge_and_stops_in_the_corner()
    {
        Enter(new LevelSketch(4, 4));
        Game.Drive(0, 1, 2);
        Assert.Equal(0, Scene.currentPosition.X);
        Game.Drive(1, 1, 3);
        // The floor ends at 2, so the hole's centre stops a little over 0.4 short of both edges.
        Assert.InRange(Scene.currentPosition.X, 1.55f, 1.581f);
        Assert.InRange(Scene.currentPosition.Z, 1.55f, 1.581f);
    }

    [Fact]
    public void The_hole_rolls_around_a_corner_that_it_only_grazes()
    {
        // The extra floor covers x from -3 to 0 beyond the edge at z = 2. Starting at x = -0.15,
        // the hole catches the corner at (0, 2) and must give way to the left to get past.
        Enter(new LevelSketch(6, 4).Floor(-3, 2, 3, 5).HoleAt(-0.15f, 0));
        Game.Drive(0, 1, 3);
        Assert.True(Scene.currentPosition.Z > 4);
    }

    [Fact]
    public void Every_size_up_at_an_edge_pushes_the_hole_back_onto_the_floor()
    {
        Enter(new LevelSketch());
        for (var round = 0; round < 2; round++)
        {
            Game.Drive(0, -1, 4);
            Assert.True(Use(ItemType.SIZE_UP));
            Game.Wait(2);
            Assert.True(Scene.IsPositionValid(Scene.currentPosition));
            // The push back must be straight, without sideways drift.
            Assert.Equal(0, Scene.currentPosition.X, 0.01f);
            // Ends the effect, so the second round can grow the hole again at the same edge.
            Scene.OnSizeUpReset();
        }
    }

    [Fact]
    public void A_hole_that_outgrows_a_passage_can_still_leave_it()
    {
        // The passage is one cell wide, from x = 0 to 1, and the hole starts in its middle, well
        // away from the open floor.
        Enter(new LevelSketch(6, 6).Floor(0, 3, 1, 8).HoleAt(0.5f, 7));
        Use(ItemType.SIZE_UP);
        Game.Wait(2);
        Game.Drive(0, -1, 3);
        Assert.True(Scene.IsPositionValid(Scene.currentPosition));
    }

    [Fact]
    public void A_release_that_play_never_saw_still_ends_the_drag()
    {
        Enter(new LevelSketch());
        Game.Press(LevelBot.Grip);
        Game.MoveTo(LevelBot.Grip + new Vector2(200, 0));
        // The pause comes before the release, so play doesn't see the pointer go up. The hole must
        // still stand still once play continues.
        Scene.PauseGame();
        Game.Release();
        Scene.ContinueGame();
        var position = Scene.currentPosition;
        Game.Wait(1);
        Assert.Equal(position, Scene.currentPosition);
    }

    [Fact]
    public void A_touch_on_a_button_starts_no_drag()
    {
        Enter(new LevelSketch());
        Game.Press(Game.ReachableButtons().First().Node.WorldRect.Centre);
        Assert.False(Scene.isDragging);
    }
}
