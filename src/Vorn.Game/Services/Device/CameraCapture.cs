using SkiaSharp;

namespace Vorn.Game.Services;

/// <summary>Takes a picture of what the main camera sees, without the interface. The renderer provides it.</summary>
public delegate SKImage CameraCapture();
