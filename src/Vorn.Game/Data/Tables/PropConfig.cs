namespace Vorn.Game.Data;

/// <summary>One of the seven props.</summary>
public sealed class PropConfig
{
    public int id;
    public ItemType type;
    public string image = "";
    public string imageInfinite = "";
    public int unlockLevel;
    public string desc = "";
    public string name = "";
    public int price;

    /// <summary>Offered before a level rather than on its prop bar.</summary>
    public bool start;

    public string audioName = "";
    public string audioEndName = "";
    public string grayImage = "";

    /// <summary>Left out of the help list.</summary>
    public bool hidden;

    public Sprite? GetSprite() => Utils.Instance.GetSpriteFrame(ItemConfig.UIAtlas, image);

    public Sprite? GetGraySprite() => Utils.Instance.GetSpriteFrame(ItemConfig.UIAtlas, grayImage);

    public Sprite? GetInfiniteSprite() => Utils.Instance.GetSpriteFrame(ItemConfig.UIAtlas, imageInfinite);
}

/// <summary>The props chosen for one level start.</summary>
public sealed class StartPropConfig
{
    public List<UsePropConfig> propItems = [];
}

/// <summary>One use of a prop.</summary>
public sealed class UsePropConfig
{
    public ItemType type;

    /// <summary>A gift, not taken from the player's stock.</summary>
    public bool guided;

    /// <summary>The seconds that a clock adds.</summary>
    public int extra;
}
