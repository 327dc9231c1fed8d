namespace Vorn.Content;

/// <summary>The kinds for one motif, by their parts in it.</summary>
/// <param name="Small">Fine enough to draw lines with.</param>
/// <param name="Main">What the hole has grown to by now.</param>
/// <param name="Brick">Stacks into walls and towers.</param>
/// <param name="Showpiece">Stands alone in the middle.</param>
internal sealed record Cast(Kind Small, Kind Main, Kind Brick, Kind Showpiece);

/// <summary>The few kinds that one level uses, from crumbs up, so that the same things turn up from room to room.</summary>
internal sealed class Palette
{
    /// <summary>Hole sizes that split a theme into bands, and how many kinds to take from each.</summary>
    private static readonly (float Size, int Count)[] Bands =
        [(1, 2), (1.65f, 2), (2.4f, 1), (2.85f, 1), (3.3f, 1), (4.3f, 1), (4.85f, 1), (6, 1)];

    /// <summary>For each theme, the general items that are hard to see on its floor or its rugs.</summary>
    private static readonly string[][] LostOnFloor = [[], ["green_cube", "white_cube"], ["white_cube"], ["purple_cube"]];

    private readonly Random random;
    private readonly List<Kind> kinds = [];
    private readonly List<Kind> bricks;

    public Palette(int theme, Random random)
    {
        this.random = random;
        var smaller = 0f;
        foreach (var (size, count) in Bands)
        {
            var band = Catalogue.Themes[theme].Where(kind => kind.Need > smaller && kind.Need <= size);
            kinds.AddRange(random.Shuffled(band).Take(count));
            smaller = size;
        }

        kinds = [.. kinds.OrderBy(kind => kind.Need)];
        Giant = Catalogue.Themes[theme][^1];
        var stacking = Catalogue.Themes[theme].Where(kind => kind.Stacks && kind.Need <= 1).ToList();
        var general = random.Shuffled(Catalogue.Themes[0]
            .Where(kind => kind.Stacks && kind != Bait && !LostOnFloor[theme].Contains(kind.Name)));
        bricks = [.. random.Shuffled(stacking).Take(1).Concat(general).Take(2).Union(kinds.Where(kind => kind.Stacks))];
    }

    /// <summary>Never a target, so bombs may lie near it.</summary>
    public static Kind Bait { get; } = Catalogue.Named("star");

    /// <summary>The theme's largest piece.</summary>
    public Kind Giant { get; }

    /// <summary>Casts a motif of a radius for a hole of one size, with a showpiece for a hole of another.</summary>
    public Cast CastFor(float radius, float holeSize, float showpieceSize)
    {
        var small = random.Pick(Largest(kinds, MathF.Max(holeSize * 0.5f, 1), radius * 0.2f, count: 3));
        var main = random.Pick(Largest(kinds.Where(kind => kind != small), holeSize, radius * 0.42f, count: 3));
        var otherBricks = bricks.Where(kind => kind != small).OrderBy(kind => kind.Need);
        var brick = random.Pick(Largest(otherBricks, holeSize, radius * 0.45f, count: 3));
        return new Cast(small, main, brick, Largest(kinds, showpieceSize, radius * 1.1f, count: 1)[0]);
    }

    private static List<Kind> Largest(IEnumerable<Kind> rising, float holeSize, float width, int count) =>
        [.. rising.Where((kind, i) => i == 0 || (kind.Need <= holeSize && kind.Width <= width)).TakeLast(count)];
}
