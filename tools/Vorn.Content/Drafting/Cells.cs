namespace Vorn.Content;

/// <summary>A square of cells, by its lowest corner.</summary>
internal readonly record struct Block(int X, int Z, int Size)
{
    public Vector2 Centre => new(X + (Size / 2f), Z + (Size / 2f));
}

/// <summary>A set of floor cells. Cell (x, z) covers the world from x to x + 1 and from z to z + 1.</summary>
internal sealed class Cells
{
    /// <summary>Levels stay this close to the origin.</summary>
    public const int Limit = 40;

    private readonly bool[,] map = new bool[2 * Limit, 2 * Limit];

    public (int X, int Z) Min { get; private set; } = (Limit, Limit);

    /// <summary>One past the last cell.</summary>
    public (int X, int Z) Max { get; private set; } = (-Limit, -Limit);

    public bool this[int x, int z] => x is >= -Limit and < Limit && z is >= -Limit and < Limit && map[x + Limit, z + Limit];

    public static (int X, int Z) Of(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    public bool Covers(Vector2 point) => Of(point) is var (x, z) && this[x, z];

    /// <summary>Adds a rectangle about a centre, with <paramref name="bevel"/> steps cut off each corner.</summary>
    public Cells Add(float centreX, float centreZ, int width, int depth, int bevel = 0)
    {
        var (left, near) = Of(new Vector2(centreX - (width / 2f), centreZ - (depth / 2f)));
        for (var i = 0; i < width; i++)
            for (var j = 0; j < depth; j++)
                if (Math.Min(i, width - 1 - i) + Math.Min(j, depth - 1 - j) >= bevel)
                    Add(left + i, near + j);
        return this;
    }

    public Cells Where(Func<int, int, bool> keep)
    {
        var kept = new Cells();
        foreach (var (x, z) in All())
            if (keep(x, z))
                kept.Add(x, z);
        return kept;
    }

    /// <summary>The cells with a neighbour on all four sides.</summary>
    public Cells Interior() => Where((x, z) => this[x - 1, z] && this[x + 1, z] && this[x, z - 1] && this[x, z + 1]);

    /// <summary>Covers the cells with squares, larger ones first and in the order in which the game merges its tiles.</summary>
    public List<Block> Merge(params int[] sizes)
    {
        var blocks = new List<Block>();
        var taken = new Cells();
        foreach (var size in sizes)
        {
            foreach (var (x, z) in All())
            {
                var block = new Block(x, z, size);
                if (!IsFree(block, taken))
                    continue;
                blocks.Add(block);
                taken.Add(block.Centre.X, block.Centre.Y, size, size);
            }
        }

        return blocks;
    }

    public IEnumerable<(int X, int Z)> All()
    {
        for (var x = Min.X; x < Max.X; x++)
            for (var z = Min.Z; z < Max.Z; z++)
                if (this[x, z])
                    yield return (x, z);
    }

    private bool IsFree(Block block, Cells taken)
    {
        for (var x = block.X; x < block.X + block.Size; x++)
            for (var z = block.Z; z < block.Z + block.Size; z++)
                if (!this[x, z] || taken[x, z])
                    return false;
        return true;
    }

    private void Add(int x, int z)
    {
        map[x + Limit, z + Limit] = true;
        Min = (Math.Min(Min.X, x), Math.Min(Min.Z, z));
        Max = (Math.Max(Max.X, x + 1), Math.Max(Max.Z, z + 1));
    }
}
