using Raylib_cs;
using SkiaSharp;

namespace Vorn.Desktop;

/// <summary>A texture for each sprite at each resolution drawn. Beyond a budget, those unused for longest are unloaded.</summary>
internal sealed class TextureCache : IDisposable
{
    private const long BudgetBytes = 48 << 20;
    private const int BudgetCount = 600;
    private const int FewPictures = 2;

    private readonly Dictionary<Raster, Entry> entries = [];
    private readonly List<Entry> fresh = [];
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

    /// <summary>A new entry has no texture until it has been painted and uploaded.</summary>
    public Entry Find(Raster raster)
    {
        if (!entries.TryGetValue(raster, out var entry))
        {
            fresh.Add(entries[raster] = entry = new Entry(raster));
            bytes += entry.Bytes;
        }

        entry.LastUsed = frame;
        return entry;
    }

    /// <summary>A view that opens brings dozens of pictures at once, so they are shared out among the cores.</summary>
    public Task PaintNew()
    {
        if (fresh.Count > FewPictures)
            return Task.WhenAll(fresh.ConvertAll(entry => Task.Run(() => Paint(entry))));
        fresh.ForEach(Paint);
        return Task.CompletedTask;

        static void Paint(Entry entry) => GameHost.Guard(entry, static entry => entry.Paint());
    }

    public void UploadNew()
    {
        foreach (var entry in fresh)
            entry.Upload();
        fresh.Clear();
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

    public sealed class Entry(Raster raster)
    {
        private SKBitmap? bitmap;

        public Texture2D Texture { get; private set; }

        public long Bytes => 4L * raster.Width * raster.Height;

        public long LastUsed { get; set; }

        public void Paint() => bitmap = raster.Sprite.Rasterise(raster.Width, raster.Height, raster.Grey);

        public void Upload()
        {
            if (bitmap == null)
                return;
            Texture = Raylib.LoadTextureFromImage(ImageOf(bitmap));
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
            bitmap.Dispose();
            bitmap = null;
        }
    }
}
