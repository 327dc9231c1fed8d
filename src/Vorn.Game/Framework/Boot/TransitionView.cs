using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

/// <summary>The cover over a scene change: a hole that opens until it has swallowed the screen.</summary>
public sealed class TransitionView : Component
{
    public const float LeaveSeconds = 0.1f;

    private const float ShowSeconds = 0.4f;

    private Action? endAction;
    private bool isShown;

    /// <summary>Names what happens once the screen is covered, which may be now.</summary>
    public void Init(Action? end)
    {
        endAction = end;
        if (isShown)
            endAction?.Invoke();
    }

    public void OnShowAnimEnd()
    {
        isShown = true;
        endAction?.Invoke();
    }

    public void Leave()
    {
        Node.FadeTo(0, LeaveSeconds).Ease(Ease.Linear).Lasting();
        Node.Destroy(LeaveSeconds);
    }

    [Template("Vorn/Prefabs/TransitionView")]
    private static Node Build(TransitionView cover) =>
        Layer(
            Icon("cover_hole", Screen.Size.Length() * 1.16f).Scale(0)
                .Holding(Rays(1400, Color.White.WithAlpha(0.14f)))
                .OnShow(hole => hole.ScaleTo(1, ShowSeconds).Ease(Ease.InQuad).Then(cover.OnShowAnimEnd)),
            Picture("logo", 250).PoppingIn(delay: 0.2f, duration: 0.2f)).Blocking();
}
