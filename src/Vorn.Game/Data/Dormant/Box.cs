// Apart from the rest, or its name would hide the kit's Box in every view.
namespace Vorn.Game.Data.Dormant;

/// <summary>A crate that can be shoved, but never slides on.</summary>
public sealed class Box : Component
{
    protected override void OnPhysicsStep()
    {
        var body = Node.Get<RigidBody>();
        if (body.Velocity != Vector3.Zero)
            body.Velocity = Vector3.Zero;
    }
}
