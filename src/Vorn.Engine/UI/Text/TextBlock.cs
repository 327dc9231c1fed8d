using System.Text;
using SkiaSharp;

namespace Vorn.Engine.UI;

/// <summary>
/// A text broken into lines and shrunk until it fits its box; as a sprite, its picture with a margin all round.
/// </summary>
internal sealed class TextBlock : Sprite
{
    public const float LineHeight = 1.25f;

    /// <summary>Smaller than this can't be read, so a text that needs it counts as overflowing.</summary>
    private const float LegibleSize = 13;

    private const float ShrinkStep = 0.95f;
    private const float Baseline = 0.98f;
    private const float OutlineWidth = 0.1f;
    private const float ShadowDrop = 0.075f;
    private const int CacheLimit = 512;

    private static readonly Dictionary<(string, TextStyle, Vector2), TextBlock> Cache = [];

    private readonly List<StyledLetter> letters;
    private readonly List<Line> lines = new(1);
    private readonly TextStyle style;
    private readonly Typeface typeface;
    private readonly float scale = 1;

    private TextBlock(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        typeface = style.IsExtraBold ? Typeface.ExtraBold : Typeface.Bold;
        letters = RichText.Parse(text, style);
        while (!BreakLines(box))
        {
            if (style.Size * scale * ShrinkStep < Math.Min(LegibleSize, style.Size))
            {
                Overflows = true;
                BreakLines(box, splitWords: true);
                break;
            }

            scale *= ShrinkStep;
        }

        if (style is { Wraps: true, IsPlain: false } && !Overflows)
            Balance(box);
        Margin = MathF.Ceiling(lines.Max(line => line.Size) * scale * 0.25f);
    }

    /// <summary>The size of the lines themselves.</summary>
    public Vector2 Extent { get; private set; }

    public float Margin { get; }

    public bool Overflows { get; }

    public override Vector2 Size => Extent + new Vector2(2 * Margin);

    /// <summary>Equal texts share one block, and so one texture.</summary>
    public static TextBlock Of(string text, TextStyle style, Vector2 box)
    {
        if (Cache.TryGetValue((text, style, box), out var block))
            return block;
        if (Cache.Count >= CacheLimit)
            Cache.Clear();
        return Cache[(text, style, box)] = new TextBlock(text, style, box);
    }

    /// <summary>The middle of the caret before a letter, from the top left of <see cref="Extent"/>, y down.</summary>
    public Vector2 CaretAt(int letterIndex)
    {
        var line = lines.FindLast(line => line.Start <= letterIndex);
        var x = LeftOf(line) + WidthOf(line.Start, Math.Min(letterIndex, letters.Count));
        return new Vector2(x, line.Top + line.Size * LineHeight / 2) * scale;
    }

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        canvas.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline.A > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * OutlineWidth * Typeface.DesignSize);
            PaintLetters(canvas, paint, style.Outline, ShadowDrop);
            PaintLetters(canvas, paint, style.Outline, 0);
            paint.Style = SKPaintStyle.Fill;
        }

        PaintLetters(canvas, paint, null, 0);
    }

    private static bool IsIdeograph(Rune letter) => letter.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    private void PaintLetters(SKCanvas canvas, SKPaint paint, Color? color, float drop)
    {
        foreach (var line in lines)
        {
            var x = LeftOf(line);
            for (var i = line.Start; i < line.End; x += AdvanceOf(i++))
            {
                if (Rune.IsControl(letters[i].Letter) || typeface[letters[i].Letter].Outline is not { } outline)
                    continue;
                var (r, g, b, a) = (color ?? letters[i].Color).ToBytes();
                paint.Color = new SKColor(r, g, b, a);
                canvas.Save();
                canvas.Translate(x, line.Top + line.Size * Baseline + letters[i].Size * drop);
                canvas.Scale(letters[i].Size / Typeface.DesignSize);
                canvas.DrawPath(outline, paint);
                canvas.Restore();
            }
        }
    }

    // Narrows the text for as long as that takes no further line, so that no word is left alone on the last.
    private void Balance(Vector2 box)
    {
        var count = lines.Count;
        while (count > 1 && box with { X = Extent.X - 1 } is var narrower && BreakLines(narrower) && lines.Count == count)
            box = narrower;
        BreakLines(box);
    }

    // Works in unshrunk units. Reports whether the result fits; a word wider than the box is a reason to shrink.
    private bool BreakLines(Vector2 box, bool splitWords = false)
    {
        lines.Clear();
        var limit = style.Wraps ? box.X / scale : float.PositiveInfinity;
        var (start, lastBreak, width, widest, top) = (0, 0, 0f, 0f, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i].Letter;
            if (letter.Value == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }

            if (i > start && (letters[i - 1].Letter.Value is ' ' or '-' || IsIdeograph(letter)))
                lastBreak = i;
            if (letter.Value != ' ' && width + AdvanceOf(i) > limit && (lastBreak > start || (splitWords && i > start)))
            {
                var next = lastBreak > start ? lastBreak : i;
                EndLine(letters[next - 1].Letter.Value == ' ' ? next - 1 : next, next);
                width = WidthOf(start, i);
            }

            width += AdvanceOf(i);
        }

        EndLine(letters.Count, letters.Count);
        Extent = new Vector2(widest, top) * scale;
        // The space above and below a line is no part of its ink, so a box may cut into it.
        var leading = style.Size * scale * (LineHeight - 1);
        return Extent.X <= box.X + 0.01f && Extent.Y - leading <= box.Y + 0.01f;

        void EndLine(int end, int next)
        {
            var size = end > start ? 0 : style.Size;
            for (var i = start; i < end; i++)
                size = MathF.Max(size, letters[i].Size);
            lines.Add(new Line(start, end, WidthOf(start, end), size, top));
            widest = MathF.Max(widest, lines[^1].Width);
            (start, width, top) = (next, 0, top + size * LineHeight);
        }
    }

    private float LeftOf(Line line) => style.Align == TextAlign.Left ? 0 : (Extent.X / scale - line.Width) / 2;

    private float AdvanceOf(int index) =>
        Rune.IsControl(letters[index].Letter)
            ? 0
            : typeface[letters[index].Letter].Advance * letters[index].Size / Typeface.DesignSize;

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += AdvanceOf(i);
        return width;
    }

    private readonly record struct Line(int Start, int End, float Width, float Size, float Top);
}
