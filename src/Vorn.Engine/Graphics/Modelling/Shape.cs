/*
 * Turns the numbers of a shape line into a Surface. Build picks a builder by Kind: Lathe turns a
 * profile about the y axis, Slab gives an outline depth along z, Strip stretches an open profile,
 * and Tube sweeps a circle along a path. Each lays its points out as a grid whose faces look to
 * the right of a profile's direction, so a lathe profile must run from bottom to top to face
 * outward. Smaller tolerances are passed on to Curves for finer steps.
 */
namespace Vorn.Engine.Graphics;

/// <summary>One solid of a model, with the numbers and options of its line. resources/MODELS.md describes them.</summary>
internal sealed record Shape(string Kind, float[] Numbers)
{
    /// <summary>
    /// Lathe doubles the circle's steps for lobes (4 / 2), then rounds down to a multiple of the
    /// lobes, with at least 2 steps each: 24 steps and 5 lobes give 48 / 5 = 9 each, 45 in all.
    /// </summary>
    private const int StepsPerLobe = 4;

    public float Round { get; init; }
    /// <summary>
    /// Null lets Slab derive the bevel from Round; an explicit 0 keeps the edges sharp even when
    /// the outline is rounded.
    /// </summary>
    public float? Bevel { get; init; }
    public bool Smooth { get; init; }
    public float Degrees { get; init; } = 360;
    public int Sides { get; init; }
    public int Lobes { get; init; }
    public float LobeDepth { get; init; }

    /// <summary>Whether a kind of shape exists and takes that many numbers.</summary>
    public static bool Accepts(string kind, int count) => kind switch
    {
        "ball" => count is 1 or 3,
        "box" => count == 3,
        "can" => count is 2 or 3,
        "ring" => count == 2,
        "star" => count == 4,
        "lathe" => count >= 4 && count % 2 == 0,
        "strip" => count >= 5 && count % 2 == 1,
        "slab" => count >= 7 && count % 2 == 1,
        "tube" => count >= 8 && count % 4 == 0,
        _ => false,
    };

    public Surface Build(float tolerance)
    {
        var n = Numbers;
        // Any kind not named here is built as a tube, so Accepts must have passed the kind and its
        // count first, as PieceReader.Read ensures.
        return Kind switch
        {
            "ball" => Ball(n.Length == 1 ? new Vector3(n[0]) : new Vector3(n), tolerance),
            "box" => Slab(n[2], Rectangle(-n[0] / 2, n[0] / 2, n[1]), tolerance),
            "can" => Lathe(Refine(CanProfile(n[0], n[1], n.Length > 2 ? n[2] : n[0]), closed: false, tolerance), tolerance),
            "ring" => Lathe(Curves.Arc(new(n[0] / 2, 0), n[1] / 2, 1, Curves.CircleSteps(n[1] / 2, tolerance)), tolerance),
            "star" => Slab(n[3], StarOutline((int)n[0], n[1], n[2]), tolerance),
            "lathe" => Lathe(Refine(Pairs(n), closed: false, tolerance), tolerance),
            "strip" => Strip(n[0], Refine(Pairs(n[1..]), closed: false, tolerance)),
            "slab" => Slab(n[0], Pairs(n[1..]), tolerance),
            _ => Tube(Curves.Spline([.. n.Chunk(4).Select(knot => new Vector4(knot))], closed: false, tolerance), tolerance),
        };
    }

    private static List<Vector2> Pairs(float[] numbers) => [.. numbers.Chunk(2).Select(pair => new Vector2(pair))];

    private static List<Vector2> Rectangle(float fromX, float toX, float height) =>
        Pairs([fromX, -height / 2, toX, -height / 2, toX, height / 2, fromX, height / 2]);

    /// <summary>
    /// A top width of 0 makes the last two points coincide; Distinct then drops one and leaves a
    /// cone's three.
    /// </summary>
    private static List<Vector2> CanProfile(float width, float height, float topWidth) =>
        [.. Pairs([0, -height / 2, width / 2, -height / 2, topWidth / 2, height / 2, 0, height / 2]).Distinct()];

    /// <summary>
    /// Even points lie on the outer circle and odd ones on the inner. The arc's last point repeats
    /// its first, so it is dropped.
    /// </summary>
    private static List<Vector2> StarOutline(int points, float width, float innerWidth) =>
        [.. Curves.Arc(Vector2.Zero, -0.5f, 1, points * 2).SkipLast(1)
            .Select((point, i) => point * (i % 2 == 0 ? width : innerWidth))];

    /// <summary>
    /// A sheet with one face: a profile drawn from right to left faces up, one drawn upward faces
    /// +x.
    /// </summary>
    private static Surface Strip(float length, List<Vector2> profile) =>
        new Surface().AddGrid(profile.Count, 2, (row, column) => new Vector3(profile[row], length * (0.5f - column)));

