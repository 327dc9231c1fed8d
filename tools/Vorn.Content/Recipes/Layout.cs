namespace Vorn.Content;

/// <summary>The measures, in cells, that turn a layout into a floor. Rooms and passage are all odd or all even.</summary>
internal sealed record Proportions(
    int Room, int GrandRoom, int Passage, int Gap, bool IsBevelled, bool IsMirrored, bool IsSideways);

/// <summary>A floor plan: rooms on a lattice, and which of them are joined.</summary>
internal sealed class Layout
{
    public static readonly Layout[] All = [.. Drawings.Read("Layouts").Select(drawing => new Layout(drawing.Rows))];

    private readonly List<(int Column, int Row, bool IsGrand, int Depth)> nodes = [];
    private readonly List<(int From, int To)> links = [];

    private Layout(string[] rows)
    {
        var startRow = Array.FindIndex(rows, row => row.Contains('S'));
        nodes.Add((rows[startRow].IndexOf('S'), startRow, false, 0));
        for (var from = 0; from < nodes.Count; from++)
        {
            foreach (var (dx, dy) in new[] { (0, -1), (-1, 0), (1, 0), (0, 1) })
            {
                var (column, row) = (nodes[from].Column + (2 * dx), nodes[from].Row + (2 * dy));
                if (SymbolAt(column - dx, row - dy) is not ('-' or '|'))
                    continue;
                if (!nodes.Exists(node => (node.Column, node.Row) == (column, row)))
                    nodes.Add((column, row, SymbolAt(column, row) == 'O', nodes[from].Depth + 1));
                if (nodes.FindIndex(node => (node.Column, node.Row) == (column, row)) is var to && to > from)
                    links.Add((from, to));
            }
        }

        char SymbolAt(int column, int row) => rows.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? ' ';
    }

    public int RoomCount => nodes.Count;

    /// <summary>Whether all neighbours are joined, so that the rooms may as well touch.</summary>
    public bool IsOpen => links.Count == nodes.Sum(a => nodes.Count(b => b.Column + b.Row - a.Column - a.Row == 2
        && (a.Column == b.Column || a.Row == b.Row)));

    public Plan Build(Proportions measures)
    {
        var sizes = nodes.ConvertAll(node => node.IsGrand ? measures.GrandRoom : measures.Room);
        var xs = Centres(nodes.ConvertAll(node => measures.IsMirrored ? -node.Column : node.Column), sizes, measures.Gap);
        var zs = Centres(nodes.ConvertAll(node => -node.Row), sizes, measures.Gap);
        if (measures.IsSideways)
            (xs, zs) = (zs, xs);

        var rooms = nodes.Select((node, i) => new Room(new Vector2(xs[i], zs[i]), sizes[i], node.IsGrand, node.Depth)
        {
            Bevel = measures.IsBevelled ? (sizes[i] - 3) / 3 : 0,
            IsOnGrid = true,
        }).ToList();
        var plan = new Plan(new Cells(), rooms, links.ConvertAll(link => (rooms[link.From], rooms[link.To])));
        foreach (var room in rooms)
            plan.Floor.Add(room.Centre.X, room.Centre.Y, room.Size, room.Size, room.Bevel);
        foreach (var (from, to) in plan.Links)
            Join(plan.Floor, from, to, measures.Passage);
        return plan;
    }

    /// <summary>Adds a strip from the centre of one room to that of the next.</summary>
    public static void Join(Cells cells, Room from, Room to, int width)
    {
        var (middle, span) = ((from.Centre + to.Centre) / 2, Vector2.Abs(to.Centre - from.Centre));
        cells.Add(middle.X, middle.Y, Side(span.X), Side(span.Y));

        int Side(float length) => length > 0 ? (int)length + (width % 2) : width;
    }

    /// <summary>Each room's centre along one axis, when every lane of the lattice is as wide as its largest room.</summary>
    private static List<float> Centres(List<int> lanes, List<int> sizes, int gap)
    {
        var centres = new Dictionary<int, float>();
        var edge = 0;
        foreach (var lane in lanes.Zip(sizes).GroupBy(room => room.First, room => room.Second).OrderBy(lane => lane.Key))
        {
            centres[lane.Key] = edge + (lane.Max() / 2f);
            edge += lane.Max() + gap;
        }

        return lanes.ConvertAll(lane => centres[lane] - ((edge - gap) / 2));
    }
}
