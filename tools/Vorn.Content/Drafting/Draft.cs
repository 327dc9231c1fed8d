/*
 * Collects piles on a floor and turns the result into a level record. Place runs each pile through
 * Accepts, which checks the distance from the start, the hole's range and overlaps, and then files
 * it in a grid of cells so that later overlap checks look only nearby. Rugs, Targets and Bombs are
 * filled in from outside and are read when ToLevel builds the record, so set them before that
 * call.
 */
using System.Runtime.InteropServices;

namespace Vorn.Content;

/// <summary>
/// A level being laid out for a hole that grows to <see cref="LargestHole"/>. It takes only piles that stand free
/// and that the hole can still get under at that size.
/// </summary>
internal sealed class Draft(Cells floor, Vector2 start, float largestHole)
{
    /// <summary>Streak pickups appear within this distance of the start.</summary>
    private const float StartClearance = 0.85f;

    private const int RugId = 108;

    /// <summary>
    /// Tile id by side length in cells. The keys go to Merge in this order, so large squares are
    /// laid first and size 1 fills whatever is left.
    /// </summary>
    private static readonly Dictionary<int, int> TileIds = new() { [6] = 101, [4] = 102, [2] = 103, [1] = 104 };

    private readonly HoleRange range = new(floor, start, largestHole);
    /// <summary>
    /// Lists a placement under every cell that its radius, widened by the pen's gap, touches.
    /// </summary>
    private readonly Dictionary<(int, int), List<Placement>> byCell = [];

    public Cells Floor => floor;

    public Vector2 Start => start;

    public float LargestHole => largestHole;

    public Cells Rugs { get; } = new();

    public List<Placement> Placements { get; } = [];

    public HashSet<Kind> Targets { get; } = [];

    public int Bombs { get; set; }

    public int Score { get; private set; }

    public int ItemCount => Placements.Sum(placement => placement.Pile.Count);

    public Pen At(float x, float z) => new(this, new Vector2(x, z));

    public bool IsTarget(Placement placement) =>
        Targets.Contains(placement.Pile.Kind) || (placement.Pile.Topping is { } topping && Targets.Contains(topping));

    /// <summary>At least the placements that come within a distance of a point; some may be given twice.</summary>
    public IEnumerable<Placement> Near(Vector2 point, float distance)
    {
        // A placement that spans several cells comes back once for each of them. The lists are
        // read lazily, so finish enumerating before calling Place.
        foreach (var cell in CellsAbout(point, distance))
            if (byCell.TryGetValue(cell, out var placements))
                foreach (var placement in placements)
                    yield return placement;
    }

    public bool Accepts(Placement placement) =>
        Vector2.Distance(placement.At, start) >= StartClearance + placement.Radius
        && range.Reaches(placement)
        && !Near(placement.At, placement.Radius).Any(placement.Overlaps);

    public void Place(Placement placement)
    {
        // A refused pile is dropped without a sign; compare ItemCount before and after to notice
        // it.
        if (!Accepts(placement))
            return;

        foreach (var cell in CellsAbout(placement.At, placement.Radius))
            (CollectionsMarshal.GetValueRefOrAddDefault(byCell, cell, out _) ??= []).Add(placement);
        Placements.Add(placement);
        Score += placement.Pile.Score;
    }

    /// <summary>The record, in the form in which the editor would save it.</summary>
    public LevelConfig ToLevel()
    {
        // Piles are split into single items first, so a topping counts towards its own kind. A
        // target with nothing placed gets no entry.
        var groups = Placements.SelectMany(Unstack).GroupBy(item => item.Kind, item => item.Value).ToList();
        var tiles = floor.Merge([.. TileIds.Keys]).Select(block => (Id: TileIds[block.Size], block.Centre))
            .Concat(Rugs.Where((x, z) => floor[x, z]).Merge(1).Select(block => (Id: RugId, block.Centre)));
        return new LevelConfig
        {
            bomb = Bombs,
            hole = new Point3Pos(start.X, 0, start.Y),
            items = [.. groups.Select(group => new PlaceItemConfig { id = group.Key.Config.id, items = [.. group] })],
            targets =
            [
                .. groups.Where(group => Targets.Contains(group.Key)).OrderBy(group => group.Key.Config.GetMid())
                    .Select(group => new LevelTargetConfig { id = group.Key.Config.id, count = group.Count() }),
            ],
            grounds =
            [
                .. tiles.GroupBy(tile => tile.Id, tile => Value(tile.Centre, 0, 0))
                    .Select(group => new PlaceItemConfig { id = group.Key, items = [.. group] }),
            ],
        };
    }

    private static IEnumerable<(int, int)> CellsAbout(Vector2 point, float distance)
    {
        // A reach of 1 about (0.5, 0.5) spans -0.5 to 1.5, hence cells -1 to 1 on both axes, nine
        // in all.
        var reach = new Vector2(distance + Pen.Gap);
        var (from, to) = (Cells.Of(point - reach), Cells.Of(point + reach));
        for (var x = from.X; x <= to.X; x++)
            for (var z = from.Z; z <= to.Z; z++)
                yield return (x, z);
    }

    /// <summary>
    /// Layers rise by the height of the pile's main kind, topping included: at height 0.5, the
    /// third item sits at 1.
    /// </summary>
    private static IEnumerable<(Kind Kind, PlaceItemValue Value)> Unstack(Placement placement) =>
        placement.Pile.Items
            .Select((kind, layer) => (kind, Value(placement.At, layer * placement.Pile.Kind.Size.Y, placement.Yaw)));

    /// <summary>
    /// The plane's Y becomes the world's z. Rounding comes before wrapping, so a yaw of 359.6
    /// becomes 0, not 360.
    /// </summary>
    private static PlaceItemValue Value(Vector2 at, float y, float yaw) =>
        new() { pos = new Point3Pos(at.X, y, at.Y), r = new Point3Pos(0, Maths.Repeat(MathF.Round(yaw), 360), 0) };
}
