using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vorn.Engine.Graphics;

namespace Vorn.Engine.Physics;

/// <summary>
/// An upright cylinder that moves and grows with its node and notices bodies, kinematic ones too, after each step.
/// </summary>
public abstract class Trigger(float radius, float bottom, float top) : Component
{
    private readonly CylinderShape volume = new(top - bottom, radius);
    private readonly List<RigidBody> nearby = [];
    private HashSet<RigidBody> inside = [];
    private HashSet<RigidBody> wereInside = [];
    private PhysicsWorld world = null!;

    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every step after the one in which the body came in.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the body's collider was switched off, but not when it was destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected sealed override void OnEnabled() => (world = PhysicsWorld.Current).Triggers.Add(this);

    protected sealed override void OnDisabled() => world.Triggers.Remove(this);

    internal void Detect()
    {
        var centre = Node.ToWorld(new Vector3(0, (bottom + top) / 2, 0));
        var size = new Vector3(2 * radius, top - bottom, 2 * radius) * Node.WorldScale;
        (volume.Radius, volume.Height) = (size.X / 2, size.Y);

        nearby.Clear();
        world.FindBodies(new Bounds(centre, size), nearby);
        (inside, wereInside) = (wereInside, inside);
        inside.Clear();
        foreach (var body in nearby)
        {
            var solid = body.Collider.Solid;
            if (!NarrowPhase.Overlap(volume, solid.Shapes[0], solid.Orientation, solid.Position - (JVector)centre))
                continue;
            inside.Add(body);
            if (wereInside.Remove(body))
                OnTriggerStay(body.Collider);
            else
                OnTriggerEnter(body.Collider);
        }

        foreach (var body in wereInside)
        {
            if (body.IsLive)
                OnTriggerExit(body.Collider);
        }
    }
}
