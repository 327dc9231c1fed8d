namespace Vorn.Content;

/// <summary>A square part of the floor that holds one motif, <paramref name="Depth"/> links away from the start.</summary>
internal sealed record Room(Vector2 Centre, int Size, bool IsGrand, int Depth)
{
    /// <summary>The steps cut off each corner.</summary>
    public int Bevel { get; init; }

    /// <summary>Its sides follow the cells, so a rug can lie in it.</summary>
    public bool IsOnGrid { get; init; }

    public bool Contains(Vector2 point) => Vector2.LessThanAll(Vector2.Abs(point - Centre), new Vector2(Size / 2f));
}

/// <summary>A floor with its rooms, nearest to the start first, and the links between them.</summary>
internal sealed record Plan(Cells Floor, List<Room> Rooms, List<(Room From, Room To)> Links)
{
    /// <summary>An even number of rooms in a circle, about a pond or about one more room.</summary>
    public static Plan Round(int count, int roomSize, bool hasPond)
    {
        var radius = HoleHelper.CalculateMinRadius(count, roomSize, gap: hasPond ? 0.5f : -0.5f);
        var diameter = 2 * (int)MathF.Ceiling(radius + (roomSize / 2f) + 0.3f);
        var pond = new Cells();
        if (hasPond)
        {
            var width = 2 * (int)(radius - (roomSize / 2f));
            pond.Add(0, 0, width, width, bevel: width / 4);
        }

        var floor = new Cells().Add(0, 0, diameter, diameter, bevel: diameter / 4).Where((x, z) => !pond[x, z]);
        var ring = Enumerable.Range(0, count)
            .Select(i => RoomAt(Pen.Towards(270 + (360f * i / count)) * radius, depth: Math.Min(i, count - i)));
        List<Room> middle = hasPond ? [] : [RoomAt(default, depth: 1) with { IsGrand = true }];
        return new Plan(floor, [.. ring.OrderBy(room => room.Depth), .. middle], Links: []);

        Room RoomAt(Vector2 centre, int depth) => new(centre, roomSize, IsGrand: depth == count / 2, depth) { Bevel = 1 };
    }
}
