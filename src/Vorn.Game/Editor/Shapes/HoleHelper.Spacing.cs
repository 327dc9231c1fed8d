/*
 * Lays out rings, nested rectangles and a hollow cone as bare positions, one layer above the
 * other. The ring and rectangle generators check their input, log an error and return an empty
 * list if a size is not above zero; otherwise they call a method per layer that appends to the one
 * list passed in. Rectangles also carry a running minimum distance by reference through the
 * layers, lowered by UpdateMinGap. The cone corrects small or negative sizes instead and rejects
 * only a layer count below 1.
 */
namespace Vorn.Game.Level;

// Shapes laid out by a spacing alone, whatever the size of the items.
public static partial class HoleHelper
{
    /// <summary>
    /// Serves both as the least spacing of the cone and as the height difference above which two
    /// points count as being in different layers.
    /// </summary>
    private const float MinSpacing = 0.01f;

    /// <summary>Layers of concentric rings.</summary>
    public static List<Vector3> GenerateLayerPoints(Vector3 center, float radius, int rings, int layers, bool isEmptyCenter,
        float gap, float verticalGap)
    {
        var points = new List<Vector3>();
        if (layers <= 0 || rings <= 0 || radius <= 0 || gap <= 0 || verticalGap <= 0)
        {
            Log.Error("GenerateLayerPoints 无效参数！所有值必须大于0");
            return points;
        }

        for (var i = 0; i < layers; i++)
            GenerateRingPoints(points, Raised(center, i * verticalGap), radius, rings, isEmptyCenter, gap);
        return points;
    }

    /// <summary>
    /// Appends to the given list, rings from the outside in, one gap apart.
    /// </summary>
    public static void GenerateRingPoints(List<Vector3> points, Vector3 center, float radius, int rings, bool isEmptyCenter,
        float gap)
    {
        var lastRadius = 0f;
        for (var k = 0; k < rings && gap > 0 && radius - (k * gap) > 0; k++)
        {
            lastRadius = radius - (k * gap);
            points.AddRange(Ring(center, lastRadius, CalculatePointCount(lastRadius, gap)));
        }

        // The centre is filled only if the innermost ring leaves it a full gap. Radius 3 with gap
        // 1 and enough rings ends at 1 and gets a centre; radius 2.5 ends at 0.5 and gets none.
        if (!isEmptyCenter && (lastRadius >= gap || points.Count == 0))
            points.Add(center);
    }

    /// <summary>Layers of nested rectangles. <paramref name="minGap"/> tells how close two of their points come.</summary>
    public static List<Vector3> GenerateRectanglePoints(Vector3 center, float length, float width, int rings, int layers,
        float rotationAngle, bool isEmptyCenter, float gap, float verticalGap, out float minGap)
    {
        var points = new List<Vector3>();
        if (layers <= 0 || rings <= 0 || width <= 0 || length <= 0 || gap <= 0 || verticalGap <= 0)
        {
            Log.Error("无效参数！所有值必须大于0");
            minGap = gap;
            return points;
        }

        // Starts at the top because it is only ever lowered; it stays there if no two points are
        // compared.
        minGap = float.MaxValue;
        var xCoords = GenerateCoordinates(-length / 2, length / 2, gap);
        var zCoords = GenerateCoordinates(-width / 2, width / 2, gap);
        for (var i = 0; i < layers; i++)
        {
            GenerateLayerPoints(points, Raised(center, i * verticalGap), length, width, rings, isEmptyCenter, gap,
                Turn(rotationAngle), ref minGap, xCoords, zCoords);
        }

        // Compares points of different layers only; those within one rectangle were measured when
        // it was made. The work grows with the square of the number of points.
        foreach (var (a, b) in Pairs(points))
            if (MathF.Abs(a.Y - b.Y) > MinSpacing)
                minGap = MathF.Min(minGap, Vector3.Distance(a, b));
        return points;
    }

