namespace Vorn.Game.Editor;

// Placing items, and making their objects.
public sealed partial class HoleEditorScene
{
    /// <summary>The marker at the centre of a shape. It is saved with the level, but never played.</summary>
    public const int HiddenItemId = 0;

    private const float CatalogueUnit = 0.01f;

    /// <summary>Where a line starts.</summary>
    private Vector3 lastPlacePoint;

    /// <summary>The last placement was one that a line may continue.</summary>
    private bool isPlacingOne;

    private HoleItemConfig MainItem => selectHoleItemConfigs[0];

    public void PlaceObject(Vector2 pressPosition, bool firstPlace)
    {
        if ((selectHoleItemConfigs.Count > 0 || holePlaceToggle.IsOn) && GroundPointAt(pressPosition) is { } point)
            PlaceItem(point, firstPlace);
    }

    /// <summary>Places the current mode's drawing or, unless <paramref name="firstPlace"/>, a line up to the point.</summary>
    public void PlaceItem(Vector3 placePoint, bool firstPlace)
    {
        if (holePlaceToggle.IsOn)
            blackHole.Position = placePoint;
        else if (firstPlace)
            AddItems(DrawItems(RoundToNearestQuarter(placePoint), ndGameView, preview: false, opacity: 1));
        else if (onlyPlaceToggle.IsOn)
            PlaceItemLine(placePoint);
    }

    public Vector3 RoundToNearestQuarter(Vector3 point) => anyPlaceToggle.IsOn ? point : Vector3.Round(point * 4) / 4;

    /// <summary>The point lifted onto the highest item that stands over it, or else onto the floor.</summary>
    public Vector3 GetPlacePoint(Vector3 placePoint)
    {
        var height = 0f;
        foreach (var item in totalItems)
        {
            var size = GetObjectSize(item);
            if (Rect.Around(item.Position.XZ(), size.XZ()).Contains(placePoint.XZ()))
                height = MathF.Max(height, item.Position.Y + size.Y);
        }

        return placePoint with { Y = height };
    }

    public Vector3 GetObjectSize(Node item) => SizeOf(ConfigOf(item));

    public HoleItemConfig CreateHiddenItemConfig() =>
        new() { id = HiddenItemId, prefab = "Theme_General/Prefabs/Hidden", x = 1, y = 1, z = 1, scale = 0.15f, hidden = true };

    /// <summary>Makes an item: one object, or one for each part of a composite. A preview's position is its parent's.</summary>
    public List<Node> CreateGameObject(
        HoleItemConfig itemConfig, Node parent, Vector3 position, float scale, Quaternion quaternion, bool preview, float opacity)
    {
        var template = AppConstant.GamePrefix + itemConfig.prefab;
        var root = Templates.Exists(template)
            ? Templates.Instantiate(template, parent)
            : LevelPieces.Create(itemConfig.prefab, parent);
        (root.Scale, root.LocalRotation) = (scale, quaternion);
        Put(root, position, preview, opacity);
        if (!root.TryGet<UnionItem>(out var union))
            return [root.With(new GameItem { itemConfig = itemConfig })];

        return [.. root.Children.Select((part, index) => part.With(new GameItem { itemConfig = PartAt(index) }))];

        HoleItemConfig PartAt(int index) =>
            ConfigMan.Instance.GetHoleItemConfig(union.values[Math.Min(index, union.values.Count - 1)]) ?? itemConfig;
    }

    private static HoleItemConfig ConfigOf(Node item) => item.Get<GameItem>().itemConfig;

    private static Vector3 SizeOf(HoleItemConfig item) => new Vector3(item.x, item.y, item.z) * item.scale * CatalogueUnit;

    private static void Put(Node piece, Vector3 position, bool preview, float opacity)
    {
        piece.LocalPosition = preview ? position : piece.Parent!.ToLocal(position);
        foreach (var collider in piece.FindAllBelow<Collider>())
            collider.Enabled = !preview;
        SetItemOpacity(piece, opacity);
    }

    private static void SetItemOpacity(Node piece, float opacity)
    {
        foreach (var renderer in piece.FindAllBelow<ModelRenderer>())
            renderer.Opacity = opacity;
    }

    private void PlaceItemLine(Vector3 end)
    {
        var size = SizeOf(MainItem);
        var points = HoleHelper.GeneratePointsBetween(lastPlacePoint, end, size.X, size.Z, Gap);
        if (points.Count == 0 || !Fits(points.Count, preview: false))
            return;

        var turn = SelfTurn;
        AddItems(Create(points.ConvertAll(point => new Spot(MainItem, point, turn)), ndGameView, preview: false, opacity: 1));
        lastPlacePoint = points[^1];
    }

    private void AddItems(List<Node> items)
    {
        totalItems.AddRange(items);
        RefreshTargetList();
    }
}
