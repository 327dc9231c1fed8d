namespace Vorn.Content;

/// <summary>The ways in which crumbs lead over a passage from one room to the next.</summary>
internal static class Trails
{
    /// <summary>The closest that strands come; a trail of wider things is widened to match.</summary>
    private const float StrandSpacing = 0.44f;

    /// <summary>Each gives the sideways offsets of a trail's strands at t, from 0 to 1 along it.</summary>
    public static readonly Func<float, float[]>[] All =
    [
        _ => [-0.22f, 0.22f],
        _ => [-0.45f, 0, 0.45f],
        t => [0.55f * float.SinPi(2 * t)],
        t => [(0.4f * float.SinPi(2 * t)) - 0.27f, (0.4f * float.SinPi(2 * t)) + 0.27f],
        t => [-0.22f - (0.5f * float.SinPi(t)), 0.22f + (0.5f * float.SinPi(t))],
        t => [-0.8f + (0.35f * float.SinPi(t)), 0, 0.8f - (0.35f * float.SinPi(t))],
    ];

    public static void Lay(Draft draft, Pile pile, Vector2 from, Vector2 to, Func<float, float[]> strands)
    {
        var along = (to - from).Normalized();
        var across = new Vector2(along.Y, -along.X) * MathF.Max(Pen.Pitch(pile.Kind) / StrandSpacing, 1);
        foreach (var strand in Enumerable.Range(0, strands(0).Length))
            draft.At(0, 0).Curve(pile, t => Vector2.Lerp(from, to, t) + (across * strands(t)[strand]));
    }
}