    /// <summary>One layer of nested rectangles, with points at the given coordinates along their sides.</summary>
    public static void GenerateLayerPoints(List<Vector3> points, Vector3 center, float length, float width, int rings,
        bool isEmptyCenter, float gap, Quaternion rotation, ref float minGap, List<float> xCoords, List<float> zCoords)
    {
        var lastSide = 0f;
        // Each rectangle is two gaps shorter and narrower than the last. A length of 6, width of 4
        // and gap of 1 give 6 by 4 and 4 by 2, with 20 and 12 points, and the last side of 2 just
        // leaves room for the centre.
        for (var k = 0; k < rings && MathF.Min(length, width) - (2 * k * gap) > gap; k++)
        {
            var halfLength = (length - (2 * k * gap)) / 2;
            var halfWidth = (width - (2 * k * gap)) / 2;
            var ring = new List<Vector3>();
            // The x sides include the corners and the z sides leave them out, so no corner is
            // doubled. All rectangles filter the same coordinates, which keeps their points in
            // line.
            foreach (var x in xCoords.Where(x => MathF.Abs(x) <= halfLength))
                ring.AddRange(new Vector3(x, 0, -halfWidth), new Vector3(x, 0, halfWidth));
            foreach (var z in zCoords.Where(z => MathF.Abs(z) < halfWidth))
                ring.AddRange(new Vector3(-halfLength, 0, z), new Vector3(halfLength, 0, z));

            points.AddRange(ring.Select(point => center + Vector3.Transform(point, rotation)));
            // The ring is measured before its turn and shift, as neither changes a distance.
            UpdateMinGap(ring, ref minGap);
            lastSide = 2 * MathF.Min(halfLength, halfWidth);
        }

        if (!isEmptyCenter && (points.Count == 0 || lastSide >= 2 * gap))
            points.Add(center);
    }

    /// <summary>Evenly spaced values at least <paramref name="gap"/> apart, always with both ends.</summary>
    public static List<float> GenerateCoordinates(float min, float max, float gap)
    {
        // Rounding the steps down widens them: a range of 6 with a gap of 0.8 gives 7 steps of
        // 0.857. A range shorter than the gap still gives both ends, and max is returned as it is,
        // so rounding can't push it past the caller's limit.
        var steps = Math.Max((int)((max - min) / gap), 1);
        return [.. Enumerable.Range(0, steps + 1).Select(i => i == steps ? max : min + (i * (max - min) / steps))];
    }

    public static void UpdateMinGap(List<Vector3> points, ref float minGap)
    {
        foreach (var (a, b) in Pairs(points))
            minGap = MathF.Min(minGap, Vector3.Distance(a, b));
    }

    /// <summary>A hollow cone of rings with one point on top.</summary>
    public static List<Vector3> GenerateLayeredPoints(Vector3 centerPoint, float radius, float gap, int layer, float verticalGap)
    {
        var points = new List<Vector3>();
        if (layer < 1)
        {
            Log.Warning("Layer count must be positive. Returning empty list.");
            return points;
        }

        var spacing = MathF.Max(MathF.Abs(gap), MinSpacing);
        // The radius at which three points fit at this spacing along the arc; a smaller base is
        // raised to it.
        var topRadius = MinRingItems * spacing / MathF.Tau;
        var baseRadius = MathF.Max(MathF.Abs(radius), topRadius);
        for (var i = 0; i < layer - 1; i++)
        {
            // With 2 layers there is one ring, and the division would be 0 by 0. For radius 3, gap
            // 1 and 4 layers the shares 0, 0.5 and 1 give 18, 10 and 3 points below the top one.
            var share = layer == 2 ? 0 : (float)i / (layer - 2);
            var ringRadius = MathF.Max(float.Lerp(baseRadius, topRadius, share), MinRingRadius);
            var count = Math.Max((int)(MathF.Tau * ringRadius / spacing), MinRingItems);
            foreach (var (j, point) in Ring(Raised(centerPoint, i * verticalGap), ringRadius, count).Index())
            {
                // The squared length is NaN if any coordinate is, so one test covers all three.
                if (float.IsNaN(point.LengthSquared()))
                    Log.Error($"Generated NaN point at layer {i}, index {j}");
                else
                    points.Add(point);
            }
        }

        points.Add(Raised(centerPoint, (layer - 1) * verticalGap));
        return points;
    }

    /// <summary>
    /// Yields each pair once, as the inner sequence starts after the outer point: 4 points give 6
    /// pairs.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3)> Pairs(List<Vector3> points) =>
        points.SelectMany((a, i) => points.Skip(i + 1).Select(b => (a, b)));
}
