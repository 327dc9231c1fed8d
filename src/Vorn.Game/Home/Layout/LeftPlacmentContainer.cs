/*
 * Stacks the active nodes of a list in one column and closes up when one hides or shows. OnFrame
 * polls through NoticeChange, which compares live state with the remembered flags, and Refresh
 * then lays out the whole column again from live state.
 */
namespace Vorn.Game.Home;

/// <summary>Keeps the home screen's left column free of gaps as its buttons come and go.</summary>
public sealed class LeftPlacmentContainer : Component
{
    public const float TopY = -172;
    private const float BelowGoodsY = -291;

    /// <summary>From top to bottom.</summary>
    public List<Node> items = [];

    /// <summary>From one button to the next; negative to stack downwards.</summary>
    public float step;

    /// <summary>
    /// Runs parallel to items by index, so items must not grow after OnStarted.
    /// </summary>
    private List<bool> itemActives = [];
    private bool isCollectGoodsOpened;

    private static bool AreGoodsOpen => ActivityMan.Instance.IsActivityOpen(ActivityType.CollectGoods);

    public void Refresh()
    {
        var startY = isCollectGoodsOpened ? BelowGoodsY : TopY;
        // Places count active items only: with a step of -100 and the first of three hidden, the
        // others go to -172 and -272.
        foreach (var (place, item) in items.Where(item => item.IsActiveInTree).Index())
            item.AnchoredPosition = new Vector2(0, startY + step * place);
    }

    protected override void OnStarted()
    {
        itemActives = items.ConvertAll(item => item.IsActiveInTree);
        isCollectGoodsOpened = AreGoodsOpen;
        Refresh();
    }

    protected override void OnFrame()
    {
        if (NoticeChange())
            Refresh();
    }

    private bool NoticeChange()
    {
        if (isCollectGoodsOpened != AreGoodsOpen)
        {
            isCollectGoodsOpened = !isCollectGoodsOpened;
            return true;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (itemActives[i] == items[i].IsActiveInTree)
                continue;
            // One flag is updated per call; Refresh already places everything, and further changes
            // are caught on later frames.
            itemActives[i] = !itemActives[i];
            return true;
        }

        return false;
    }
}
