namespace Vorn.Game.Data;

/// <summary>A reward as dialogs show it and as it is granted.</summary>
public sealed class ItemConfig
{
    public const string UIAtlas = "UI";
    public const string SkinsAtlas = "SkinsUI";

    public ItemType type;
    public int count;
    public string image = "";

    /// <summary>Minutes; 0 when the reward is not timed.</summary>
    public int time;

    public int skinId;
    public string atlas = UIAtlas;

    public Sprite? GetSprite() => Utils.Instance.GetSpriteFrame(atlas, image);
}

/// <summary>The icon of one kind of reward, in its plain or its timed form.</summary>
public sealed class ItemRewardConfig
{
    public int id;
    public ItemType type;
    public bool infinite;
    public string image = "";
}
