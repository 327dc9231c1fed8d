/*
 * Works out where the chosen items stand in the current placement mode and creates them there, as
 * a preview or for real. DrawItems picks a shape method from the toggles; that method reads the
 * size fields, refuses empty or oversized drawings and gets the positions from HoleHelper. The
 * resulting spots go to Create, which makes all of them or none. Circle, Cube and Pyramid deal
 * several chosen items out by ring, while MainItem gives every shape its spacing and scale.
 */
namespace Vorn.Game.Editor;

// The placement modes: which item stands where in each drawing.
public sealed partial class HoleEditorScene
{
    // A slip in a field must not hang the editor, or put into the bank a position that can't be written.
    private const int MostPiecesInADrawing = 20_000;
    private const float FarthestPiece = 1000;

    private readonly record struct Spot(HoleItemConfig Item, Vector3 Position, Quaternion Rotation);

    /// <summary>
    /// This and the properties below parse their field on every read, and log each time the text is
    /// unreadable.
    /// </summary>
    private (int Columns, int Rows) BlockSize => (GetInputFieldCount(longInputField), GetInputFieldCount(widthInputField));

    private int Layers => GetInputFieldCount(layerCountInputField);

    private int Rings => GetInputFieldCount(ringInputField);

    private int Rotation => GetInputFieldCount(rotationInputField);

    private int SelfRotation => GetInputFieldCount(selfRotationInputField);

    private Quaternion SelfTurn => RotateOnXZPlane(Quaternion.Identity, SelfRotation);

    private float Radius => GetInputFieldFloat(radiusInputField);

    private float Gap => GetInputFieldFloat(gapInputField);

    /// <summary>Draws the chosen items in the current mode, and returns the new objects.</summary>
    public List<Node> DrawItems(Vector3 placePoint, Node parent, bool preview, float opacity)
    {
        if (selectHoleItemConfigs.Count == 0)
            return [];

        // The first toggle found on wins. With none of these five on, shape stays null and a
        // single piece is placed.
        Func<Vector3, bool, List<Spot>>? shape =
            circlePlaceToggle.IsOn ? Circle
            : cubePlaceToggle.IsOn ? Cube
            : pyramidPlaceToggle.IsOn ? Pyramid
            : verticalPlaceToggle.IsOn ? Vertical
            : trianglePlaceToggle.IsOn ? Triangle
            : null;
        // A preview must leave this state alone. A real single piece records its point; a real
        // shape keeps the last one.
        if (!preview)
            (isPlacingOne, lastPlacePoint) = shape == null ? (true, placePoint) : (false, lastPlacePoint);

        var centre = !preview && (shape == null || overlapPlaceToggle.IsOn) ? GetPlacePoint(placePoint) : placePoint;
        // The shape methods return an empty list when they refuse, not null, so the single spot is
        // used just when there is no shape.
        var spots = shape?.Invoke(centre, preview) ?? [new Spot(MainItem, centre, SelfTurn)];
        var objects = Create(spots, parent, preview, opacity);
        // Delegates are equal when their method and target are, so this leaves out the triangle.
        // The other shapes get a marker at their centre, provided something was created.
        if (objects.Count > 0 && shape != null && shape != Triangle)
        {
            var marker = CreateHiddenItemConfig();
            objects.AddRange(CreateGameObject(marker, parent, centre, marker.scale, Quaternion.Identity, preview, opacity));
        }

        return objects;
    }

    public Quaternion RotateOnXZPlane(Quaternion rotation, float angle) => Maths.Euler(0, angle, 0) * rotation;

    public HoleItemConfig GetHoleItemConfig(GeneratedPoint point) => ItemOfRing(point.ringIndex);

    public HoleItemConfig GetHoleItemConfig(HoleHelper.PyramidPoint point) => ItemOfRing(point.ring);

    public HoleItemConfig GetCubeItemConfig(HoleHelper.PointData point) => ItemOfRing(point.ring);

    /// <summary>
    /// The count is an estimate made before any position is generated. It is a float so that a huge
    /// product can't wrap round to a small number, and NaN fails the comparison too. A refused
    /// preview stays silent.
    /// </summary>
    private static bool Fits(float pieces, bool preview)
    {
        var fits = pieces <= MostPiecesInADrawing;
        if (!fits && !preview)
            TipsComponent.CreateAndPop("That is too much to place at once.");
        return fits;
    }

    /// <summary>
    /// Wraps round: with three items chosen, rings 0 to 4 take items 0, 1, 2, 0, 1. The list must
    /// not be empty, which DrawItems checks first.
    /// </summary>
    private HoleItemConfig ItemOfRing(int ring) => selectHoleItemConfigs[ring % selectHoleItemConfigs.Count];

