namespace Vorn.Game.Level;

/// <summary>Keeps a collapsing tower from driving anything through the floor, where it would be lost.</summary>
internal sealed class FloorGuard : Component
{
    private const float MaxFallSpeed = 9;

    protected override void OnPhysicsStep()
    {
        foreach (var body in PhysicsWorld.Current.Awake)
        {
            // What has sunk this far inside the opening has had its collider switched off.
            if (!body.Collider.IsActive)
                continue;
            if (body.Center.Y < 0)
            {
                body.Shift(Vector3.UnitY * -body.Bottom);
                body.Velocity = Vector3.Zero;
            }
            else if (body.Velocity.Y < -MaxFallSpeed)
            {
                body.Velocity = body.Velocity with { Y = -MaxFallSpeed };
            }
        }
    }
}
