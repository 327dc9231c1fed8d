namespace Vorn.Game.Data;

/// <summary>A packaged table is missing or malformed. The game cannot start without it.</summary>
public sealed class TableException(string table, string problem, Exception? cause = null)
    : StartupException($"Table \"{table}\": {problem}", cause);
