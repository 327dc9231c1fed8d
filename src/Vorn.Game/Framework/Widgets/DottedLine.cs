namespace Vorn.Game.Framework;

/// <summary>Draws lines of dots, and keeps the dots of a cleared line for the next.</summary>
public sealed class DottedLine : Component
{
    private const float EndGap = 0.1f;

    public readonly List<Vector3> positions = [];

    /// <summary>The resource path of a dot's template.</summary>
    public string Dot = "";

    public float Size = 0.2f;

    /// <summary>The distance between two dots.</summary>
    public float Delta = 0.3f;

    private readonly List<Node> dots = [];
    private readonly Stack<Node> cachedDots = [];

    /// <summary>Adds the dots between two points, but none at either end, to those that <see cref="Render"/> shows.</summary>
    public void DrawDottedLine(Vector3 start, Vector3 end, int maxCount)
    {
        var (length, direction) = (Vector3.Distance(start, end), (end - start).Normalized());
        var limit = positions.Count + Math.Max(maxCount, 1);
        for (var k = 1; k * Delta <= length && positions.Count < limit; k++)
        {
            if (length - k * Delta > EndGap)
                positions.Add(start + k * Delta * direction);
        }
    }

    public void Render()
    {
        foreach (var position in positions)
            dots.Add(GetOneDot().Do(dot => dot.Position = position));
    }

    public void Clear()
    {
        DestroyAllDots();
        positions.Clear();
    }

    public void DestroyAllDots()
    {
        foreach (var dot in dots)
            cachedDots.Push(dot.Hidden());
        dots.Clear();
    }

    public Node GetOneDot()
    {
        var dot = cachedDots.Count > 0 ? cachedDots.Pop() : Templates.Instantiate(GetPrefab(), Node).Scale(Size);
        dot.Active = true;
        return dot;
    }

    public string GetPrefab() => Dot;
}
