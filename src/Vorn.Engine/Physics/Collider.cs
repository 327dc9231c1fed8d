using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vorn.Engine.Graphics;
using Solid = Jitter2.Dynamics.RigidBody;

namespace Vorn.Engine.Physics;

/// <summary>How a surface grips. Of two that touch, the rougher one decides.</summary>
public readonly record struct PhysicsMaterial(float Friction);

/// <summary>
/// A solid shape on a node; fixed scenery unless the node also has a <see cref="RigidBody"/>. Only its own
/// <see cref="Component.Enabled"/> switches it off: a hidden node still holds up what lies on it.
/// </summary>
public class Collider(ColliderShape shape) : Component
{
    private PhysicsWorld world = null!;
    private Solid? solid;

    /// <summary>In the node's space.</summary>
    public ColliderShape Shape { get; private protected set; } = shape;

    public RigidBody? Body { get; internal set; }

    public PhysicsMaterial Material
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshSurface();
        }
    }

    public Vector3 WorldCentre => Node.ToWorld(Shape.Centre);

    public Bounds Bounds => new Bounds(Shape.Centre, Shape.Size).Transformed(Node.WorldMatrix);

    internal Solid Solid => solid ?? Place();

    private Vector3 WorldSize => Shape.Size * Vector3.Abs(Node.WorldScale);

    /// <summary>Jumps to where the node is now. It arrives at rest, so it drags along nothing that lies on it.</summary>
    public void FollowNode()
    {
        if (solid == null)
            return;
        if (solid.Shapes[0] is BoxShape box)
            box.Size = WorldSize;
        TakeNodePose(solid);
    }

    protected override void OnCreated()
    {
        world = PhysicsWorld.Current;
        world.Add(this);
        world.PlaceSoon(this);
    }

    protected override void OnEnabled()
    {
        if (solid == null)
            world.PlaceSoon(this);
    }

    protected override void OnDisabled()
    {
        if (!Enabled && solid != null)
            world.DropContacts(solid);
    }

    protected override void OnDestroyed()
    {
        world.Remove(this);
        if (solid != null)
            world.Solver.Remove(solid);
    }

    internal Solid Place()
    {
        if (solid != null)
            return solid;
        solid = world.Solver.CreateRigidBody();
        solid.Tag = this;
        solid.MotionType = MotionType.Static;
        solid.Friction = Material.Friction;
        TakeNodePose(solid);
        solid.AddShape(CreateShape(WorldSize), MassInertiaUpdateMode.Preserve);
        return solid;
    }

    internal void RefreshSurface()
    {
        if (solid == null)
            return;
        solid.Friction = Body is { IsSlipping: true } ? 0 : Material.Friction;
        // A contact lasts, and keeps the friction that it began with.
        world.DropContacts(solid);
    }

    internal bool Raycast(Ray ray, out float distance)
    {
        var toLocal = Quaternion.Conjugate(Node.Rotation);
        var origin = Vector3.Transform(ray.Origin - WorldCentre, toLocal);
        return CreateShape(WorldSize).LocalRayCast(origin, Vector3.Transform(ray.Direction, toLocal), out _, out distance);
    }

    private void TakeNodePose(Solid target)
    {
        target.Position = WorldCentre;
        if ((Quaternion)target.Orientation != Node.Rotation)
            target.Orientation = Node.Rotation;
    }

    private RigidBodyShape CreateShape(Vector3 size) => Shape.Kind switch
    {
        ShapeKind.Sphere => new SphereShape(size.X / 2),
        ShapeKind.Cylinder => new CylinderShape(size.Y, size.X / 2),
        _ => new BoxShape(size),
    };
}
