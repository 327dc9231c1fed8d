/*
 * Builds one cell per target in the level's config, passes collected ids on to the cells and
 * answers questions about their progress. Init has to come first, as it fills targetItems and sets
 * the row's scale. A finished cell stays in the list: RefreshPositions hides it once its
 * doneAnimEnd is set and moves the others together. Counts and animations are asked about
 * separately, since a count can reach zero before its cell's animation has ended.
 */
namespace Vorn.Game.Level;

/// <summary>The row of cells that shows what is left to swallow. The level is won once its last cell has left.</summary>
public sealed class GameTargetView : Component
{
    private const float CloseUpTime = 0.2f;
    private const float WidestRow = 700;

    private static readonly HostStatic<GameTargetView?> Current = new();

    public readonly List<GameTargetItem> targetItems = [];
    public int rowOffset = 130;

    public static GameTargetView? Instance => Current.Value;

    public void Init(LevelConfig config)
    {
        Node.DestroyChildren();
        targetItems.Clear();
        foreach (var target in config.targets)
        {
            targetItems.Add(Templates.Instantiate<GameTargetItem>("Vorn/Prefabs/Target", Node));
            targetItems[^1].Init(target);
        }

        // A row wider than 700 shrinks to fit: 5 cells at 130 take 650 and keep scale 1, while 7
        // take 910 and get about 0.77. The inner Max keeps an empty row from dividing by zero.
        Node.Scale = Math.Min(1, WidestRow / Math.Max(1, targetItems.Count * rowOffset));
        RefreshPositions();
    }

    public void OnCollected(int id)
    {
        foreach (var cell in targetItems)
            cell.OnCollected(id);
    }

    public void ShowCollectDoneAnim(int itemId)
    {
        foreach (var cell in targetItems)
        {
            if (cell.targetConfig.id == itemId)
                cell.ShowCollectDoneAnim();
        }
    }

    /// <summary>
    /// An empty row also counts as done, here and in IsAllFinished.
    /// </summary>
    public bool IsAllDoneAnimEnd() => targetItems.TrueForAll(static cell => cell.doneAnimEnd);

    public bool IsAllFinished() => targetItems.TrueForAll(static cell => cell.currentCount <= 0);

    public bool HasCollectDoneTarget() => targetItems.Exists(static cell => cell.currentCount == 0);

    public Node? GetTargetView(int itemId)
    {
        foreach (var cell in targetItems)
        {
            if (cell.targetConfig.id == itemId)
                return cell.Node;
        }

        return null;
    }

    /// <summary>The cell at a position counted from 1.</summary>
    public Node? GetTargetViewByIndex(int index) => targetItems.ElementAtOrDefault(index - 1)?.Node;

    /// <summary>Drops the finished cells, closes the gaps that they leave and keeps the row centred.</summary>
    public void RefreshPositions()
    {
        // Cells ahead of the first finished one are already in place and are set directly; those
        // behind it slide into the gap.
        var (shown, afterGap) = (0, false);
        foreach (var cell in targetItems)
        {
            cell.Node.Active = !cell.doneAnimEnd;
            if (cell.doneAnimEnd)
                afterGap = true;
            else
                Place(cell.Node, shown++ * rowOffset, afterGap);
        }

        // Cells run rightwards from 0, so the row moves left by half its span: 3 shown cells stand
        // at 0, 130 and 260, which gives -130 at scale 1.
        Place(Node, (1 - shown) * rowOffset * Node.Scale / 2, afterGap);
    }

    protected override void OnCreated() => Current.Value = this;

    protected override void OnDestroyed()
    {
        // If a newer view has already taken over Current, destroying the old one must not clear
        // it.
        if (Current.Value == this)
            Current.Value = null;
    }

    private static void Place(Node node, float x, bool slide)
    {
        var position = node.LocalPosition with { X = x };
        if (slide)
            node.MoveLocalTo(position, CloseUpTime);
        else
            node.LocalPosition = position;
    }
}
