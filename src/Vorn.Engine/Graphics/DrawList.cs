namespace Vorn.Engine.Graphics;

/// <summary>One copy of a mesh, laid out as the shaders read it.</summary>
public readonly record struct Instance(Matrix4x4 World, Color Tint);

/// <summary>The copies of a mesh that one draw call can show.</summary>
public sealed record Batch(Mesh Mesh, Material Material, RenderPass Pass, List<Instance> Instances);

/// <summary>Gathers what a camera sees into batches. Kept from frame to frame, it allocates nothing.</summary>
public sealed class DrawList
{
    private readonly Dictionary<(Mesh, Material, RenderPass), Batch> known = [];
    private readonly Plane[] sides = new Plane[4];
    private Camera? camera;
    private float pixelsPerUnit;

    /// <summary>In the order of their passes; those with nothing in view are empty.</summary>
    public List<Batch> Batches { get; } = [];

    /// <summary>The size of a pixel on the floor in the middle of the view.</summary>
    internal float PixelSize => 1 / pixelsPerUnit;

    internal Quaternion Facing { get; private set; }

    public void Collect(Camera viewer, float pixelHeight)
    {
        // A new camera means a new scene, with new materials.
        var isNewScene = viewer != camera;
        Aim(viewer, pixelHeight);
        if (isNewScene)
        {
            known.Clear();
            Batches.Clear();
            MeshForecast.Prepare(pixelsPerUnit);
        }

        foreach (var batch in Batches)
            batch.Instances.Clear();
        foreach (var drawable in Drawable.Showing.Value)
            drawable.Draw(this);
    }

    internal bool Sees(Bounds bounds)
    {
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, bounds.Centre) + Vector3.Dot(Vector3.Abs(side.Normal), bounds.Extents) < 0)
                return false;
        }

        return true;
    }

    internal void Add(Model model, Material material, in Matrix4x4 world, Color tint, RenderPass? pass = null) =>
        Add(model.GetMesh(pixelsPerUnit * world.X.Length()), material, world, tint, pass);

    internal void Add(Mesh mesh, Material material, in Matrix4x4 world, Color tint, RenderPass? pass = null)
    {
        var key = (mesh, material, pass ?? material.Pass);
        if (!known.TryGetValue(key, out var batch))
            known[key] = batch = Open(mesh, material, pass ?? material.Pass);
        batch.Instances.Add(new Instance(world, tint));
    }

    private Batch Open(Mesh mesh, Material material, RenderPass pass)
    {
        var batch = new Batch(mesh, material, pass, []);
        Batches.Insert(Batches.FindLastIndex(other => other.Pass <= pass) + 1, batch);
        return batch;
    }

    private void Aim(Camera viewer, float pixelHeight)
    {
        (camera, Facing) = (viewer, viewer.Node.Rotation);
        var clip = Matrix4x4.Transpose(viewer.ViewProjection);
        sides[0] = new Plane(clip.W + clip.X);
        sides[1] = new Plane(clip.W - clip.X);
        sides[2] = new Plane(clip.W + clip.Y);
        sides[3] = new Plane(clip.W - clip.Y);

        // One detail for the whole view keeps equal models in one batch, and none changes shape as the camera pans.
        var ray = viewer.ScreenPointToRay(Screen.Centre);
        var depth = ray.HitsGround(out var focus) ? Vector3.Distance(ray.Origin, focus) : ray.Origin.Length();
        pixelsPerUnit = pixelHeight / 2 / viewer.HalfHeightAt(MathF.Max(depth, 1));
    }
}
