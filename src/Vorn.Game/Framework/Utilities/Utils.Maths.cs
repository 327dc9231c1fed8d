namespace Vorn.Game.Framework;

// Curves, random lists, and positions as level records hold them.
public sealed partial class Utils
{
    private const string str = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int RandomCodeLength = 30;

    public Vector3 Bezier2(Vector3 startPos, Vector3 controlPos, Vector3 endPos, float t) =>
        (1 - t) * (1 - t) * startPos + 2 * t * (1 - t) * controlPos + t * t * endPos;

    /// <summary>Points along a quadratic curve, without its start and with its end.</summary>
    public Vector3[] Bezier2Path(Vector3 startPos, Vector3 controlPos, Vector3 endPos, int pointCount)
    {
        var path = new Vector3[Math.Max(pointCount, 0)];
        for (var i = 0; i < path.Length; i++)
            path[i] = Bezier2(startPos, controlPos, endPos, (i + 1f) / pointCount);
        return path;
    }

    public float Median(float a, float b, float c) => Math.Clamp(c, Math.Min(a, b), Math.Max(a, b));

    /// <summary>
    /// Distinct values from min to just below max; all of them, in order, when there are no more than asked for.
    /// </summary>
    public List<int> GetRandomInts(int min, int max, int count)
    {
        if (count >= max - min)
            return [.. Enumerable.Range(min, Math.Max(max - min, 0))];

        var drawn = new List<int>();
        while (drawn.Count < count)
        {
            var value = Rand.Range(min, max);
            if (!drawn.Contains(value))
                drawn.Add(value);
        }

        return drawn;
    }

    public void Shuffle<T>(IList<T>? list)
    {
        for (var i = 0; i < list?.Count; i++)
        {
            var other = Rand.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public int CompareRandom<T>(T x, T y) => Rand.Range(0, 100) < 50 ? -1 : 1;

    public string CreateRandomCode() => Rand.Shared.GetString(str, RandomCodeLength);

    /// <summary>The same point as a record; nothing is rounded.</summary>
    public Point3Pos RoundVector3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>The three coordinates, each rounded down to one decimal.</summary>
    public List<float> VectorToList(Vector3 p) => [Truncate(p.X, 1), Truncate(p.Y, 1), Truncate(p.Z, 1)];

    public Vector3 ListToVector3(IReadOnlyList<float>? p) => p is { Count: >= 3 } ? new(p[0], p[1], p[2]) : default;

    public List<float> CopyList(IReadOnlyList<float>? p) => [.. p ?? []];
}
