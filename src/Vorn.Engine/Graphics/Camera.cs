namespace Vorn.Engine.Graphics;

/// <summary>Looks along its node's z axis and fills the screen. Screen points are in canvas units.</summary>
public sealed class Camera : Component
{
    private const float NearPlane = 0.5f;
    private const float FarPlane = 300;

    private static readonly HostStatic<Camera?> Current = new();

    /// <summary>The camera that was enabled last; without one, no world is drawn.</summary>
    public static Camera? Main => Current.Value;

    /// <summary>From the bottom of the screen to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Hex(0x35b5ee);

    public Matrix4x4 ViewProjection => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up) * Projection;

    private static float Aspect => Screen.Width / Screen.Height;

    private float Lens => float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));

    private Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Lens, Aspect, NearPlane, FarPlane);

    /// <summary>Half the height of what is seen at a depth.</summary>
    public float HalfHeightAt(float depth) => Orthographic ? OrthographicSize : depth * MathF.Tan(Lens / 2);

    public Ray ScreenPointToRay(Vector2 point)
    {
        var across = (point - Screen.Centre) / Screen.Centre.Y * HalfHeightAt(1);
        var offset = Node.Right * across.X + Node.Up * across.Y;
        return Orthographic
            ? new Ray(Node.Position + offset, Node.Forward)
            : new Ray(Node.Position, (Node.Forward + offset).Normalized());
    }

    /// <summary>The screen point, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var seen = Vector3.Transform(point - Node.Position, Quaternion.Inverse(Node.Rotation));
        return (Screen.Centre + seen.XY() / HalfHeightAt(seen.Z == 0 ? NearPlane : seen.Z) * Screen.Centre.Y).WithZ(seen.Z);
    }

    protected override void OnEnabled() => Current.Value = this;

    protected override void OnDisabled()
    {
        if (Main == this)
            Current.Value = null;
    }
}
