namespace Vorn.Engine;

/// <summary>
/// The screen in canvas units, origin bottom left. Pointer positions, UI world positions and a camera's screen points
/// are all in these units; only the renderer knows pixels.
/// </summary>
public static class Screen
{
    public const float PortraitWidth = 720;
    public const float LandscapeHeight = 1080;

    public static Vector2 Size { get; private set; } = new(PortraitWidth, 1280);

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Vector2 Centre => Size / 2;

    /// <summary>Takes the proportions of a rectangle. A window of other proportions shows the screen letterboxed.</summary>
    public static void SetShape(float width, float height) =>
        Size = height >= width
            ? new Vector2(PortraitWidth, PortraitWidth * height / width)
            : new Vector2(LandscapeHeight * width / height, LandscapeHeight);
}
