using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Editor;

/// <summary>Compact controls for the tools. Only designers and testers see them, so their texts are not translated.</summary>
internal static class EditorKit
{
    private const int LongestNumber = 6;

    public static Color Well => Color.Hex(0xf3dfb6);

    public static Node Text(string text, float size = 20) => Caption(null, size).Literal(text);

    public static Node Note(string text, float size = 17) => Text(text, size).Tint(Palette.SoftBrown);

    public static Node ToolButton(string text, Hue hue, Action onClick, float width = 112, float height = 56) =>
        TextButton(hue, null, onClick, width, height).Literal(text);

    public static Node NumberBox(out TextField field, string name, string value, Action? onChanged = null, float width = 88)
    {
        var box = InputBox(out field, width, 50, size: 22).Named(name);
        (field.MaxLength, field.Text, field.Changed) = (LongestNumber, value, _ => onChanged?.Invoke());
        return box;
    }

    public static Node Tick(out Toggle toggle, string text, Action? onChanged = null) =>
        CheckBox(out toggle, _ => onChanged?.Invoke(), Text(text, 19), size: 40);

    /// <summary>The look of a chosen tile, to lie beneath its picture.</summary>
    public static Node Chosen() => Layer(Highlight(Palette.Blue).Stretch(-1)).Backed(Color.Hex(0xc4e9ff), 16);

    /// <summary>A tile that is one of a group of choices. Only the one that is switched on reports.</summary>
    public static Node Choice(
        out Toggle toggle, List<Toggle> group, Action onChosen, float width, float height, params ReadOnlySpan<Node?> face)
    {
        toggle = new Toggle { OnLook = Chosen(), Group = group };
        toggle.Changed = on => (on ? onChosen : null)?.Invoke();
        return Plate(Well, width, height, 16).Holding(toggle.OnLook).Holding(face).With(toggle);
    }
}
