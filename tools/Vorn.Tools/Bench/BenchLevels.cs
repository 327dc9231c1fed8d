using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The levels of the bank with the median number of items and with the most.</summary>
internal sealed record BenchLevels(int Typical, int Heaviest)
{
    public static BenchLevels Choose()
    {
        using var game = new GameDriver().LaunchWithoutScene();
        var ids = ConfigMan.Instance.GetPrefixLevelConfigs("a").Snapshot()
            .Select(level => (level.id, Items: level.items.Sum(group => group.items.Count)))
            .OrderBy(level => level.Items)
            .Select(level => level.id)
            .ToList();
        return new BenchLevels(ids[ids.Count / 2], ids[^1]);
    }

    /// <summary>An even field of berries, and a floor just large enough for it.</summary>
    public static LevelConfig Field(int columns, int rows)
    {
        const float Pitch = 0.6f;
        var sketch = new LevelSketch(Side(columns), Side(rows));
        for (var i = 0; i < columns * rows; i++)
            sketch.Put(LevelSketch.Berry, (i % columns - columns / 2 + 0.5f) * Pitch, (i / columns - rows / 2 + 0.5f) * Pitch);
        return sketch.Wanting(LevelSketch.Berry).Level;

        static int Side(int count) => 2 * (int)MathF.Ceiling(count * Pitch / 2 + Pitch);
    }
}

internal static class BenchDevice
{
    /// <summary>
    /// The data folder of a player with energy to spare. One who has not seen home boots straight into the level.
    /// </summary>
    public static GameDriver At(int level, bool hasSeenHome)
    {
        var device = new GameDriver(clock: new ManualClock { UtcNow = DateTimeOffset.UtcNow }).LaunchWithoutScene();
        PlayerMan.Instance.player.unlimitedEnergyEndTime = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds();
        PlayerMan.Instance.SetLevel(level);
        if (hasSeenHome)
            Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
        device.Host.Dispose();
        return device;
    }
}
