namespace Vorn.Desktop;

/// <summary>A rectangle of the window in pixels, from its bottom left as OpenGL counts.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public float PixelsPerUnit => Width / Screen.Width;

    /// <summary>The largest centred rectangle of a shape in a window.</summary>
    public static Viewport Fit(Vector2 shape, int windowWidth, int windowHeight)
    {
        var size = Vector2.Round(shape * Math.Min(windowWidth / shape.X, windowHeight / shape.Y));
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - new Vector2(X, Y)) / PixelsPerUnit;
}
