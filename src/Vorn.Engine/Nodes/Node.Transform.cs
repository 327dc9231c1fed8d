namespace Vorn.Engine;

public sealed partial class Node
{
    // The position as stored: relative to the anchors, which coincide with the parent's origin unless it has a size.
    private Vector3 offset;
    private Matrix4x4 worldMatrix;
    private bool stale = true;

    /// <summary>Relative to the parent's origin, which for a rectangle is its pivot.</summary>
    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint.WithZ();
        set => Set(ref offset, value - AnchorPoint.WithZ());
    }

    public Quaternion LocalRotation { get; set => Set(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Set(ref field, value); } = Vector3.One;

    /// <summary>The local scale as one factor for all axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>The local rotation of something flat, in degrees anticlockwise on the screen.</summary>
    public float Angle
    {
        get => LocalEuler.Z;
        set => LocalRotation = Maths.Euler(0, 0, value);
    }

    /// <summary>In the world; for a node under a canvas that is the screen, in canvas units.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of all scales down to this node; exact unless an unevenly scaled parent is rotated.</summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0, Z: not 0 } above ? value / above : value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (stale)
                Recompute();
            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside; every point then maps to its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    private void Set<T>(ref T storage, T value) where T : IEquatable<T>
    {
        if (storage.Equals(value))
            return;
        storage = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // A stale node has no fresh node below it, so the walk can stop here.
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        size = SizeDelta + ParentSize * (AnchorMax - AnchorMin);
        stale = false;
    }
}
