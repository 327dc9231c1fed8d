using Raylib_cs;
using SkiaSharp;

namespace Vorn.Desktop;

/// <summary>A texture for each sprite at each resolution drawn. Beyond a budget, those unused for longest are unloaded.</summary>
internal sealed class TextureCache : IDisposable
{
    private const long BudgetBytes = 48 << 20;
    private const int BudgetCount = 1500;

    private readonly Dictionary<Raster, Entry> entries = [];
    private long bytes;
    private long frame;

    /// <summary>A view of a bitmap's pixels, good for as long as the bitmap.</summary>
    public static unsafe Raylib_cs.Image ImageOf(SKBitmap bitmap) => new()
    {
        Data = (void*)bitmap.GetPixels(),
        Width = bitmap.Width,
        Height = bitmap.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public uint IdOf(Raster raster)
    {
        if (!entries.TryGetValue(raster, out var entry))
        {
            entries[raster] = entry = new Entry(Upload(raster));
            bytes += entry.Bytes;
        }

        entry.LastUsed = frame;
        return entry.Texture.Id;
    }

    /// <summary>Call it when all that the frame drew has been flushed.</summary>
    public void EndFrame()
    {
        if (bytes > BudgetBytes || entries.Count > BudgetCount)
            UnloadOlderHalf();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
    }

    private static Texture2D Upload(Raster raster)
    {
        using var bitmap = raster.Sprite.Rasterise(raster.Width, raster.Height, raster.Grey);
        var texture = Raylib.LoadTextureFromImage(ImageOf(bitmap));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void UnloadOlderHalf()
    {
        var unused = entries.Where(pair => pair.Value.LastUsed < frame).OrderBy(pair => pair.Value.LastUsed).ToList();
        foreach (var (raster, entry) in unused.Take((unused.Count + 1) / 2))
        {
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(raster);
            bytes -= entry.Bytes;
        }
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture => texture;

        public long Bytes => 4L * texture.Width * texture.Height;

        public long LastUsed { get; set; }
    }
}
