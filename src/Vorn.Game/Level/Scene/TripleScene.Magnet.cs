/*
 * Pulls nearby items toward the hole for a limited time. OnEnterMagnet sets the timer and the
 * effect, UpdateMagnetItems counts down and calls Attract in spaced passes, and OnEndMagnet
 * removes the effect and gives items their grip back. The magnetised list links them, as it
 * records which items OnEndMagnet has to restore.
 */
namespace Vorn.Game.Level;

// The magnet prop: items near the hole lose their grip and slide in.
public sealed partial class TripleScene
{
    private const float MagnetDuration = 15;
    private const float MagnetInterval = 0.1f;
    private const float MagnetReach = 0.9f;
    private const float MagnetSpeed = 2;
    private const float MagnetEffectLift = 0.03f;

    public readonly PhysicsMaterial noFrictionPhysicMaterial = new(0);
    public readonly PhysicsMaterial frictionPhysicMaterial = LevelPieces.Grip;

    public bool hasMagnet;
    public float magnetTime;
    public float lastUpdateMagnetTime;
    public Node? magnetEffect;

    private readonly List<GameItem> magnetised = [];
    private readonly List<RigidBody> nearMagnet = [];

    public bool IsUsingMagnet() => hasMagnet;

    public void OnEnterMagnet()
    {
        (hasMagnet, magnetTime) = (true, MagnetDuration);
        magnetEffect = CreateHoleEffect(ndBlackHole.Position + new Vector3(0, MagnetEffectLift, 0), "Prefabs/Effect/Magnet", 0);
        PostProgress(ItemType.MAGNET, MagnetDuration);
    }

    public void UpdateMagnetItems()
    {
        if (!hasMagnet)
            return;
        magnetTime -= Time.Delta;
        if (magnetTime < 0)
        {
            hasMagnet = false;
            OnEndMagnet();
            return;
        }

        if (elpasedTime - lastUpdateMagnetTime < MagnetInterval)
            return;
        lastUpdateMagnetTime = elpasedTime;

        // The margin is fixed while the rim scales with the hole, so a grown hole reaches further.
        var reach = holeRimRadius + MagnetReach;
        magnetised.RemoveAll(static item => !item.rb.Collider.IsActive);
        // Items now out of reach are stopped but stay listed and slippery, so OnEndMagnet still
        // restores them.
        foreach (var item in magnetised)
            if (Flat.Distance(item.Node.Position, ndBlackHole.Position) >= reach)
                item.rb.Velocity = Vector3.Zero;

        // Emptied and refilled on each pass, so one list serves them all without a new allocation.
        nearMagnet.Clear();
        hole.FindBodiesWithin(reach, nearMagnet);
        foreach (var body in nearMagnet)
            if (body.Node.TryGet<GameItem>(out var item))
                Attract(item);
    }

    public void OnEndMagnet()
    {
        magnetEffect?.Destroy();
        magnetEffect = null;
        foreach (var item in magnetised)
        {
            item.SetAccelerated(false);
            if (item.IsLive)
                UpdateItemColliderMaterial(item.Node, frictionPhysicMaterial);
        }

        magnetised.Clear();
    }

    public void UpdateItemColliderMaterial(Node obj, PhysicsMaterial material) => obj.Find<Collider>()?.Material = material;

    private void Attract(GameItem item)
    {
        var toHole = (ndBlackHole.Position - item.Node.Position).OnFloor();
        // Over the opening the pull tilts downward: an offset of (0.5, 0, 0) becomes (0.5, -1, 0),
        // which gives a velocity of about (0.89, -1.79, 0).
        if (toHole.Length() < currentRadius)
            toHole.Y = -1;
        UpdateItemColliderMaterial(item.Node, noFrictionPhysicMaterial);
        hole.SetNoneKinematic(item.rb.Collider);
        item.rb.Velocity = toHole.Normalized() * MagnetSpeed;
        // Later passes attract the same item again, so the flag is tested before it is set, which
        // lists the item just once.
        if (!item.IsAccelerated())
            magnetised.Add(item);
        item.SetAccelerated(true);
    }
}
