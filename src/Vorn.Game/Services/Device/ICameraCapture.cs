using SkiaSharp;

namespace Vorn.Game.Services;

/// <summary>Whoever draws the game can also take a picture of it.</summary>
public interface ICameraCapture
{
    /// <summary>What the main camera sees now, without the interface.</summary>
    SKImage CaptureWorld();
}
