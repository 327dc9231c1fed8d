namespace Vorn.Game.Level;

/// <summary>The editor's check that decoration lies only on floor.</summary>
public sealed class GroundCheckHelper : PersistentSingleton<GroundCheckHelper>
{
    public readonly int MaxX = GroundHelper.MaxX;
    public readonly int MaxY = GroundHelper.MaxY;

    /// <summary>The map with 1 where the level puts ground of this type, else 0.</summary>
    public int[,] CreateGround(LevelConfig config, GroundType type)
    {
        var grid = new int[MaxX, MaxY];
        foreach (var cell in GroundHelper.CoveredCells(config, type))
            grid[cell.X, cell.Y] = 1;
        return grid;
    }

    /// <summary>True when some decoration has no floor under it.</summary>
    public bool CheckGroundAndDecorate(LevelConfig config)
    {
        var floor = CreateGround(config, GroundType.Normal);
        return GroundHelper.CoveredCells(config, GroundType.Decorate).Any(cell => floor[cell.X, cell.Y] == 0);
    }
}
