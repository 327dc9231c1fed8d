namespace Vorn.Game.Level;

/// <summary>Geometry in the plane of the floor.</summary>
public static class Flat
{
    public static Vector3 OnFloor(this Vector3 point) => point with { Y = 0 };

    public static float Distance(Vector3 a, Vector3 b) => (a - b).OnFloor().Length();

    /// <summary>The unit vector at an angle in radians from the x axis toward the z axis.</summary>
    public static Vector3 Heading(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));
}
