/*
 * Exercises how clicks, drags and keys in the editor become placed items and tiles. A test chooses
 * from a palette, may set a mode or a field, then clicks the floor in world coordinates and reads
 * the result with Placed or Laid. Choices, mode and field values stay in force between clicks, so
 * the order of the steps in a test matters. Trio at the end is a template that the composite test
 * registers and places.
 */
using static Vorn.Game.Level.GroundHelper;
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Editor;

public sealed class PlacementTests : EditorTest
{
    private const int Marker = HoleEditorScene.HiddenItemId;

    /// <summary>
    /// Copies the children, so the list does not change when the preview is rebuilt.
    /// </summary>
    private static List<Node> Preview => [.. Editor.ndMouseView.Children];

    /// <summary>
    /// 1.125 and 1.375 lie halfway between quarters and go to the even one: 4.5 quarters become 4,
    /// which is 1, and 5.5 become 6, which is 1.5. The next two clicks both snap to the origin, so
    /// the second berry stands on the first at 0.18. With free placing on, 2.1 is kept.
    /// </summary>
    [Fact]
    public void A_single_item_snaps_to_quarters_and_stands_on_what_is_there_but_its_preview_does_not()
    {
        Choose(Berry);
        Editor.PlaceItem(new Vector3(1.125f, 0, 1.375f), firstPlace: true);
        Game.ClickFloor(0.05f, 0.05f);
        Game.ClickFloor(-0.05f, 0);
        Game.Tap(Editor.anyPlaceToggle);
        Game.ClickFloor(2.1f, -2.1f);

        Assert.Equal([new(1, 0, 1.5f), new(0, 0, 0), new(0, 0.18f, 0), new(2.1f, 0, -2.1f)], Placed(Berry));
        Game.Fill(Editor.selfRotationInputField, "45");
        Assert.Equal(Vector3.Zero, Assert.Single(Preview).LocalPosition);
    }

    /// <summary>
    /// The first choice fills one ring and the second the next: a circle takes 6 and 12, and a
    /// block of 4 by 4 has 12 at its edge and 4 inside. The preview must hold as many nodes as were
    /// placed, the marker included.
    /// </summary>
    [Theory]
    [InlineData("Circle", 6, 12, 1)]
    [InlineData("Block", 12, 4, 1)]
    [InlineData("Triangle", 6, 0, 0)]
    [InlineData("Stack", 1, 1, 1)]
    [InlineData("Pyramid", 32, 70, 1)]
    public void A_shape_deals_the_chosen_items_out_to_its_rings_as_previewed(string mode, int berries, int oranges, int markers)
    {
        Choose(Berry, Orange);
        Game.Tap(mode);
        Game.ClickFloor(1, 1);

        Assert.Equal((berries, oranges, markers), (Placed(Berry).Count, Placed(Orange).Count, Placed(Marker).Count));
        Assert.Equal(berries + oranges + markers, Preview.Count);
    }

    [Fact]
    public void Each_part_of_a_composite_is_an_item_of_its_own_and_the_last_id_stands_for_the_rest()
    {
        // Registers the Trio template below, which the config names as its prefab. The config goes
        // straight into the choice, as the palette has no cell for it.
        Templates.Scan(GetType().Assembly);
        Editor.selectHoleItemConfigs.Add(new HoleItemConfig { id = 199, prefab = "Trio", x = 30, y = 30, z = 30, scale = 1 });
        Game.ClickFloor(1, 1);
        Assert.Equal([new(1, 0, 1)], Placed(Berry));
        Assert.Equal([new(2, 0, 1), new(3, 0, 1)], Placed(Orange));

        // The parts stand at x 1, 2 and 3; deleting the middle one must leave its neighbours.
        Game.ClickFloor(2, 1, MouseButton.Right);
        Assert.Equal([new(3, 0, 1)], Placed(Orange));
    }

    [Fact]
    public void A_stack_needs_a_top_item_or_a_second_choice()
    {
        Choose(Crate);
        Game.Tap("Stack");
        Game.Fill(Editor.layerCountInputField, "3");
        Game.ClickFloor(0, 0);
        // Counts heights, so three layers are needed and not merely three crates.
        Assert.Equal(3, Placed(Crate).DistinctBy(crate => crate.Y).Count());

        // The crate is still chosen from above, so this tap drops it and leaves the berry alone,
        // which cannot be stacked without a second choice.
        Choose(Berry, Crate);
        Game.ClickFloor(2, 2);
        Assert.Equal("选中物品，不支持当前放置模式，请重新选择", Game.WaitFor<NoticeComponent>().lbInfo.Text);
        Assert.Empty(Placed(Berry));
    }

