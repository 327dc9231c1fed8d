namespace Vorn.Game.Level;

/// <summary>Keeps a collapsing tower or a pinch at the rim from driving anything through the floor or a wall.</summary>
internal sealed class FloorGuard : Component
{
    private const float MaxSpeed = 9;

    protected override void OnPhysicsStep()
    {
        foreach (var body in PhysicsWorld.Current.Awake)
        {
            // What has sunk this far inside the opening has had its collider switched off.
            if (!body.Collider.IsActive)
                continue;
            if (body.Centre.Y < 0)
            {
                body.Shift(Vector3.UnitY * -body.Bottom);
                body.Velocity = Vector3.Zero;
            }
            else if (body.Velocity.Length() is > MaxSpeed and var speed)
            {
                body.Velocity *= MaxSpeed / speed;
            }
        }
    }
}
