/*
 * Shows the native ad at the start, removes it when a dialog pops and restores it once the count
 * of open dialogs is back to zero.
 */
namespace Vorn.Game.Services;

/// <summary>Keeps a view's native-ad slot out of the way while dialogs are open above it.</summary>
public sealed class NativeAdsComponent : Component
{
    private const string Placement = "ads";

    public int offsetY;
    public int popedCount;

    protected override void OnStarted()
    {
        this.Listen(AppConstant.DialogClosed, DialogClosed);
        this.Listen(AppConstant.DialogPoped, DialogPoped);
        ShowAd();
    }

    protected override void OnDestroyed() => AdsManager.Instance.RemoveNativeAd(Placement);

    private void DialogPoped()
    {
        popedCount++;
        AdsManager.Instance.RemoveNativeAd(Placement);
    }

    /// <summary>
    /// With two dialogs open the count is 2: the first close leaves 1 and shows nothing, the second
    /// reaches 0 and shows the ad.
    /// </summary>
    private void DialogClosed()
    {
        if (--popedCount <= 0)
            ShowAd();
    }

    private void ShowAd() => AdsManager.Instance.ShowNativeAd(Placement, 0, offsetY);
}
