/*
 * Computes where the items of pyramids, grids, concentric rings, columns, triangles and straight
 * rows stand, with turns and ring and layer numbers where the shape has them. Round shapes first
 * settle a radius and an item count per ring through the chord formulas, such as CalculateChordGap
 * and CalculateMinRadius, and then let Ring spread the points. The grid walks its cells through
 * RingCells instead, and Raised stacks layers along Y. No state is kept between calls: each
 * generator returns a new list, empty when its size checks fail.
 */
namespace Vorn.Game.Level;

// Where the items of a shape stand. A gap that cancels the item's footprint gives an empty shape.
public static partial class HoleHelper
{
    /// <summary>The height of an equilateral triangle with sides of 1.</summary>
    private const float TriangleHeight = 0.8660254f;

    /// <summary>A ring narrower than this is a single item.</summary>
    private const float MinRingRadius = 0.01f;

    /// <summary>
    /// Two items can't surround a centre, so a pyramid layer that holds fewer than this ends the
    /// cone, while CalculateItemCount raises its result to it.
    /// </summary>
    private const int MinRingItems = 3;

    public readonly record struct PyramidPoint(Vector3 position, Quaternion rotation, int ring, int layer);

    /// <summary>
    /// Here ring 0 is the outermost. Row and col count from 0 in the full grid, so a cell keeps its
    /// numbers whatever the number of rings.
    /// </summary>
    public readonly record struct PointData(Vector3 position, int row, int col, int ring, int layer);

    /// <summary>A pyramid: nested cones of ever narrower rings, each with one item on top. The outermost is ring 1.</summary>
    public static List<PyramidPoint> GeneratePoints(Vector3 center, float maxRing, int ring, float gap, Vector3 itemSize)
    {
        var points = new List<PyramidPoint>();
        var (width, height, depth) = (itemSize.X, itemSize.Y, itemSize.Z);
        if (ring <= 0 || width <= 0 || height <= 0 || !LeavesRoom(width, depth, gap))
            return points;

        // A fractional maxRing is rounded up to whole shells that share it evenly: 2.5 gives 3
        // shells with base radii of 2.5, 1.67 and 0.83 times depth plus gap. With maxRing at zero
        // or below no shell runs, so the division by shells is never by zero.
        var shells = (int)MathF.Ceiling(maxRing);
        for (var shell = Math.Max(shells - ring + 1, 1); shell <= shells; shell++)
        {
            var number = shells - shell + 1;
            var baseRadius = shell * (maxRing / shells) * (depth + gap);
            // Declared outside the loop because its value at the break is the height of the single
            // top item. The radius loses half an item height per layer, so a height above zero is
            // what makes the loop end.
            var layer = 0;
            for (; ; layer++)
            {
                var radius = baseRadius - (layer * height / 2);
                var count = radius > 0 ? CalculateItemCount2(radius, width, gap) : 0;
                if (count < MinRingItems)
                    break;

                foreach (var position in Ring(Raised(center, layer * height), radius, count))
                {
                    var rotation = radius * radius > 0.001f ? FacingAway(position, center) : Quaternion.Identity;
                    points.Add(new PyramidPoint(position, rotation, number, layer));
                }
            }

            points.Add(new PyramidPoint(Raised(center, layer * height), Quaternion.Identity, number, layer));
        }

        return points;
    }

