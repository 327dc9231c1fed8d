namespace Vorn.Engine;

/// <summary>What a <see cref="GameHost"/> takes from the outside world.</summary>
public sealed record HostOptions(string DataDirectory)
{
    /// <summary>With <see cref="Height"/>, the screen's shape in pixels.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    /// <summary>An exception in game code leaves <see cref="GameHost.Frame"/> instead of being logged.</summary>
    public bool Strict { get; init; }
}
