/*
 * Maps where the centre of a hole can go, on a lattice of four points to the unit laid over the
 * floor's bounds. The constructor closes the points too near the floor's edge or a hazard, then
 * floods from the start over the open ones; the flood must come last, as it only heeds what is
 * already closed. Reaches answers from the flooded points, so an instance holds for one hole size
 * and one set of hazards.
 */
namespace Vorn.Content;

/// <summary>Where a hole of one size can go from its start, its rim on the floor and its opening clear of hazards.</summary>
internal sealed class HoleRange
{
    private const int PointsPerUnit = 4;

    private readonly Vector2 origin;
    private readonly float opening;
    private readonly bool[,] closed;
    private readonly bool[,] reached;

    public HoleRange(Cells floor, Vector2 start, float size, IEnumerable<Vector2>? hazards = null, float hazardRadius = 0)
    {
        origin = new Vector2(floor.Min.X, floor.Min.Z);
        opening = size * Catalogue.HoleRadius;
        // The extra point takes in the far edge: a floor 6 wide has points 0 to 24.
        closed = new bool[((floor.Max.X - floor.Min.X) * PointsPerUnit) + 1, ((floor.Max.Z - floor.Min.Z) * PointsPerUnit) + 1];
        reached = (bool[,])closed.Clone();

        // Goes one cell beyond the bounds to find the cells that edge the floor. A cell that meets
        // the floor only at a corner can be left out, since its neighbours here share that corner.
        for (var x = floor.Min.X - 1; x <= floor.Max.X; x++)
            for (var z = floor.Min.Z - 1; z <= floor.Max.Z; z++)
                if (!floor[x, z] && (floor[x - 1, z] || floor[x + 1, z] || floor[x, z - 1] || floor[x, z + 1]))
                    Close(new Vector2(x, z), new Vector2(x + 1, z + 1), size * Catalogue.RimRadius);
        foreach (var hazard in hazards ?? [])
            Close(hazard, hazard, opening + hazardRadius);

        // If the start itself is closed, nothing gets reached.
        Flood(IndexOf(start));
    }

    /// <summary>Whether the hole can get wholly under a placement, or at least under its centre.</summary>
    public bool Reaches(Placement placement)
    {
        if (IsReached(IndexOf(placement.At)))
            return true;

        // How far off centre the hole may be with the pile still inside: opening 1 and radius 0.4
        // leave 0.6. A pile wider than the opening makes this negative, so no point passes and
        // only the test above counts.
        var slack = opening - placement.Radius;
        var (from, to) = (IndexOf(placement.At - new Vector2(slack)), IndexOf(placement.At + new Vector2(slack)));
        for (var i = from.I; i <= to.I; i++)
            for (var j = from.J; j <= to.J; j++)
                if (IsReached((i, j)) && Vector2.Distance(PointAt(i, j), placement.At) <= slack)
                    return true;
        return false;
    }

    private (int I, int J) IndexOf(Vector2 point) =>
        ((int)MathF.Round((point.X - origin.X) * PointsPerUnit), (int)MathF.Round((point.Y - origin.Y) * PointsPerUnit));

    private Vector2 PointAt(int i, int j) => origin + (new Vector2(i, j) / PointsPerUnit);

    private bool IsInside(int i, int j) => i >= 0 && j >= 0 && i < closed.GetLength(0) && j < closed.GetLength(1);

    private bool IsReached((int I, int J) index) => IsInside(index.I, index.J) && reached[index.I, index.J];

    /// <summary>Closes every point within a distance of a rectangle.</summary>
    private void Close(Vector2 min, Vector2 max, float distance)
    {
        // Rounding may take in points just outside the box, so the distance decides. A hazard has
        // min equal to max, which closes a disc.
        var (from, to) = (IndexOf(min - new Vector2(distance)), IndexOf(max + new Vector2(distance)));
        for (var i = from.I; i <= to.I; i++)
            for (var j = from.J; j <= to.J; j++)
                if (IsInside(i, j) && Vector2.Distance(PointAt(i, j), Vector2.Clamp(PointAt(i, j), min, max)) < distance)
                    closed[i, j] = true;
    }

    private void Flood((int I, int J) start)
    {
        var open = new Stack<(int I, int J)>([start]);
        while (open.TryPop(out var point))
        {
            var (i, j) = point;
            if (!IsInside(i, j) || closed[i, j] || reached[i, j])
                continue;
            reached[i, j] = true;
            open.Push((i - 1, j));
            open.Push((i + 1, j));
            open.Push((i, j - 1));
            open.Push((i, j + 1));
        }
    }
}
