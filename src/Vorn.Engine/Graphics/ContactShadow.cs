namespace Vorn.Engine.Graphics;

/// <summary>The soft patch on the floor under a solid thing.</summary>
internal static class ContactShadow
{
    private const float Spread = 1.32f;
    private const float Lift = 0.012f;
    private const float FadeHeight = 0.2f;
    private const float UprightCosine = 0.9f;

    /// <summary>How far the patch lies from under the thing, away from the light, for each unit of height.</summary>
    private static readonly Vector3 Slant = new(0.16f, 0, -0.07f);

    private static readonly Mesh Patch = Model.Load("graphics/Patch").GetMesh(100);

    public static void Draw(DrawList list, ColliderShape shape, in Matrix4x4 world, Bounds bounds)
    {
        var risen = Maths.InverseLerp(0, MathF.Max(FadeHeight, bounds.Extents.Y), bounds.Min.Y);
        var sunk = Maths.InverseLerp(0, -bounds.Extents.Y, bounds.Min.Y);
        var strength = 1 - risen - sunk;
        var centre = bounds.Centre with { Y = Lift } + Slant * bounds.Size.Y;
        if (strength <= 0 || !list.Sees(new Bounds(centre, bounds.Size * Spread)))
            return;

        var isSquare = shape.Kind == ShapeKind.Box && MathF.Abs(world.M22) > world.Y.Length() * UprightCosine;
        var (across, along) = isSquare
            ? (world.X.AsVector3() * shape.Size.X, Vector3.Cross(world.X.AsVector3(), Vector3.UnitY) * shape.Size.Z)
            : RoundAxes(shape.Size.X * world.X.Length(), bounds.Size);
        var patch = Matrix4x4.Identity;
        patch.X = new Vector4(across with { Y = 0 } * Spread, 0);
        patch.Z = new Vector4(along * Spread, 0);
        patch.Translation = centre;

        // The shader reads the tint's red as how square the patch is.
        list.Add(Patch, Material.Load("graphics/Shadow"), patch, new Color(isSquare ? 1 : 0, 0, 0, strength));
    }

    /// <summary>The bounds of a round thing swell as it turns, but its shadow must not.</summary>
    private static (Vector3, Vector3) RoundAxes(float width, Vector3 size) =>
        (Vector3.UnitX * MathF.Min(width, size.X), Vector3.UnitZ * MathF.Min(width, size.Z));
}
