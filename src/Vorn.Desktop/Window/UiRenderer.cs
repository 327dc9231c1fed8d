using Raylib_cs;
using Color = Vorn.Engine.Color;

namespace Vorn.Desktop;

/// <summary>Draws the engine's UI quads through Raylib's batch.</summary>
internal sealed class UiRenderer : IUiSurface, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly UiPainter painter;
    private Viewport viewport;

    public UiRenderer() => painter = new UiPainter(this);

    public float PixelsPerUnit => viewport.PixelsPerUnit;

    public void Draw(Viewport target)
    {
        viewport = target;
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, 0, viewport.Height / PixelsPerUnit, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();

        painter.DrawCanvases();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        textures.EndFrame();
    }

    public void Clip(Rect area)
    {
        Rlgl.DrawRenderBatchActive();
        var min = Vector2.Round(area.Min * PixelsPerUnit);
        var size = Vector2.Max(Vector2.Round(area.Max * PixelsPerUnit) - min, Vector2.Zero);
        Rlgl.Scissor(viewport.X + (int)min.X, viewport.Y + (int)min.Y, (int)size.X, (int)size.Y);
    }

    public void DrawQuad(Raster? raster, ReadOnlySpan<UiVertex> corners, Color tint)
    {
        var (r, g, b, a) = tint.ToBytes();
        Rlgl.SetTexture(raster is { } picture ? textures.IdOf(picture) : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        foreach (var (position, uv) in corners)
        {
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex3f(position.X, position.Y, 0);
        }

        Rlgl.End();
    }

    public void Dispose() => textures.Dispose();
}
