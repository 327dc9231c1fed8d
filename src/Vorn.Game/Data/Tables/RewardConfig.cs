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

    /// <summary>The reward as it is shown and granted. A random avatar is drawn anew by each call.</summary>
    public ItemConfig CreateItemCfg()
    {
        var item = new ItemConfig { type = type, count = count, atlas = GetAtlas() };
        if (type != ItemType.AVATAR || skinid != 0)
        {
            item.time = Math.Max(time, 0);
            item.skinId = Math.Max(skinid, 0);
            item.image = GetImage();
            return item;
        }

        item.skinId = GetRandomAvatarIndex();
        if (ConfigMan.Instance.GetSkinConfig(item.skinId, ItemType.AVATAR) is { } avatar)
        {
            item.atlas = ItemConfig.SkinsAtlas;
            item.image = avatar.image;
            return item;
        }

        item.image = GetImage();
        Log.Error("Avatar skin maybe all claimed");
        return item;
    }

    /// <summary>An avatar that the player lacks; 0 when all are owned.</summary>
    public int GetRandomAvatarIndex() => ConfigMan.Instance.GetLackingAvatars() is [_, ..] lacking ? Rand.Pick(lacking).id : 0;

    public string GetImage()
    {
        var image = ShowsSkin
            ? ConfigMan.Instance.GetSkinConfig(skinid, type)?.image
            : ConfigMan.Instance.GetItemRewardConfig(type, time > 0)?.image;
        if (image is null)
            Log.Error(ShowsSkin ? $"error skin config{type},skin id:{skinid}" : $"error type:{type}");
        return image ?? "";
    }

    public string GetAtlas() => ShowsSkin ? ItemConfig.SkinsAtlas : ItemConfig.UIAtlas;
}
