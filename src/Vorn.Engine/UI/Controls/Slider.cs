namespace Vorn.Engine.UI;

/// <summary>A value from 0 to a limit, set by pressing or dragging along its node.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public Image? Fill { get; init; }

    public Node? Handle { get; init; }

    public float Max { get; set; } = 1;

    /// <summary>The player changed the value.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>Setting it shows the value and tells nobody.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Max);
            var share = Maths.InverseLerp(0, Max, field);
            Fill?.FillAmount = share;
            Handle?.At(new Vector2(share, 0.5f));
        }
    }

    void IPressHandler.OnPress(Vector2 point) => SlideTo(point);

    bool IDragHandler.OnDragBegin(Vector2 movement) => true;

    void IDragHandler.OnDrag(Vector2 point, Vector2 movement) => SlideTo(point);

    void IDragHandler.OnDragEnd() { }

    protected override void OnCreated() => (Node.CatchesPointer, Value) = (true, Value);

    private void SlideTo(Vector2 point)
    {
        var before = Value;
        Value = Max * Maths.InverseLerp(Node.Rect.Min.X, Node.Rect.Max.X, Node.ToLocal(point.WithZ()).X);
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
