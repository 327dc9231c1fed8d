namespace Vorn.Game.Level;

/// <summary>The buttons of the start props, and the selection that they make.</summary>
public sealed class StartPropView : Component
{
    private const int FirstFreeGiftLevel = 13;

    public readonly List<Node> ndProps = [];
    public StartPropConfig propConfig = new();

    private IEnumerable<PropItem> Buttons => ndProps.Select(node => node.Get<PropItem>());

    /// <summary>Whether a level can be started with a free prop for a video.</summary>
    public static bool OffersFreeGift(int levelId) => levelId >= FirstFreeGiftLevel;

    public void Init()
    {
        propConfig = new();
        foreach (var (button, config) in Buttons.Zip(ConfigMan.Instance.startPropConfigs))
            button.InitConfig(config);
    }

    /// <summary>The props now chosen. Every call refills the same object.</summary>
    public StartPropConfig GetStartPropConfig(LevelConfig? config)
    {
        propConfig.propItems.Clear();
        propConfig.propItems.AddRange(Buttons.Where(button => button.selected).Select(button => new UsePropConfig
        {
            type = button.itemConfig.type,
            guided = button.guided,
            extra = button.itemConfig.type == ItemType.CLOCK ? Constant.ClockPropTime : 0,
        }));
        return propConfig;
    }

    public Node? GetPropObject(ItemType type) => Buttons.FirstOrDefault(button => button.itemConfig.type == type)?.Node;
}

/// <summary>Shows one chosen start prop.</summary>
public sealed class StartPropItem : Component
{
    public Image spProp = null!;
    public Node ndCount = null!;
    public Label lblCount = null!;

    public void Init(UsePropConfig item)
    {
        spProp.Sprite = ConfigMan.Instance.GetPropItemConfig(item.type)?.GetSprite();
        ndCount.Active = item.type == ItemType.CLOCK;
        lblCount.Text = StreakWin.BonusText(item.extra);
    }
}

/// <summary>Lets an animation colour a picture.</summary>
public sealed class StartEffect : Component
{
    public Image renderer = null!;

    public void UpdateColor(Color color) => renderer.Color = color;
}
