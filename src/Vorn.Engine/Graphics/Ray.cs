namespace Vorn.Engine.Graphics;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float ParallelSlope = 1e-6f;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane y = 0; false when it runs parallel to it or away from it.</summary>
    public bool HitsGround(out Vector3 point)
    {
        var distance = MathF.Abs(Direction.Y) < ParallelSlope ? 0 : -Origin.Y / Direction.Y;
        point = At(distance) with { Y = 0 };
        return distance > 0;
    }
}
