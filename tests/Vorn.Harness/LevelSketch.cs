namespace Vorn.Harness;

/// <summary>A made-up level: a rectangle of floor around the origin, and whatever is put on it.</summary>
public sealed class LevelSketch
{
    // Items of the catalogue, by what they are good for.
    public const int Cube = 1;
    public const int Berry = 101;
    public const int Orange = 107;
    public const int Carrot = 109;
    public const int Pumpkin = 115;
    public const int Crate = 116;
    public const int Windmill = 122;

    /// <summary>The first level has tips and no coins; this one has neither.</summary>
    private const int PlainLevel = 2;

    public LevelSketch(int width = 12, int depth = 12) => Floor(-width / 2, -depth / 2, width, depth);

    public LevelConfig Level { get; } = new() { id = PlainLevel, time = 300 };

    /// <summary>More floor, from its corner with the least x and z.</summary>
    public LevelSketch Floor(int x, int z, int width, int depth)
    {
        for (var i = 0; i < width * depth; i++)
            Add(Level.grounds, GroundHelper.SingleItem, new Vector3(x + i % width + 0.5f, 0, z + i / width + 0.5f));
        return this;
    }

    public LevelSketch HoleAt(float x, float z)
    {
        Level.hole = new Point3Pos(x, 0, z);
        return this;
    }

    /// <summary>One item, or a stack of them.</summary>
    public LevelSketch Put(int id, float x, float z, int height = 1)
    {
        for (var i = 0; i < height; i++)
            Add(Level.items, id, new Vector3(x, i * SizeOf(id).Y, z));
        return this;
    }

    /// <summary>Stacks in rows and columns around a point.</summary>
    public LevelSketch Block(int id, float x, float z, int columns, int rows, int height = 1, float gap = 0.02f)
    {
        var pitch = SizeOf(id) + new Vector3(gap);
        for (var i = 0; i < columns * rows; i++)
            Put(id, x + (i % columns - (columns - 1) / 2f) * pitch.X, z + (i / columns - (rows - 1) / 2f) * pitch.Z, height);
        return this;
    }

    /// <summary>Makes every item of these kinds a target.</summary>
    public LevelSketch Wanting(params int[] ids)
    {
        Level.targets =
            [.. ids.Select(id => new LevelTargetConfig { id = id, count = Level.items.Single(g => g.id == id).items.Count })];
        return this;
    }

    private static Vector3 SizeOf(int id) =>
        ConfigMan.Instance.GetHoleItemConfig(id) is { } row ? new Vector3(row.x, row.y, row.z) / 100 : Vector3.One;

    private static void Add(List<PlaceItemConfig> groups, int id, Vector3 at)
    {
        if (groups.Find(group => group.id == id) is not { } group)
            groups.Add(group = new PlaceItemConfig { id = id });
        group.items.Add(new PlaceItemValue { pos = new Point3Pos(at.X, at.Y, at.Z), r = new Point3Pos(0, 0, 0) });
    }
}
