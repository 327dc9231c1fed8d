namespace Vorn.Engine.UI;

/// <summary>A sprite at the resolution at which it is needed; the renderer keeps one texture for each.</summary>
public readonly record struct Raster(Sprite Sprite, int Width, int Height, bool Grey);

/// <summary>A corner on the screen, in canvas units, and the point of the picture there, with (0, 0) at the top left.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>What a renderer must do to show the UI.</summary>
public interface IUiSurface
{
    float PixelsPerUnit { get; }

    /// <summary>Limits drawing to a rectangle of the screen.</summary>
    void Clip(Rect area);

    /// <summary>Draws four corners with a premultiplied tint; without a raster, in that colour alone.</summary>
    void DrawQuad(Raster? raster, ReadOnlySpan<UiVertex> corners, Color tint);
}

/// <summary>A component that shows something in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    protected internal abstract void Draw(UiPainter painter);
}

/// <summary>Walks the canvases from back to front and turns their graphics into quads.</summary>
public sealed class UiPainter(IUiSurface surface)
{
    private const int MaxRasterSide = 4096;

    private Matrix3x2 transform;
    private Rect clip;
    private float alpha;
    private bool grey;

    public void DrawCanvases()
    {
        surface.Clip(clip = new Rect(default, Screen.Size));
        foreach (var canvas in UiSystem.Instance.Canvases)
            Draw(canvas.Node, Matrix3x2.Identity, 1, inGrey: false);
    }

    /// <summary>The raster for a sprite shown at a size in the current node's space.</summary>
    public Raster RasterFor(Sprite sprite, Vector2 size)
    {
        // Steps of two, so that a pop or a pulse doesn't paint the sprite anew on every frame.
        var zoom = MathF.Sqrt(MathF.Abs(transform.GetDeterminant())) switch { <= 0.55f => 0.5f, <= 1.35f => 1, _ => 2 };
        var pixels = size * zoom * surface.PixelsPerUnit;
        return new Raster(sprite, Side(pixels.X), Side(pixels.Y), grey);

        static int Side(float length) => Math.Clamp((int)MathF.Ceiling(length - 0.01f), 1, MaxRasterSide);
    }

    /// <summary>Draws a part of a picture (in 0..1, y up) into a rectangle of the current node's space.</summary>
    public void DrawRect(Raster? raster, Rect area, Rect part, Color tint) =>
        DrawQuad(raster,
        [
            new UiVertex(area.Min, part.Min),
            new UiVertex(new Vector2(area.Max.X, area.Min.Y), new Vector2(part.Max.X, part.Min.Y)),
            new UiVertex(area.Max, part.Max),
            new UiVertex(new Vector2(area.Min.X, area.Max.Y), new Vector2(part.Min.X, part.Max.Y)),
        ], tint);

    /// <summary>Draws four corners of the current node's space, whose picture points have y up.</summary>
    public void DrawQuad(Raster? raster, ReadOnlySpan<UiVertex> corners, Color tint)
    {
        Span<UiVertex> placed = stackalloc UiVertex[4];
        for (var i = 0; i < placed.Length; i++)
            placed[i] =
                new UiVertex(Vector2.Transform(corners[i].Position, transform), corners[i].Uv with { Y = 1 - corners[i].Uv.Y });
        var bounds =
            Rect.Between(placed[0].Position, placed[1].Position).Including(placed[2].Position).Including(placed[3].Position);
        var opacity = Maths.Clamp01(tint.A * alpha);
        if (opacity > 0 && bounds.Overlaps(clip))
            surface.DrawQuad(raster, placed, new Color(tint.R * opacity, tint.G * opacity, tint.B * opacity, opacity));
    }

    /// <summary>
    /// Draws a sprite at its native size, on whole pixels unless it is turned or scaled: text is blurred otherwise.
    /// </summary>
    internal void DrawCrisp(Sprite sprite, Vector2 bottomLeft)
    {
        var raster = RasterFor(sprite, sprite.Size);
        var area = new Rect(bottomLeft, bottomLeft + sprite.Size);
        if (MathF.Abs(transform.M11 - 1) + MathF.Abs(transform.M22 - 1) + MathF.Abs(transform.M12) < 1e-4f)
        {
            var unit = surface.PixelsPerUnit;
            var snapped = Vector2.Round((bottomLeft + transform.Translation) * unit) / unit - transform.Translation;
            area = new Rect(snapped, snapped + new Vector2(raster.Width, raster.Height) / unit);
        }

        DrawRect(raster, area, new Rect(0, 0, 1, 1), Color.White);
    }

    private void Draw(Node node, Matrix3x2 squash, float opacity, bool inGrey)
    {
        opacity *= node.Alpha;
        if (!node.IsActiveInTree || opacity <= 0)
            return;
        if (node.Squash != 1)
            squash = Matrix3x2.CreateScale(node.Squash, node.WorldRect.Centre) * squash;
        inGrey |= node.IsGrey;

        ref readonly var world = ref node.WorldMatrix;
        (transform, alpha, grey) =
            (new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * squash, opacity, inGrey);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
                GameHost.Guard((graphic, painter: this), static call => call.graphic.Draw(call.painter));
        }

        var outerClip = clip;
        if (node.ClipsChildren)
            surface.Clip(clip = clip.Intersect(node.WorldRect));
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], squash, opacity, inGrey);
        if (node.ClipsChildren)
            surface.Clip(clip = outerClip);
    }
}
