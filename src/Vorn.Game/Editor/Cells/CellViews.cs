/*
 * Builds the node trees of the level editor's cells: the item cell, the ground cell and the tally
 * row, with each builder tied to a prefab path by its Template attribute. A builder gets the
 * component, hooks its handlers to the click or the tick, and fills its view fields through Bind
 * or out arguments. The texts start out null, because the component's Refresh writes them from its
 * config.
 */
using static Vorn.Game.Editor.EditorKit;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Editor;

internal static class CellViews
{
    public const string HoleItemPath = "Vorn/Prefabs/Editor/HoleItem";
    public const string GroundItemPath = "Vorn/Prefabs/Editor/GroundItem";
    public const string TargetItemPath = "Vorn/Prefabs/Editor/TargetItem";

    private const float RowWidth = 396;

    /// <summary>Where the count, the score, its running sum and the hole's level stand in a row of the tally.</summary>
    private static readonly float[] Columns = [-42, 28, 98, 164];

    /// <summary>
    /// Five units more each way than the item cell's 74 by 67 plate, so enlarging the plate calls
    /// for a larger pitch too.
    /// </summary>
    public static Vector2 ItemPitch => new(79, 72);

    public static Vector2 GroundPitch => new(99, 116);

    public static Vector2 TargetPitch => new(RowWidth, 62);

    /// <summary>
    /// Zip pairs titles and offsets by position and stops at the shorter list, so a new column
    /// needs an entry in both.
    /// </summary>
    public static Node TargetHeader() =>
        Box(RowWidth, 30, [.. Columns.Zip(["Count", "Score", "Sum", "Hole"], (x, title) => Note(title).At(x, 0))]);

    [Template(HoleItemPath)]
    private static Node Item(HoleItem cell) =>
        Plate(Well, 74, 67, 16).OnClick(cell.OnSelectItem).Holding(
            Chosen().Bind(out cell.selectedImage),
            Icon(null, 60).Bind(out cell.spImage),
            Heading(null, 17).Dock(Anchor.BottomRight, -4, 1).Bind(out cell.lblScore));

    [Template(GroundItemPath)]
    private static Node Ground(GroundItem cell) =>
        Plate(Well, 93, 110, 16).OnClick(cell.OnSelectItem).Holding(
            Chosen().Bind(out cell.selectedImage),
            Icon(null, 72).At(0, 16).Bind(out cell.spImage),
            Caption(null, 14).Wrapping().Size(88, 36).At(0, -34).Bind(out cell.lblName));

    [Template(TargetItemPath)]
    private static Node Target(TargetItem row) =>
        Plate(Well, RowWidth, 57, 16).Holding(
            CheckBox(out row.selectToggle, _ => row.OnSelectedChanged(), size: 44).At(Anchor.Left, 31),
            Icon(null, 54).At(Anchor.Left, 90).Bind(out row.spImage),
            Figure(0).Bind(out row.lblCount),
            Figure(1).Bind(out row.lblScore),
            Figure(2).Bind(out row.lblScoreSum),
            Figure(3).Bind(out row.lblHoleLv));

    /// <summary>
    /// Takes its offset from the same array as the header: Figure(2) stands at 98, below "Sum".
    /// </summary>
    private static Node Figure(int column) => Caption(null, 22, 64).At(Columns[column], 0);
}
