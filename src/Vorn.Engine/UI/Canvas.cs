namespace Vorn.Engine.UI;

/// <summary>The root of a tree of UI nodes. It covers the screen; a canvas of a higher order lies on top.</summary>
public sealed class Canvas : Component
{
    public int Order { get; init; }

    /// <summary>A new canvas in the current scene.</summary>
    public static Node Create(string name, int order = 0) => new Node(name).With(new Canvas { Order = order });

    /// <summary>The topmost node that stops the pointer at a point of the screen.</summary>
    public static Node? HitTest(Vector2 point) => UiSystem.Instance.HitTest(point);

    public static bool IsPointerOverUi() => HitTest(Input.Pointer) != null;

    /// <summary>Lets every row and column settle now, for code that reads positions right after changing a view.</summary>
    public static void LayOut() => UiSystem.Instance.LayOut();

    internal void CoverScreen() => (Node.Size, Node.Position) = (Screen.Size, Screen.Centre.WithZ());

    protected override void OnEnabled()
    {
        CoverScreen();
        var canvases = UiSystem.Instance.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDisabled() => UiSystem.Instance.Canvases.Remove(this);
}
