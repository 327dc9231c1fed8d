using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorn.Engine.Graphics;

namespace Vorn.Engine.Physics;

/// <summary>
/// Hands a node over to the simulation; add it after the node's <see cref="Physics.Collider"/>. It starts kinematic: it
/// stays where it is put and costs nothing. Once released, it moves its node smoothly between physics steps.
/// </summary>
public sealed class RigidBody : Component
{
    private const float LinearDamping = 0.004f;
    private const float AngularDamping = 0.03f;

    /// <summary>Stands in for rolling resistance, without which a nudged ball would cross the whole floor.</summary>
    private const float RollingDamping = 0.15f;

    private const float SleepSpin = 0.4f;
    private const float SleepSpeed = 0.1f;

    private static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(0.4);

    private (Vector3 Centre, Quaternion Rotation) previous;
    private (Vector3 Centre, Quaternion Rotation) current;
    private Vector3 centreOffset;

    public Collider Collider { get; private set; } = null!;

    /// <summary>Read when the body is released.</summary>
    public float Mass { get; set; } = 1;

    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Collider.Solid.MotionType = MotionType.Static;
            else
                Release();
        }
    } = true;

    /// <summary>It has no grip, and passes through other bodies that are slipping; such bodies can't wedge each other.</summary>
    public bool IsSlipping
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Collider.RefreshSurface();
        }
    }

    public bool UseGravity
    {
        get => Collider.Solid.AffectedByGravity;
        set => Collider.Solid.AffectedByGravity = value;
    }

    public bool IsAsleep => IsKinematic || !Collider.Solid.IsActive;

    /// <summary>The centre of mass as of the last physics step.</summary>
    public Vector3 Centre => Collider.Solid.Position;

    /// <summary>The height of its lowest point as of the last physics step.</summary>
    public float Bottom
    {
        get
        {
            var solid = Collider.Solid;
            var down = JVector.ConjugatedTransform(-JVector.UnitY, solid.Orientation);
            solid.Shapes[0].SupportMap(down, out var lowest);
            return solid.Position.Y - JVector.Dot(lowest, down);
        }
    }

    public Vector3 Velocity
    {
        get => Collider.Solid.Velocity;
        set => Collider.Solid.Velocity = value;
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Collider.Solid.AngularVelocity;
        set => Collider.Solid.AngularVelocity = value;
    }

    /// <summary>Pushes for one physics step, and wakes the body.</summary>
    public void AddForce(Vector3 force) => Collider.Solid.AddForce(force, wakeup: true);

    /// <summary>Moves a released body at once, through whatever is in the way.</summary>
    public void Shift(Vector3 offset) => Collider.Solid.Position = Centre + offset;

    protected override void OnCreated()
    {
        Collider = Node.Get<Collider>();
        Collider.Body = this;
    }

    internal void TakePose()
    {
        previous = current;
        current = (Collider.Solid.Position, Collider.Solid.Orientation);
        Show(1);
    }

    /// <summary>Poses the node between the last two physics steps.</summary>
    internal void Show(float blend)
    {
        if (IsKinematic)
            return;
        var rotation = Quaternion.Lerp(previous.Rotation, current.Rotation, blend);
        Node.Rotation = rotation;
        Node.Position = Vector3.Lerp(previous.Centre, current.Centre, blend) - Vector3.Transform(centreOffset, rotation);
    }

    private void Release()
    {
        var solid = Collider.Solid;
        centreOffset = Collider.Shape.Centre * Node.WorldScale;
        previous = current = (solid.Position, solid.Orientation);
        solid.SetMassInertia(Mass);
        solid.Damping = (LinearDamping, Collider.Shape.Kind == ShapeKind.Sphere ? RollingDamping : AngularDamping);
        solid.DeactivationThreshold = (SleepSpin, SleepSpeed);
        solid.DeactivationTime = SleepDelay;
        solid.MotionType = MotionType.Dynamic;
        // As a static body it was paired with nothing that rests; this finds its neighbours.
        solid.World.DynamicTree.Update(solid.Shapes[0]);
    }
}
