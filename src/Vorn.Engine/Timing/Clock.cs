namespace Vorn.Engine;

/// <summary>The device's wall clock.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}

/// <summary>A wall clock that moves only when told to. It starts on a Wednesday morning in the middle of a month.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 11, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan span) => UtcNow += span;
}
