/*
 * Turns one pointer's touch phases into press, drag, click and wheel calls on the controls under
 * it. A press remembers the handler and the node it hit; a long enough move may hand the gesture
 * to a drag handler, which takes the press away, and the release ends whichever is left. Hit tests
 * go by the layout that the last LayOut left.
 */
namespace Vorn.Engine.UI;

/// <summary>Routes the pointer to the controls as a frame begins, and settles the layout as it ends.</summary>
internal sealed class UiSystem : Subsystem
{
    private const float DragThreshold = 12;

    private IPressHandler? pressed;
    private IDragHandler? dragged;
    private Node? dragCandidate;
    private Vector2 pressPoint;

    public static UiSystem Instance => GameHost.Current.Subsystem<UiSystem>();

    /// <summary>Back to front.</summary>
    public List<Canvas> Canvases { get; } = [];

    public List<Stack> Stacks { get; } = [];

    public Node? HitTest(Vector2 point)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(Canvases[i].Node, point) is { } hit)
                return hit;
        }

        return null;
    }

    public void LayOut()
    {
        foreach (var canvas in Canvases)
            canvas.CoverScreen();
        // An index loop, unlike foreach, tolerates a list that changes while a stack fits itself.
        for (var i = 0; i < Stacks.Count; i++)
            Stacks[i].Fit();
    }

    protected internal override void BeginFrame()
    {
        switch (Input.Touch)
        {
            case TouchPhase.Began: Press(); break;
            case TouchPhase.Moved: Drag(); break;
            case TouchPhase.Ended: Release(); break;
        }

        if (Input.Wheel != 0)
            HitTest(Input.Pointer)?.FindAbove<IWheelHandler>()?.OnWheel(Input.Wheel);
    }

    protected internal override void EndFrame() => LayOut();

    /// <summary>
    /// Children are asked before their parent and the last child first, so the frontmost node wins.
    /// A clipping node hides its whole subtree from points outside it.
    /// </summary>
    private static Node? HitTest(Node node, Vector2 point)
    {
        if (!node.IsActiveInTree || (node.ClipsChildren && !node.Contains(point)))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        }

        // A node without a filter gives null here, which counts as stopping the pointer.
        return node.CatchesPointer && node.IsLive && node.Contains(point) && node.Find<IPointerFilter>()?.Stops(point) != false
            ? node
            : null;
    }

    private void Press()
    {
        pressPoint = Input.Pointer;
        dragCandidate = HitTest(pressPoint);
        pressed = dragCandidate?.FindAbove<IPressHandler>();
        pressed?.OnPress(pressPoint);
    }

    private void Drag()
    {
        if (dragged is Component { IsLive: true })
            dragged.OnDrag(Input.Pointer, Input.PointerDelta);
        // Measured from the press point, not per frame: a move of (9, 8) is about 12.04 long and
        // passes, (7, 9) is about 11.4 and waits.
        var movement = Input.Pointer - pressPoint;
        if (dragCandidate == null || movement.Length() < DragThreshold)
            return;
        // The nearest handler is asked first, and one that declines leaves the drag to those above
        // it.
        for (var node = dragCandidate; node is { IsLive: true } && dragged == null; node = node.Parent)
        {
            if (node.Find<IDragHandler>() is { } handler && handler.OnDragBegin(movement))
                dragged = handler;
        }

        // Handlers are offered the drag once per press. If all decline, the press stands and can
        // still click.
        dragCandidate = null;
        if (dragged == null)
            return;
        // The pressed control is released without a click.
        pressed?.OnRelease();
        pressed = null;
        dragged.OnDrag(Input.Pointer, movement);
    }

    private void Release()
    {
        // Cleared before the callbacks, so that none of them finds the ended gesture still set.
        var (press, drag) = (pressed, dragged);
        (pressed, dragged, dragCandidate) = (null, null, null);
        if (drag is Component { IsLive: true })
            drag.OnDragEnd();
        press?.OnRelease();
        // A click needs the release to land on the same handler as the press.
        if (press != null && press == HitTest(Input.Pointer)?.FindAbove<IPressHandler>())
            press.OnClick();
    }
}
