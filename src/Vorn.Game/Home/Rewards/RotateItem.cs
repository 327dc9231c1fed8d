namespace Vorn.Game.Home;

/// <summary>Spins a decoration about its own up axis.</summary>
public sealed class RotateItem : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 30;

    protected override void OnFrame() => Node.LocalRotation *= Maths.Euler(0, rotationSpeed * Time.Delta, 0);
}
