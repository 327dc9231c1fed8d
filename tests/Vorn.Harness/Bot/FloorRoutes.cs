namespace Vorn.Harness;

/// <summary>Finds ways over a level's floor for a hole of any size, around the bombs where there is a way around.</summary>
internal sealed class FloorRoutes
{
    private const float Spacing = 0.25f;

    /// <summary>No hole is wider than this, so distances to the edge beyond it don't matter.</summary>
    private const int MaxClearance = 4;

    private const float BombCost = 200;

    private static readonly (int X, int Z)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly TripleScene scene;
    private readonly Vector2 origin;
    private readonly int width;
    private readonly int depth;

    /// <summary>Each grid point's distance from the floor's edge.</summary>
    private readonly float[] clearance;

    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Vector2> bombs = [];

    public FloorRoutes(TripleScene scene)
        : this(scene, CellsUnder(scene.validMainColliders))
    {
    }

    /// <summary>Over these cells of floor alone, each named by its corner with the least x and z.</summary>
    public FloorRoutes(TripleScene scene, IReadOnlyCollection<Vector2> floor)
    {
        this.scene = scene;
        var first = new Rect(floor.First(), floor.First());
        var area = floor.Aggregate(first, (all, cell) => all.Including(cell).Including(cell + Vector2.One)).Grown(1);
        origin = Vector2.Round(area.Min);
        (width, depth) = ((int)(area.Width / Spacing) + 2, (int)(area.Height / Spacing) + 2);
        (clearance, cost, cameFrom) = (new float[width * depth], new float[width * depth], new int[width * depth]);
        MeasureClearance(floor as HashSet<Vector2> ?? [.. floor]);
    }

    public bool IsWary { get; set; }

    /// <summary>How far from a bomb's middle the opening's edge keeps.</summary>
    public float BombMargin { get; init; } = 0.3f;

    /// <summary>Looks again where the bombs are; they can be pushed about.</summary>
    public void Refresh()
    {
        bombs.Clear();
        foreach (var bomb in scene.ndBombs)
            bombs.Add(bomb.Get<Collider>().WorldCentre.XZ());
    }

    /// <summary>Keeps clear of these bombs alone: those that a player has seen.</summary>
    public void Refresh(IEnumerable<Vector2> seen)
    {
        bombs.Clear();
        bombs.AddRange(seen);
    }

    /// <summary>The spot nearest to a point that the hole can stand on in safety, or as near to that as it finds.</summary>
    public Vector2 StandFor(Vector2 point)
    {
        for (var tries = 0; tries < 4 * MaxClearance / Spacing; tries++)
        {
            if (NearBomb(point) is { } bomb)
                point += (point - bomb).Normalized() * Spacing;
            else if (!Fits(IndexOf(point)))
                point = PointOf(Uphill(IndexOf(point)));
            else
                break;
        }

        return point;
    }

    public bool IsSafe(Vector2 point) => NearBomb(point) == null;

    public bool IsClear(Vector2 from, Vector2 to)
    {
        // The hole slides along an edge that it grazes, unless that has just failed.
        var graze = IsWary ? 0 : Spacing * 0.6f;
        var steps = (int)(Vector2.Distance(from, to) / Spacing) + 1;
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            if (clearance[IndexOf(point)] < scene.holeRimRadius - graze || NearBomb(point, slack: Spacing / 2) != null)
                return false;
        }

        return true;
    }

    /// <summary>Works out the way from a point to everywhere.</summary>
    public void Survey(Vector2 from)
    {
        Array.Fill(cost, float.PositiveInfinity);
        var start = IndexOf(from);
        (cost[start], cameFrom[start]) = (0, start);
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var at, out var soFar))
        {
            if (soFar > cost[at])
                continue;
            var rate = NearBomb(PointOf(at)) is { } bomb ? BombCost / (Vector2.Distance(bomb, PointOf(at)) + Spacing) : 1;
            foreach (var (x, z) in Neighbours)
            {
                var next = at + x + z * width;
                var total = soFar + rate * Spacing * (x != 0 && z != 0 ? MathF.Sqrt(2) : 1);
                if (total >= cost[next] || !(Fits(next) || (!Fits(at) && clearance[next] > clearance[at])))
                    continue;
                (cost[next], cameFrom[next]) = (total, at);
                open.Enqueue(next, total);
            }
        }
    }

    /// <summary>How far a point is by the last survey; infinite when there is no way.</summary>
    public float DistanceTo(Vector2 point) => cost[IndexOf(point)];

    /// <summary>The last survey's way to a point, with its first step on top.</summary>
    public void Trace(Vector2 to, Stack<Vector2> route)
    {
        route.Clear();
        for (var at = IndexOf(to); float.IsFinite(cost[at]) && cameFrom[at] != at; at = cameFrom[at])
            route.Push(PointOf(at));
    }

    private bool Fits(int index) => clearance[index] >= scene.holeRimRadius;

    /// <summary>A bomb tips in once its middle is over the opening.</summary>
    private Vector2? NearBomb(Vector2 point, float slack = 0)
    {
        var reach = MathF.Max(scene.currentRadius, scene.targetRadius) + BombMargin - slack;
        foreach (var bomb in bombs)
            if (Vector2.DistanceSquared(point, bomb) < reach * reach)
                return bomb;
        return null;
    }

    private int Uphill(int index)
    {
        var (best, bestClearance) = (index, clearance[index]);
        foreach (var (x, z) in Neighbours)
        {
            // Slantwise only where that gains more than going straight.
            var next = index + x + z * width;
            if (clearance[next] > bestClearance + 0.01f)
                (best, bestClearance) = (next, clearance[next]);
        }

        return best;
    }

    private int IndexOf(Vector2 point)
    {
        var grid = Vector2.Round((point - origin) / Spacing);
        return Math.Clamp((int)grid.X, 1, width - 2) + Math.Clamp((int)grid.Y, 1, depth - 2) * width;
    }

    private Vector2 PointOf(int index) => origin + new Vector2(index % width, index / width) * Spacing;

    private static HashSet<Vector2> CellsUnder(List<BoxCollider> tiles)
    {
        var floor = new HashSet<Vector2>();
        foreach (var tile in tiles.Select(box => box.Footprint))
            for (var x = 0; x < MathF.Round(tile.Width); x++)
                for (var z = 0; z < MathF.Round(tile.Height); z++)
                    floor.Add(Vector2.Round(tile.Min) + new Vector2(x, z));
        return floor;
    }

    private void MeasureClearance(HashSet<Vector2> floor)
    {
        for (var i = 0; i < clearance.Length; i++)
            clearance[i] = floor.Contains(Vector2.Round(PointOf(i), MidpointRounding.ToNegativeInfinity)) ? MaxClearance : 0;

        var shore = floor.SelectMany(cell => Neighbours.Select(n => cell + new Vector2(n.X, n.Z))).Except(floor);
        foreach (var cell in shore)
        {
            var (min, max) = (IndexOf(cell - new Vector2(MaxClearance)), IndexOf(cell + new Vector2(MaxClearance + 1)));
            for (var z = min / width; z <= max / width; z++)
                for (var i = min % width + z * width; i <= max % width + z * width; i++)
                {
                    var point = PointOf(i);
                    clearance[i] =
                        MathF.Min(clearance[i], Vector2.Distance(point, Vector2.Clamp(point, cell, cell + Vector2.One)));
                }
        }
    }
}
