namespace Vorn.Game.Editor;

// The tally of what is placed, and the choice of the level's targets among it.
public sealed partial class HoleEditorScene
{
    public const int MaxTargets = 6;

    /// <summary>A target stays chosen while none of its items is placed, but is then not saved.</summary>
    private readonly List<int> selectedTargets = [];

    private List<HoleTargetConfig> holeTargetConfigs = [];
    private bool targetListInited;

    public bool CanAddNewTarget() => selectedTargets.Count < MaxTargets;

    public bool IsTargetSelected(int id) => selectedTargets.Contains(id);

    public void UpdateTarget(int id, bool add)
    {
        if (!add)
            selectedTargets.Remove(id);
        else if (!IsTargetSelected(id))
            selectedTargets.Add(id);
        RefreshHighlightItems();
    }

    /// <summary>A row for each kind that can be a target, smallest first, with the hole's level after eating it.</summary>
    public List<HoleTargetConfig> GetHoleTargetList()
    {
        var rows = totalItems.Select(ConfigOf)
            .Where(item => item.CanTarget())
            .CountBy(item => item)
            .Select(kind => new HoleTargetConfig { id = kind.Key.id, count = kind.Value, itemConfig = kind.Key })
            .OrderBy(row => row.itemConfig.GetMid())
            .ToList();

        var sum = 0;
        foreach (var row in rows)
        {
            row.score = row.count * row.itemConfig.score;
            row.scoreSum = sum += row.score;
            row.holeLv = LevelChecks.HoleLevelAt(sum);
        }

        return rows;
    }

    public HoleTargetConfig? GetHoleTargetConfig(List<HoleTargetConfig> list, int id) => list.Find(row => row.id == id);

    public void RefreshTargetList()
    {
        holeTargetConfigs = GetHoleTargetList();
        if (targetListInited)
            mLoopListView.Resize(holeTargetConfigs.Count);
        else
            mLoopListView.Show<TargetItem>(holeTargetConfigs.Count, (row, index) => row.Init(holeTargetConfigs[index]));
        targetListInited = true;
        ndNoTargets.Active = holeTargetConfigs.Count == 0;
        RefreshHighlightItems();
        ShowStatus();
    }

    /// <summary>Outlines the targets and the markers of shapes.</summary>
    public void RefreshHighlightItems()
    {
        foreach (var item in totalItems.Select(node => node.Get<GameItem>()))
        {
            if (item.itemConfig.id == HiddenItemId || IsTargetSelected(item.itemConfig.id))
                item.ShowSelectedAnim();
            else
                item.HideSelectedAnim();
        }
    }
}
