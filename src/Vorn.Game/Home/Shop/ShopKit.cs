using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The pieces that the shop and the offers share.</summary>
internal static class ShopKit
{
    /// <summary>A sunken tray with a pack's contents; without a pack, code shows one later.</summary>
    public static Node Contents(StoreConfig? pack, float width, float height, bool showsDiamonds = true)
    {
        var contents = new PackContents { showsDiamonds = showsDiamonds };
        var tray = Inset(width, height).With(contents);
        if (pack != null)
            contents.Show(pack);
        return tray;
    }

    /// <summary>A red star with two short lines on it.</summary>
    public static Node Burst(out Label text, float size = 136) =>
        Icon("shop_burst", size).Angle(10).Swaying().Holding(
            Heading(null, size * 0.2f).OnHue(Hue.Red).Wrapping().Size(size * 0.7f, size * 0.62f).At(0, 3).Bind(out text));

    /// <summary>A price that is struck out.</summary>
    public static Node OldPrice(out Label price, Color color, float size = 34) =>
        Caption(null, size, 150).Tint(color).Bind(out price).Holding(Plate(color, 0, 3, 1).At(0, 0).FullWidth(-4).Angle(8));
}
