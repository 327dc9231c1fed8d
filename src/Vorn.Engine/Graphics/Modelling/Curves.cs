/*
 * Supplies step counts and point lists for circles, rounded corners and smooth curves. Round and
 * Spline share a pattern: they fetch neighbouring points through At, measure how far the middle of
 * a bend lies from its chord, and let BendSteps turn that gap into a number of steps. Closed lines
 * wrap round to their start without repeating it, while open ones keep both end points.
 */
namespace Vorn.Engine.Graphics;

/// <summary>Turns curves into as few points as keep them within a tolerance of their true shape.</summary>
internal static class Curves
{
    private const int MinCircleSteps = 6;
    private const int MaxCircleSteps = 72;
    /// <summary>
    /// Reached when the gap passes 25 tolerances; beyond 36 the cap wins and the bend may stray
    /// further than the tolerance.
    /// </summary>
    private const int MaxBendSteps = 6;

    /// <summary>
    /// A chord of a circle cut in n steps misses it by about radius * PI² / (2 * n²), solved here
    /// for n. A radius of 1 with a tolerance of 0.01 gives 22.2, so 23 steps.
    /// </summary>
    public static int CircleSteps(float radius, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius / (2 * tolerance))), MinCircleSteps, MaxCircleSteps);

    /// <summary>Points on a circle, anticlockwise from its lowest point.</summary>
    public static List<Vector2> Arc(Vector2 centre, float radius, float turns, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => MathF.SinCos(MathF.Tau * turns * step / steps))
            .Select(angle => centre + new Vector2(angle.Sin, -angle.Cos) * radius),
    ];

    /// <summary>Rounds each corner of a line, starting <paramref name="radius"/> before it.</summary>
    public static List<Vector2> Round(List<Vector2> points, bool closed, float radius, float tolerance)
    {
        // So small a bend would hardly show; the caller gets its own list back, not a copy.
        if (radius < tolerance * 1.5f)
            return points;

        var rounded = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            if (!closed && (i == 0 || i == points.Count - 1))
            {
                rounded.Add(corner);
                continue;
            }

            var from = Toward(corner, At(points, i - 1, closed));
            var to = Toward(corner, At(points, i + 1, closed));
            // The middle of this curve lies halfway between the corner and the chord, hence the
            // last division by 2.
            var steps = BendSteps(Vector2.Distance(corner, (from + to) / 2) / 2, tolerance);
            for (var step = 0f; step <= steps; step++)
                rounded.Add(Bezier(from, corner, to, step / steps));
        }

        return rounded;

        // Stopping at 0.48 of a side keeps the bends at its two ends from overlapping, as together
        // they use at most 0.96.
        Vector2 Toward(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, MathF.Min(radius / Vector2.Distance(from, to), 0.48f));
    }

    public static List<Vector2> Spline(List<Vector2> points, bool closed, float tolerance) =>
        Spline(points.ConvertAll(point => point.AsVector4()), closed, tolerance).ConvertAll(point => point.AsVector2());

    /// <summary>A Catmull-Rom curve through the points.</summary>
    public static List<Vector4> Spline(List<Vector4> points, bool closed, float tolerance)
    {
        var curve = new List<Vector4>();
        for (var i = 0; i < points.Count - (closed ? 0 : 1); i++)
        {
            // At the ends of an open line, At repeats the end point as the missing neighbour.
            var (a, b, c, d) = (At(points, i - 1, closed), points[i], At(points, i + 1, closed), At(points, i + 2, closed));
            var steps = BendSteps(Vector4.Distance(Sample(0.5f), (b + c) / 2), tolerance);
            // Leaves out t = 1, because the next span starts at that point; an open line gets its
            // last point after the loop.
            for (var step = 0f; step < steps; step++)
                curve.Add(Sample(step / steps));

            Vector4 Sample(float t) => b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        if (!closed)
            curve.Add(points[^1]);
        return curve;
    }

    /// <summary>
    /// Wrapping copes with an index down to -Count, and the list must not be empty.
    /// </summary>
    public static T At<T>(List<T> points, int index, bool closed) =>
        points[closed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];

    private static Vector2 Bezier(Vector2 from, Vector2 corner, Vector2 to, float t) =>
        Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t);

    /// <summary>Halving a chord quarters its gap to the curve.</summary>
    private static int BendSteps(float gap, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(gap / tolerance)), 1, MaxBendSteps);
}
