namespace Vorn.Engine.UI;

/// <summary>Points of a parent's rectangle to pin a node to.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Centre => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Chained calls that let a view be written as one expression. Each returns the node it was called on.</summary>
public static class Placement
{
    /// <summary>Puts the node's centre this far from its parent's centre; y is up.</summary>
    public static Node At(this Node node, float x, float y) => node.At(Anchor.Centre, x, y);

    /// <summary>Puts the node's centre this far from a point of its parent.</summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        var size = node.Size;
        (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.AnchoredPosition) = (anchor, anchor, size, new Vector2(x, y));
        node.Floats = true;
        return node;
    }

    /// <summary>
    /// Puts the node's own edge or corner this far from the same one of its parent, so that it grows away from there.
    /// </summary>
    public static Node Dock(this Node node, Vector2 anchor, float x = 0, float y = 0) => node.Pivot(anchor).At(anchor, x, y);

    /// <summary>Covers the parent, less a margin.</summary>
    public static Node Stretch(this Node node, float margin = 0) => node.Stretch(margin, margin, margin, margin);

    /// <inheritdoc cref="Stretch(Node, float)"/>
    public static Node Stretch(this Node node, float left, float top, float right, float bottom)
    {
        node.Size(0, 0);
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, -new Vector2(left + right, top + bottom));
        node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
        node.Floats = true;
        return node;
    }

    /// <summary>Spans the parent's width, less a margin. Call it after placing the node.</summary>
    public static Node FullWidth(this Node node, float margin = 0)
    {
        node.Width(0);
        (node.AnchorMin, node.AnchorMax) = (node.AnchorMin with { X = 0 }, node.AnchorMax with { X = 1 });
        node.SizeDelta = node.SizeDelta with { X = -2 * margin };
        node.AnchoredPosition = node.AnchoredPosition with { X = margin * (1 - 2 * node.Pivot.X) };
        return node;
    }

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    /// <summary>Fixes the width, also of a label, row or column that would take its content's.</summary>
    public static Node Width(this Node node, float width)
    {
        node.Find<IContentSized>()?.FitsWidth = false;
        node.Width = width;
        return node.Refit();
    }

    /// <summary>Fixes the height, also of a label, row or column that would take its content's.</summary>
    public static Node Height(this Node node, float height)
    {
        node.Find<IContentSized>()?.FitsHeight = false;
        node.Height = height;
        return node.Refit();
    }

    public static Node Pivot(this Node node, Vector2 pivot) => node.Do(n => n.Pivot = pivot).Refit();

    public static Node Scale(this Node node, float scale) => node.Do(n => n.Scale = scale);

    public static Node Mirrored(this Node node) => node.Do(n => n.LocalScale *= new Vector3(-1, 1, 1));

    public static Node Angle(this Node node, float degrees) => node.Do(n => n.Angle = degrees);

    public static Node Alpha(this Node node, float alpha) => node.Do(n => n.Alpha = alpha);

    public static Node Named(this Node node, string name) => node.Do(n => n.Name = name);

    public static Node Hidden(this Node node) => node.Do(n => n.Active = false);

    public static Node Clipped(this Node node) => node.Do(n => n.ClipsChildren = true);

    /// <summary>Stops the pointer from reaching what lies beneath.</summary>
    public static Node Blocking(this Node node) => node.Do(n => n.CatchesPointer = true);

    /// <summary>Makes the node's rectangle a button.</summary>
    public static Node OnClick(this Node node, Action? clicked, bool squashes = true) =>
        node.With(new Button { Clicked = clicked, Squashes = squashes });

    /// <summary>Adds children. In a row or column, those placed with At, Dock or Stretch stay out of the line.</summary>
    public static Node Holding(this Node node, params ReadOnlySpan<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node.Refit();
    }

    public static Node With(this Node node, Component component) => node.Do(n => n.Add(component));

    /// <summary>Adds a new component and hands it out.</summary>
    public static Node With<T>(this Node node, out T component) where T : Component, new()
    {
        component = node.Add<T>();
        return node;
    }

    public static Node Bind(this Node node, out Node field) => field = node;

    /// <summary>Hands out the first component of the field's type on this node or below it.</summary>
    public static Node Bind<T>(this Node node, out T field) where T : Component?
    {
        field = (T)(node.FindAllBelow<Component>().FirstOrDefault(component => component is T)
            ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in {node} to bind."));
        return node;
    }

    /// <summary>Adjusts the first component of a type on this node or below it.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust) where T : Component
    {
        node.Bind(out T component);
        adjust(component);
        return node.Refit();
    }

    public static Node Do(this Node node, Action<Node> adjust)
    {
        adjust(node);
        return node;
    }

    private static Node Refit(this Node node)
    {
        node.Find<IContentSized>()?.Fit();
        return node;
    }
}
