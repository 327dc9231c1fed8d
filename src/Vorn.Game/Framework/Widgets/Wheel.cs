namespace Vorn.Game.Framework;

/// <summary>Spins a node clockwise to an angle, with a little wind-up at the start.</summary>
public sealed class Wheel : Component
{
    private const float FullTurn = 360;

    // The inner control points of the easing curve. It overshoots, so a spin arrives at about 92 % of its time.
    private static readonly (Vector2 First, Vector2 Second) bCurve = (new(0.42f, -0.08f), new(0.58f, 1.1f));

    private Node target = null!;
    private Action? endCallback;
    private float elapsedTime;
    private float totalRotationTime;
    private float startRotation;
    private float targetRotation;
    private float movement;
    private float lastRotation;
    private float speed;
    private bool _startUpdate;

    public void InitWith(Node t) => target = t;

    /// <summary>Spins to the angle <paramref name="t"/>, a turn further for each 360 in it. Ignored during a spin.</summary>
    public void Rotate(float rotationTime, float t, Action? rollEndCallback)
    {
        if (_startUpdate)
            return;

        targetRotation = t % FullTurn - FullTurn * (MathF.Floor(t / FullTurn) + 1);
        startRotation = Maths.Repeat(target.Angle, FullTurn);
        movement = targetRotation - startRotation;
        (totalRotationTime, elapsedTime, lastRotation) = (rotationTime, 0, 0);
        endCallback = rollEndCallback;
        _startUpdate = true;
    }

    public bool IsRotating() => _startUpdate;

    public float GetTargetRotation() => targetRotation;

    public float GetSpeed() => speed;

    public void MoveByFrame(float dt)
    {
        elapsedTime += dt;
        var angle = DefaultEasyFunction(elapsedTime / totalRotationTime) * movement + startRotation;
        speed = (angle - lastRotation) / elapsedTime;
        lastRotation = angle;

        // One long frame can step over the overshoot, after which the curve falls for ever.
        _startUpdate = angle >= targetRotation && elapsedTime < totalRotationTime;
        target.Angle = _startUpdate ? angle : targetRotation;
        if (!_startUpdate)
            endCallback?.Invoke();
    }

    public float DefaultEasyFunction(float t) => BseBase(t, Vector2.Zero, bCurve.First, bCurve.Second, Vector2.One).Y;

    /// <summary>A point of a cubic Bezier curve.</summary>
    public Vector2 BseBase(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var rest = 1 - t;
        return rest * rest * (rest * p0 + 3 * t * p1) + t * t * (3 * rest * p2 + t * p3);
    }

    protected override void OnFrame()
    {
        if (_startUpdate)
            MoveByFrame(Time.Delta);
    }
}
