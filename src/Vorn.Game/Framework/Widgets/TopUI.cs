namespace Vorn.Game.Framework;

/// <summary>Moves a top bar down, clear of the notch on screens that have one.</summary>
public sealed class TopUI : Component
{
    protected override void OnStarted() => Node.AnchoredPosition -= new Vector2(0, Utils.Instance.GetOffset());
}
