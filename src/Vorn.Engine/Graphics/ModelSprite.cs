/*
 * Renders a model to a picture with Skia and paints it as an outlined icon. Paint asks
 * RenderingFor for a picture that suits the canvas scale, and gets the kept one or a new one from
 * Render. Render turns the vertices into view space, lights them, drops the triangles that face
 * away and draws the others with their nearness as alpha, then makes the covered pixels opaque.
 * Picture and average colour are kept as one pair, read and replaced under a lock.
 */
using SkiaSharp;
using Vorn.Engine.UI;

namespace Vorn.Engine.Graphics;

/// <summary>An icon that is a rendering of a model, outlined in the style of the drawn icons. It needs no window.</summary>
public sealed class ModelSprite(string name, Model model) : Sprite
{
    private const float Side = 128;
    private const float Margin = 7;
    private const float OutlineWidth = 3.6f;
    private const int OutlineStamps = 16;
    private const float Supersampling = 2;
    private const float LeastSupersampling = 1.25f;
    private const int MinPixels = 192;
    private const int MaxPixels = 768;
    private const float Yaw = -22;
    private const float UprightPitch = 24;
    private const float FlatPitch = 58;
    /// <summary>
    /// Must stay above zero: the farthest vertex still has to beat an empty pixel, whose alpha is
    /// 0, and to turn opaque afterwards.
    /// </summary>
    private const float FarthestDepth = 0.1f;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.7f, -0.6f));
    private static readonly Vector3 Halfway = Vector3.Normalize(Light - Vector3.UnitZ);
    private static readonly Vector3 Shade = new(0.72f, 0.66f, 0.78f);
    private static readonly SKSamplingOptions Quick = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Skia has no depth buffer, so each vertex carries its nearness as alpha, and the nearer pixel wins.
    private static readonly SKBlender NearestWins = SKRuntimeEffect
        .CreateBlender("half4 main(half4 src, half4 dst) { return src.a > dst.a ? src : dst; }", out _)
        .ToBlender();

    /// <summary>
    /// Multiplies alpha by 255 and leaves colour alone, so a nearness of 0.1 is clamped to 1 while
    /// empty pixels stay at 0.
    /// </summary>
    private static readonly SKColorFilter Opaque =
        SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 255, 0]);

    private readonly Lock rendering = new();
    private (SKImage Picture, Vector3 AverageColor)? rendered;

    public override string Name => name;

    public override Vector2 Size => new(Side);

    public override void Paint(SKCanvas canvas)
    {
        var (picture, average) = RenderingFor(Side * canvas.TotalMatrix.ScaleX);
        var frame = SKRect.Create(Side, Side);

        // Squaring the average darkens it and deepens its hue: a channel of 0.5 becomes 0.25 *
        // 0.42 = 0.105. SrcIn keeps only the picture's alpha, which makes each stamp a flat
        // silhouette.
        using var ink = SKColorFilter.CreateBlendMode(ToSkia(average * average * 0.42f, 1), SKBlendMode.SrcIn);
        using var outline = new SKPaint { ColorFilter = ink };
        for (var i = 0; i < OutlineStamps; i++)
        {
            // The stamps lie 22.5 degrees apart on a circle of 3.6 units, which fits inside the
            // margin of 7.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / OutlineStamps);
            canvas.DrawImage(picture, SKRect.Create(cos * OutlineWidth, sin * OutlineWidth, Side, Side), Quick, outline);
        }

        // Goes on last to cover the middle of the stamps, leaving just their rim.
        canvas.DrawImage(picture, frame, Smooth);
    }

    private static SKColor ToSkia(Vector3 color, float alpha) => (SKColor)new SKColorF(color.X, color.Y, color.Z, alpha);

    private static Vector3 Lit(Vector3 color, Vector3 normal)
    {
        // A surface square to the light reaches the full 1, and one edge-on to it still gets 0.35.
        var sun = Maths.Clamp01(Vector3.Dot(normal, Light) * 0.75f + 0.35f);
        var gloss = MathF.Pow(Maths.Clamp01(Vector3.Dot(normal, Halfway)), 40) * 0.35f;
        return Vector3.Min(color * Vector3.Lerp(Shade, new Vector3(1.04f), sun) + new Vector3(gloss), Vector3.One);
    }

    /// <summary>Rendering takes longer than a frame, so one serves all the sizes that an icon goes through as it flies.</summary>
    private (SKImage, Vector3) RenderingFor(float pixels)
    {
        // A second thread waits here for the first one's rendering instead of making its own.
        lock (rendering)
        {
            // A picture made for 128 pixels is 256 wide and serves up to 204. Without the cap at
            // MaxPixels, an icon above 614 pixels would be rendered anew at each paint.
            if (rendered is { } kept && kept.Picture.Width >= MathF.Min(pixels * LeastSupersampling, MaxPixels))
                return kept;
            return (rendered = Render(Math.Clamp((int)(pixels * Supersampling), MinPixels, MaxPixels))).Value;
        }
    }

    private (SKImage, Vector3) Render(int pixels)
    {
        // Flat things are seen from above, as they lie in a level.
        var size = model.Bounds.Size;
        // A height of 0.25 of the broader side gives a pitch of 58 degrees, 0.7 gives 24, and
        // 0.475, halfway, gives 41.
        var pitch = float.Lerp(FlatPitch, UprightPitch, Maths.InverseLerp(0.25f, 0.7f, size.Y / MathF.Max(size.X, size.Z)));
        var view = Maths.Euler(-pitch, 0, 0) * Maths.Euler(0, Yaw, 0);
        var mesh = model.GetMesh(pixels / size.Length());
        var seen = Array.ConvertAll(mesh.Positions, position => Vector3.Transform(position, view));
        var bounds = Bounds.Around(seen);
        // The longer side of the turned model fills the picture less its margins: 228 of 256
        // pixels.
        var zoom = pixels * (1 - 2 * Margin / Side) / MathF.Max(bounds.Size.X, bounds.Size.Y);

        // Skia's y runs downwards, hence the minus.
        var points = Array.ConvertAll(seen, point =>
            new SKPoint(pixels / 2f + (point.X - bounds.Centre.X) * zoom, pixels / 2f - (point.Y - bounds.Centre.Y) * zoom));
        // Normals are turned with the model, so the light stays fixed to the viewer. Alpha falls
        // from 1 at the nearest vertex to 0.1 at the farthest.
        var colors = seen.Select((point, i) => ToSkia(
            Lit(mesh.Colors[i], Vector3.Transform(mesh.Normals[i], view)),
            float.Lerp(1, FarthestDepth, Maths.InverseLerp(bounds.Min.Z, bounds.Max.Z, point.Z))));
        var facing = mesh.Indices.Chunk(3).Select(corners => (Corners: corners, Area: Area(corners)))
            .Where(face => face.Area > 0).ToList();
        // Weighted by area as seen, so many tiny triangles do not outweigh a broad one. Area gives
        // twice the true value, which cancels out here.
        var averageColor = facing.Aggregate(Vector3.Zero, (sum, face) => sum + mesh.Colors[face.Corners[0]] * face.Area)
            / facing.Sum(face => face.Area);

        // Half floats keep the nearness between vertices fine, and keep colours exact enough when
        // they are multiplied by a low alpha.
        using var deep = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.RgbaF16, SKAlphaType.Premul));
        using var nearest = new SKPaint { Blender = NearestWins, Color = SKColors.White };
        var indices = facing.SelectMany(face => face.Corners).Select(index => (ushort)index);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, points, null, [.. colors], [.. indices]);
        // Dst takes the vertex colours and ignores the paint's white.
        deep.Canvas.DrawVertices(vertices, SKBlendMode.Dst, nearest);

        using var flat = SKSurface.Create(new SKImageInfo(pixels, pixels));
        using var opaque = new SKPaint { ColorFilter = Opaque };
        flat.Canvas.DrawSurface(deep, 0, 0, opaque);
        return (flat.Snapshot(), averageColor);

        float Area(int[] corners) => -Vector3.Cross(seen[corners[1]] - seen[corners[0]], seen[corners[2]] - seen[corners[0]]).Z;
    }
}
