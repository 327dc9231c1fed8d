namespace Vorn.Engine;

/// <summary>Tweens that a node owns. Each starts from the value that it finds when it begins.</summary>
public static class NodeTweens
{
    public static TweenSequence Sequence(this Node node) => new(node);

    public static Tween After(this Node node, float delay, Action action) => node.Sequence().Wait(delay).Call(action);

    /// <summary>Stops the tweens and sequences that this node owns.</summary>
    public static void KillTweens(this Node node) => Tween.Kill(tween => tween.Owner == node);

    /// <summary>The general case: <paramref name="set"/> gets the eased progress from 0 to 1.</summary>
    public static Tween Progress(this Node node, float duration, Action<float> set) =>
        new ProgressTween(node, duration, () => set);

    public static Tween MoveTo(this Node node, Vector3 position, float duration) =>
        node.To(() => node.Position, position, duration, value => node.Position = value);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float duration) =>
        node.To(() => node.LocalPosition, position, duration, value => node.LocalPosition = value);

    /// <summary>Moves the anchored position.</summary>
    public static Tween SlideTo(this Node node, Vector2 position, float duration) =>
        node.To(() => node.AnchoredPosition.WithZ(), position.WithZ(), duration, value => node.AnchoredPosition = value.XY());

    public static Tween SlideBy(this Node node, float x, float y, float duration) =>
        node.From(() => node.AnchoredPosition, duration, (start, t) => node.AnchoredPosition = start + new Vector2(x, y) * t);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        node.To(() => node.LocalScale, scale, duration, value => node.LocalScale = value);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    public static Tween FadeTo(this Node node, float alpha, float duration) =>
        node.From(() => node.Alpha, duration, (start, t) => node.Alpha = float.Lerp(start, alpha, t));

    /// <summary>Turns something flat to an angle by the shortest way.</summary>
    public static Tween TurnTo(this Node node, float degrees, float duration) =>
        node.From(() => node.LocalRotation, duration,
            (start, t) => node.LocalRotation = Quaternion.Slerp(start, Maths.Euler(0, 0, degrees), t));

    /// <summary>Turns something flat by an angle, which may be several revolutions.</summary>
    public static Tween TurnBy(this Node node, float degrees, float duration) =>
        node.From(() => node.LocalRotation, duration, (start, t) => node.LocalRotation = start * Maths.Euler(0, 0, degrees * t));

    /// <summary>Moves through world points, or local ones, at an even pace along the whole path.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector3> points, float duration, bool local = false) =>
        node.From(() => new Polyline([local ? node.LocalPosition : node.Position, .. points]), duration, (path, t) =>
        {
            if (local)
                node.LocalPosition = path.At(t);
            else
                node.Position = path.At(t);
        });

    /// <summary>Swells by an amount and wobbles back to the scale that it had.</summary>
    public static Tween PunchScale(this Node node, float amount, float duration, int swings = 3) =>
        node.From(
            () => node.LocalScale, duration, (start, t) => node.LocalScale = start + new Vector3(amount * Wobble(t, swings)))
            .Ease(Ease.Linear);

    /// <summary>Rocks by an angle and wobbles back to the one that it had.</summary>
    public static Tween PunchAngle(this Node node, float degrees, float duration, int swings = 4) =>
        node.From(() => node.Angle, duration, (start, t) => node.Angle = start + degrees * Wobble(t, swings)).Ease(Ease.Linear);

    private static float Wobble(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    private static ProgressTween To(this Node node, Func<Vector3> get, Vector3 end, float duration, Action<Vector3> set) =>
        node.From(get, duration, (start, t) => set(Vector3.Lerp(start, end, t)));

    private static ProgressTween From<T>(this Node node, Func<T> getStart, float duration, Action<T, float> set) =>
        new(node, duration, () =>
        {
            var start = getStart();
            return t => set(start, t);
        });

    private sealed class Polyline(Vector3[] points)
    {
        private readonly float length = points.Zip(points.Skip(1), Vector3.Distance).Sum();

        public Vector3 At(float share)
        {
            var left = share * length;
            for (var i = 1; i < points.Length && share != 1; i++)
            {
                var leg = Vector3.Distance(points[i - 1], points[i]);
                if (leg > 0 && (left <= leg || i == points.Length - 1))
                    return Vector3.Lerp(points[i - 1], points[i], left / leg);
                left -= leg;
            }

            return points[^1];
        }
    }
}
