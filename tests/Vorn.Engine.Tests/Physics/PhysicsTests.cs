/*
 * Runs the physics world against a fixed floor: bodies that hang, fall and sleep, triggers, and
 * rays. The constructor lays the floor for each test, and Body adds a unit-sized shape that hangs
 * in place until its IsKinematic is cleared. Time passes either through the host, which draws
 * frames and steps physics as it goes, or through direct calls of PhysicsWorld.Current.Step, where
 * a test needs to count steps exactly.
 */
using Vorn.Engine.Graphics;
using Vorn.Engine.Physics;

namespace Vorn.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly BoxCollider floor;

    /// <summary>
    /// Centred at y -1 and 2 high, so its top lies at y 0; it reaches 5 to each side in x and z.
    /// </summary>
    public PhysicsTests() => floor = new Node("Floor").Add(new BoxCollider(new Vector3(0, -1, 0), new Vector3(10, 2, 10)));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Cylinder)]
    [InlineData(ShapeKind.Sphere)]
    public void A_body_hangs_until_released_sleeps_on_the_floor_and_falls_when_that_is_switched_off(ShapeKind kind)
    {
        var body = Body(new Vector3(1, 2, 0), kind);
        host.Wait(1);
        Assert.Equal(2, body.Node.Position.Y);

        body.IsKinematic = false;
        host.Wait(3);
        Assert.True(body.IsAsleep);
        Assert.Equal(0, body.Node.Position.Y, 0.02f);

        // Switching off the node leaves the sleeping body where it is; only switching off the
        // collider itself, below, lets it fall.
        floor.Node.Active = false;
        host.Wait(0.5f);
        Assert.Equal(0, body.Node.Position.Y, 0.02f);

        floor.Node.Active = true;
        floor.Enabled = false;
        host.Wait(0.5f);
        Assert.True(body.Node.Position.Y < -1);
    }

    [Fact]
    public void A_fall_is_drawn_anew_in_every_frame_and_stands_still_while_frozen()
    {
        host.FrameTime = 1f / 240;
        var body = Body(new Vector3(0, 50, 0));
        body.IsKinematic = false;
        host.Wait(0.2f);
        for (var i = 0; i < 20; i++)
        {
            var before = body.Node.Position.Y;
            host.Step();
            // The lower bound fails on a frame that repeats the last position, the upper one on a
            // frame that jumps.
            Assert.InRange(before - body.Node.Position.Y, 0.01f, 0.04f);
        }

        PhysicsWorld.Current.Frozen = true;
        host.Step();
        // Read one frame after freezing, so a change still drawn in that frame doesn't count as
        // movement.
        var frozenAt = body.Node.Position;
        host.Wait(1);
        Assert.Equal(frozenAt, body.Node.Position);
        // Freezing stops the steps that frames bring, not one asked for by hand.
        PhysicsWorld.Current.Step();
        Assert.True(body.Node.Position.Y < frozenAt.Y);
    }

    [Fact]
    public void A_trigger_is_round_grows_with_its_node_and_notices_resting_bodies()
    {
        // The box's nearest corner is at (0.8, 0.8), about 1.13 from the axis: outside a circle of
        // radius 1, though inside a square of the same half width.
        Body(new Vector3(1.3f, 0, 1.3f));
        var trigger = new Node().Add<Recorder>();
        PhysicsWorld.Current.Step();
        // The radius becomes 2 and takes the corner in: the next step enters, the one after it
        // stays.
        trigger.Node.Scale = 2;
        PhysicsWorld.Current.Step();
        PhysicsWorld.Current.Step();
        trigger.Node.Position = new Vector3(-3, 0, 0);
        PhysicsWorld.Current.Step();
        PhysicsWorld.Current.Step();
        Assert.Equal(["enter", "stay", "exit"], trigger.Events);
    }

    [Fact]
    public void A_ray_returns_every_enabled_collider_nearest_first_wherever_it_has_been_moved()
    {
        var (moved, off) = (Body(new Vector3(4, 3, 0)), Body(new Vector3(0, 1, 0)));
        host.Wait(0.1f);
        // Moved with no step afterwards, so the ray has to find the collider at its new place.
        moved.Node.Position = new Vector3(0, 3, 0);
        off.Collider.Enabled = false;

        var hits = PhysicsWorld.Current.RaycastAll(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY));
        // The moved box stands on its node at y 3 and is 1 high, so it is hit at 4; the disabled
        // one is missing.
        Assert.Equal([(moved.Collider, 4), (floor, 0)], hits.Select(hit => (hit.Collider, MathF.Round(hit.Point.Y, 3))));
        Assert.Equal(new Vector3(5, -1, 2), floor.ClosestPoint(new Vector3(9, -1, 2)));
    }

    /// <summary>
    /// The shape's centre is half its height above the node, so the node's y is the height of the
    /// body's underside.
    /// </summary>
    private static RigidBody Body(Vector3 position, ShapeKind kind = ShapeKind.Box)
    {
        var node = new Node { Position = position };
        node.Add(new Collider(new ColliderShape(kind, new Vector3(0, 0.5f, 0), Vector3.One)));
        return node.Add<RigidBody>();
    }

    private sealed class Recorder() : Trigger(radius: 1, bottom: 0, top: 1)
    {
        public List<string> Events { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        protected override void OnTriggerStay(Collider other) => Events.Add("stay");

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");
    }
}