    /// <summary>
    /// The inputs fail in different ways: no number, a parsed NaN, a value beyond the range of a
    /// float, a negative one, and one that is finite but far too large.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("1e99")]
    [InlineData("-2")]
    [InlineData("999999")]
    public void A_radius_that_is_no_use_places_nothing(string radius)
    {
        Choose(Berry);
        foreach (var mode in new[] { "Circle", "Pyramid", "Triangle" })
        {
            Game.Tap(mode);
            Game.Fill(Editor.radiusInputField, radius);
            Game.ClickFloor(0, 0);
        }

        Assert.Empty(Editor.GetPlaceItemList());
    }

    /// <summary>
    /// The step between items is their width plus the gap: zero in the first case, negative in the
    /// second. A count found by dividing by a zero step has no bound, so the message about too much
    /// would be the wrong answer here.
    /// </summary>
    [Theory]
    [InlineData("-0.19")] // a berry's width, exactly
    [InlineData("-3")]
    public void A_gap_that_cancels_the_items_width_draws_nothing_and_says_nothing_of_too_much(string gap)
    {
        Choose(Berry);
        Game.Fill(Editor.gapInputField, gap);
        foreach (var mode in new[] { "Circle", "Pyramid", "Block", "Triangle" })
        {
            Game.Tap(mode);
            Game.ClickFloor(0, 0);
        }

        Assert.Empty(Editor.GetPlaceItemList());
        Assert.DoesNotContain("That is too much to place at once.", Game.Texts);
    }

    [Fact]
    public void Lines_of_items_chain_from_the_last_single_one_and_are_saved()
    {
        Choose(Berry);
        // With no single item placed yet, a line has no start and nothing is laid.
        Game.Holding(Key.Control, () => Game.ClickFloor(1, 0));
        Assert.Empty(Placed(Berry));

        Game.ClickFloor(0, 0);
        // A berry's 0.19 and this gap make steps of 0.5. The first line ends at 1, since 1.5 would
        // pass the click at 1.2, and the second starts from there and fits one more before 0.7.
        Game.Fill(Editor.gapInputField, "0.31");
        Game.Holding(Key.Control, () => Game.ClickFloor(1.2f, 0));
        Game.Holding(Key.Control, () => Game.ClickFloor(1, 0.7f));

        Assert.Equal([new(0, 0, 0), new(0.5f, 0, 0), new(1, 0, 0), new(1, 0, 0.5f)], Placed(Berry));
        Assert.Equal("4", Game.TargetRow(Berry).lblCount.Text);
    }

    /// <summary>
    /// An odd number of cells centres on a half and an even number on a whole: 3.7 goes to 3.5 for
    /// one cell and to 4 for two. Two columns of width 1 count as two cells.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 3.5f, 2.5f)]
    [InlineData(2, 1, 1, 4, 2.5f)]
    [InlineData(2, 2, 1, 4, 2)]
    [InlineData(1, 1, 2, 4, 2.5f)]
    public void A_tile_snaps_by_the_parity_of_its_footprint(int width, int depth, int columns, float x, float z) =>
        Assert.Equal(
            new Vector3(x, 0, z),
            Editor.GetGroundNearestPosition(new Vector3(3.7f, 0, 2.2f), new GroundConfig { x = width, z = depth }, columns, 1));

    [Fact]
    public void Tiles_are_laid_singly_in_lines_and_in_blocks_but_not_on_their_own_layer()
    {
        ChooseGround(SingleItem);
        Game.ClickFloor(0.7f, 0.2f);
        // This click falls in the same cell as the one before, so no second tile is laid.
        Game.ClickFloor(0.3f, 0.8f);
        Game.Holding(Key.Control, () => Game.ClickFloor(3.6f, 0.5f));
        Assert.Equal([new(0.5f, 0, 0.5f), new(1.5f, 0, 0.5f), new(2.5f, 0, 0.5f), new(3.5f, 0, 0.5f)], Laid(SingleItem));

        ChooseGround(DecorateSingleItem);
        Game.Tap("Block");
        Game.Fill(Editor.longInputField, "3");
        Game.Fill(Editor.widthInputField, "2");
        Game.ClickFloor(1.4f, 0.9f);
        Assert.Equal(6, Laid(DecorateSingleItem).Distinct().Count());
        // Three tiles across centre on 1.5 and two deep centre on 1. The bounds run between tile
        // centres, so they measure 2 by 1, one less than the block each way.
        Assert.Equal(new Bounds(new(1.5f, 0, 1), new(2, 0, 1)), Bounds.Around([.. Laid(DecorateSingleItem)]));

        // A floor tile and a decoration share this spot; the click takes the floor tile and leaves
        // the decoration.
        Game.ClickFloor(0.5f, 0.5f, MouseButton.Right);
        Assert.Equal((3, 6), (Laid(SingleItem).Count, Laid(DecorateSingleItem).Count));
    }

