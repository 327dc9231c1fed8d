/*
 * Builds the contents of a level from its config: items, water, two layers of floor, bombs and
 * coins. Items are matched to catalogue rows first, and the theme that most of them belong to
 * supplies the materials for water and floor. The lists filled on the way serve the rest of the
 * scene: culling walks the items and waters, and the hole plane is set up from validColliders.
 * DrawItems is the entry point and keeps the steps in order.
 */
namespace Vorn.Game.Level;

// Turning the level record into items, water and floor.
public sealed partial class TripleScene
{
    /// <summary>The catalogue gives sizes in hundredths of a world unit.</summary>
    private const float CatalogueUnit = 0.01f;

    /// <summary>The items still on the floor.</summary>
    public readonly List<Node> items = [];

    /// <summary>The next id for anything swallowable.</summary>
    public int currentItemId = 1;

    public List<Node> ndWaters = [];
    public readonly List<Node> ndGrounds = [];

    /// <summary>The boxes that the hole may move on. They are only geometry: the physics has its own tiles.</summary>
    public readonly List<BoxCollider> validColliders = [];

    /// <summary>The same without the inner corners; bombs and coins are placed on these.</summary>
    public readonly List<BoxCollider> validMainColliders = [];

    /// <summary>The level's item groups that the catalogue knows.</summary>
    private readonly List<(HoleItemConfig Row, List<PlaceItemValue> Placements)> itemGroups = [];

    public List<Node> GetItems() => items;

    public void AddItem(Node item) => items.Add(item);

    public bool IsTargetItem(int itemId) => config.targets.Exists(target => target.id == itemId);

    /// <summary>
    /// The order matters. Bombs and coins need the floor's colliders, the forced visibility pass
    /// needs the water, items and coins in place, and the target panel must see the config after
    /// PlaceItems has dropped the goals that can't be drawn.
    /// </summary>
    public void DrawItems()
    {
        PlaceItems();
        DrawWater();
        DrawGrounds();
        DrawBombs();
        DrawCoins();
        UpdateItemVisible(true);
        DrawGameProp();
        ndTargetView.Init(config);
    }

    /// <summary>
    /// The position is in world space, while the rotation is relative to the parent.
    /// </summary>
    public Node CreateGameObject(string prefabName, Node parent, Vector3 position, Quaternion quaternion, float scale)
    {
        var node = LevelPieces.Create(prefabName, parent);
        (node.Position, node.LocalRotation, node.Scale) = (position, quaternion, scale);
        return node;
    }

    public void DrawGrounds()
    {
        var themeId = GetMaxThemeId();
        DrawMap(GroundType.Normal, themeId);
        FloorWalls.Build(ndHolePlane);
        DrawMap(GroundType.Decorate, themeId);
        // Comes after the Normal map, which fills validColliders. The Decorate map adds nothing to
        // that list, so decoration never widens the area open to the hole.
        holePlane.InitializeWithColliders(validColliders);
    }

    /// <summary>The theme with the most items; of equals, the first met.</summary>
    public int GetMaxThemeId() => config.items
        .GroupBy(group => ConfigMan.Instance.GetThemeId(group.id))
        .Where(theme => theme.Key > 0)
        .MaxBy(theme => theme.Sum(group => group.items.Count))?.Key ?? 1;

    /// <summary>
    /// Only the last two digits of the id choose the material: 203 asks for Ground_3. If the theme
    /// lacks it, the theme's Ground_1 serves, then that of theme 1, which has to exist because the
    /// result is taken as non-null.
    /// </summary>
    public Material GetGroundMaterial(int groundId, int themeId) =>
        FindThemeMaterial(themeId, $"Ground_{groundId % 100}")
        ?? FindThemeMaterial(themeId, "Ground_1")
        ?? FindThemeMaterial(1, "Ground_1")!;

    private static Material? FindThemeMaterial(int themeId, string name) =>
        Material.Find($"{AppConstant.GamePrefix}Theme_{themeId}/Grounds/Materials/{name}");

    /// <summary>
    /// A row of 50, 120 and 80 gives 0.5, 1.2 and 0.8.
    /// </summary>
    private static Vector3 SizeOf(HoleItemConfig row) => new Vector3(row.x, row.y, row.z) * CatalogueUnit;

