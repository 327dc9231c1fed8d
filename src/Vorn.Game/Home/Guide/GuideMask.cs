namespace Vorn.Game.Home;

/// <summary>Four dark panels around an opening. They stop taps; the opening lets them through to the control.</summary>
public sealed class GuideMask : Component
{
    private const float Margin = 30;
    private static readonly Vector2 Reach = new(1000, 2000);

    /// <summary>Above, below, left of and right of the opening.</summary>
    public List<Image> masks = [];

    public Image innerMask = null!;

    private Action? guideMaskClickAction;

    public void SetGuideMaskClickAction(Action? action) => guideMaskClickAction = action;

    public void OnGuideMaskClicked() => guideMaskClickAction?.Invoke();

    public void UpdateRect(Rect rect)
    {
        var hole = rect.Grown(Margin);
        Cover(masks[0], new Rect(-Reach.X / 2, hole.Max.Y, Reach.X, Reach.Y));
        Cover(masks[1], new Rect(-Reach.X / 2, hole.Min.Y - Reach.Y, Reach.X, Reach.Y));
        Cover(masks[2], new Rect(hole.Min.X - Reach.X, hole.Min.Y, Reach.X, hole.Height));
        Cover(masks[3], new Rect(hole.Max.X, hole.Min.Y, Reach.X, hole.Height));
        Cover(innerMask, hole);
    }

    private static void Cover(Image image, Rect area) =>
        image.Node.At(area.Centre.X, area.Centre.Y).Size(area.Width, area.Height);
}
