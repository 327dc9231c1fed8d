using System.CommandLine;

namespace Vorn.Desktop;

/// <summary>A window's size in pixels, written "540x960" on a command line.</summary>
public sealed record WindowSize(int Width, int Height)
{
    private const int Smallest = 120;
    private const int Largest = 8192;

    public static WindowSize Landscape { get; } = new(1600, 900);

    public static WindowSize Portrait { get; } = new(540, 960);

    public static Option<WindowSize> CreateOption() => new("--size")
    {
        Description = "The window's size, which also fixes the screen's shape",
        HelpName = "WxH",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (text.Split('x') is [var width, var height] && IsSide(width) && IsSide(height))
                return new WindowSize(int.Parse(width), int.Parse(height));
            result.AddError($"--size wants two numbers from {Smallest} to {Largest}, such as 540x960, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// Where a window of this size goes on a monitor so that all of it, frame and all, can be seen and reached: in the part
    /// that the window manager leaves to windows, if it says, and in this shape. Null where it fits as it is, or where what
    /// is free is unknown or smaller than any window.
    /// </summary>
    public DesktopArea? PlaceOn(DesktopArea monitor, DesktopArea? workArea, WindowFrame frame)
    {
        var free = (workArea is { } work ? monitor.Within(work) : monitor).Inside(frame);
        var fitted = FitWithin(free.Width, free.Height);
        if (fitted == this)
            return null;
        var (x, y) = (free.X + ((free.Width - fitted.Width) / 2), free.Y + ((free.Height - fitted.Height) / 2));
        return new DesktopArea(x, y, fitted.Width, fitted.Height);
    }

    private static bool IsSide(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest;

    // The largest size of this shape that is no larger than this one and fits an area.
    private WindowSize FitWithin(int width, int height)
    {
        if (width < Smallest || height < Smallest || (Width <= width && Height <= height))
            return this;
        return (long)width * Height <= (long)height * Width
            ? new WindowSize(width, (int)((long)Height * width / Width))
            : new WindowSize((int)((long)Width * height / Height), height);
    }
}
