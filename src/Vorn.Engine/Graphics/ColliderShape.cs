namespace Vorn.Engine.Graphics;

public enum ShapeKind
{
    Box,

    /// <summary>Upright; its diameter is the size along x.</summary>
    Cylinder,

    Sphere,
}

/// <summary>The simple solid that stands for a model in the physics.</summary>
public readonly record struct ColliderShape(ShapeKind Kind, Vector3 Centre, Vector3 Size)
{
    /// <summary>The diameter of the smallest round opening through which the shape drops upright.</summary>
    public float Width => Kind == ShapeKind.Box ? float.Hypot(Size.X, Size.Z) : Size.X;
}
