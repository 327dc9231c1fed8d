/*
 * Fills store pages with skin cells and plays the random draw. InitWith places cells through
 * AddCell, which takes them from the factory the view has set. For a draw, ShowRandomSkinAnim
 * narrows the list to locked cells, and ShowCellAnim then calls itself through each cell's
 * highlight until the time is up. The winner is chosen by the caller beforehand; the flashing has
 * no say in it.
 */
namespace Vorn.Game.Home;

/// <summary>A page of a <see cref="TabbedSkinStore"/>.</summary>
public abstract class SkinPage : Component
{
    public Func<Node> skinItemPrefab = null!;
    public Node skinContainer = null!;
    public IReadOnlyList<SkinConfig> skinConfigs = [];

    public abstract void InitWith(IReadOnlyList<SkinConfig> rows, ItemType kind);

    /// <summary>Adds the cell of the page's row at an index; past the last row, a hidden one.</summary>
    protected PagedSkinCell AddCell(int index, ItemType kind, float x, float y)
    {
        var cell = skinItemPrefab().At(x, y).Get<PagedSkinCell>();
        cell.Node.SetParent(skinContainer);
        cell.Init(skinConfigs.ElementAtOrDefault(index), index, kind);
        return cell;
    }
}

/// <summary>A row of walls.</summary>
public sealed class VornBalloonSkinPageComponent : SkinPage
{
    public const int COL_COUNT = 5;
    public const int ROW_COUNT = 1;

    private const float Pitch = 144;

    public Node ndEmpty = null!;

    public override void InitWith(IReadOnlyList<SkinConfig> rows, ItemType kind)
    {
        skinConfigs = rows;
        ndEmpty.Active = rows.Count == 0;
        // Places all five cells whatever the number of rows, from x = -288 to 288 in steps of 144.
        for (var column = 0; column < COL_COUNT; column++)
            AddCell(column, kind, Pitch * (column - COL_COUNT / 2), 0);
    }
}

/// <summary>A grid of skins, over which a highlight hops while one of them is drawn.</summary>
public sealed class VornSkinPageComponent : SkinPage
{
    public const int COL_COUNT = 3;
    public const int ROW_COUNT = 3;

    /// <summary>
    /// With a step of 0.1 seconds this gives about thirty flashes.
    /// </summary>
    private const float DrawTime = 3;
    private const float currentDelayTime = 0.1f;
    private static readonly Vector2 Pitch = new(200, 240);

    /// <summary>
    /// Holds the page's cells at first, but only the locked ones once a draw has begun.
    /// </summary>
    public List<PagedSkinCell> cells = [];

    private SkinConfig? skinConfig;
    private Action<SkinConfig>? endAction;
    private float totalAnimTime;

    public static List<PagedSkinCell> GetLockedCells(List<PagedSkinCell> cells) => cells.FindAll(cell => !cell.IsOwned());

    public override void InitWith(IReadOnlyList<SkinConfig> rows, ItemType kind)
    {
        skinConfigs = rows;
        // Stops at the last row, so this page has no hidden cells. Slot 5 is column 2 of row 1 and
        // lies at (200, 0).
        for (var slot = 0; slot < Math.Min(rows.Count, COL_COUNT * ROW_COUNT); slot++)
            cells.Add(AddCell(slot, kind, Pitch.X * (slot % COL_COUNT - 1), Pitch.Y * (1 - slot / COL_COUNT)));
    }

    public void ShowRandomSkinAnim(SkinConfig chosen, Action<SkinConfig> end)
    {
        (skinConfig, endAction, totalAnimTime) = (chosen, end, 0);
        // Has to precede the narrowing below, or the highlight of an owned cell would stay lit
        // during the draw.
        cells.ForEach(cell => cell.HideSelect());
        cells = GetLockedCells(cells);
        ShowCellAnim();
    }

    public void ShowCellAnim()
    {
        totalAnimTime += currentDelayTime;

        // A page may hold more rows than cells, and then have nothing left to flash.
        if (totalAnimTime <= DrawTime && cells.Count > 0)
        {
            AudioPlayer.Instance.PlayEffectByKey("scatter_1");
            Rand.Pick(cells).ShowSelectAnim(currentDelayTime, ShowCellAnim);
            return;
        }

        // Reached when the time is up or no cell is left. The callback runs even if there is no
        // cell to light, so the caller can always finish the draw.
        GetSelectedCell()?.ShowSelectedAnim();
        endAction?.Invoke(skinConfig!);
    }

    /// <summary>
    /// If the chosen skin has no cell here, the last cell stands in for it; an empty list gives
    /// null.
    /// </summary>
    public PagedSkinCell? GetSelectedCell() => cells.Find(cell => cell.skinConfig?.id == skinConfig?.id) ?? cells.LastOrDefault();
}
