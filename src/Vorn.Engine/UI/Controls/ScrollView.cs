namespace Vorn.Engine.UI;

/// <summary>
/// A window onto a longer node, moved along one axis by dragging or the wheel; it coasts, and springs back at the ends.
/// </summary>
public sealed class ScrollView(Node content, bool isHorizontal = false) : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 3.5f;
    private const float SpringRate = 14;
    private const float OverscrollResistance = 0.35f;
    private const float WheelStep = 130;
    private const float RestingSpeed = 8;

    private float velocity;
    private float draggedThisFrame;
    private float? glideTarget;

    public event Action? DragBegan;

    public event Action? DragEnded;

    public Node Content => content;

    public bool IsHorizontal => isHorizontal;

    public bool IsDragging { get; private set; }

    /// <summary>It keeps moving after a flick.</summary>
    public bool Coasts { get; set; } = true;

    /// <summary>
    /// How far the content has moved from its start, which is the top or the left. Setting it stops all motion.
    /// </summary>
    public float Offset
    {
        get => isHorizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        set
        {
            (velocity, glideTarget) = (0, null);
            Place(Math.Clamp(value, 0, MaxOffset));
        }
    }

    public float MaxOffset
    {
        get
        {
            content.Find<IContentSized>()?.Fit();
            return Math.Max(0, isHorizontal ? content.Width - Node.Width : content.Height - Node.Height);
        }
    }

    /// <summary>The offset from 0 at the start (top or left) to 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    /// <summary>Eases to an offset.</summary>
    public void GlideTo(float offset) => (velocity, glideTarget) = (0, Math.Clamp(offset, 0, MaxOffset));

    /// <summary>Brings a node inside the content to the middle of the window, as far as the ends allow.</summary>
    public void CentreOn(Node node)
    {
        Canvas.LayOut();
        Offset -= Along(Node.ToLocal(node.WorldRect.Centre.WithZ()).XY() - Node.Rect.Centre);
    }

    bool IDragHandler.OnDragBegin(Vector2 movement)
    {
        if (!Enabled || MathF.Abs(movement.X) > MathF.Abs(movement.Y) != isHorizontal)
            return false;
        (IsDragging, velocity, glideTarget) = (true, 0, null);
        DragBegan?.Invoke();
        return true;
    }

    void IDragHandler.OnDrag(Vector2 point, Vector2 movement)
    {
        var step = Along(movement) * (Offset < 0 || Offset > MaxOffset ? OverscrollResistance : 1);
        draggedThisFrame += step;
        Place(Offset + step);
    }

    void IDragHandler.OnDragEnd()
    {
        IsDragging = false;
        if (!Coasts)
            velocity = 0;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (Enabled && Coasts)
            GlideTo((glideTarget ?? Offset) - notches * WheelStep);
    }

    protected override void OnCreated()
    {
        (Node.CatchesPointer, Node.ClipsChildren) = (true, true);
        var stretched = content.AnchorMin.X != content.AnchorMax.X;
        var margin = -content.SizeDelta.X / 2;
        content.Dock(isHorizontal ? Anchor.Left : Anchor.Top).SetParent(Node);
        if (stretched && !isHorizontal)
            content.FullWidth(margin);
    }

    protected override void OnFrame()
    {
        var delta = Time.RealDelta;
        if (IsDragging)
        {
            if (delta > 0)
                velocity = float.Lerp(velocity, draggedThisFrame / delta, Maths.Damp(20, delta));
            draggedThisFrame = 0;
            return;
        }

        var offset = Offset + velocity * delta;
        var rest = glideTarget ?? Math.Clamp(offset, 0, MaxOffset);
        velocity *= MathF.Exp(-delta * (offset == rest ? Friction : 2 * SpringRate));
        if (MathF.Abs(velocity) < RestingSpeed)
            velocity = 0;
        if (MathF.Abs(rest - offset) < 0.5f)
            (offset, glideTarget) = (rest, null);
        Place(float.Lerp(offset, rest, Maths.Damp(SpringRate, delta)));
    }

    private float Along(Vector2 movement) => isHorizontal ? -movement.X : movement.Y;

    private void Place(float offset) =>
        content.AnchoredPosition = isHorizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
}
