/*
 * Gives outlines one direction, finds how their corners move inward and cuts them into triangles.
 * Inward and Triangulate take the left of each side as the inside, so Shape.Slab calls
 * Anticlockwise first.
 */
namespace Vorn.Engine.Graphics;

/// <summary>Operations on simple outlines in the plane.</summary>
internal static class Polygons
{
    public static List<Vector2> Anticlockwise(List<Vector2> outline)
    {
        // This is twice the signed area, negative for a clockwise outline.
        var area = outline.Select((point, i) => Vector2.Cross(point, Curves.At(outline, i + 1, closed: true))).Sum();
        return area >= 0 ? outline : [.. Enumerable.Reverse(outline)];
    }

    /// <summary>Where a corner of an anticlockwise outline moves when both its sides move in by 1.</summary>
    public static Vector2 Inward(List<Vector2> outline, int index)
    {
        var before = Vector2.Normalize(outline[index] - Curves.At(outline, index - 1, closed: true));
        var after = Vector2.Normalize(Curves.At(outline, index + 1, closed: true) - outline[index]);
        // A right angle gives a shift of (1, 1), moving both sides by 1. The floor of 0.5 keeps
        // the shift within length 2 where the outline turns back sharply.
        var along = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.5f);
        return new Vector2(-along.Y, along.X);
    }

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        while (left.Count >= 3)
        {
            // With no ear found this falls back to corner 0, so each round removes a corner and n
            // corners give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (Curves.At(left, i - 1, closed: true), left[i], Curves.At(left, i + 1, closed: true));

        bool IsEar((int A, int B, int C) ear) =>
            IsLeftOf(ear.A, ear.B, ear.C)
            && !left.Exists(other =>
                IsLeftOf(ear.A, ear.B, other) && IsLeftOf(ear.B, ear.C, other) && IsLeftOf(ear.C, ear.A, other));

        bool IsLeftOf(int from, int to, int point) =>
            Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]) > 1e-7f;
    }
}
