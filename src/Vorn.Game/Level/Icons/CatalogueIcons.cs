/*
 * Registers a lookup for each atlas name. When an icon is asked for, the lookup searches the
 * theme's config rows for that image name and builds a sprite from the row, or returns null if
 * there is none.
 */
namespace Vorn.Game.Level;

/// <summary>Fills the item and floor atlases, which have no files: their icons are made from models and materials.</summary>
internal static class CatalogueIcons
{
    private const int ThemeCount = 3;

    public static void Register()
    {
        Atlas.Register($"{AppConstant.GamePrefix}Theme_General/ItemUI", image => ItemIcon(0, image));
        // Themes run from 1 to 3, and theme 0 is the general one above. Each lambda captures its
        // own theme, as foreach makes a new variable per turn.
        foreach (var theme in Enumerable.Range(1, ThemeCount))
        {
            Atlas.Register($"{AppConstant.GamePrefix}Theme_{theme}/Items/ItemUI", image => ItemIcon(theme, image));
            Atlas.Register($"{AppConstant.GamePrefix}Theme_{theme}/Grounds/GroundUI", image => GroundIcon(theme, image));
        }
    }

    private static ModelSprite? ItemIcon(int theme, string image) =>
        ConfigMan.Instance.GetHoleItemConfigs(theme)?.Find(item => item.image == image) is { } row
            ? new ModelSprite(image, Model.Load(AppConstant.GamePrefix + row.prefab))
            : null;

    private static GroundSprite? GroundIcon(int theme, string image)
    {
        if (ConfigMan.Instance.GetGroundConfigs(theme)?.Find(ground => ground.image == image) is not { } row)
            return null;
        var materials = $"{AppConstant.GamePrefix}Theme_{theme}/Grounds/Materials/Ground_";
        // The last two digits of the id choose the material: id 203 looks for Ground_3 and falls
        // back to Ground_1.
        return new GroundSprite(row, Material.Find(materials + row.id % 100) ?? Material.Load(materials + 1));
    }
}
