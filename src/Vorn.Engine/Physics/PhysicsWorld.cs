using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorn.Engine.Graphics;

namespace Vorn.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>
/// The rigid bodies of a host. A step costs only what is awake: resting bodies are static to the solver, and pairs of
/// static things are never even listed.
/// </summary>
public sealed class PhysicsWorld : Subsystem, IDisposable
{
    /// <summary>Well above the real thing, so that small things drop before a moving opening has passed under them.</summary>
    public const float Gravity = 25;

    private const int Substeps = 2;
    private const int SolverIterations = 8;
    private const int RelaxationIterations = 2;

    private readonly HashSet<Collider> colliders = [];
    private readonly List<Collider> unplaced = [];
    private readonly List<RigidBody> moving = [];
    private readonly List<IDynamicTreeProxy> proxies = [];
    private readonly List<Arbiter> contacts = [];

    public PhysicsWorld()
    {
        var filter = new ContactFilter();
        Solver = new World
        {
            Gravity = new JVector(0, -Gravity, 0),
            SubstepCount = Substeps,
            // A little slower, but the same input then plays out the same way in every process.
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (SolverIterations, RelaxationIterations),
            BroadPhaseFilter = filter,
            NarrowPhaseFilter = filter,
        };
        Solver.DynamicTree.Filter = ContactFilter.CanEverTouch;
    }

    public static PhysicsWorld Current => GameHost.Current.Subsystem<PhysicsWorld>();

    /// <summary>The world stands still, unless it is stepped by hand.</summary>
    public bool Frozen { get; set; }

    /// <summary>All the time spent inside the solver so far.</summary>
    public TimeSpan SolverTime { get; private set; }

    /// <summary>The bodies that the last step moved.</summary>
    public ReadOnlySpan<RigidBody> Awake => CollectionsMarshal.AsSpan(moving);

    internal World Solver { get; }

    internal List<Trigger> Triggers { get; } = [];

    /// <summary>Advances the world by one physics step and then tells the triggers what is inside them.</summary>
    public void Step()
    {
        PlaceNewColliders();
        var start = TimeProvider.System.GetTimestamp();
        Solver.Step(Time.PhysicsStep, multiThread: false);
        SolverTime += TimeProvider.System.GetElapsedTime(start);

        foreach (var body in moving)
            body.Show(1);
        moving.Clear();
        foreach (var solid in Solver.RigidBodies.Active)
        {
            if (solid.Tag is not Collider { Body: { IsKinematic: false } body })
                continue;
            body.TakePose();
            moving.Add(body);
        }

        for (var i = 0; i < Triggers.Count; i++)
            Triggers[i].Detect();
    }

    /// <summary>Every active collider on a ray, nearest first. It tests them all: for clicks, not for every frame.</summary>
    public List<RayHit> RaycastAll(Ray ray)
    {
        var hits = new List<RayHit>();
        foreach (var collider in colliders)
        {
            if (collider is { IsActive: true, IsLive: true } && collider.Raycast(ray, out var distance))
                hits.Add(new RayHit(collider, ray.At(distance), distance));
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Adds to a list the bodies that may reach into a box.</summary>
    public void FindBodies(Bounds box, List<RigidBody> found)
    {
        PlaceNewColliders();
        proxies.Clear();
        Solver.DynamicTree.Query(proxies, new JBoundingBox(box.Min, box.Max));
        foreach (var proxy in proxies)
        {
            if (ContactFilter.ColliderOf(proxy) is { Enabled: true, Body: { } body })
                found.Add(body);
        }
    }

    public void Dispose() => Solver.Dispose();

    protected internal override void PhysicsStep()
    {
        if (!Frozen)
            Step();
    }

    protected internal override void AfterPhysics()
    {
        foreach (var body in moving)
            body.Show(Frozen ? 1 : Time.PhysicsBlend);
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>
    /// A collider joins the solver when it is first needed, so that its node can be moved into place until then.
    /// </summary>
    internal void PlaceSoon(Collider collider) => unplaced.Add(collider);

    /// <summary>Forgets a body's contacts and wakes whatever leant on it.</summary>
    internal void DropContacts(Jitter2.Dynamics.RigidBody solid)
    {
        contacts.Clear();
        foreach (var contact in solid.Contacts)
            contacts.Add(contact);
        foreach (var contact in contacts)
        {
            var other = contact.Body1 == solid ? contact.Body2 : contact.Body1;
            Solver.Remove(contact);
            if (other.MotionType == MotionType.Dynamic)
                other.SetActivationState(true);
        }
    }

    private void PlaceNewColliders()
    {
        foreach (var collider in unplaced)
        {
            if (collider is { Enabled: true, IsLive: true })
                collider.Place();
        }

        unplaced.Clear();
    }

    /// <summary>Keeps the solver from pairs and contacts that mean nothing.</summary>
    private sealed class ContactFilter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        /// <summary>Deeper than this, a contact is a collision and not a snag.</summary>
        private const float SnagDepth = 0.04f;

        public static Collider ColliderOf(IDynamicTreeProxy proxy) => (Collider)((RigidBodyShape)proxy).RigidBody.Tag!;

        public static bool CanEverTouch(IDynamicTreeProxy a, IDynamicTreeProxy b) => IsDynamic(a) || IsDynamic(b);

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            (ColliderOf(proxyA), ColliderOf(proxyB)) is ({ Enabled: true } a, { Enabled: true } b)
            && !(a.Body is { IsSlipping: true } && b.Body is { IsSlipping: true });

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
            ref JVector normal, ref float penetration) =>
            penetration > SnagDepth || !(IsOnSeam(shapeA, normal) || IsOnSeam(shapeB, -normal));

        private static bool IsDynamic(IDynamicTreeProxy proxy) =>
            ((RigidBodyShape)proxy).RigidBody.MotionType == MotionType.Dynamic;

        private static bool IsOnSeam(RigidBodyShape shape, JVector outward) =>
            ColliderOf(shape) is BoxCollider box && box.IsSeam(JVector.ConjugatedTransform(outward, shape.RigidBody.Orientation));
    }
}
