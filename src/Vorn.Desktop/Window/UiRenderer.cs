/*
 * Draws the UI in two steps a frame. Compose has the painter go through the canvases, and the
 * calls that come back to Clip and DrawQuad fill a list of quads in drawing order, each with the
 * clip then in force. Render uploads the pictures painted meanwhile and submits the list, so it
 * must run after the painting and on the thread that owns the OpenGL context.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Vorn.Engine.Color;

namespace Vorn.Desktop;

/// <summary>
/// Gathers the engine's UI quads, has the new pictures among them painted, and draws them through Raylib's batch.
/// </summary>
internal sealed class UiRenderer : IUiSurface, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly List<Quad> quads = [];
    private readonly UiPainter painter;
    private Viewport viewport;
    private Rect clip;

    public UiRenderer() => painter = new UiPainter(this);

    public float PixelsPerUnit => viewport.PixelsPerUnit;

    /// <summary>The task is the painting, which must have ended before <see cref="Render"/>.</summary>
    public Task Compose(Viewport target)
    {
        viewport = target;
        quads.Clear();
        painter.DrawCanvases();
        return textures.PaintNew();
    }

    public void Render()
    {
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // The height uses the width's scale, which keeps units square: 540 by 960 pixels on a
        // screen 1080 units wide make 0.5 pixels per unit, and so 1920 units of height.
        Rlgl.Ortho(0, Screen.Width, 0, viewport.Height / PixelsPerUnit, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();

        textures.UploadNew();
        Rect? scissors = null;
        foreach (ref var quad in CollectionsMarshal.AsSpan(quads))
        {
            // A picture that could not be painted has been logged, and is left out.
            if (quad.Picture?.Texture.Id == 0)
                continue;
            if (quad.Clip != scissors)
                Scissor((scissors = quad.Clip).Value);
            Submit(quad);
        }

        // The last quads still wait in the batch, and need the scissor and blend mode that are
        // undone next.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        textures.EndFrame();
    }

    public void Clip(Rect area) => clip = area;

    public void DrawQuad(Raster? raster, ReadOnlySpan<UiVertex> corners, Color tint)
    {
        // The span is good only during the call, so its corners are copied; more than four would
        // throw.
        var copy = new Corners();
        corners.CopyTo(copy);
        quads.Add(new Quad(raster is { } picture ? textures.Find(picture) : null, copy, tint, clip));
    }

    public void Dispose() => textures.Dispose();

    private static void Submit(in Quad quad)
    {
        var (r, g, b, a) = quad.Tint.ToBytes();
        Rlgl.SetTexture(quad.Picture?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        foreach (var (position, uv) in quad.Corners)
        {
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(position.X, position.Y, 0);
        }

        Rlgl.End();
    }

    private void Scissor(Rect area)
    {
        // The scissor applies when a batch is drawn, not when a quad joins it, so earlier quads go
        // out under the old one.
        Rlgl.DrawRenderBatchActive();
        // Edges are rounded rather than the size, so areas that share an edge meet without a gap:
        // at 0.5 pixels per unit, 4.5 to 11.5 becomes pixels 2 to 6. An inverted area gets size
        // zero, as OpenGL refuses a negative one.
        var min = Vector2.Round(area.Min * PixelsPerUnit);
        var size = Vector2.Max(Vector2.Round(area.Max * PixelsPerUnit) - min, Vector2.Zero);
        Rlgl.Scissor(viewport.X + (int)min.X, viewport.Y + (int)min.Y, (int)size.X, (int)size.Y);
    }

    private readonly record struct Quad(TextureCache.Entry? Picture, Corners Corners, Color Tint, Rect Clip);

    [InlineArray(4)]
    private struct Corners
    {
        private UiVertex first;
    }
}
