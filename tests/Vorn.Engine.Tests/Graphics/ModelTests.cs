/*
 * Tests models written as text, from parsing to the mesh, the collider, the icon and the draw
 * list, along with the camera that views them. Read turns a text into a Model, and LookDown makes
 * a tilted camera that looks almost exactly at the origin. The geometry is checked against values
 * worked out by hand, such as volumes and positions on the ground.
 */
using Vorn.Engine.Graphics;

namespace Vorn.Engine.Tests;

public sealed class ModelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // The signed volume is right only if the surface is closed and every face looks outward.
    [Theory]
    [InlineData("ball #ff0000 2", 4.189f)]
    [InlineData("box #ff0000 1 2 3  turn 10 20 30", 6)]
    [InlineData("can #ff0000 2 3 0", 3.142f)]
    [InlineData("ring #ff0000 4 1", 9.87f)]
    [InlineData("tube #ff0000 0 0 0 1  0 0 4 1", 3.272f)]
    [InlineData("slab #ff0000 1  0 0  0 2  1 2  1 1  2 1  2 0", 3)]
    [InlineData("box #ff0000 1 1 1  at 2 0 0  mirror x  repeat 3 0 2 0", 6)]
    public void Shapes_enclose_their_volume(string text, float volume)
    {
        var mesh = Read(text).GetMesh(400);

        var corners = mesh.Indices.Select(index => mesh.Positions[index]).Chunk(3);
        // Each triangle and the origin span a tetrahedron, whose signed volume is a sixth of this
        // product. The 2% allows for flat faces on curved shapes.
        Assert.Equal(volume, corners.Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2])) / 6), volume * 0.02f);
    }

    [Fact]
    public void A_stated_size_stands_the_model_on_its_origin_at_every_detail()
    {
        // The ball's own size and place are far off on purpose; the size line must override both.
        // A height of 0.6 on the origin puts the collider's centre at 0.3.
        var model = Read("size 0.4 0.6 0.4\ncollider cylinder\nball #ff0000 20 30 20  at 5 -7 9  // anywhere");

        Assert.Equal(new ColliderShape(ShapeKind.Cylinder, new(0, 0.3f, 0), new(0.4f, 0.6f, 0.4f)), model.Collider);
        var (coarse, fine) = (model.GetMesh(60), model.GetMesh(600));
        Assert.True(coarse.Indices.Length * 4 < fine.Indices.Length);
        Assert.All([coarse, fine], mesh =>
            Assert.True(Vector3.Distance(Bounds.Around(mesh.Positions).Max, model.Bounds.Max) < 0.03f));
    }

    [Theory]
    [InlineData("blob #ff0000 1", "no shape \"blob\"")]
    [InlineData("box #ff0000 1 2", "of 2 numbers")]
    [InlineData("ball puce 1", "\"puce\" is no colour")]
    [InlineData("ball #ff0000 1 at 1 2", "ends too early")]
    [InlineData("ball #ff0000 1 wobble", "\"wobble\" is no option")]
    public void A_fault_names_its_line(string line, string problem)
    {
        var fault = Assert.Throws<InvalidDataException>(() => Read("size 1\n" + line));

        Assert.Contains("line 2", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void An_icon_shows_the_nearer_of_two_shapes_whichever_comes_first()
    {
        // The red ball reaches z = -0.9 and the larger blue one -0.7, so red is nearer to the
        // viewer. It is listed first, so simply painting in order would cover it with blue.
        using var icon = new ModelSprite("", Read("ball #ff0000 1  at 0 0 -0.4\nball #0000ff 1.4")).Rasterise(64, 64);

        Assert.True(icon.GetPixel(36, 38) is { Red: > 150, Blue: < 100, Alpha: 255 });
        Assert.Equal(0, icon.GetPixel(1, 1).Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rays_screen_points_and_the_projection_agree(bool orthographic)
    {
        var camera = LookDown(orthographic);
        // To the right of the camera's aim and beyond it, so it must land right of the centre and
        // above it, as screen heights count upwards.
        var point = new Vector3(1.5f, 0, 2);

        var onScreen = camera.WorldToScreenPoint(point).XY();
        Assert.True(onScreen.X > Screen.Centre.X && onScreen.Y > Screen.Centre.Y);
        Assert.True(camera.ScreenPointToRay(onScreen).HitsGround(out var hit));
        Assert.Equal(0, Vector3.Distance(point, hit), 1e-3f);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        // Dividing by W gives -1 to 1; adding one and multiplying by half the screen gives screen
        // points.
        Assert.Equal(0, Vector2.Distance(onScreen, (clip.AsVector2() / clip.W + Vector2.One) * Screen.Centre), 0.1f);
    }

    [Fact]
    public void Only_active_models_in_view_are_drawn_in_one_batch_without_allocating()
    {
        var (camera, list) = (LookDown(orthographic: false), new DrawList());
        var model = Read("size 0.5\ncollider box\nbox #ff0000 1 1 1");
        var nodes = Array.ConvertAll([-1f, 0, 1, 30], x => new Node { Position = new Vector3(x, 0, 0) }.AddModel(model).Node);
        // Of the four, -1 is switched off and 30 lies out of view, which leaves 0 and 1.
        nodes[0].Active = false;
        // The first pass may allocate while the lists grow; only the second is measured.
        list.Collect(camera, 960);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        list.Collect(camera, 960);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal([RenderPass.Solid, RenderPass.Shadow], list.Batches.Select(batch => batch.Pass));
        // Sorted first, because the order within a batch isn't part of what is tested.
        Assert.Equal([0, 1], list.Batches[0].Instances.Select(instance => instance.World.Translation.X).Order());
    }

    private static Camera LookDown(bool orthographic) =>
        new Node { Position = new Vector3(0, 8, -4.6f), LocalEuler = new Vector3(60, 0, 0) }
            .Add(new Camera { Orthographic = orthographic });

    private static Model Read(string text) => new("Test", text);
}
