namespace Vorn.Engine.Graphics;

/// <summary>A colour that may change from the bottom of a shape to its top.</summary>
internal readonly record struct Paint(Vector3 Bottom, Vector3 Top);

/// <summary>One painted copy of a shape, at its place in the model.</summary>
internal readonly record struct Piece(Shape Shape, Paint Paint, Matrix4x4 Placement);
