using SkiaSharp;

namespace Vorn.Game.Services;

/// <summary>Takes a picture of what the main camera sees now, without the interface. Whoever draws the game provides it.</summary>
public delegate SKImage CameraCapture();
