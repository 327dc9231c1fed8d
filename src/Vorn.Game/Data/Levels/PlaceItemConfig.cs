using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>Every placement of one item or floor tile in a level. Placements stored as null are read as none.</summary>
public sealed class PlaceItemConfig : IJsonOnDeserialized
{
    public int id;

    [AllowNull]
    public List<PlaceItemValue> items = [];

    public PlaceItemConfig Copy() => new() { id = id, items = items.ConvertAll(item => item.Copy()) };

    void IJsonOnDeserialized.OnDeserialized() => items ??= [];
}

/// <summary>One placement: a world position and Euler angles in degrees.</summary>
public sealed class PlaceItemValue
{
    private const float OverlapShare = 0.8f;
    private const float Tolerance = 0.05f;

    public Point3Pos pos = null!;
    public Point3Pos r = null!;

    public static bool IsSame(float a, float b) => MathF.Abs(a - b) < Tolerance;

    public PlaceItemValue Copy() => new() { pos = pos.Copy(), r = r.Copy() };

    /// <summary>Whether two placements of this item stand so close that they overlap.</summary>
    public bool IsPosEqual(PlaceItemValue n, HoleItemConfig itemConfig)
    {
        var shortestSide = MathF.Min(itemConfig.x, MathF.Min(itemConfig.y, itemConfig.z));
        return pos.GetDistance(n.pos) < shortestSide * OverlapShare / 100;
    }
}
