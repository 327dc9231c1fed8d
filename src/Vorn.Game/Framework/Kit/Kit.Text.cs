namespace Vorn.Game.Framework;

public static partial class Kit
{
    /// <summary>
    /// One line of white extra-bold text with a dark outline, for use on colour. Like every text here it shows a term, or
    /// with none whatever code sets; it is as wide as its text up to a limit, and shrinks beyond that or in a given size.
    /// </summary>
    public static Node Heading(string? term = null, float size = 40, float maxWidth = ContentWidth) =>
        Text(term, new TextStyle(size, Color.White) { IsExtraBold = true, Outline = Palette.Ink }, maxWidth);

    /// <summary>One line of brown extra-bold text, for use on cream.</summary>
    public static Node Caption(string? term = null, float size = 32, float maxWidth = ContentWidth) =>
        Text(term, new TextStyle(size, Palette.Brown) { IsExtraBold = true }, maxWidth);

    /// <summary>Brown text that wraps at a width and is as tall as it needs to be.</summary>
    public static Node Paragraph(string? term = null, float size = 28, float width = ContentWidth) =>
        Text(term, new TextStyle(size, Palette.Brown) { Wraps = true }, width).Width(width);

    /// <summary>Shows a text that is the same in every language, such as "x2".</summary>
    public static Node Literal(this Node text, string value) => text.Set<Label>(label => label.Text = value);

    /// <summary>Gives a text the white face and an outline that suits the hue that it stands on.</summary>
    public static Node OnHue(this Node text, Hue hue) => text.Outlined(hue.Dark());

    /// <summary>Gives a text the white face and an outline.</summary>
    public static Node Outlined(this Node text, Color? outline = null) =>
        text.Styled(style => style with { Color = Color.White, IsExtraBold = true, Outline = outline ?? Palette.Ink });

    public static Node LeftAligned(this Node text) => text.Styled(style => style with { Align = TextAlign.Left });

    public static Node Wrapping(this Node text) => text.Styled(style => style with { Wraps = true });

    /// <summary>For what players wrote: tags are shown, not obeyed.</summary>
    public static Node Plain(this Node text) => text.Styled(style => style with { IsPlain = true });

    public static Node Styled(this Node text, Func<TextStyle, TextStyle> change) =>
        text.Set<Label>(label => label.Style = change(label.Style));

    private static Node Text(string? term, TextStyle style, float maxWidth) =>
        new Node(term ?? "")
            .With(new Label { Style = style, Term = term, MaxWidth = maxWidth, FitsWidth = true, FitsHeight = true });
}
