namespace Vorn.Engine.UI;

/// <summary>Makes its node's rectangle something to tap; it squashes under the finger.</summary>
public class Button : Component, IPressHandler
{
    private const float PressedScale = 0.92f;

    private Tween? squashing;

    public Action? Clicked { get; set; }

    public bool Squashes { get; set; } = true;

    /// <summary>When off, it turns grey and ignores taps. To ignore them without turning grey, disable the component.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Node?.IsGrey = !value;
        }
    } = true;

    private bool Responds => Interactable && Enabled;

    void IPressHandler.OnPress(Vector2 point)
    {
        if (Responds && Squashes)
            SquashTo(PressedScale, 0.06f, Ease.OutQuad);
    }

    void IPressHandler.OnRelease()
    {
        if (squashing != null)
            SquashTo(1, 0.2f, Ease.OutBack);
    }

    void IPressHandler.OnClick()
    {
        if (Responds)
            OnClicked();
    }

    protected override void OnCreated() => (Node.CatchesPointer, Node.IsGrey) = (true, Node.IsGrey || !Interactable);

    protected virtual void OnClicked() => Clicked?.Invoke();

    private void SquashTo(float scale, float duration, Ease ease)
    {
        squashing?.Kill();
        squashing = Tween.Value(Node.Squash, scale, duration, value => Node.Squash = value).Ease(ease).Lasting().RealTime();
    }
}
