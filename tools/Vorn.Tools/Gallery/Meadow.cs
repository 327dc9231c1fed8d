using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The picture behind the shots that have no scene.</summary>
internal static class Meadow
{
    /// <summary>Starts the game on a canvas with a picture, so that what lies above it can be judged.</summary>
    public static Node LaunchOnMeadow(this GameDriver game, int level = 1)
    {
        game.LaunchWithoutScene(level);
        return Canvas.Create("Meadow").Holding(Kit.Backdrop("boot_sky"), Kit.Backdrop("boot_meadow"));
    }
}
