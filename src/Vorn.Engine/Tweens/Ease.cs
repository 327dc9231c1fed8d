namespace Vorn.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>Maps time from 0 to 1 onto progress, which starts at 0 and ends at exactly 1.</summary>
    public static float Apply(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutQuint or Ease.OutBack =>
            1 - (ease - 1).Apply(1 - t),
        Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutQuint or Ease.InOutBack =>
            t < 0.5f ? (ease - 2).Apply(2 * t) / 2 : 1 - (ease - 2).Apply(2 - 2 * t) / 2,
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    // A fall and three ever smaller arcs, each a parabola about its apex.
    private static float Bounce(float t)
    {
        var (apex, height) =
            t switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (t - apex) * (t - apex) + height;
    }
}
