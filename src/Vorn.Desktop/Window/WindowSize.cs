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

    private static bool IsSide(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest;
}