    /// <summary>
    /// One spot too far from the world's origin, or with a NaN coordinate, cancels the whole
    /// drawing.
    /// </summary>
    private List<Node> Create(List<Spot> spots, Node parent, bool preview, float opacity) =>
        spots.TrueForAll(spot => spot.Position.Length() < FarthestPiece)
            ? [.. spots.SelectMany(spot =>
                CreateGameObject(spot.Item, parent, spot.Position, MainItem.scale, spot.Rotation, preview, opacity))]
            : [];

    private List<Spot> Circle(Vector3 centre, bool preview)
    {
        var (size, radius, rings, layers, gap, turn) = (SizeOf(MainItem), Radius, Rings, Layers, Gap, SelfRotation);
        // Counts every ring as full as the outer one. With radius 3, a square item and 2 rings,
        // that is about 18.8 * 2 = 38 pieces a layer.
        var outerRing = MathF.Tau * radius * MathF.Abs((size.Z + gap) / (size.X + gap));
        if (radius <= 0 || layers <= 0 || rings <= 0 || !HoleHelper.LeavesRoom(size.X, size.Z, gap)
            || !Fits(outerRing * MathF.Min(rings, radius + 1) * layers, preview))
        {
            return [];
        }

        return HoleHelper.GeneratePoints(centre, radius, rings, gap, layers, size.X, size.Z, size.Y)
            .ConvertAll(point => new Spot(GetHoleItemConfig(point), point.position, RotateOnXZPlane(point.rotation, turn)));
    }

    private List<Spot> Cube(Vector3 centre, bool preview)
    {
        var ((columns, rows), rings, layers) = (BlockSize, Rings, Layers);
        // The smaller of the full block and a border as many cells deep as there are rings: 100 by
        // 100 with 1 ring gives min(10000, 400) = 400.
        var cells = MathF.Min((float)columns * rows, 2f * rings * (columns + rows));
        if (columns <= 0 || rows <= 0 || rings <= 0 || layers <= 0 || !Fits(cells * layers, preview))
            return [];

        var (size, turn) = (SizeOf(MainItem), SelfTurn);
        return HoleHelper.GeneratePoints(centre, columns, rows, rings, Gap, layers, Rotation, size.X, size.Z, size.Y)
            .ConvertAll(point => new Spot(GetCubeItemConfig(point), point.position, turn));
    }

    private List<Spot> Pyramid(Vector3 centre, bool preview)
    {
        var (size, radius, rings, gap) = (SizeOf(MainItem), Radius, Rings, Gap);
        var foot = radius * (size.Z + gap);
        var outerCone = MathF.Tau * foot / size.X * foot / size.Y + 1;
        if (radius <= 0 || rings <= 0 || !HoleHelper.LeavesRoom(size.X, size.Z, gap)
            || !Fits(outerCone * MathF.Min(rings, radius + 1), preview))
        {
            return [];
        }

        return HoleHelper.GeneratePoints(centre, radius, rings, gap, size)
            .ConvertAll(point => new Spot(GetHoleItemConfig(point), point.position, point.rotation));
    }

    /// <summary>A stack of the main item, capped by its own top item or, one layer higher, by the second chosen item.</summary>
    private List<Spot> Vertical(Vector3 foot, bool preview)
    {
        // With a top item of its own, 3 layers make 2 main items and the top; without one, 3 main
        // items and the second chosen item. If the top's config isn't found, the main item caps
        // the stack.
        var hasTop = MainItem.topId > 0;
        var top = hasTop
            ? ConfigMan.Instance.GetHoleItemConfig(MainItem.topId) ?? MainItem
            : selectHoleItemConfigs.ElementAtOrDefault(1);
        if (top == null && !preview)
            NoticeComponent.CreateAndPopYes("选中物品，不支持当前放置模式，请重新选择");
        var layers = Layers;
        if (top == null || layers <= 0 || !Fits(layers, preview))
            return [];

        var points = HoleHelper.GeneratePoints(foot, hasTop ? layers : layers + 1, SizeOf(MainItem).Y);
        return [.. points.Select((point, i) => new Spot(i < points.Count - 1 ? MainItem : top, point, Quaternion.Identity))];
    }

    private List<Spot> Triangle(Vector3 centre, bool preview)
    {
        // The radius field is read as a whole number here, so "2.5" is logged, reads as 0 and
        // draws nothing.
        var side = GetInputFieldCount(radiusInputField);
        var (size, rings, layers, turn) = (SizeOf(MainItem), Rings, Layers, SelfRotation);
        if (side <= 0 || rings <= 0 || layers <= 0 || !Fits(side / 2f * side * layers, preview))
            return [];

        return HoleHelper.GenerateTrianglePoints(centre, side, rings, Gap, size.X, size.Y, size.Z, layers, Rotation)
            .ConvertAll(point => new Spot(MainItem, point.position, RotateOnXZPlane(point.rotation, turn)));
    }
}
