namespace Vorn.Game.Data;

/// <summary>One row of any reward table.</summary>
public sealed class RewardConfig
{
    /// <summary>The day, step or tier; several rows may share one.</summary>
    public int id;
    public ItemType type;
    public int count;
    /// <summary>Minutes of unlimited use or of ownership; 0 when the reward is not timed.</summary>
    public int time;
    /// <summary>For an avatar, 0 stands for a random one that the player lacks.</summary>
    public int skinid;
    /// <summary>US dollars for an endless-treasure step; 0 when it is free.</summary>
    public float price;
    /// <summary>The goods that a collect-goods tier needs.</summary>
    public int score;
    public int rank;

    public RewardConfig()
    {
    }

    public RewardConfig(ItemType type, int count, int time) => (this.type, this.count, this.time) = (type, count, time);

    private bool ShowsSkin => type is ItemType.SKIN or ItemType.EGG_SKIN or ItemType.WALL_SKIN or ItemType.AVATAR_FRAME;

    // WIRE: CreateItemCfg, GetRandomAvatarIndex and GetImage land with ConfigMan.
    public string GetAtlas() => ShowsSkin ? ItemConfig.SkinsAtlas : ItemConfig.UIAtlas;
}
