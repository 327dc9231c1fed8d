using Vorn.Engine.Graphics;

namespace Vorn.Engine.Physics;

/// <summary>The upright faces of a box, in its own space.</summary>
[Flags]
public enum BoxSides
{
    None = 0,
    Left = 1,
    Right = 2,
    Back = 4,
    Front = 8,
    All = Left | Right | Back | Front,
}

/// <summary>A box, for floors and walls.</summary>
public sealed class BoxCollider(Vector3 centre, Vector3 size) : Collider(new ColliderShape(ShapeKind.Box, centre, size))
{
    private const float SeamSlope = 0.1f;

    private Rect? footprint;

    public Vector3 Centre => Shape.Centre;

    public Vector3 Size => Shape.Size;

    /// <summary>The sides that lie against other boxes of one surface. What slides across doesn't catch on them.</summary>
    public BoxSides Seams { get; init; }

    /// <summary>
    /// Its x and z extent, as if it were not turned. Measured once, so only for boxes that stay where they are.
    /// </summary>
    public Rect Footprint => footprint ??= Rect.Around(WorldCentre.XZ(), (Size * Node.WorldScale).XZ());

    /// <summary>Takes effect with the next <see cref="Collider.FollowNode"/>.</summary>
    public void Resize(Vector3 centre, Vector3 size) => Shape = Shape with { Centre = centre, Size = size };

    /// <summary>The point of the box, inside included, that is nearest to a point in the world.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Node.ToWorld(Vector3.Clamp(Node.ToLocal(point), Centre - Size / 2, Centre + Size / 2));

    internal bool IsSeam(Vector3 localNormal)
    {
        var facing = localNormal.X switch { < -SeamSlope => BoxSides.Left, > SeamSlope => BoxSides.Right, _ => BoxSides.None }
            | localNormal.Z switch { < -SeamSlope => BoxSides.Back, > SeamSlope => BoxSides.Front, _ => BoxSides.None };
        return (facing & Seams) != 0;
    }
}
