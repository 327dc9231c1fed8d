namespace Vorn.Desktop;

/// <summary>A rectangle of the desktop in pixels, from its top left as the window system counts.</summary>
public readonly record struct DesktopArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this that lies in another too, or all of this where the two don't meet.</summary>
    public DesktopArea Within(DesktopArea other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, bottom) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return right > left && bottom > top ? new DesktopArea(left, top, right - left, bottom - top) : this;
    }

    /// <summary>What is left of this inside a window's frame.</summary>
    public DesktopArea Inside(WindowFrame frame) => new(
        X + frame.Left,
        Y + frame.Top,
        Math.Max(0, Width - frame.Left - frame.Right),
        Math.Max(0, Height - frame.Top - frame.Bottom));
}

/// <summary>How far the window manager's frame, such as a title bar, reaches past a window on each side.</summary>
public readonly record struct WindowFrame(int Left, int Right, int Top, int Bottom);
