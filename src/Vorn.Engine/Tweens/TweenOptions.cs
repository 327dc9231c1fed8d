namespace Vorn.Engine;

/// <summary>Settings of a tween, to chain on before it plays or joins a sequence.</summary>
public static class TweenOptions
{
    public static Tween Ease(this Tween tween, Ease ease) => tween.With(t => t.Curve = ease);

    public static T Delay<T>(this T tween, float seconds) where T : Tween => tween.With(t => t.StartDelay = seconds);

    /// <summary>Plays so many times in all, by default for ever.</summary>
    public static T Loop<T>(this T tween, int times = -1) where T : Tween => tween.With(t => t.Cycles = times);

    /// <summary>Plays a single tween there and back, so many ways in all, by default for ever.</summary>
    public static Tween Yoyo(this Tween tween, int ways = -1) => tween.Loop(ways).With(t => t.IsYoyo = true);

    public static T Then<T>(this T tween, Action? action) where T : Tween => tween.With(t => t.Completed += action);

    /// <summary>Survives <see cref="Tween.KillAll"/>.</summary>
    public static T Lasting<T>(this T tween) where T : Tween => tween.With(t => t.IsLasting = true);

    /// <summary>Goes on while game time stands still.</summary>
    public static T RealTime<T>(this T tween) where T : Tween => tween.With(t => t.IsRealTime = true);

    /// <summary>Ends quietly with a node.</summary>
    public static T OwnedBy<T>(this T tween, Node owner) where T : Tween => tween.With(t => t.Owner = owner);

    private static T With<T>(this T tween, Action<T> set)
    {
        set(tween);
        return tween;
    }
}
