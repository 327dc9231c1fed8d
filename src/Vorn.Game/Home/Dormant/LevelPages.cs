/*
 * Shows levels as a grid of buttons and starts the one that is clicked. InitWith only stores the
 * rows and the width; Load later creates the cells, once. Each cell decides from the player's
 * unlocked level which face to show, and a click on an open level stores its configuration in
 * GameMan before the level scene loads.
 */
namespace Vorn.Game.Home;

/// <summary>A page of buttons to choose a level from, built when it is first needed.</summary>
public sealed class VornLevelPageComponent : Component
{
    public const int COL_COUNT = 2;
    public const int ROW_COUNT = 4;

    private const float RowPitch = 280;

    public Func<Node> levelItemPrefab = null!;
    public Node levelContainer = null!;

    private IReadOnlyList<LevelConfig> levelConfigs = [];
    private float levelPageWidth;
    private bool loaded;

    /// <summary>
    /// Has to come before Load, as rows given afterwards reach no cell.
    /// </summary>
    public void InitWith(IReadOnlyList<LevelConfig> rows, float pageWidth) => (levelConfigs, levelPageWidth) = (rows, pageWidth);

    public void Load()
    {
        if (loaded)
            return;

        loaded = true;
        for (var slot = 0; slot < COL_COUNT * ROW_COUNT; slot++)
        {
            var (row, column) = Math.DivRem(slot, COL_COUNT);
            // Puts the two columns a quarter of the width left and right of the centre, and the
            // rows at 420, 140, -140 and -420. Slot 5 is row 2, column 1, so it lies at (width /
            // 4, -140).
            var cell = levelItemPrefab().At(levelPageWidth / 2 * (column - 0.5f), (1.5f - row) * RowPitch);
            cell.SetParent(levelContainer);
            cell.Get<VornLevelItemComponent>().Init(levelConfigs.ElementAtOrDefault(slot), slot);
        }
    }
}

/// <summary>A level's button. Every level up to the player's own can be played.</summary>
public sealed class VornLevelItemComponent : Component
{
    public List<Node> ndStars = [];
    public Node ndLock = null!;
    public Node ndUnLock = null!;

    /// <summary>Holds what covers the level while it is locked.</summary>
    public Node ndLevel = null!;

    public Label lblLevel = null!;
    public Label lblLevel2 = null!;

    private LevelConfig? levelConfig;

    public void Init(LevelConfig? row, int index)
    {
        levelConfig = row;
        Refresh();
    }

    public void Refresh()
    {
        Node.Active = levelConfig != null;
        if (levelConfig == null)
            return;

        lblLevel.Text = lblLevel2.Text = $"LV{levelConfig.id}";
        (ndLock.Active, ndUnLock.Active) = (IsLocked(), !IsLocked());
        // Cannot be undone: the cover is destroyed, so a later Refresh does not bring it back.
        if (!IsLocked())
            ndLevel.DestroyChildren();
    }

    /// <summary>
    /// A missing row counts as locked, which lets LevelClicked use levelConfig without a further
    /// check.
    /// </summary>
    public bool IsLocked() => levelConfig == null || GameMan.Instance.GetUnlockLevel() < levelConfig.id;

    public void LevelClicked()
    {
        PlayClick();
        // The row is looked up again by id for the player's test group, so the level played can
        // differ from the row shown. Without such a row the click only makes its sound.
        if (IsLocked()
            || ConfigMan.Instance.GetLevelConfig(levelConfig!.id, PlayerMan.Instance.GetGroup(ABTestType.Level)) is not { } level)
            return;

        GameMan.Instance.levelConfig = level;
        Scenes.Load(SceneName.Level);
    }
}
