namespace Vorn.Game.Services;

/// <summary>
/// Sits on a video button. While no video is loaded, the button is inert and shows a spinner in place of its icon.
/// </summary>
public sealed class VideoLoading : Component
{
    private const float SpinnerScale = 0.8f;

    public Image spVideo = null!;
    public Node? ndLoading;

    private bool isVideoLoaded = true;

    /// <summary>Looks again whether a video is loaded, for example after one was used.</summary>
    public void Refresh()
    {
        isVideoLoaded = AdsManager.Instance.IsRewardVideoReady();
        if (!isVideoLoaded)
            ndLoading ??= CreateSpinner(spVideo.Node);
        if (ndLoading != null)
            VisibleNoneLoadingChildren(isVideoLoaded);
    }

    public void VisibleNoneLoadingChildren(bool visible)
    {
        ndLoading?.Active = !visible;
        spVideo.Node.Active = visible;
        Node.Find<Button>()?.Interactable = visible;
        if (!visible)
            Node.Find<Animator>()?.Stop();
    }

    protected override void OnStarted() => Refresh();

    protected override void OnFrame()
    {
        if (!isVideoLoaded && AdsManager.Instance.IsRewardVideoReady())
            Refresh();
    }

    [Template("Vorn/Prefabs/VideoLoading")]
    private static Node SpinnerView() => Kit.Spinner(64);

    // It takes the icon's size and its place among its siblings, so that a button's row keeps its layout.
    private static Node CreateSpinner(Node icon)
    {
        var spinner = Utils.Instance.CreateGameObject("Prefabs/VideoLoading", icon.Parent, icon.LocalPosition);
        (spinner.Size, spinner.LocalScale, spinner.SiblingIndex) = (icon.Size, icon.LocalScale * SpinnerScale, icon.SiblingIndex);
        return spinner;
    }
}
