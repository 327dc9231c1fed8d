using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>
/// One level of a bank. The fields are written in this order; those without a comment are only carried along. A bank may hold
/// null for a list or the hole, which is read as if the level had none: an empty list, and the hole where it starts by default.
/// </summary>
public sealed class LevelConfig : IJsonOnDeserialized
{
    /// <summary>The level's number, which is also its position in the combined banks.</summary>
    public int id;

    public int groups;

    /// <summary>The difficulty badge: 3, 4 or 5; anything else is easy.</summary>
    public int hard;

    public int pId;

    /// <summary>The time limit in seconds.</summary>
    public int time;

    public int similar;
    public int rotate;
    public int same;
    public int discrete;

    /// <summary>Above 0, this and the next three choose the guide shown on first play.</summary>
    public int fires;

    public int key;
    public int frozen;
    public int unknown;
    public float y;
    public float scale;
    public List<float>? rotation;
    public int similarHard;

    /// <summary>How many bombs are placed.</summary>
    public int bomb;

    [AllowNull]
    public List<PlaceItemConfig> items = [];

    [AllowNull]
    public List<LevelTargetConfig> targets = [];

    [AllowNull]
    public List<PlaceItemConfig> grounds = [];

    /// <summary>Where the hole starts.</summary>
    [AllowNull]
    public Point3Pos hole = DefaultStart;

    private static Point3Pos DefaultStart => new(0, 0, 0);

    /// <summary>A copy that shares nothing with the bank, for a scene to play.</summary>
    public LevelConfig Copy()
    {
        var copy = (LevelConfig)MemberwiseClone();
        copy.rotation = [.. rotation ?? []];
        copy.items = items.ConvertAll(item => item.Copy());
        copy.targets = targets.ConvertAll(target => target.Copy());
        copy.grounds = grounds.ConvertAll(ground => ground.Copy());
        copy.hole = hole.Copy();
        return copy;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        items ??= [];
        targets ??= [];
        grounds ??= [];
        hole ??= DefaultStart;
    }
}

/// <summary>A goal of a level: swallow <see cref="count"/> of the item <see cref="id"/>.</summary>
public sealed class LevelTargetConfig
{
    public int id;
    public int count;

    public LevelTargetConfig Copy() => new() { id = id, count = count };
}
