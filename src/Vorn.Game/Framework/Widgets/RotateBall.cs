namespace Vorn.Game.Framework;

/// <summary>Spins its node, and turns another along with it.</summary>
public sealed class RotateBall : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    private Node followTransform = null!;
    private bool rotated;

    public void Rotate(Node follow) => (followTransform, rotated) = (follow, true);

    public void Stop() => rotated = false;

    protected override void OnFrame()
    {
        if (rotated)
            followTransform.LocalRotation = Node.LocalRotation *= Maths.Euler(0, 0, rotationSpeed * Time.Delta);
    }
}
