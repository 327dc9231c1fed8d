namespace Vorn.Engine.Graphics;

/// <summary>While enabled, shows its node's model with an outline, in front of whatever hides it.</summary>
public sealed class Outlinable : Drawable
{
    private ModelRenderer? renderer;

    public Color Color { get; set; } = Color.White;

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 3;

    internal override void Draw(DrawList list)
    {
        renderer ??= Node.Find<ModelRenderer>();
        if (renderer == null || !list.Sees(renderer.Bounds))
            return;

        // The shader reads the tint's alpha as how far to swell the model.
        list.Add(renderer.Model, Material.Load("graphics/Outline"), Node.WorldMatrix, Color.WithAlpha(Width * list.PixelSize));
        list.Add(renderer.Model, renderer.Material, Node.WorldMatrix, renderer.Tint, RenderPass.Highlight);
    }
}