    [Fact]
    public void A_dragged_rectangle_copies_what_it_touches_until_the_copies_are_dropped()
    {
        Load(1);
        // The rectangle touches both berries but not the orange at x 1.
        Game.Holding(Key.Shift, () => Game.Drag(Game.ScreenPointOf(-0.5f, 2), Game.ScreenPointOf(0.5f, 0.5f)));
        Assert.DoesNotContain(Editor.ndGameView.FindAllBelow<ModelRenderer>(), item => item.Material == Editor.selectionMaterial);
        Game.ClickFloor(-3, 0);
        Game.ClickFloor(3, 0);

        // The first two are the level's own, followed by a pair for each click. A pair keeps its
        // inner distance of 0.5, and the pairs lie 6 apart like the clicks.
        var berries = Placed(Berry);
        Assert.Equal((6, 1), (berries.Count, Placed(Orange).Count));
        Assert.Equal(0.5f, Vector3.Distance(berries[2], berries[3]), 0.011f);
        Assert.Equal(6, berries[4].X - berries[2].X, 0.011f);

        // A click with Shift held, without a drag, drops the copies, so the next click places
        // nothing.
        Game.Holding(Key.Shift, () => Game.ClickFloor(0, 1));
        Game.ClickFloor(0, -3);
        Assert.Equal(6, Placed(Berry).Count);
    }

    [Fact]
    public void The_right_button_deletes_one_item_or_all_in_a_rectangle()
    {
        Load(1);
        Game.ClickFloor(1, 1.05f, MouseButton.Right);
        Assert.Equal((2, 0), (Placed(Berry).Count, Placed(Orange).Count));

        // The rectangle covers the whole floor, yet the 16 tiles stay: items go and their tally
        // rows with them.
        Game.Holding(Key.Shift, () =>
        {
            Game.Press(Game.ScreenPointOf(-3, 3), MouseButton.Right);
            Game.MoveTo(Game.ScreenPointOf(3, -3));
            Game.Release(MouseButton.Right);
        });
        Assert.Empty(Editor.ndGameView.Children);
        Assert.Equal((0, 16), (Game.Showing<TargetItem>().Count(), Laid(SingleItem).Count));
    }

    [Fact]
    public void The_palette_keeps_the_order_of_choice_and_Z_drops_it_unless_it_is_typed()
    {
        // The second tap on the berry takes it out again, and none of the taps on the palette may
        // reach the floor behind it.
        Choose(Berry, Orange, Carrot, Berry);
        Assert.Equal([Orange, Carrot], Editor.selectHoleItemConfigs.Select(item => item.id));
        Assert.Empty(Editor.GetPlaceItemList());

        // While the field has the focus, Z belongs to the typing and the choice of two stays.
        // Enter ends the typing, and the same key then drops the choice.
        Game.Tap(Editor.bombInputField);
        Game.Stroke(Key.Z);
        Assert.Equal(2, Game.Showing<HoleItem>().Count(cell => cell.selectedImage.Active));

        Game.Stroke(Key.Enter);
        Game.Stroke(Key.Z);
        Assert.DoesNotContain(Game.Showing<HoleItem>(), cell => cell.selectedImage.Active);
        Assert.Empty(Preview);
    }

    [Fact]
    public void The_camera_zooms_within_bounds_pans_and_comes_back_from_the_top_view()
    {
        var (camera, start) = (Editor.mCamera, Editor.mCamera.Node.Position);
        // Scrolling zooms with the pointer over the map, so it is moved there first.
        Game.MoveTo(Screen.Centre);
        Assert.Equal((179, 1), (Zoom(1000).FieldOfView, Zoom(-1000).FieldOfView));

        Game.Tap(Editor.OnCameraChanged);
        // The tap has left the pointer at the button, and scrolling there leaves the size at 20.
        // Once the drag has brought it back over the map, the same scroll goes down to 0.5.
        Assert.Equal(20, Zoom(-1000).OrthographicSize);
        Game.Press(Screen.Centre, MouseButton.Middle);
        Game.MoveTo(Screen.Centre + new Vector2(30, -20));
        Game.Release(MouseButton.Middle);
        // Dragging 30 right and 20 down leaves the camera at x -3 and z 2, a tenth of a unit per
        // pixel against the drag.
        Assert.Equal((new Vector3(-3, 55, 2), 0.5f), (camera.Node.Position, Zoom(-1000).OrthographicSize));

        Game.Tap(Editor.OnCameraChanged);
        Assert.Equal((start, false), (camera.Node.Position, camera.Orthographic));

        Camera Zoom(float notches)
        {
            Input.Feed.Scroll(notches);
            Game.Step();
            return camera;
        }
    }

    /// <summary>
    /// Three pieces one unit apart share two ids: the first part counts as a berry although it has
    /// the orange's model, and the third takes the last id.
    /// </summary>
    [Template("Vorn/Trio")]
    private static Node Trio(UnionItem union)
    {
        union.values = [Berry, Orange];
        var root = new Node();
        for (var i = 0; i < 3; i++)
            LevelPieces.Create(ConfigMan.Instance.GetHoleItemConfig(Orange)!.prefab, root).LocalPosition = Vector3.UnitX * i;
        return root;
    }
}
