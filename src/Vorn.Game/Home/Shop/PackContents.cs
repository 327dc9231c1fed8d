/*
 * Turns a pack into a grid of reward cells: it lists the rewards, tries each possible number of
 * columns and keeps the one with the largest square cells. Show may be called at every refresh,
 * since it rebuilds only for a different pack.
 */
namespace Vorn.Game.Home;

/// <summary>Fills its node with what a pack holds, in the largest cells that fit.</summary>
public sealed class PackContents : Component
{
    private const float Margin = 8;
    private const float MaxCellSize = 140;

    /// <summary>Off where the diamonds have a label of their own.</summary>
    public bool showsDiamonds = true;

    /// <summary>
    /// Guards the rebuild, so a change of showsDiamonds or of the node's size goes unnoticed while
    /// the pack stays the same.
    /// </summary>
    private StoreConfig? shown;

    public void Show(StoreConfig pack)
    {
        if (shown == pack)
            return;

        shown = pack;
        Node.DestroyChildren();
        var rewards =
            StoreMan.Instance.CreateStoreRewardList(pack).FindAll(reward => showsDiamonds || reward.type != ItemType.DIAMOND);
        // Leaves the tray empty; MaxBy below would throw on an empty range.
        if (rewards.Count == 0)
            return;

        var room = Node.Size - new Vector2(2 * Margin);
        // A tie goes to fewer columns. In a room of 416 by 210, four rewards get 52.5, 105, 105
        // and 104 for one to four columns, so two are used.
        var columns = Enumerable.Range(1, rewards.Count).MaxBy(CellSize);
        Node.Holding(Kit.Grid(columns, 0, [.. rewards.Select(Cell)]));

        float CellSize(int across) => Math.Min(room.X / across, room.Y / MathF.Ceiling(rewards.Count / (float)across));

        Node Cell(RewardConfig reward)
        {
            // The cap leaves spare room around few rewards; a cell's box is then at most 1.3 times
            // as wide as it is high.
            var size = Math.Min(CellSize(columns), MaxCellSize);
            var cell = RewardViews.Single(out var view, size);
            view.Init(reward);
            return Kit.Box(Math.Min(room.X / columns, size * 1.3f), size, cell);
        }
    }
}
