namespace Vorn.Game.Data;

/// <summary>The guide shown when the player first meets a special item.</summary>
public sealed class ItemGuideConfig
{
    /// <summary>An <see cref="ItemGuideId"/>.</summary>
    public int id;

    public string image = "";
    public string title = "";
    public string desc = "";

    /// <summary>What the record remembers once the guide was shown.</summary>
    public int guideId;

    /// <summary>A level whose start shows the guide.</summary>
    public int level;
}
