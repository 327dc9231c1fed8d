namespace Vorn.Game.Data;

/// <summary>The statistics of every level played, stored apart from the record.</summary>
public sealed class LevelData
{
    /// <summary>By level: seconds of the win, time-outs, bombs, coins of the win, moves of the win, restarts and quits.</summary>
    public Dictionary<int, List<int>> levelDataMap = [];

    public static LevelData CreateDefault() => new();

    public static void FixLevelData(LevelData data) => data.levelDataMap ??= [];
}
