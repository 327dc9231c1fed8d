namespace Vorn.Game.Level;

/// <summary>Small operations on level pieces and their icons, shared by the level, its HUD and the editor.</summary>
public static partial class HoleHelper
{
    public static string GetThemeItemAtlas(int id) =>
        ConfigMan.Instance.GetThemeId(id) is > 0 and var theme ? $"Theme_{theme}/Items/ItemUI" : "Theme_General/ItemUI";

    public static string GetThemeGroundAtlas(int id) =>
        ConfigMan.Instance.GetThemeId(id) is > 0 and var theme ? $"Theme_{theme}/Grounds/GroundUI" : "UI";

    /// <summary>Shows an item's icon; an image keeps its sprite when there is no such icon.</summary>
    public static void SetItemImage(Image spImage, int id, string image)
    {
        if (Utils.Instance.GetSpriteFrame(GetThemeItemAtlas(id), image) is { } sprite)
            spImage.Sprite = sprite;
    }

    /// <summary>The box around what is drawn, else around what collides, else the bare position.</summary>
    public static bool TryGetWorldBounds(Node obj, out Bounds bounds)
    {
        bounds = obj.Find<ModelRenderer>()?.Bounds ?? obj.Find<Collider>()?.Bounds ?? new Bounds(obj.Position, Vector3.Zero);
        return true;
    }

    /// <summary>Whether two boxes overlap when seen from above; touching is not enough.</summary>
    public static bool CheckXZOverlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Z < b.Max.Z && a.Max.Z > b.Min.Z;

    public static bool IsAbove(Node topObj, Bounds bottomBounds)
    {
        TryGetWorldBounds(topObj, out var top);
        return CheckXZOverlap(top, bottomBounds) && top.Min.Y > bottomBounds.Centre.Y;
    }
}
