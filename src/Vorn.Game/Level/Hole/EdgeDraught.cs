namespace Vorn.Game.Level;

/// <summary>
/// The rim keeps the opening off the floor's edge, by more as the hole grows. What has rolled into that strip is drawn in
/// when the hole comes as close as it can; otherwise it could never be swallowed.
/// </summary>
internal sealed class EdgeDraught(TripleScene scene) : Component
{
    // All as shares of the rim's radius.
    /// <summary>The hole is about as near to an edge as it gets.</summary>
    private const float AtEdge = 1.15f;

    /// <summary>As far as the tip of a corner that the hole is pushed into.</summary>
    private const float Reach = 1.45f;

    /// <summary>The strip's width. Anything wider than the opening has its middle further in than this.</summary>
    private const float Strip = 0.6f;

    private const float Speed = 1.6f;
    private const int StepsBetweenPulls = 3;

    private readonly List<RigidBody> nearby = [];
    private int steps;

    protected override void OnPhysicsStep()
    {
        var (centre, rim) = (scene.currentPosition, scene.holeRimRadius);
        if (++steps % StepsBetweenPulls != 0 || !scene.isDragging || IsOnFloor(centre, rim * AtEdge))
            return;

        var hole = scene.ndBlackHole.Get<Hole>();
        nearby.Clear();
        hole.FindBodiesWithin(rim * Reach, nearby);
        foreach (var body in nearby)
        {
            if (body.Node.Tag == Tags.Bomb || body.IsSlipping || IsOnFloor(body.Centre, rim * Strip))
                continue;
            hole.SetNoneKinematic(body.Collider);
            body.Velocity =
                ((centre - body.Centre).OnFloor().Normalized() * (Speed * MathF.Max(rim, 1))) with { Y = body.Velocity.Y };
        }
    }

    private bool IsOnFloor(Vector3 centre, float radius) =>
        CircleInBoxChecker.IsCircleCovered(centre, radius, scene.validColliders);
}
