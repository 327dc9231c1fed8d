namespace Vorn.Game.Home;

/// <summary>A grid of reward cells in rows of up to three. It only shows them; its user grants them.</summary>
public sealed class RewardView : Component
{
    private const int MaxColumns = 3;

    public readonly List<Node> cells = [];
    public int col;
    public int row;

    /// <summary>The distance between the cells of a row.</summary>
    public int rowOffset = 110;

    /// <summary>The distance between rows.</summary>
    public int colOffset = 110;

    /// <summary>A filled grid at the origin of a parent.</summary>
    public static RewardView Create(
        Node parent, IReadOnlyList<RewardConfig> configs, int rowOffset, int colOffset, RewardItemType itemType)
    {
        var view = Utils.Instance.CreateGameObject("Prefabs/Rewards/RewardView", parent).Get<RewardView>();
        view.Init(configs, rowOffset, colOffset, itemType);
        return view;
    }

    public void Init(IReadOnlyList<RewardConfig> configs, int rowOffset1, int colOffset1, RewardItemType itemType)
    {
        (rowOffset, colOffset) = (rowOffset1, colOffset1);
        col = Math.Min(configs.Count, MaxColumns);
        row = Math.Max(1, (configs.Count + MaxColumns - 1) / MaxColumns);

        for (var k = 0; k < configs.Count; k++)
        {
            var cell =
                RewardViews.Cell(itemType).At((k % col - (col - 1) / 2f) * rowOffset, ((row - 1) / 2f - k / col) * colOffset);
            cell.SetParent(Node);
            cell.Get<RewardItem>().Init(configs[k], itemType);
            cells.Add(cell);
        }
    }

    public List<Node> GetCells() => cells;

    public void HideBg() => cells.ForEach(cell => cell.Get<RewardItem>().HideBg());
}
