namespace Vorn.Game.Level;

/// <summary>The pointer that swings over the multipliers, fastest over the best one in the middle.</summary>
public sealed class MultiAnim : Component
{
    private const float Reach = 184;
    private const float SwingTime = 1.5f;

    public Node indicator = null!;

    private Tween? seq;

    public void Stop() => seq?.Kill();

    /// <summary>The zone under the pointer, counted outwards from the middle.</summary>
    public int GetPercentIndex() => Math.Abs(indicator.LocalPosition.X) switch { < 28 => 0, < 104 => 1, _ => 2 };

    protected override void OnStarted()
    {
        indicator.LocalPosition = indicator.LocalPosition with { X = -Reach };
        seq = indicator.SlideBy(2 * Reach, 0, SwingTime).Ease(Ease.InOutQuint).Yoyo();
    }
}

/// <summary>A pointer that crosses five equal zones at an even pace.</summary>
public sealed class VornMultiAnim : Component
{
    public Node indicator = null!;
    public Vector3 moveDir = Vector3.UnitX;
    public float moveSpeed = 308;
    public float rightHintPosX = 210;
    public float leftHintPosX = -210;

    private bool stopped;

    /// <summary>The width of a zone.</summary>
    private float cell => rightHintPosX / 2.5f;

    public void Stop() => stopped = true;

    public int GetPercentIndex() => (Math.Abs(indicator.LocalPosition.X) / cell) switch { < 0.5f => 0, < 1.5f => 1, _ => 2 };

    protected override void OnFrame()
    {
        if (stopped)
            return;

        var along = Vector3.Dot(indicator.LocalPosition, moveDir);
        var next = Shuttle.Step(along, ref moveSpeed, leftHintPosX, rightHintPosX, Time.Delta);
        indicator.LocalPosition += moveDir * (next - along);
    }
}
