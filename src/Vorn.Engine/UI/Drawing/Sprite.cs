using SkiaSharp;

namespace Vorn.Engine.UI;

/// <summary>The widths of the four borders of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>A picture that can paint itself at any resolution, so that it is sharp in every window.</summary>
public abstract class Sprite
{
    public virtual string Name => "";

    /// <summary>The native size in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>
    /// The borders that keep their size when the picture is stretched. With none above and below, the two ends are scaled
    /// with the height instead.
    /// </summary>
    public virtual Insets Slices => default;

    /// <summary>Paints into the rectangle from (0, 0) at the top left to <see cref="Size"/>.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Paints into a new bitmap of premultiplied RGBA pixels.</summary>
    public SKBitmap Rasterise(int width, int height, bool grey = false)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        using var filter = grey ? GreyFilter() : null;
        using var layer = new SKPaint { ColorFilter = filter };
        var depth = grey ? canvas.SaveLayer(layer) : canvas.Save();
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
        canvas.RestoreToCount(depth);
        return bitmap;
    }

    private static SKColorFilter GreyFilter()
    {
        float[] luma = [0.28f, 0.55f, 0.1f, 0, 0.05f];
        return SKColorFilter.CreateColorMatrix([.. luma, .. luma, .. luma, 0, 0, 0, 1, 0]);
    }
}

/// <summary>A picture in pixels, such as one that was downloaded.</summary>
public sealed class BitmapSprite(SKImage image) : Sprite
{
    public override Vector2 Size => new(image.Width, image.Height);

    /// <summary>Null when the bytes are not a picture.</summary>
    public static BitmapSprite? Decode(byte[] bytes) =>
        bytes.Length > 0 && SKImage.FromEncodedData(bytes) is { } decoded ? new BitmapSprite(decoded) : null;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell));
}
