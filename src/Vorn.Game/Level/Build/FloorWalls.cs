namespace Vorn.Game.Level;

/// <summary>Unseen walls around the walkable floor. One target rolling into the water would make a level unwinnable.</summary>
public static class FloorWalls
{
    private const float Height = 60;

    /// <summary>Fills every cell that borders the current map's floor, in as few boxes as it easily can.</summary>
    public static void Build(Node parent)
    {
        var open = new HashSet<(int X, int Y)>();
        var cells = new List<(int X, int Y)>();
        for (var x = -1; x <= GroundHelper.MaxX; x++)
            for (var y = -1; y <= GroundHelper.MaxY; y++)
                if (BordersFloor(x, y) && open.Add((x, y)))
                    cells.Add((x, y));

        foreach (var (x, y) in cells)
        {
            if (!open.Remove((x, y)))
                continue;
            var (width, depth) = (1, 1);
            while (open.Remove((x + width, y)))
                width++;
            while (width == 1 && open.Remove((x, y + depth)))
                depth++;

            var size = new Vector3(width, Height, depth);
            var wall = new Node("Wall", parent) { Position = GroundHelper.GetCellCorner(x, y) + size.OnFloor() / 2 };
            wall.Add(new BoxCollider(Vector3.Zero, size));
        }
    }

    private static bool BordersFloor(int x, int y)
    {
        if (GroundHelper.IsWalkable(x, y))
            return false;
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                if (GroundHelper.IsWalkable(x + dx, y + dy))
                    return true;
        return false;
    }
}
