namespace Vorn.Engine;

public sealed partial class Node
{
    private Vector2 size;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one hangs on, from 0 to 1.</summary>
    public Vector2 AnchorMin { get; set => Set(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Set(ref field, value); } = new(0.5f);

    /// <summary>The point of its own rectangle, from 0 to 1, that a node is placed by and turns and scales about.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Set(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY();
        set => Set(ref offset, value.WithZ(offset.Z));
    }

    public Vector2 Size
    {
        get
        {
            if (stale)
                Recompute();
            return size;
        }

        set => SizeDelta = value - ParentSize * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - ParentSize.X * (AnchorMax.X - AnchorMin.X) };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - ParentSize.Y * (AnchorMax.Y - AnchorMin.Y) };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright rectangle on the screen that encloses this one.</summary>
    public Rect WorldRect
    {
        get
        {
            var (min, max) = Rect;
            return Rect.Between(Corner(min.X, min.Y), Corner(max.X, max.Y))
                .Including(Corner(min.X, max.Y))
                .Including(Corner(max.X, min.Y));

            Vector2 Corner(float x, float y) => ToWorld(new Vector3(x, y, 0)).XY();
        }
    }

    /// <summary>The opacity of all that this node and those below it show on the screen.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The pointer stops at this rectangle and doesn't reach what lies beneath. Pictures alone never stop it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Children are drawn, and can be hit, only inside this rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Drawn without colour, with all below it.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Keeps its own place when its parent lines its children up.</summary>
    public bool Floats { get; set; }

    /// <summary>A scale for drawing only: a pressed button shrinks without losing the pointer or upsetting a tween.</summary>
    internal float Squash { get; set; } = 1;

    private Vector2 ParentSize => Parent?.Size ?? default;

    private Vector2 AnchorPoint =>
        Parent == null ? default : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public bool Contains(Vector2 screenPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));
}
