namespace Vorn.Game.Level;

/// <summary>One cell of the floor map.</summary>
public sealed class GroundItemConfig
{
    public bool ground;

    /// <summary>The cell draws a tile; false inside a merged block, which its first cell draws.</summary>
    public bool use;

    /// <summary>Its piece was replaced by an edge or a corner.</summary>
    public bool modify;

    /// <summary>The first cell of a placement, and the only one that holds <see cref="groundConfig"/>.</summary>
    public bool main;

    public GroundConfig? groundConfig;

    /// <summary>One piece on a floor cell; up to four inner corners on an empty one.</summary>
    public List<GroundItemValue> grounds = [];

    public bool islandCheck;

    /// <summary>The hole can't get here from where it starts.</summary>
    public bool island = true;
}

/// <summary>A floor piece and its turn about the vertical axis, in degrees.</summary>
public sealed class GroundItemValue(int groundId, int rotation)
{
    public int groundId = groundId;
    public int rotation = rotation;
}
