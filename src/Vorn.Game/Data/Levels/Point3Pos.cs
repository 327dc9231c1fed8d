using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>A point of a level record. Points made by code are rounded to hundredths; stored ones are read as they are.</summary>
public sealed class Point3Pos
{
    public float x;
    public float y;
    public float z;

    public Point3Pos(float x1, float y1, float z1) => (x, y, z) = (Round(x1), Round(y1), Round(z1));

    [JsonConstructor]
    internal Point3Pos()
    {
    }

    public Point3Pos Copy() => new(x, y, z);

    public Vector3 ToVector3() => new(x, y, z);

    public float GetDistance(Point3Pos b) => Vector3.Distance(ToVector3(), b.ToVector3());

    // Adding zero keeps "-0" out of the banks.
    internal static float Round(float value) => MathF.Round(value * 100) / 100 + 0f;
}

/// <summary>A flat point, rounded like <see cref="Point3Pos"/>.</summary>
public sealed class PointPos(float x1, float y1)
{
    public float x = Point3Pos.Round(x1);
    public float y = Point3Pos.Round(y1);
}
