namespace Vorn.Game.Level;

/// <summary>Which circle of a ring its radius measures.</summary>
public enum RadiusReference
{
    OuterRadius,
    InnerRadius,
    Centerline,
}

/// <summary>A closed ring of boxes whose top lies at the node's height.</summary>
public sealed class RingColliderGenerator : Component
{
    private const int MinSegments = 4;

    public RadiusReference radiusReference;
    public float ringRadius = 5;
    public float thickness = 0.5f;
    public float height = 1;
    public int segments = 16;
    public PhysicsMaterial physicsMaterial;
    public string collisionLayer = "Default";
    public readonly List<BoxCollider> colliders = [];

    public float CalculateEffectiveRadius() => radiusReference switch
    {
        RadiusReference.OuterRadius => ringRadius - thickness / 2,
        RadiusReference.InnerRadius => ringRadius + thickness / 2,
        _ => ringRadius,
    };

    /// <summary>Lays the ring out by its settings; call it again after changing one.</summary>
    public void GenerateColliders()
    {
        segments = Math.Max(segments, MinSegments);
        if (colliders.Count != segments)
            CreateBoxes();

        var radius = CalculateEffectiveRadius();
        // As wide as the ring's outside asks for: further in they overlap, but nowhere is there a gap.
        var width = (2 * radius + thickness) * MathF.Tan(MathF.PI / segments);
        for (var i = 0; i < segments; i++)
        {
            var box = colliders[i];
            box.Node.LocalRotation = Maths.Euler(0, 360f / segments * i + 180, 0);
            box.Node.LocalPosition = Vector3.Transform(new Vector3(0, 0, -radius), box.Node.LocalRotation);
            box.Material = physicsMaterial;
            box.Resize(new Vector3(0, -height / 2, 0), new Vector3(width, height, thickness));
            box.FollowNode();
        }
    }

    /// <summary>Jumps rather than travels: a ring with a velocity would carry off whatever lies on it.</summary>
    public void MovePosition(Vector3 position)
    {
        Node.Position = position;
        foreach (var box in colliders)
            box.FollowNode();
    }

    protected override void OnStarted() => GenerateColliders();

    private void CreateBoxes()
    {
        Node.DestroyChildren();
        colliders.Clear();
        for (var i = 0; i < segments; i++)
        {
            var node = new Node($"RingCollider_{i}", Node) { Tag = collisionLayer };
            colliders.Add(node.Add(new BoxCollider(Vector3.Zero, Vector3.One) { Seams = BoxSides.All & ~BoxSides.Front }));
        }
    }
}
