namespace Vorn.Content;

/// <summary>A pile on the floor (x and z as a flat vector), turned clockwise by <paramref name="Yaw"/> degrees.</summary>
internal sealed record Placement(Pile Pile, Vector2 At, float Yaw)
{
    /// <summary>Kept between neighbours, so that none touch once positions are rounded.</summary>
    private const float Clearance = 0.015f;

    public float Radius => Pile.Kind.Width / 2;

    public bool Overlaps(Placement other)
    {
        var offset = other.At - At;
        var reach = Radius + other.Radius + Clearance;
        if (offset.LengthSquared() >= reach * reach)
            return false;

        return !Separates(offset.Normalized()) && !Separates(Axis(0)) && !Separates(Axis(90))
            && !Separates(other.Axis(0)) && !Separates(other.Axis(90));

        bool Separates(Vector2 axis) => MathF.Abs(Vector2.Dot(offset, axis)) >= Extent(axis) + other.Extent(axis) + Clearance;
    }

    private Vector2 Axis(float degrees) => Pen.Towards(degrees - Yaw);

    private float Extent(Vector2 axis) => Pile.Kind is { IsRound: false, Size: var size }
        ? ((MathF.Abs(Vector2.Dot(axis, Axis(0))) * size.X) + (MathF.Abs(Vector2.Dot(axis, Axis(90))) * size.Z)) / 2
        : Radius;
}
