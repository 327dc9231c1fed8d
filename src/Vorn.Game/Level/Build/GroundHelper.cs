/*
 * Builds the floor map of a level in one shared grid and answers questions about it. CreateGround
 * clears the grid, lays the default floor or the placements, marks what the hole can reach, picks
 * edges and corners, then merges plain cells into bigger tiles. Later steps rely on earlier ones:
 * pieces are chosen from finished neighbours, and merging takes only cells that are still plain.
 * IsWalkable and the public steps work on whichever map was built last, so FloorWalls needs a
 * Normal build before it.
 */
namespace Vorn.Game.Level;

/// <summary>Turns a level's ground placements into a map of standard pieces: edges, corners and merged blocks.</summary>
public static class GroundHelper
{
    /// <summary>
    /// Half the size is added to world x and z to get a cell, so cell 50 begins at 0 and the map
    /// spans -50 up to 50.
    /// </summary>
    public const int MaxX = 100;
    public const int MaxY = 100;

    /// <summary>
    /// LevelPieces compares InnerEdge with GroundConfig.id, so these numbers have to agree with the
    /// ids in the ground configs.
    /// </summary>
    public const int SixItem = 101;
    public const int FourItem = 102;
    public const int TwoItem = 103;
    public const int SingleItem = 104;
    public const int RadiusItem = 105;
    public const int EdgeItem = 106;
    public const int InnerEdge = 107;
    public const int DecorateSingleItem = 108;
    public const int DecorateRadiusItem = 109;
    public const int OtherEdgeItem = 110;

    private const int DefaultFloorFirst = 40;
    private const int DefaultFloorLast = 60;

    private static readonly HostStatic<GroundItemConfig[,]> map = new(() => new GroundItemConfig[MaxX, MaxY]);

    /// <summary>Shared by every build: use one map up before asking for the next.</summary>
    public static GroundItemConfig[,] groundMap => map.Value;

    /// <summary>
    /// Only a Normal build runs the flood. Placements of another type leave island true on their
    /// cells, so IsWalkable is false for them.
    /// </summary>
    public static GroundItemConfig[,] CreateGround(LevelConfig config, GroundType type)
    {
        var cells = groundMap;
        for (var x = 0; x < MaxX; x++)
            for (var y = 0; y < MaxY; y++)
                cells[x, y] = new GroundItemConfig();

        if (config.grounds.Count == 0)
            LayDefaultFloor();
        else
            LayPlacements(config, type);

        if (type == GroundType.Normal)
        {
            // The start is looked up on the map, so the floor has to lie already. A hole that
            // starts off the floor reaches nothing, and placed cells stay islands.
            var (startX, startY) = GetStartCell(config.hole);
            LoopCheckIslandGround(startX, startY);
        }

        // This pass reads neighbours only through their ground flag, which it leaves alone, so the
        // order of the scan doesn't matter.
        for (var x = 0; x < MaxX; x++)
            for (var y = 0; y < MaxY; y++)
                TryUpdateGroundId(cells[x, y], x, y, type);

        if (type == GroundType.Normal)
        {
            // Largest first, or smaller blocks would use up the cells that a larger one needs. The
            // default floor has 19 by 19 plain cells inside its edges: they give nine blocks of 6,
            // and a strip one cell wide stays single.
            MergeGround(6, SixItem);
            MergeGround(4, FourItem);
            MergeGround(2, TwoItem);
        }

        return cells;
    }

