/*
 * Draws the world in two steps that share one batch list. Compose collects the batches and
 * flattens their instances into a single list; Render then uploads that list, draws batch after
 * batch into the off-screen frame and shows it. Compose has to run first, and the batches must not
 * change in between, because each batch finds its instances only by counting those before it.
 * Meshes and shaders are loaded at first use and kept until Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Material = Vorn.Engine.Graphics.Material;
using Mesh = Vorn.Engine.Graphics.Mesh;

namespace Vorn.Desktop;

/// <summary>Draws what the main camera sees, with one call for all copies of a model.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>The floor's material says where the hole is, but shadows and falling things must know as well.</summary>
    private static readonly string[] FloorParameters = ["_HoleCenter", "_HoleRadius"];

    private readonly DrawList list = new();
    private readonly SmoothedFrame frame = new();
    private readonly List<Instance> instances = [];
    private readonly Dictionary<Mesh, GpuMesh> meshes = [];
    private readonly Dictionary<string, WorldShader> shaders = [];
    private uint instanceBuffer;
    /// <summary>
    /// Counted in instances, not bytes.
    /// </summary>
    private int bufferCapacity;

    public void Compose(Viewport viewport)
    {
        if (Camera.Main is not { } camera)
            return;

        list.Collect(camera, viewport.Height);
        instances.Clear();
        foreach (var batch in list.Batches)
            instances.AddRange(batch.Instances);
    }

    public void Render(Viewport viewport)
    {
        if (Camera.Main is not { } camera)
            return;

        UploadInstances();
        frame.Begin(viewport, camera.Background);
        DrawBatches(camera);
        frame.Show(viewport);
    }

    public void Dispose()
    {
        foreach (var resource in meshes.Values.Concat<IDisposable>(shaders.Values).Append(frame))
            resource.Dispose();
        Rlgl.UnloadVertexBuffer(instanceBuffer);
    }

    private static void Begin(RenderPass pass)
    {
        // Custom mode uses these factors to compute destination minus source, so a shadow darkens
        // what is there: 0.8 less 0.3 leaves 0.5.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.FUNC_REVERSE_SUBTRACT);
        Rlgl.SetBlendMode(pass == RenderPass.Shadow ? BlendMode.Custom : BlendMode.Alpha);
        if (pass is RenderPass.Shadow or RenderPass.Transparent)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();

        if (pass == RenderPass.Shadow)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();

        // Highlights are tested against a fresh depth buffer, so nothing drawn earlier can hide
        // them. Depth writes must already be on here, since the depth mask also governs clearing.
        if (pass == RenderPass.Highlight)
            ClearDepth();
    }

    private static void ClearDepth()
    {
        // The clear call wipes colour as well as depth; masking colour out keeps the picture drawn
        // so far.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void UploadInstances()
    {
        // Following the list's capacity, not its count, means a new buffer is needed only when the
        // list itself has grown.
        if (instances.Capacity > bufferCapacity)
        {
            Rlgl.UnloadVertexBuffer(instanceBuffer);
            bufferCapacity = instances.Capacity;
            instanceBuffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * sizeof(Instance), true);
        }

        fixed (Instance* data = CollectionsMarshal.AsSpan(instances))
            Rlgl.UpdateVertexBuffer(instanceBuffer, data, instances.Count * sizeof(Instance), 0);
    }

    private void DrawBatches(Camera camera)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The first batch whose material has the hole's centre supplies the hole for every shader;
        // without one, both parameters are set to zero.
        var floor = list.Batches.Find(static batch => batch.Material.Parameters.ContainsKey(FloorParameters[0]))?.Material;
        Batch? previous = null;
        var first = 0;
        foreach (var batch in list.Batches)
        {
            // Skipping is harmless to the count: batches of 3, 0 and 5 instances start at 0, 3 and
            // 3.
            if (batch.Instances.Count == 0)
                continue;
            if (batch.Pass != previous?.Pass)
                Begin(batch.Pass);
            if (batch.Pass != previous?.Pass || batch.Material != previous.Material)
                Use(batch.Material, camera, floor);
            if (!meshes.TryGetValue(batch.Mesh, out var mesh))
                meshes[batch.Mesh] = mesh = new GpuMesh(batch.Mesh);
            mesh.Draw(instanceBuffer, first, batch.Instances.Count);
            first += batch.Instances.Count;
            previous = batch;
        }

        Rlgl.DisableVertexArray();
        // Turns blending off and depth writes back on. If shadows came last, the next frame's
        // clear would otherwise leave the old depth in place.
        Begin(RenderPass.Solid);
    }

    private void Use(Material material, Camera camera, Material? floor)
    {
        if (!shaders.TryGetValue(material.Shader, out var shader))
            shaders[material.Shader] = shader = new WorldShader(material.Shader);
        shader.Use();
        shader.Set("viewProjection", camera.ViewProjection);
        shader.Set("view", new Vector4(-camera.Node.Forward, Time.RealNow));
        foreach (var name in FloorParameters)
            shader.Set(name, floor?.GetVector(name) ?? default);
        // Set after the floor's values, so a material's own parameter of the same name wins.
        foreach (var (name, value) in material.Parameters)
            shader.Set(name, value);
    }
}
