using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>
/// A picture drawn off screen and then shown with its edges smoothed. On a software renderer that is far cheaper than
/// multisampling, which would also slow the UI down.
/// </summary>
internal sealed class SmoothedFrame : IDisposable
{
    private WorldShader? shader;
    private RenderTexture2D target;

    public void Begin(Viewport viewport, Vorn.Engine.Color background)
    {
        if ((target.Texture.Width, target.Texture.Height) != (viewport.Width, viewport.Height))
        {
            Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(viewport.Width, viewport.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }

        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
        var (r, g, b, a) = background.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        Rlgl.ClearScreenBuffers();
    }

    public void Show(Viewport viewport)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        shader ??= new WorldShader("graphics/Smooth");
        shader.Use();
        shader.Set("texel", new Vector4(1f / viewport.Width, 1f / viewport.Height, 0, 0));
        Rlgl.EnableTexture(target.Texture.Id);
        Rlgl.LoadDrawQuad();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        shader?.Dispose();
        Raylib.UnloadRenderTexture(target);
    }
}
