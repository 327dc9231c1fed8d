namespace Vorn.Game.Data;

/// <summary>A hole skin, a house, an avatar or an avatar frame.</summary>
public sealed class SkinConfig
{
    /// <summary>The row's position in its table, from 1.</summary>
    public int id;

    public string image = "";
    public int price;

    /// <summary>How it is obtained.</summary>
    public SkinRewardType type;

    public string name = "";
    public ItemType itemType;

    /// <summary>The term that tells how a reward frame is earned.</summary>
    public string desc = "";

    public string GetName() => name;

    public Sprite? GetSprite() => Utils.Instance.GetSpriteFrame(ItemConfig.SkinsAtlas, image);
}
