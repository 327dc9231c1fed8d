/*
 * Stretches one shared bar mesh between two points, building its matrix from the current ends at
 * each draw, so moving an end needs no other call.
 */
namespace Vorn.Engine.Graphics;

/// <summary>A straight line between two points of the world, never thinner than a pixel.</summary>
public sealed class LineRenderer : Drawable
{
    private static readonly Mesh Bar = Model.Load("graphics/Bar").GetMesh(100);

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Width { get; set; } = 0.02f;

    public Color Color { get; set; } = Color.White;

    internal override void Draw(DrawList list)
    {
        var width = MathF.Max(Width, list.PixelSize);
        var world = Matrix4x4.CreateScale(width, width, Vector3.Distance(From, To))
            * Matrix4x4.CreateFromQuaternion(Maths.LookRotation(To - From));
        // Placed by its middle, so the mesh has to be centred on its origin.
        world.Translation = (From + To) / 2;
        list.Add(Bar, Material.Load("graphics/Unlit"), world, Color);
    }
}
