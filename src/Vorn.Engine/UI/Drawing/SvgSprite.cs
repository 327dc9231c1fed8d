using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vorn.Engine.UI;

/// <summary>
/// A sprite from an SVG file. Its root element gives the size and slices; the rest is parsed when it is first painted.
/// </summary>
public sealed class SvgSprite(string file) : Sprite
{
    private readonly Lazy<(Vector2 Size, Insets Slices)> header = new(() => ReadHeader(file));
    // The recorded strokes are kept, and the document that they came from, many times their size, is let go.
    private readonly Lazy<SKPicture?> drawing = new(() => SKSvg.CreateFromFile(file).Picture);

    public override string Name { get; } = Path.GetFileNameWithoutExtension(file);

    public override Vector2 Size => header.Value.Size;

    public override Insets Slices => header.Value.Slices;

    /// <summary>Parses the file now. Any thread may call this.</summary>
    public void Prepare() => _ = drawing.Value;

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(drawing.Value);

    private static (Vector2, Insets) ReadHeader(string file)
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        if (!float.TryParse(reader["width"], out var width) || !float.TryParse(reader["height"], out var height))
            throw new InvalidDataException($"{file} needs a plain width and height.");
        var slices = reader["data-slice"]?.Split(' ').Select(float.Parse).ToArray();
        return (new Vector2(width, height),
            slices is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : default);
    }
}
