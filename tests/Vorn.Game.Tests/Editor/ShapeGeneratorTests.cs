/*
 * Checks the point lists that HoleHelper computes for pyramids, blocks, triangles, rings, lines
 * and shapes laid out by spacing. The tests call its static generators with small sizes, so counts
 * and coordinates can be worked out by hand. Several assertions read the first or last point, so
 * they depend on the order of a list as well as on its contents.
 */
namespace Vorn.Game.Tests.Editor;

public sealed class ShapeGeneratorTests
{
    private static readonly Vector3 Centre = new(10, 1, -5);

    [Fact]
    public void A_pyramid_narrows_ring_by_ring_up_to_one_item()
    {
        // The first radius is 2 * (1 + 0.25) = 2.5, whose circumference of 15.7 has room for
        // twelve steps of 1.25. The top item lies four item heights up: the gap spreads items
        // sideways but doesn't lift the layers.
        var points = HoleHelper.GeneratePoints(Centre, maxRing: 2, ring: 1, gap: 0.25f, Vector3.One);

        Assert.Equal([12, 9, 7, 4, 1], points.CountBy(point => point.layer).Select(layer => layer.Value));
        AssertNear(Centre + new Vector3(2.5f, 0, 0), points[0].position);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, points[0].rotation));
        AssertNear(Centre + new Vector3(0, 4, 0), points[^1].position);
        Assert.Equal([3, 2, 1], HoleHelper.GeneratePoints(Centre, 2.5f, 5, 0.25f, Vector3.One).Select(p => p.ring).Distinct());
    }

    /// <summary>
    /// One ring of 4 by 3 leaves out the two inner cells, 12 - 2 = 10, and a second ring fills
    /// them. Rings beyond the middle add nothing. Distinct positions show that a corner, which
    /// belongs to two sides, isn't placed twice.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1, 10)]
    [InlineData(4, 3, 2, 12)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 5, 9, 15)]
    [InlineData(0, 3, 1, 0)]
    public void A_block_fills_each_cell_of_its_outer_rings_once(int columns, int rows, int rings, int cells)
    {
        var points = HoleHelper.GeneratePoints(Centre, columns, rows, rings, 0, layer: 2, rotation: 0, 1, 1, 1);

        Assert.Equal(2 * cells, points.Count);
        Assert.Distinct(points.Select(point => point.position));
    }

    [Fact]
    public void Blocks_turn_counter_clockwise_and_triangles_clockwise()
    {
        AssertNear(Centre + Vector3.UnitZ, HoleHelper.GeneratePoints(Centre, 3, 1, 1, 0, 1, rotation: 90, 1, 1, 1)[^1].position);

        // A side of five items has four steps, so the outline holds 3 * 4 = 12 items and a corner
        // lies 4 / √3 = 2.3094 from the centre.
        var triangle = HoleHelper.GenerateTrianglePoints(Centre, maxWidth: 5, ring: 1, 0, 1, 1, 1, layer: 1, rotation: 90);
        Assert.Equal(12, triangle.Count);
        AssertNear(Centre + new Vector3(2.3094f, 0, 0), triangle[0].position);
    }

    [Fact]
    public void Concentric_rings_are_numbered_from_the_single_centre_item_outwards()
    {
        var points = HoleHelper.GeneratePoints(Centre, maxRing: 3, ring: 3, gap: 0.1f, layer: 1, 0.8f, 1, 1);

        Assert.Equal([(2, 15), (1, 7), (0, 1)], points.CountBy(point => point.ringIndex).Select(ring => (ring.Key, ring.Value)));
        AssertNear(Centre, points[^1].position);
    }

    [Fact]
    public void A_line_steps_by_the_footprint_and_leaves_out_its_start()
    {
        // The step along Z is 1 + 0.5 = 1.5, without regard to the 9 across the line. A third
        // point at 4.5 would pass the end at 4.
        Assert.Equal([new(0, 0, 1.5f), new(0, 0, 3)], HoleHelper.GeneratePointsBetween(default, new(0, 0, 4), 9, 1, 0.5f));
        Assert.Empty(HoleHelper.GeneratePointsBetween(Centre, Centre, 1, 1, 0));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_gap_that_cancels_the_item_generates_nothing(float gap)
    {
        // Item size 1 plus the gap gives a step of 0 or -1, by which no number of items can be
        // worked out, so the list must be empty.
        Assert.Empty(HoleHelper.GeneratePoints(Centre, 3, 3, gap, Vector3.One));
        Assert.Empty(HoleHelper.GeneratePoints(Centre, 3, 3, 3, gap, 1, 0, 1, 1, 1));
        Assert.Empty(HoleHelper.GeneratePoints(Centre, 3, 3, gap, 1, 1, 2, 1));
        Assert.Empty(HoleHelper.GenerateTrianglePoints(Centre, 3, 3, gap, 1, 1, 1, 1, 0));
        Assert.Empty(HoleHelper.GeneratePointsBetween(default, new(9, 0, 0), 1, 1, gap));
    }

    [Fact]
    public void Shapes_by_spacing_keep_that_spacing()
    {
        Assert.Equal(2 * (9 + 1), HoleHelper.GenerateLayerPoints(Centre, 1.5f, rings: 1, layers: 2, false, gap: 1, 1).Count);
        Assert.Equal(12 + 3 + 1, HoleHelper.GenerateLayeredPoints(Centre, radius: 2, gap: 1, layer: 3, 1).Count);

        var boxes = HoleHelper.GenerateRectanglePoints(Centre, 4, 2, rings: 1, layers: 2, 30, true, 1, 0.5f, out var minGap);
        Assert.Equal(2 * 12, boxes.Count);
        Assert.Equal(0.5f, minGap, 0.001f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");
}
