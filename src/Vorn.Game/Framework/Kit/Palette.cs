namespace Vorn.Game.Framework;

/// <summary>
/// The colours that buttons, ribbons, cards and bars come in: green to go on, blue for a video, gold for money, red to leave.
/// </summary>
public enum Hue
{
    Green,
    Blue,
    Gold,
    Red,
    Purple,
    Pink,
    Teal,
    Grey,
}

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x2b1a3f);

    public static Color Brown => Color.Hex(0x6b3a17);

    public static Color SoftBrown => Color.Hex(0xa8783f);

    public static Color Cream => Color.Hex(0xfff6df);

    public static Color Gold => Color.Hex(0xffe14d);

    public static Color Green => Color.Hex(0x3a9e1c);

    public static Color Red => Color.Hex(0xe23b3b);

    public static Color Blue => Color.Hex(0x1f86e8);

    public static Color Purple => Color.Hex(0x7a45e0);

    public static Color Sky => Color.Hex(0x5cc8ff);

    /// <summary>A dark plate behind white text.</summary>
    public static Color Shade => Color.Hex(0x3b2466);

    public static IReadOnlyList<Color> Party { get; } =
        [Color.Hex(0xff7a6b), Color.Hex(0xffe14d), Color.Hex(0x7ddc3a), Color.Hex(0x5cc8ff), Color.Hex(0xb98cff),
            Color.Hex(0xff9ad0)];

    /// <summary>The outline of white text that stands on this hue.</summary>
    public static Color Dark(this Hue hue) => Color.Hex(hue switch
    {
        Hue.Green => 0x1d5c10,
        Hue.Blue => 0x113f80,
        Hue.Gold => 0x8a4510,
        Hue.Red => 0x731523,
        Hue.Purple => 0x381a78,
        Hue.Pink => 0x7c1a4e,
        Hue.Teal => 0x0a5356,
        _ => 0x42445a,
    });

    /// <summary>The name of this hue's sprite of a kind: "button", "ribbon", "card" or "fill".</summary>
    public static string SpriteOf(this Hue hue, string kind) => $"{kind}_{hue.ToString().ToLowerInvariant()}";
}
