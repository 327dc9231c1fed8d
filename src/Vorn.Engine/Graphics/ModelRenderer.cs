/*
 * Draws a model with its node's matrix and hands the draw list a contact shadow first if the model
 * has a collider and is opaque.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Engine.Graphics;

/// <summary>Shows a model at its node.</summary>
public sealed class ModelRenderer(Model model) : Drawable
{
    public Model Model => model;

    /// <summary>The model's own material unless another is set.</summary>
    [AllowNull]
    public Material Material
    {
        // Loaded at the first read and then kept; setting null makes the next read load the
        // model's own again.
        get => field ??= Material.Load(model.MaterialPath);
        set;
    }

    /// <summary>Multiplies the model's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Opacity
    {
        get => Tint.A;
        // Opacity lives in the tint's alpha, so setting Tint replaces it too.
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>In the world.</summary>
    public Bounds Bounds => model.Bounds.Transformed(Node.WorldMatrix);

    internal override void Draw(DrawList list)
    {
        var bounds = Bounds;
        // Comes before the model's own view test, because a shadow can be in view when its model
        // is not.
        if (model.Collider is { } collider && Opacity >= 1)
            ContactShadow.Draw(list, collider, Node.WorldMatrix, bounds);
        if (list.Sees(bounds))
            list.Add(model, Material, Node.WorldMatrix, Tint, Opacity < 1 ? RenderPass.Transparent : null);
    }
}

public static class ModelNodes
{
    public static ModelRenderer AddModel(this Node node, Model model) => node.Add(new ModelRenderer(model));

    public static ModelRenderer AddModel(this Node node, string path) => node.AddModel(Model.Load(path));
}
