namespace Vorn.Engine.UI;

/// <summary>
/// A list or grid of any length in a scroll view, which keeps only the cells in sight and refills them as it moves.
/// </summary>
/// <param name="scroll">Its content is this list's to size and fill.</param>
/// <param name="pitch">The room that each cell gets, with its gaps.</param>
/// <param name="createCell">Builds an empty cell.</param>
public sealed class RecyclingList(ScrollView scroll, Vector2 pitch, Func<Node> createCell) : Component
{
    private readonly Dictionary<int, Node> shown = [];
    private readonly Stack<Node> spare = [];
    private Action<Node, int>? fill;
    private (int First, int End) range;

    /// <summary>Cells side by side across the direction of scrolling.</summary>
    public int Columns { get; init; } = 1;

    /// <summary>Free room before the first cell and after the last.</summary>
    public float EndPadding { get; set; }

    public int Count { get; private set; }

    private float Stride => scroll.IsHorizontal ? pitch.X : pitch.Y;

    /// <summary>Sets the number of entries, and how a cell's controller is made to show one.</summary>
    public void Show<TCell>(int count, Action<TCell, int> fillCell) where TCell : Component =>
        Show(count, (Node cell, int index) => fillCell(cell.Get<TCell>(), index));

    /// <summary>Sets the number of entries, and how a cell is made to show one.</summary>
    public void Show(int count, Action<Node, int> fillCell)
    {
        fill = fillCell;
        Resize(count);
    }

    /// <summary>Changes the number of entries and fills the cells in sight again. The list stays where it is.</summary>
    public void Resize(int count)
    {
        Count = count;
        var length = (count + Columns - 1) / Columns * Stride + 2 * EndPadding;
        scroll.Content.Size = scroll.IsHorizontal
            ? new Vector2(length, Columns * pitch.Y)
            : new Vector2(Columns * pitch.X, length);
        scroll.Offset = Math.Min(scroll.Offset, scroll.MaxOffset);
        UpdateRange(refill: true);
    }

    /// <summary>Fills the cells in sight again.</summary>
    public void Refresh() => UpdateRange(refill: true);

    /// <summary>Jumps so that an entry's row is the first in sight, as far as the end allows.</summary>
    public void ScrollTo(int index)
    {
        scroll.Offset = index / Columns * Stride;
        UpdateRange(refill: false);
    }

    /// <summary>An entry's cell while it is in sight.</summary>
    public Node? CellAt(int index) => shown.GetValueOrDefault(index);

    protected override void OnLateFrame() => UpdateRange(refill: false);

    private void UpdateRange(bool refill)
    {
        var start = scroll.Offset - EndPadding;
        var window = scroll.IsHorizontal ? scroll.Node.Width : scroll.Node.Height;
        var first = Math.Clamp((int)(start / Stride) * Columns, 0, Count);
        var end = Math.Clamp((int)MathF.Ceiling((start + window) / Stride) * Columns, first, Count);
        if (!refill && range == (first, end))
            return;

        for (var index = range.First; index < range.End; index++)
        {
            if ((index >= first && index < end) || !shown.Remove(index, out var gone))
                continue;
            gone.Active = false;
            spare.Push(gone);
        }

        range = (first, end);
        for (var index = first; index < end; index++)
        {
            if (!shown.TryGetValue(index, out var cell))
                fill?.Invoke(shown[index] = PlaceCell(index), index);
            else if (refill)
                fill?.Invoke(cell, index);
        }
    }

    private Node PlaceCell(int index)
    {
        var cell = spare.TryPop(out var used) ? used : createCell();
        var (along, across) = (index / Columns + 0.5f + EndPadding / Stride, index % Columns + 0.5f);
        var place = pitch * (scroll.IsHorizontal ? new Vector2(along, across) : new Vector2(across, along));
        cell.At(Anchor.TopLeft, place.X, -place.Y).SetParent(scroll.Content);
        cell.Active = true;
        return cell;
    }
}
