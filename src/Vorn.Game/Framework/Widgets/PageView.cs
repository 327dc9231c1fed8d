namespace Vorn.Game.Framework;

/// <summary>Makes the horizontal scroll view on its node snap to pages, which are the children of its content.</summary>
public sealed class PageView : Component
{
    public Action<int>? OnPageChanged;
    public int currentPageIndex = -1;

    /// <summary>The speed of the snap: it takes one second divided by this.</summary>
    public float smooting = 4;

    /// <summary>How far a drag carries on past its end, as a share of its length.</summary>
    public float sensitivity = 1;

    private readonly List<float> posList = [];
    private ScrollView rect = null!;
    private float targethorizontal;
    private float startDragHorizontal;
    private float startTime;
    private bool isDrag;
    private bool stopMove = true;

    /// <summary>Call it once, when the pages are in the content.</summary>
    public void OnStart()
    {
        rect = Node.Get<ScrollView>();
        rect.Coasts = false;
        rect.DragBegan += OnBeginDrag;
        rect.DragEnded += OnEndDrag;

        var content = rect.Content;
        var pages = content.Children.Count;
        content.Size(Node.Width * pages, Node.Height);
        for (var i = 0; i < pages; i++)
            posList.Add(i / Math.Max(pages - 1f, 1));
    }

    public int GetMaxPageCount() => posList.Count;

    /// <summary>Jumps to a page.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
            return;

        stopMove = true;
        rect.NormalizedPosition = posList[index];
        SetPageIndex(index);
    }

    /// <summary>Makes a page the current one without scrolling to it.</summary>
    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex)
            return;

        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    public void OnBeginDrag() => (isDrag, startDragHorizontal) = (true, rect.NormalizedPosition);

    public void OnEndDrag()
    {
        isDrag = false;
        if (posList.Count == 0)
            return;

        var position = rect.NormalizedPosition;
        var projected = Maths.Clamp01(position + (position - startDragHorizontal) * sensitivity);
        targethorizontal = posList.MinBy(page => Math.Abs(page - projected));
        (startTime, stopMove) = (0, false);
        SetPageIndex(posList.IndexOf(targethorizontal));
    }

    protected override void OnFrame()
    {
        if (isDrag || stopMove)
            return;

        startTime += Time.Delta;
        var share = Maths.Clamp01(startTime * smooting);
        rect.NormalizedPosition = float.Lerp(rect.NormalizedPosition, targethorizontal, share);
        stopMove = share >= 1;
    }
}