    private void PlaceItems()
    {
        foreach (var group in config.items)
        {
            // A group without a catalogue row is left out and the rest of the level is still
            // built. HiddenItemId is the one such id that passes without a warning.
            if (ConfigMan.Instance.GetHoleItemConfig(group.id) is { } row)
                itemGroups.Add((row, group.items));
            else if (group.id != HoleEditorScene.HiddenItemId)
                Log.Warning($"level {config.id}: unknown item id {group.id}");
        }

        // A goal that can't be drawn can't be met either.
        config.targets.RemoveAll(target => ConfigMan.Instance.GetHoleItemConfig(target.id) == null);

        foreach (var (row, placements) in itemGroups)
            foreach (var placement in placements)
            {
                var rotation = Maths.Euler(placement.r.ToVector3());
                var node = CreateGameObject(row.prefab, ndGameView, placement.pos.ToVector3(), rotation, row.scale);
                // Reads rb straight from the added component, so GameItem must have it by the time
                // Add returns. A GetMid of 120 gives a mass of 1.2.
                node.Add(new GameItem { itemConfig = row, itemId = currentItemId++ }).rb.Mass = row.GetMid() * CatalogueUnit;
                AddItem(node);
            }
    }

    private void DrawWater()
    {
        // Taken before the material is looked up, because culling needs the list even when the
        // theme has no water of its own and the tiles keep the material they came with.
        ndWaters = [.. ndOcean.Children];
        if (FindThemeMaterial(GetMaxThemeId(), "Water") is not { } material)
            return;
        foreach (var water in ndWaters)
            water.Get<ModelRenderer>().Material = material;
    }

    private void DrawMap(GroundType type, int themeId)
    {
        var map = GroundHelper.CreateGround(config, type);
        var materials = new Dictionary<int, Material>();
        for (var i = 0; i < GroundHelper.MaxX; i++)
            for (var j = 0; j < GroundHelper.MaxY; j++)
            {
                var cell = map[i, j];
                // Skips ground that is not in use. A cell that is not ground still goes on, since
                // its pieces may be inner corners.
                if (cell.ground && !cell.use)
                    continue;
                foreach (var piece in cell.grounds)
                {
                    // Looked up once for each ground id in a map, then shared by its tiles.
                    if (!materials.TryGetValue(piece.groundId, out var material))
                        materials[piece.groundId] = material = GetGroundMaterial(piece.groundId, themeId);
                    var tile = DrawTile(piece, GroundHelper.GetCellCorner(i, j), material);
                    if (type == GroundType.Normal)
                        AddFloorTile(tile, piece, cell);
                }
            }
    }

    private Node DrawTile(GroundItemValue piece, Vector3 corner, Material material)
    {
        var ground = ConfigMan.Instance.GetGroundConfig(piece.groundId)!;
        // Moves from the cell's corner to the middle of the tile: a 2 by 2 tile at corner (4, 0,
        // 6) is centred on (5, 0, 7).
        var position = corner + new Vector3(ground.x, 0, ground.z) / 2;
        var tile = LevelPieces.CreateGround(ground, ndGroundView);
        (tile.Position, tile.LocalEuler) = (position, new Vector3(0, piece.rotation, 0));
        tile.Get<ModelRenderer>().Material = material;
        // Kept for its shape but switched off for physics; AddFloorTile collects it as geometry.
        tile.Get<BoxCollider>().Enabled = false;
        ndGrounds.Add(tile);
        return tile;
    }

    private void AddFloorTile(Node tile, GroundItemValue piece, GroundItemConfig cell)
    {
        tile.Add(new GameGround { groundConfig = ConfigMan.Instance.GetGroundConfig(piece.groundId)! });
        // Island ground is drawn and gets its GameGround, but enters neither list, so it is not
        // part of the area where the hole may move.
        if (cell is { ground: true, island: true })
            return;
        validColliders.Add(tile.Get<BoxCollider>());
        // Pieces of a cell that is not ground are the inner corners: open to the hole, but not
        // used for placing bombs and coins.
        if (cell.ground)
            validMainColliders.Add(tile.Get<BoxCollider>());
    }
}
