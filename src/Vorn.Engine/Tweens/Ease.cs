namespace Vorn.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InOutQuint,
    InBack,
    OutBack,
    OutBounce,
}

public static class Easing
{
    /// <summary>Maps time from 0 to 1 onto progress, which starts at 0 and ends at exactly 1.</summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Ease.InQuad.Reversed(t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Ease.InCubic.Reversed(t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InOutQuint => t < 0.5f ? MathF.Pow(2 * t, 5) / 2 : 1 - MathF.Pow(2 - 2 * t, 5) / 2,
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.OutBack => Ease.InBack.Reversed(t),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    private static float Reversed(this Ease ease, float t) => 1 - ease.Apply(1 - t);

    // A fall and three ever smaller arcs, each a parabola about its apex.
    private static float Bounce(float t)
    {
        var (apex, height) =
            t switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (t - apex) * (t - apex) + height;
    }
}
