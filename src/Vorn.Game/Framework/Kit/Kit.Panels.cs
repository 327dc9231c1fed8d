namespace Vorn.Game.Framework;

public static partial class Kit
{
    public const float PanelWidth = 640;

    /// <summary>The room inside a dialog's panel.</summary>
    public const float ContentWidth = 550;

    /// <summary>A dialog: a <see cref="Panel"/> in the middle of the screen, with a purple ribbon.</summary>
    public static Node Dialog(string? title, Action? onClose, params ReadOnlySpan<Node?> content) =>
        Dialog(title, Hue.Purple, onClose, content);

    /// <summary>A dialog: a <see cref="Panel"/> in the middle of the screen.</summary>
    public static Node Dialog(string? title, Hue hue, Action? onClose, params ReadOnlySpan<Node?> content) =>
        Layer(Panel(title, hue, onClose, content).At(0, -10));

    /// <summary>
    /// A cream column that is as tall as its content, under a ribbon with a title term (none: code sets it through
    /// <see cref="BindTitle"/>), with a close button if there is a handler for one.
    /// </summary>
    public static Node Panel(string? title, Hue hue, Action? onClose, params ReadOnlySpan<Node?> content) =>
        Column(22, content).Named("Panel").Padded(30, 84, 30, 58).Width(PanelWidth).Backed("panel").Blocking().Holding(
            Ribbon(title, hue).At(Anchor.Top, 0, -4),
            onClose == null ? null : CloseButton(onClose).At(Anchor.TopRight, -20, -22));

    /// <summary>Hands out the label on a dialog's or a panel's ribbon.</summary>
    public static Node BindTitle(this Node dialog, out Label title)
    {
        title = dialog.FindNode("Title")!.Get<Label>();
        return dialog;
    }

    /// <summary>Hands out a dialog's or a panel's close button.</summary>
    public static Node BindClose(this Node dialog, out Node button)
    {
        button = dialog.FindNode("Close")!;
        return dialog;
    }

    public static Node Ribbon(string? title, Hue hue = Hue.Purple, float width = 520, float height = 124) =>
        Picture(hue.SpriteOf("ribbon"), width, height).Holding(
            Heading(title, height * 0.37f, width - height * 1.05f).OnHue(hue).Named("Title").At(0, height * 0.135f));

    /// <summary>A sunken area on a panel.</summary>
    public static Node Inset(float width, float height, params ReadOnlySpan<Node?> children) =>
        Box(width, height, children).Backed("inset");

    /// <summary>A raised cream tile: a list row, a reward cell, a product.</summary>
    public static Node Card(float width, float height, params ReadOnlySpan<Node?> children) =>
        Box(width, height, children).Backed("card");

    /// <summary>A raised tile in colour.</summary>
    public static Node Card(Hue hue, float width, float height, params ReadOnlySpan<Node?> children) =>
        Box(width, height, children).Backed(hue.SpriteOf("card"));

    /// <summary>A rounded rectangle of one colour.</summary>
    public static Node Plate(Color color, float width, float height, float radius = 24) =>
        Box(width, height).Backed(color, radius);

    /// <summary>A rounded line around its parent that marks it as the chosen one.</summary>
    public static Node Highlight(Color color) => Picture("outline").Tint(color).Stretch(-3);

    /// <summary>A dark pill with an icon over its left end and a value, for countdowns and counters.</summary>
    public static Node Pill(string icon, out Label value, float width = 200, float height = 46) =>
        Plate(Palette.Shade, width, height, height / 2).Holding(
            Icon(icon, height * 1.25f).At(Anchor.Left, height * 0.3f),
            Heading(null, height * 0.56f, width - height * 1.25f).At(height * 0.32f, 1).Bind(out value));

    /// <summary>A pill with a clock.</summary>
    public static Node Timer(out Label time, float width = 220, float height = 46) => Pill("icon_clock", out time, width, height);

    /// <summary>A small coloured label such as "x2" or "Best value".</summary>
    public static Node Sticker(string? term, Hue hue, float width = 120, float height = 46) =>
        Picture(hue.SpriteOf("button"), width, height)
            .Holding(Heading(term, height * 0.52f, width - height / 2).OnHue(hue).At(0, height * 0.08f));

    /// <summary>A bar whose fill code sets.</summary>
    public static Node ProgressBar(out Image fill, float width = 480, float height = 44, Hue hue = Hue.Green) =>
        Picture("track", width, height)
            .Holding(Picture(hue.SpriteOf("fill")).Stretch(height * 0.11f).Filled(FillMode.Horizontal).Bind(out fill));

    /// <summary>A bar with a text on it.</summary>
    public static Node ProgressBar(out Image fill, out Label text, float width = 480, float height = 44, Hue hue = Hue.Green) =>
        ProgressBar(out fill, width, height, hue).Holding(Heading(null, height * 0.6f, width - height).At(0, 1).Bind(out text));

    /// <summary>An icon on a tile with an amount below it.</summary>
    public static Node RewardCell(out Image icon, out Label amount, float size = 130) =>
        Card(size, size,
            Icon(null, size * 0.7f).At(0, size * 0.1f).Bind(out icon),
            Heading(null, size * 0.23f, size * 0.92f).At(Anchor.Bottom, 0, size * 0.2f).Bind(out amount));

    /// <summary>A picture on a stage of turning rays, as wide as a dialog.</summary>
    public static Node Showcase(Node picture) =>
        Inset(ContentWidth, 260, Layer(Rays(560, Color.White)).Stretch(6).Clipped(), Twinkles(400, 200), picture.Bobbing(6));

    /// <summary>Pins a small text such as "x3" to a button's corner.</summary>
    public static Node Tagged(this Node button, string text) =>
        button.Holding(Sticker(null, Hue.Pink, 108, 56).Literal(text).Angle(8).At(Anchor.TopLeft, 0, -14));
}
