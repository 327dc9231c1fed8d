/*
 * Shows a theme's items in two ways: ShowIcons fills a canvas with their atlas pictures, and
 * ShowModels sets their models out in rows on a floor in front of a camera. Both start without a
 * scene and read the theme's items from the config, so an item added there appears in both without
 * a change here. The public shots only choose the view and the theme number, from 0 to 3.
 */
using Vorn.Harness;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Tools;

/// <summary>Each theme's items twice: as icons, and as models on the theme's floor.</summary>
internal static class ItemShots
{
    private const int IconColumns = 5;
    private const float IconSize = 128;
    private const float ShelfWidth = 5.6f;
    private const float Gap = 0.16f;
    private const float CameraDistance = 17;

    private static readonly string[] Pickups = ["Items/Timer", "Items/Power", "Items/Gold", "Items/Bomb"];

    [Shot]
    public static void GeneralIcons(GameDriver game) => ShowIcons(game, 0);

    [Shot]
    public static void OrchardIcons(GameDriver game) => ShowIcons(game, 1);

    [Shot]
    public static void BakeryIcons(GameDriver game) => ShowIcons(game, 2);

    [Shot]
    public static void ToyTownIcons(GameDriver game) => ShowIcons(game, 3);

    [Shot]
    public static void General(GameDriver game) => ShowModels(game, 0);

    [Shot]
    public static void Orchard(GameDriver game) => ShowModels(game, 1);

    [Shot]
    public static void Bakery(GameDriver game) => ShowModels(game, 2);

    [Shot]
    public static void ToyTown(GameDriver game) => ShowModels(game, 3);

    /// <summary>
    /// Items must exist for the theme, but its grounds may be null and then count as none. The
    /// cells are cut into rows of five, so 12 of them give 5, 5 and 2.
    /// </summary>
    private static void ShowIcons(GameDriver game, int theme)
    {
        game.LaunchWithoutScene();
        var items = ConfigMan.Instance.GetHoleItemConfigs(theme)!
            .Select(item => Cell(HoleHelper.GetThemeItemAtlas(item.id), item.image));
        var grounds = ConfigMan.Instance.GetGroundConfigs(theme)
            ?.Select(ground => Cell(HoleHelper.GetThemeGroundAtlas(ground.id), ground.image));
        var rows = items.Concat(grounds ?? []).Chunk(IconColumns).Select(cells => Row(10, cells));
        Canvas.Create("Icons").Holding(Solid(Palette.Cream), Column(24, [.. rows]));

        // Items and grounds come from different atlases, so the caller passes the atlas along with
        // the picture's name.
        static Node Cell(string atlas, string name) =>
            Icon("disc", IconSize).Set<Image>(image => image.Sprite = Atlas.Load(AppConstant.GamePrefix + atlas)[name]);
    }

    private static void ShowModels(GameDriver game, int theme)
    {
        game.LaunchWithoutScene();
        // Theme 0 borrows the ground of theme 1, since the number in the path is never below 1.
        var floor = new Node("Floor") { Scale = 10 }.AddModel("Vorn/Grounds/Block6");
        floor.Material = Material.Load($"Vorn/Theme_{Math.Max(theme, 1)}/Grounds/Materials/Ground_1");

        // The pickups are named by hand and join only theme 0.
        var prefabs = ConfigMan.Instance.GetHoleItemConfigs(theme)!.Select(item => item.prefab).Concat(theme == 0 ? Pickups : []);
        var (x, z, depth) = (0f, 0f, 0f);
        foreach (var model in prefabs.Select(prefab => Model.Load(AppConstant.GamePrefix + prefab)))
        {
            var size = model.Bounds.Size;
            // Starts a new row when the model would pass the shelf's edge: at x = 4.8 a width of
            // 1.2 reaches 6.0, over 5.6. A model wider than the shelf is still placed, in a row of
            // its own.
            if (x + size.X > ShelfWidth)
                (x, z, depth) = (0, z + depth + Gap, 0);
            // x and z mark the model's near corner, so half its size is added to reach the centre.
            // The row's depth also counts a third of the height, which leaves room for tall models
            // under the tilted camera.
            new Node(model.Path) { Position = new Vector3(x + size.X / 2, 0, z + size.Z / 2) }.AddModel(model);
            (x, depth) = (x + size.X + Gap, MathF.Max(depth, size.Z + size.Y / 3));
        }

        var camera = new Node("Camera") { LocalEuler = new Vector3(60, 0, 0) };
        // The rotation is set beforehand because Forward depends on it. Stepping back 17 along
        // Forward keeps the view centred on a point halfway across the shelf and 45 percent into
        // the rows, however many there are.
        camera.Position = new Vector3(ShelfWidth / 2, 0, (z + depth) * 0.45f) - camera.Forward * CameraDistance;
        camera.Add<Camera>();
    }
}
