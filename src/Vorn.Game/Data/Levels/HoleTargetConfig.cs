namespace Vorn.Game.Data;

/// <summary>The editor's tally of one item over a level.</summary>
public sealed class HoleTargetConfig
{
    public int id;
    public int count;
    public int score;

    /// <summary>The score of this item and of all smaller ones.</summary>
    public int scoreSum;

    /// <summary>The hole level reached at <see cref="scoreSum"/>.</summary>
    public int holeLv;

    public HoleItemConfig itemConfig = null!;
}
