namespace Vorn.Game.Editor;

// Laying floor tiles on the grid.
public sealed partial class HoleEditorScene
{
    /// <summary>Tiles stand this much above where they are saved.</summary>
    private const float TileLift = 0.02f;

    /// <summary>Tiles that only touch, or nearly so, don't overlap.</summary>
    private const float NewTileInset = 0.2f, PlacedTileInset = 0.1f;

    public void PlaceGround(Vector2 pressPosition, bool firstPlace)
    {
        if (selectGroundConfig != null && GroundPointAt(pressPosition) is { } point)
            PlaceGround2(point, firstPlace);
    }

    /// <summary>Lays the brush or, unless <paramref name="firstPlace"/>, a line of it up to the point.</summary>
    public void PlaceGround2(Vector3 placePoint, bool firstPlace)
    {
        if (firstPlace)
        {
            DrawGround(placePoint, ndGroundView, preview: false, opacity: 1);
            return;
        }

        if (selectGroundConfig is not { } brush)
            return;
        var line = HoleHelper.GeneratePointsBetween(lastPlacePoint, placePoint, brush.x, brush.z, gap: 0);
        foreach (var point in FixGroundPoints(line))
            totalGrounds.Add(CreateGround(brush, ndGroundView, lastPlacePoint = point, preview: false, opacity: 1));
    }

    /// <summary>Draws one tile of the brush or, in the cube mode, a block of them.</summary>
    public void DrawGround(Vector3 placePoint, Node parent, bool preview, float opacity)
    {
        if (!IsGroundMode || selectGroundConfig is not { } brush)
            return;
        var (columns, rows) = cubePlaceToggle.IsOn ? BlockSize : (1, 1);
        if (columns < 1 || rows < 1 || !Fits((float)columns * rows, preview))
            return;

        var centre = preview ? placePoint : GetGroundNearestPosition(placePoint, brush, columns, rows);
        if (!preview && IsOverlapWithOtherGrounds(centre, brush))
            return;

        var tiles = HoleHelper
            .GeneratePoints(centre, columns, rows, columns + rows, gap: 0, layer: 1, rotation: 0, brush.x, brush.z, 1)
            .ConvertAll(cell => CreateGround(brush, parent, cell.position, preview, opacity));
        if (preview)
            return;
        (lastPlacePoint, isPlacingOne) = (centre, true);
        totalGrounds.AddRange(tiles);
    }

    public Node CreateGround(GroundConfig groundConfig, Node parent, Vector3 position, bool preview, float opacity)
    {
        var tile = LevelPieces.CreateGround(groundConfig, parent).With(new GameGround { groundConfig = groundConfig });
        tile.Tag = Tags.Map;
        Put(tile, position + Vector3.UnitY * TileLift, preview, opacity);
        return tile;
    }

    /// <summary>Snaps the centre of a block of tiles: to the middle of a cell along an odd side, else to a grid line.</summary>
    public Vector3 GetGroundNearestPosition(Vector3 placePoint, GroundConfig groundConfig, int longLen, int widthLen)
    {
        var (onLines, inCells) = (RoundToNearestOne(placePoint), FloorToNearestOne(placePoint) + new Vector3(0.5f));
        if (groundConfig is { x: > 1, z: > 1 })
            return onLines;
        return new Vector3(
            IsOdd(groundConfig.x * longLen) ? inCells.X : onLines.X,
            placePoint.Y,
            IsOdd(groundConfig.z * widthLen) ? inCells.Z : onLines.Z);

        static bool IsOdd(float cells) => float.IsOddInteger(MathF.Round(cells));
    }

    /// <summary>Whether a tile here would lie on another of its layer. Decoration and floor never block each other.</summary>
    public bool IsOverlapWithOtherGrounds(Vector3 placePoint, GroundConfig groundConfig)
    {
        var footprint = Footprint(placePoint, groundConfig).Grown(-NewTileInset);
        return totalGrounds.Exists(tile => GroundOf(tile).type == groundConfig.type
            && Footprint(tile.Position, GroundOf(tile)).Grown(-PlacedTileInset).Overlaps(footprint));

        static Rect Footprint(Vector3 centre, GroundConfig ground) => Rect.Around(centre.XZ(), new Vector2(ground.x, ground.z));
    }

    /// <summary>Snaps each point as a single tile of the brush is snapped.</summary>
    public List<Vector3> FixGroundPoints(List<Vector3> points) =>
        selectGroundConfig is { } brush ? points.ConvertAll(point => GetGroundNearestPosition(point, brush, 1, 1)) : points;

    public Vector3 RoundToNearestOne(Vector3 point) => Vector3.Round(point);

    public Vector3 FloorToNearestOne(Vector3 point) => Vector3.Round(point, MidpointRounding.ToNegativeInfinity);

    private static GroundConfig GroundOf(Node tile) => tile.Get<GameGround>().groundConfig;
}
