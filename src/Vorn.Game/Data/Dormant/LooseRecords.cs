namespace Vorn.Game.Data;

public enum VIPType { None }

/// <summary>One perk of a subscription.</summary>
public sealed class VIPConfig
{
    public int id;
    public VIPType type;
    public string desc = "";
    public string image = "";
    public int count;
}

/// <summary>The items that stand in a board's corners.</summary>
public sealed class CornerConfig
{
    public int cornerCount;
    public List<int> itemCorners = [];
    public List<Node> items = [];
}

/// <summary>The scene nodes of one kind of item.</summary>
public sealed class PlaceItem
{
    public int id;
    public List<Node> items = [];
}

/// <summary>A stretch of unlimited props.</summary>
public sealed class UnlimitedPropConfig
{
    public long time;
}

/// <summary>What a prize box holds.</summary>
public sealed class BoxConfig
{
    public int count;
    public ItemType type;
    public SkinConfig? skinConfig;

    public Sprite? GetSprite() => type switch
    {
        ItemType.DIAMOND => Utils.Instance.GetSpriteFrame(ItemConfig.UIAtlas, "carrot"),
        ItemType.SKIN => Utils.Instance.GetSpriteFrame(ItemConfig.SkinsAtlas, $"skin_{skinConfig?.id}"),
        ItemType.EGG_SKIN => Utils.Instance.GetSpriteFrame(ItemConfig.SkinsAtlas, $"house_{skinConfig?.id}"),
        _ => null,
    };
}
