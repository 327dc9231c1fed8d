/*
 * Turns letters into vector outlines and advances at one design size, for each weight of the font.
 * The indexer loads a letter on its first request and answers later ones from the dictionary.
 */
using System.Text;
using SkiaSharp;

namespace Vorn.Engine.UI;

/// <summary>A letter's outline and advance at <see cref="Typeface.DesignSize"/>.</summary>
internal sealed record Glyph(SKPath? Outline, float Advance);

/// <summary>One weight of the game's font. A letter that it lacks comes from a font of the system.</summary>
internal sealed class Typeface(string fileName)
{
    public const float DesignSize = 100;

    /// <summary>
    /// Opened by the first letter loaded, not when the static typefaces are made, so a missing file
    /// throws only then.
    /// </summary>
    private readonly Lazy<SKTypeface> face = new(() =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", fileName))
        ?? throw new StartupException($"The font {fileName} is missing from the game's folder."));

    private readonly Dictionary<Rune, Glyph> glyphs = [];

    public static Typeface Bold { get; } = new("OpenSans-Bold.ttf");

    public static Typeface ExtraBold { get; } = new("OpenSans-ExtraBold.ttf");

    public Glyph this[Rune letter] => glyphs.TryGetValue(letter, out var glyph) ? glyph : glyphs[letter] = Load(letter);

    private static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, DesignSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

    private Glyph Load(Rune letter)
    {
        using var own = FontOf(face.Value);
        // Glyph 0 means that the font lacks the letter. If no system font matches either, the own
        // font stays and its missing-letter glyph is used.
        using var font = own.GetGlyph(letter.Value) == 0 && SKFontManager.Default.MatchCharacter(letter.Value) is { } other
            ? FontOf(other)
            : own;
        var id = font.GetGlyph(letter.Value);
        return new Glyph(font.GetGlyphPath(id), font.MeasureText([id]));
    }
}