    private static Surface Tube(List<Vector4> path, float tolerance)
    {
        var steps = Curves.CircleSteps(path.Max(knot => knot.W) / 2, tolerance);
        var rings = new List<(Vector3 Centre, Vector3 Across, Vector3 Up)>();
        // A slanted start, so that a path along any axis leaves a part of it at right angles to
        // normalize below.
        var across = Vector3.Normalize(new Vector3(0.31f, 0.17f, 0.93f));
        for (var i = 0; i < path.Count; i++)
        {
            // Each ring inherits its neighbour's axis, so that the tube never twists.
            var along = Vector3.Normalize((Curves.At(path, i + 1, false) - Curves.At(path, i - 1, false)).AsVector3());
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var (centre, radius) = (path[i].AsVector3(), path[i].W / 2);
            // A ring without axes shrinks to a point, which closes the end with a low cone: a tube
            // of width 2 ends 0.5 beyond its first and last centres.
            if (i == 0)
                rings.Add((centre - along * radius / 2, default, default));
            rings.Add((centre, across * radius, Vector3.Cross(along, across) * radius));
            if (i == path.Count - 1)
                rings.Add((centre + along * radius / 2, default, default));
        }

        return new Surface().AddGrid(rings.Count, steps + 1, (row, column) =>
        {
            // The remainder gives the last column the very angle of the first, so the seam closes
            // exactly.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (column % steps) / steps);
            return rings[row].Centre + rings[row].Across * cos + rings[row].Up * sin;
        });
    }

    /// <summary>
    /// A smooth shape ignores Round here, though Slab still derives its bevel from it.
    /// </summary>
    private List<Vector2> Refine(List<Vector2> points, bool closed, float tolerance) =>
        Smooth ? Curves.Spline(points, closed, tolerance) : Curves.Round(points, closed, Round, tolerance);

    private Surface Ball(Vector3 size, float tolerance)
    {
        var width = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // Half a circle needs half the steps, rounded up. The mean of width and height gives a
        // flat ball fewer rows than a round one.
        var steps = (Curves.CircleSteps(MathF.Sqrt(width * size.Y) / 2, tolerance) + 1) / 2;
        return Lathe(Curves.Arc(Vector2.Zero, width / 2, 0.5f, steps), tolerance, size / width);
    }

    private Surface Lathe(List<Vector2> profile, float tolerance, Vector3? scale = null)
    {
        var circle = Sides > 0 ? Sides : Curves.CircleSteps(profile.Max(point => point.X), tolerance);
        if (Lobes > 0 && LobeDepth * profile.Max(point => point.X) > tolerance)
            circle = Lobes * Math.Max(circle * StepsPerLobe / 2 / Lobes, 2);
        var steps = (int)MathF.Ceiling(circle * Degrees / 360);
        return new Surface().AddGrid(profile.Count, steps + 1, (row, column) =>
        {
            // A full turn ends at 360 % 360 = 0, on the first column. A shorter arc stays open at
            // both cuts.
            var angle = float.DegreesToRadians(Degrees * column / steps % 360);
            // With a depth of 0.2 the radius swings between 0.8 in the dents and 1 midway between
            // them.
            var radius = profile[row].X * (1 - LobeDepth * (1 - MathF.Abs(MathF.Sin(angle * Lobes / 2))));
            return new Vector3(radius * MathF.Sin(angle), profile[row].Y, radius * MathF.Cos(angle)) * (scale ?? Vector3.One);
        });
    }

    private Surface Slab(float depth, List<Vector2> corners, float tolerance)
    {
        var outline = Refine(Polygons.Anticlockwise(corners), closed: true, tolerance);

        // The side's profile, as the inset and the depth of each ring.
        var bevel = MathF.Min(Bevel ?? Round * 0.7f, depth * 0.48f);
        // The rectangle's long legs lead inward and only give the bevels room; cutting off their
        // ends leaves the rings of the edge. The cap of 0.48 on the bevel keeps the front and back
        // curves apart.
        var side = Curves.Round(Rectangle(depth, 0, depth), closed: false, bevel, tolerance)[1..^1];

        var surface = new Surface().AddGrid(side.Count, outline.Count + 1, Point);
        foreach (var (a, b, c) in Polygons.Triangulate(outline))
        {
            // The back cap looks towards -z, so its corners go in reverse.
            surface.AddFace(Point(0, c), Point(0, b), Point(0, a));
            surface.AddFace(Point(side.Count - 1, a), Point(side.Count - 1, b), Point(side.Count - 1, c));
        }

        return surface;

        Vector3 Point(int ring, int corner) =>
            new(outline[corner % outline.Count] + Polygons.Inward(outline, corner % outline.Count) * side[ring].X, side[ring].Y);
    }
}