    /// <summary>The outer rings of a grid, from the outside in, turned counter-clockwise.</summary>
    public static List<PointData> GeneratePoints(Vector3 center, int maxCol, int maxRow, int ring, float gap, int layer,
        float rotation, float itemWidth, float itemDepth, float itemHeight)
    {
        var points = new List<PointData>();
        if (!LeavesRoom(itemWidth, itemDepth, gap))
            return points;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rotation));
        // Each ring takes two rows and two columns, so the second condition stops at the middle: 5
        // by 4 cells have at most 2 rings, 5 by 5 have 3, the last a single cell.
        for (var k = 0; k < ring && 2 * k < Math.Min(maxCol, maxRow); k++)
        {
            foreach (var (row, col) in RingCells(k, lastRow: maxRow - 1 - k, lastCol: maxCol - 1 - k))
            {
                // Offsets count from the middle of the grid: 4 columns stand at -1.5, -0.5, 0.5
                // and 1.5 steps. A positive angle then takes +x towards +z.
                var dx = (col - ((maxCol - 1) / 2f)) * (itemWidth + gap);
                var dz = (row - ((maxRow - 1) / 2f)) * (itemDepth + gap);
                var position = center + new Vector3((dx * cos) - (dz * sin), 0, (dz * cos) + (dx * sin));
                AddPointWithLayers(points, position, row, col, k, layer, itemHeight);
            }
        }

        return points;
    }

    /// <summary>Concentric rings, outermost first; every second ring is set off by half a step.</summary>
    public static List<GeneratedPoint> GeneratePoints(Vector3 center, float maxRing, int ring, float gap, int layer,
        float itemWidth, float itemDepth, float itemHeight)
    {
        var points = new List<GeneratedPoint>();
        if (itemWidth <= 0 || itemDepth <= 0 || itemHeight <= 0 || !LeavesRoom(itemWidth, itemDepth, gap))
            return points;

        var rings = PrecomputeRingData(maxRing, ring, gap, itemWidth, itemDepth);
        for (var i = 0; i < layer; i++)
        {
            foreach (var (k, (radius, count)) in rings.Index())
            {
                // k counts from the outermost ring, so that one is never set off, while ringIndex
                // counts back from the innermost.
                var positions = Ring(Raised(center, i * itemHeight), radius, count, offset: k % 2 / 2f);
                points.AddRange(positions.Select(position => new GeneratedPoint
                {
                    position = position,
                    rotation = radius > 0.001f ? FacingAway(position, center) : Quaternion.Identity,
                    radius = radius,
                    ringIndex = rings.Count - 1 - k,
                    layerIndex = i,
                    ringNumber = maxRing - k,
                }));
            }
        }

        return points;
    }

    /// <summary>A column.</summary>
    public static List<Vector3> GeneratePoints(Vector3 startPoint, int levels, float verticalGap) =>
        [.. Enumerable.Range(0, Math.Max(levels, 0)).Select(i => Raised(startPoint, i * verticalGap))];

    /// <summary>The outer rings of a triangle about its centroid, apex first and pointing along +z before the turn.</summary>
    public static List<(Vector3 position, Quaternion rotation)> GenerateTrianglePoints(Vector3 center, int maxWidth, int ring,
        float gap, float itemWidth, float itemHeight, float itemDepth, int layer, float rotation)
    {
        var points = new List<(Vector3, Quaternion)>();
        var spacing = itemWidth + gap;
        if (spacing <= 0)
            return points;

        var last = maxWidth - 1;
        var rowSpacing = spacing * TriangleHeight;
        // The centroid lies two thirds of the height below the apex: 4 rows at a row spacing of
        // 0.866 run from z = 1.732 to -0.866.
        var apex = rowSpacing * last * (2f / 3);
        var turn = Turn(rotation);
        for (var i = 0; i < layer; i++)
        {
            for (var row = 0; row <= last; row++)
            {
                for (var cell = 0; cell <= row; cell++)
                {
                    // The smallest distance to the three sides is the cell's ring, 0 at the edge.
                    // With maxWidth 5 and ring 1, the 3 inner cells of 15 are skipped and 12
                    // remain.
                    if (Math.Min(Math.Min(cell, row - cell), last - row) >= ring)
                        continue;

                    var offset = new Vector3(spacing * (cell - (row / 2f)), 0, apex - (rowSpacing * row));
                    points.Add((Raised(center, i * itemHeight) + Vector3.Transform(offset, turn), turn));
                }
            }
        }

        return points;
    }

    /// <summary>A row of items from one step past <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public static List<Vector3> GeneratePointsBetween(Vector3 start, Vector3 end, float width, float depth, float gap)
    {
        var length = Vector3.Distance(start, end);
        if (length < float.Epsilon)
            return [];

        var direction = length > 0.00001f ? (end - start) / length : Vector3.Zero;
        // The footprint is projected on the direction, so a row along x is spaced by width and one
        // along z by depth. From x = 0 to 9 with width 2 and gap 0.5, the step is 2.5 and the
        // points stand at 2.5, 5 and 7.5.
        var step = MathF.Abs(direction.X * width) + MathF.Abs(direction.Z * depth) + gap;
        if (step <= 0)
            return [];

        return [.. Enumerable.Range(1, (int)(length / step)).Select(i => start + (direction * step * i))];
    }

    /// <summary>The most items on a ring whose neighbours still leave a chord of <paramref name="gap"/>.</summary>
    public static int CalculateItemCount2(float radius, float itemWidth, float gap)
    {
        // The circumference over the width is only a first guess, since chords are shorter than
        // arcs. For radius 2, width 1 and gap 0.2 it starts at 12, whose chord gap is 0.035, and
        // stops at 10 with 0.236. A single item has no neighbour and is accepted unchecked.
        var count = Math.Max((int)(MathF.Tau * radius / itemWidth), 1);
        while (count > 1 && CalculateChordGap(radius, count, itemWidth) < gap)
            count--;
        return count;
    }

    /// <summary>The radius of the largest regular polygon of such items that a ring of this radius holds.</summary>
    public static float CalculateCircumferenceRadius(float radius, float itemWidth, float gap) => radius <= MinRingRadius
        ? 0
        : CalculateMinRadius(Math.Max((int)(MathF.Tau * radius / (itemWidth + gap)), MinRingItems), itemWidth, gap);

    /// <summary>
    /// The minimum also catches a truncated quotient: at a spacing of 1, a radius of 0.5 gives 1
    /// item and 0.55 gives 3, though CalculatePointCount returns 2.
    /// </summary>
    public static int CalculateItemCount(float radius, float itemWidth, float gap) =>
        radius <= (itemWidth + gap) / 2 ? 1 : Math.Max(CalculatePointCount(radius, itemWidth + gap), MinRingItems);

    /// <summary>How many points on a ring stay <paramref name="gap"/> apart.</summary>
    public static int CalculatePointCount(float radius, float gap) =>
        gap >= 2 * radius ? 1 : (int)(MathF.PI / MathF.Asin(gap / (2 * radius)));

    /// <summary>
    /// The straight distance between neighbouring centres less one width; negative when the items
    /// overlap.
    /// </summary>
    public static float CalculateChordGap(float radius, int n, float itemWidth) =>
        n < 2 ? 0 : (2 * radius * MathF.Sin(MathF.PI / n)) - itemWidth;

    /// <summary>
    /// CalculateChordGap solved for the radius: n items on this ring are exactly one gap apart. A
    /// single item needs no radius.
    /// </summary>
    public static float CalculateMinRadius(int n, float itemWidth, float gap) =>
        n < 2 ? 0 : (itemWidth + gap) / (2 * MathF.Sin(MathF.PI / n));

    /// <summary>
    /// Outermost ring first. With maxRing 2.5, width and depth 1, no gap and ring at 3 or more, the
    /// radii are 1.5, 0.577 and 0, with 9, 3 and 1 items.
    /// </summary>
    private static List<(float Radius, int Count)> PrecomputeRingData(float maxRing, int ring, float gap, float width,
        float depth)
    {
        var rings = new List<(float, int)>();
        for (var k = 0; k < Math.Min(ring, MathF.Ceiling(maxRing)); k++)
        {
            var radius = (gap + depth) * (maxRing - k - 1);
            // A ring too tight for its items is widened, here from 0.5 to 0.577 for three items of
            // width 1. A negative radius, from the fraction in maxRing, becomes 0 and so the
            // centre item.
            radius = MathF.Max(radius, CalculateCircumferenceRadius(radius, width, gap));
            rings.Add((radius, radius < MinRingRadius ? 1 : CalculateItemCount(radius, width, gap)));
        }

        return rings;
    }

    /// <summary>
    /// Adds the whole stack of a cell before the next cell, so the grid's list is ordered by cell
    /// and not by layer.
    /// </summary>
    private static void AddPointWithLayers(List<PointData> points, Vector3 position, int row, int col, int ring, int layers,
        float itemHeight)
    {
        for (var i = 0; i < layers; i++)
            points.Add(new PointData(Raised(position, i * itemHeight), row, col, ring, i));
    }

    /// <summary>
    /// Walks along the first row, down the last column, back along the last row and up the first
    /// column. Each corner belongs to a row, so 3 by 3 cells give 8 without repeats.
    /// </summary>
    private static IEnumerable<(int Row, int Col)> RingCells(int first, int lastRow, int lastCol)
    {
        for (var col = first; col <= lastCol; col++)
            yield return (first, col);
        // A single row is complete here; the walk back would yield it twice. The test of first
        // against lastCol below does the same for a single column.
        if (first == lastRow)
            yield break;

        for (var row = first + 1; row < lastRow; row++)
            yield return (row, lastCol);
        for (var col = lastCol; col >= first; col--)
            yield return (lastRow, col);
        for (var row = lastRow - 1; row > first && first < lastCol; row--)
            yield return (row, first);
    }

    /// <summary>Evenly spaced points from the +x axis towards +z, set off by a share of one step.</summary>
    private static IEnumerable<Vector3> Ring(Vector3 center, float radius, int count, float offset = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos((i + offset) * MathF.Tau / count);
            yield return center + (new Vector3(cos, 0, sin) * radius);
        }
    }

    /// <summary>Whether a gap leaves each item a footprint at all; one that cancels it gives an empty shape.</summary>
    internal static bool LeavesRoom(float width, float depth, float gap) => MathF.Min(width, depth) + gap > 0;

    private static Vector3 Raised(Vector3 point, float height) => point with { Y = point.Y + height };

    private static Quaternion Turn(float degrees) => Maths.Euler(0, degrees, 0);

    /// <summary>
    /// Turns +z outwards: a point on the +x side gives Atan2(1, 0), 90 degrees. At the centre there
    /// is no such direction, so the callers use the identity for tiny radii.
    /// </summary>
    private static Quaternion FacingAway(Vector3 point, Vector3 center) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(point.X - center.X, point.Z - center.Z));
}