    /// <summary>The map cells under the level's placements of one type. What can't be placed is logged and left out.</summary>
    public static IEnumerable<(int X, int Y, GroundConfig Ground, bool First)> CoveredCells(LevelConfig config, GroundType type)
    {
        // The count is logged only when the caller reads to the end; the Any in GroundCheckHelper
        // can stop before that.
        var outside = 0;
        foreach (var group in config.grounds)
        {
            var ground = ConfigMan.Instance.GetGroundConfig(group.id);
            // Only the Normal pass reports an unknown id, so a pass for decoration doesn't log it
            // again.
            if (ground == null && type == GroundType.Normal)
                Log.Warning($"level {config.id}: unknown ground id {group.id}");
            if (ground == null || ground.type != type)
                continue;

            foreach (var placement in group.items)
                for (var kx = 0; kx < ground.x; kx++)
                    for (var kz = 0; kz < ground.z; kz++)
                    {
                        // The position is the placement's middle: a ground 2 wide at x 3 starts at
                        // 3 - 1 = 2 and covers cells 52 and 53.
                        var x = Nearest(placement.pos.x - ground.x / 2 + kx) + MaxX / 2;
                        var y = Nearest(placement.pos.z - ground.z / 2 + kz) + MaxY / 2;
                        // When the first cell falls outside, no cell of that placement becomes
                        // main.
                        if (IsInside(x, y))
                            yield return (x, y, ground, kx == 0 && kz == 0);
                        else
                            outside++;
                    }
        }

        if (outside > 0)
            Log.Warning($"level {config.id}: {outside} ground cells lie outside the map");
    }

    /// <summary>Marks every floor cell that is joined to this one as reachable.</summary>
    public static void LoopCheckIslandGround(int x, int y)
    {
        // An explicit stack, since recursion could nest thousands of calls deep on a large floor.
        var open = new Stack<(int X, int Y)>([(x, y)]);
        while (open.TryPop(out var at))
        {
            // Skipping checked cells is what ends the walk. Cells that touch only at a corner
            // aren't joined.
            if (!HasGround(at.X, at.Y) || groundMap[at.X, at.Y] is not { islandCheck: false } cell)
                continue;
            cell.islandCheck = true;
            cell.island = false;
            open.Push((at.X - 1, at.Y));
            open.Push((at.X + 1, at.Y));
            open.Push((at.X, at.Y + 1));
            open.Push((at.X, at.Y - 1));
        }
    }

    /// <summary>Gives a cell the edge or corner pieces that its four neighbours call for.</summary>
    public static void TryUpdateGroundId(GroundItemConfig itemConfig, int x, int y, GroundType type)
    {
        var (left, right, up, down) = (HasGround(x - 1, y), HasGround(x + 1, y), HasGround(x, y + 1), HasGround(x, y - 1));
        var normal = type == GroundType.Normal;
        if (!itemConfig.ground)
        {
            if (!normal)
                return;
            // The four tests are independent: a gap of one cell inside the floor gets all four
            // inner corners.
            if (left && up)
                itemConfig.grounds.Add(new GroundItemValue(InnerEdge, 0));
            if (right && up)
                itemConfig.grounds.Add(new GroundItemValue(InnerEdge, 90));
            if (left && down)
                itemConfig.grounds.Add(new GroundItemValue(InnerEdge, -90));
            if (right && down)
                itemConfig.grounds.Add(new GroundItemValue(InnerEdge, 180));
            return;
        }

        var corner = normal ? RadiusItem : DecorateRadiusItem;
        // Up is toward larger z. One open side makes an edge, on Normal ground only; two adjoining
        // open sides make a corner. The lowest corner of a rectangle has floor only to the right
        // and up, so it gets the corner at -90. Enclosed cells, lone cells and straight strips one
        // cell wide match nothing and stay plain.
        GroundItemValue? piece = (left, right, up, down) switch
        {
            (true, false, true, true) when normal => new(EdgeItem, 0),
            (false, true, true, true) when normal => new(EdgeItem, 180),
            (true, true, true, false) when normal => new(OtherEdgeItem, 0),
            (true, true, false, true) when normal => new(OtherEdgeItem, 180),
            (false, true, false, true) => new(corner, 0),
            (true, false, false, true) => new(corner, 90),
            (false, true, true, false) => new(corner, -90),
            (true, false, true, false) => new(corner, 180),
            _ => null,
        };
        if (piece == null)
            return;
        if (itemConfig.grounds.Count == 0)
        {
            Log.Error("ground helper not reach here");
            return;
        }

        // With another id in first place the cell no longer counts as plain, so MergeGround passes
        // it by.
        itemConfig.grounds[0] = piece;
        itemConfig.modify = true;
    }

