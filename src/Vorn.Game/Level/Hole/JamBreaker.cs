namespace Vorn.Game.Level;

/// <summary>
/// Keeps the opening from choking. Things that have begun to tip in slip past each other, so each is measured against the
/// rim alone; and one that has stuck there is spat out.
/// </summary>
internal sealed class JamBreaker(TripleScene scene) : Component
{
    /// <summary>Well below the give of the floor under a heavy stack.</summary>
    private const float DipDepth = -0.04f;

    /// <summary>An acceleration, down and toward the middle.</summary>
    private const float Suction = 15;

    private const float Patience = 1.1f;
    private const float HopClearance = 0.15f;
    private const float HopSpin = 3;

    private readonly List<(RigidBody Body, float Since)> dipping = [];

    protected override void OnPhysicsStep()
    {
        foreach (var body in PhysicsWorld.Current.Awake)
        {
            if (body.IsSlipping || !IsDipping(body))
                continue;
            body.IsSlipping = true;
            dipping.Add((body, Time.Now));
        }

        for (var i = dipping.Count - 1; i >= 0; i--)
        {
            var (body, since) = dipping[i];
            if (!IsDipping(body))
            {
                body.IsSlipping = false;
                dipping.RemoveAt(i);
            }
            else if (Time.Now - since > Patience)
            {
                SpitOut(body);
                dipping[i] = (body, Time.Now);
            }
            else
            {
                var inward = (scene.currentPosition - body.Centre).OnFloor() / scene.currentRadius;
                body.AddForce((inward - Vector3.UnitY) * (Suction * body.Mass));
            }
        }
    }

    private static void SpitOut(RigidBody body)
    {
        body.Velocity = Vector3.UnitY * MathF.Sqrt(2 * PhysicsWorld.Gravity * (HopClearance - body.Bottom));
        // Turning it upright again gives it a fair second try, or a level landing.
        body.AngularVelocity = Vector3.Cross(body.Node.Up, Vector3.UnitY) * HopSpin;
    }

    private bool IsDipping(RigidBody body) =>
        body.Collider.IsActive
        && Flat.Distance(body.Centre, scene.currentPosition) < scene.holeRimRadius
        && body.Bottom < DipDepth;
}
