/*
 * Gathers the floor boxes near a circle as flat rectangles, then tests points of the circle
 * against them. IsCircleCovered fills the shared list that the rim, inside and corner checks read.
 * All three must pass, and each stops at its first bare point, so with no box in reach the answer
 * is false.
 */
namespace Vorn.Game.Level;

/// <summary>Tells whether a circle on the floor lies wholly on a set of boxes, by sampling its rim and its inside.</summary>
public static class CircleInBoxChecker
{
    /// <summary>
    /// Gives a sample every 1/8 unit, as 16π·r samples share a rim of 2π·r. Below a radius of about
    /// 1.27 the minimum of 64 takes over.
    /// </summary>
    private const float RimSamplesPerRadius = 16 * MathF.PI;
    private const int MinRimSamples = 64;
    private const float InsideStepsPerRadius = 5;
    private const float MinInsideStep = 0.05f;
    private const float MaxInsideStep = 0.5f;

    /// <summary>Closes the hairline that rounding leaves between two turned tiles.</summary>
    private const float Seam = 1e-4f;

    private static readonly Vector2[] Diagonals = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
    /// <summary>
    /// Refilled by each IsCircleCovered call, so two calls must not run at once.
    /// </summary>
    private static readonly List<Rect> nearby = [];

    public static bool IsCircleCovered(Vector3 circleCenter, float radius, List<BoxCollider> boxes)
    {
        var center = circleCenter.XZ();
        var square = Rect.Around(center, new Vector2(2 * radius));
        nearby.Clear();
        foreach (var box in boxes)
        {
            var rect = box.Footprint.Grown(Seam);
            if (!rect.Overlaps(square))
                continue;
            // Two opposite corners inside one rectangle put the whole square, and the circle with
            // it, inside too.
            if (rect.Contains(square.Min) && rect.Contains(square.Max))
                return true;
            nearby.Add(rect);
        }

        return IsRimCovered(center, radius) && IsInsideCovered(center, radius) && AreCornersCovered(center, radius);
    }

    public static bool IsPointCovered(Vector2 point, List<Rect> rects)
    {
        foreach (var rect in rects)
            if (rect.Contains(point))
                return true;
        return false;
    }

    private static bool IsRimCovered(Vector2 center, float radius)
    {
        var samples = Math.Max((int)MathF.Ceiling(radius * RimSamplesPerRadius), MinRimSamples);
        for (var i = 0; i < samples; i++)
            if (!IsPointCovered(center + Flat.Heading(i * MathF.Tau / samples).XZ() * radius, nearby))
                return false;
        return true;
    }

    /// <summary>A jutting corner can slip between two samples of the rim, and would then hold the hole like a ratchet.</summary>
    private static bool AreCornersCovered(Vector2 center, float radius)
    {
        foreach (var rect in nearby)
            foreach (var side in Diagonals)
            {
                var corner = rect.Centre + rect.Size / 2 * side;
                if (Vector2.DistanceSquared(corner, center) >= radius * radius)
                    continue;
                // Looks into the four quadrants around the corner. Two grown neighbours overlap by
                // 2 seams, so a step of 3 gets clear of that overlap and finds out whether a real
                // neighbour lies there.
                foreach (var beside in Diagonals)
                    if (!IsPointCovered(corner + beside * (3 * Seam), nearby))
                        return false;
            }
        return true;
    }

    private static bool IsInsideCovered(Vector2 center, float radius)
    {
        // A radius of 5 would give a step of 1, is held to 0.5, and so makes 20 steps, or 21
        // points a side.
        var step = Math.Clamp(radius / InsideStepsPerRadius, MinInsideStep, MaxInsideStep);
        var steps = (int)MathF.Ceiling(2 * radius / step);
        for (var j = 0; j <= steps; j++)
            for (var k = 0; k <= steps; k++)
            {
                var offset = new Vector2(j, k) * step - new Vector2(radius);
                if (offset.LengthSquared() <= radius * radius && !IsPointCovered(center + offset, nearby))
                    return false;
            }
        return true;
    }
}
