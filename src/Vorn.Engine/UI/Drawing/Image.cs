namespace Vorn.Engine.UI;

/// <summary>How an image shows a share of itself.</summary>
public enum FillMode
{
    /// <summary>From the left. A sliced sprite keeps both of its ends.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from <see cref="Image.FillStartAngle"/>.</summary>
    Radial,
}

/// <summary>Shows a sprite in its node's rectangle, and nothing without one. A sprite with slices is drawn sliced.</summary>
public sealed class Image : Graphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fills the rectangle with <see cref="Color"/> when there is no sprite.</summary>
    public bool IsSolid { get; set; }

    /// <summary>Fits an unsliced sprite into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>The size of a sliced sprite's borders, relative to their native size.</summary>
    public float SliceScale { get; set; } = 1;

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>Degrees clockwise from the top.</summary>
    public float FillStartAngle { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(UiPainter painter)
    {
        var area = Node.Rect;
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0 || (Sprite == null && !IsSolid))
            return;
        if (Sprite != null && Sprite.Slices != default)
        {
            DrawSliced(painter, Sprite, area);
            return;
        }

        Raster? raster = null;
        if (Sprite != null)
        {
            var stretch = area.Size / Sprite.Size;
            if (KeepsAspect)
                area = Rect.Around(area.Centre, Sprite.Size * Math.Min(stretch.X, stretch.Y));
            raster = painter.RasterFor(
                Sprite, Sprite.Size * new Vector2(Coarse(area.Width / Sprite.Size.X), Coarse(area.Height / Sprite.Size.Y)));
        }

        if (FillMode == FillMode.Radial && FillAmount < 1)
            DrawSector(painter, raster, area);
        else
            painter.DrawRect(raster, Filled(area), Filled(Whole), Color);
    }

    // Rounds a magnification up to a quarter of an octave, so that images of nearly one size share a raster.
    private static float Coarse(float scale) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 4 - 0.01f) / 4);

    private Rect Filled(Rect area) =>
        new(area.Min,
            area.Min + area.Size * (FillMode == FillMode.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1)));

    private void DrawSliced(UiPainter painter, Sprite sprite, Rect area)
    {
        var slices = sprite.Slices;
        var scale = slices.Total.Y == 0 ? area.Height / sprite.Size.Y : Math.Min(SliceScale, area.Height / slices.Total.Y);
        if (slices.Total.X * scale > area.Width)
            scale = area.Width / slices.Total.X;
        var raster = painter.RasterFor(sprite, sprite.Size * Coarse(scale));

        area = Filled(area);
        var borders = slices.Total * scale;
        var fit = scale * Vector2.Min(Vector2.One, area.Size / Vector2.Max(borders, new Vector2(1e-3f)));
        ReadOnlySpan<float> x = [area.Min.X, area.Min.X + slices.Left * fit.X, area.Max.X - slices.Right * fit.X, area.Max.X];
        ReadOnlySpan<float> y = [area.Min.Y, area.Min.Y + slices.Bottom * fit.Y, area.Max.Y - slices.Top * fit.Y, area.Max.Y];
        ReadOnlySpan<float> u = [0, slices.Left / sprite.Size.X, 1 - slices.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> v = [0, slices.Bottom / sprite.Size.Y, 1 - slices.Top / sprite.Size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (x[column + 1] > x[column] && y[row + 1] > y[row])
                    painter.DrawRect(raster, Cell(x, y, column, row), Cell(u, v, column, row), Color);
            }
        }

        static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
            new(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
    }

    // A fan of triangles from the centre to the edge, breaking at the rectangle's corners.
    private void DrawSector(UiPainter painter, Raster? raster, Rect area)
    {
        var centre = new UiVertex(area.Centre, Whole.Centre);
        var end = FillStartAngle + FillAmount * 360;
        for (var from = FillStartAngle; from < end;)
        {
            var to = Math.Min(end, MathF.Floor((from + 45) / 90) * 90 + 45);
            painter.DrawQuad(raster, [centre, OnEdge(to), OnEdge(from), centre], Color);
            from = to;
        }

        UiVertex OnEdge(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var point = Whole.Centre + new Vector2(sin, cos) / (2 * Math.Max(MathF.Abs(sin), MathF.Abs(cos)));
            return new UiVertex(area.Min + point * area.Size, point);
        }
    }
}
