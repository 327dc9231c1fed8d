namespace Vorn.Game.Level;

/// <summary>The level's bar of prop buttons, and the hints that point at them.</summary>
public sealed class PropView : Component
{
    public readonly List<Node> ndProps = [];
    public List<PropConfig> items = [];
    public Node? ndPropUseGuide;

    private Node CanvasNode => Node.FindAbove<Canvas>()!.Node;

    public void Init()
    {
        items = ConfigMan.Instance.gamePropConfigs;
        foreach (var (button, config) in ndProps.Zip(items))
            button.Get<PropItem>().InitConfig(config);
    }

    /// <summary>Offers a free try of the prop that this level unlocks, and tells whether there is one.</summary>
    public bool CheckGuide(int level)
    {
        if (items.Find(config => config.unlockLevel == level) is not { } unlocked || GetPropNode(unlocked) == null)
            return false;

        ShowPropGuide(unlocked);
        return true;
    }

    public void ShowPropGuide(PropConfig config) => GetPropNode(config)?.Get<PropItem>().ShowFirstUseGuide();

    public Node? GetPropNode(PropConfig config) => ndProps.Find(button => button.Get<PropItem>().itemConfig.type == config.type);

    public Node GetProp(int index) => ndProps[index];

    /// <summary>Points a hand at an unlocked prop, for choice one that the player owns.</summary>
    public void CheckUseProp()
    {
        var unlocked = items.FindAll(config => config.unlockLevel < PlayerMan.Instance.GetLevel());
        var owned = unlocked.FindAll(config => PlayerMan.Instance.GetItemCount(config.type) > 0);
        if (unlocked.Count > 0)
            ShowUsePropGuide(Rand.Pick(owned.Count > 0 ? owned : unlocked));
    }

    public void ShowUsePropGuide(PropConfig config)
    {
        if (GetPropNode(config) is { } button)
            ShowUseGuide(CanvasNode.ToLocal(button.Position));
    }

    public void ShowUseGuide(Vector3 position)
    {
        ndPropUseGuide?.Destroy();
        ndPropUseGuide = Templates.Instantiate(AppConstant.GamePrefix + "Prefabs/Guide/HandGuide3", CanvasNode);
        ndPropUseGuide.Position = GetWorldPos(position);
    }

    public Vector3 GetWorldPos(Vector3 canvasPosition) => CanvasNode.ToWorld(canvasPosition);

    public bool IsUsePropGuiding() => ndPropUseGuide != null;

    public void StopUsePropGuide(Action? end)
    {
        ndPropUseGuide?.Destroy();
        ndPropUseGuide = null;
        end?.Invoke();
    }
}