    /// <summary>Replaces square blocks of plain cells by one piece each, drawn by the block's lowest corner.</summary>
    public static void MergeGround(int size, int mergeGroundId)
    {
        var cells = groundMap;
        for (var i = 0; i < MaxX; i++)
            for (var j = 0; j < MaxY; j++)
            {
                // A merged block isn't taken twice: its first cell has a new id, and its other
                // cells have use off.
                if (!CanMergeGround(i, j, size))
                    continue;
                for (var a = 0; a < size; a++)
                    for (var b = 0; b < size; b++)
                        cells[i + a, j + b].use = a == 0 && b == 0;
                cells[i, j].grounds[0] = new GroundItemValue(mergeGroundId, 0);
            }
    }

    public static bool CanMergeGround(int i, int j, int size)
    {
        // HasGround comes first because it also refuses cells outside the map, where the array
        // access would throw.
        for (var x = i; x < i + size; x++)
            for (var y = j; y < j + size; y++)
                if (!HasGround(x, y) || groundMap[x, y] is not { use: true, grounds: [{ groundId: SingleItem }, ..] })
                    return false;
        return true;
    }

    /// <summary>
    /// Cells are null until the first build, and null counts as empty.
    /// </summary>
    public static bool IsEmpty(GroundItemConfig? item) => item is not { ground: true };

    public static bool IsInside(int x, int y) => x is >= 0 and < MaxX && y is >= 0 and < MaxY;

    /// <summary>Whether the hole and the items can stand on this cell of the current map.</summary>
    public static bool IsWalkable(int x, int y) => HasGround(x, y) && !groundMap[x, y].island;

    /// <summary>The world position of a cell's lowest corner.</summary>
    public static Vector3 GetCellCorner(int x, int y) => new(x - MaxX / 2, 0, y - MaxY / 2);

    private static bool HasGround(int x, int y) => IsInside(x, y) && !IsEmpty(groundMap[x, y]);

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static (int X, int Y) GetStartCell(Point3Pos hole)
    {
        // On the default floor a hole at x 10.7 rounds to 11, cell 61, which is empty; rounding
        // down gives cell 60, the last one.
        var (x, y) = (Nearest(hole.x) + MaxX / 2, Nearest(hole.z) + MaxY / 2);
        // Rounding puts a hole in the floor's last cell just off the floor.
        return HasGround(x, y) ? (x, y) : ((int)MathF.Floor(hole.x) + MaxX / 2, (int)MathF.Floor(hole.z) + MaxY / 2);
    }

    private static void LayDefaultFloor()
    {
        // Both ends count, so this lays 21 by 21 cells. Clearing island here makes them walkable
        // even where the flood doesn't reach.
        for (var x = DefaultFloorFirst; x <= DefaultFloorLast; x++)
            for (var y = DefaultFloorFirst; y <= DefaultFloorLast; y++)
                Lay(x, y, SingleItem).island = false;
    }

    private static void LayPlacements(LevelConfig config, GroundType type)
    {
        foreach (var (x, y, ground, first) in CoveredCells(config, type))
        {
            var cell = Lay(x, y, type == GroundType.Normal ? SingleItem : DecorateSingleItem);
            if (first)
                (cell.main, cell.groundConfig) = (true, ground);
        }
    }

    private static GroundItemConfig Lay(int x, int y, int groundId)
    {
        // Where placements overlap, the later piece replaces the earlier one, but a main flag
        // already set stays.
        var cell = groundMap[x, y];
        cell.ground = cell.use = true;
        cell.grounds = [new GroundItemValue(groundId, 0)];
        return cell;
    }
}
