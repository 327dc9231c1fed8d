namespace Vorn.Game.Framework;

/// <summary>
/// The controller of a dialog. Its static factory makes it with <see cref="Create{T}"/>, fills it and pops it up; its
/// buttons click first, and it closes before it calls back, so that the next dialog of a chain finds it gone.
/// </summary>
public abstract class DialogComponent : Component
{
    /// <summary>The <see cref="DialogOption"/>s that it opens with.</summary>
    protected virtual string[] Options => [];

    public virtual void Popup() => DialogManager.Instance.Popup(Node, Options);

    public virtual void Close() => DialogManager.Instance.Close(Node);

    public virtual void CloseClicked() => ClickAndClose();

    /// <summary>Instantiates a template under the game's prefix, such as "Prefabs/Notice/NoticeView".</summary>
    protected static T Create<T>(string path) where T : Component => Templates.Instantiate<T>(AppConstant.GamePrefix + path);

    /// <summary>The whole of a button that ends the dialog: click, close, call back.</summary>
    protected void ClickAndClose(Action? then = null)
    {
        PlayClick();
        Close();
        then?.Invoke();
    }

    /// <summary>Makes the dialog deaf to taps until the returned node is destroyed.</summary>
    protected Node BlockTaps() => Kit.Layer().Blocking().Do(shield => shield.SetParent(Node));

    /// <summary>
    /// Plays a rewarded video. Its result arrives a moment after it ends, and no button answers until then;
    /// <paramref name="earned"/> owes what it earns as soon as it has been watched to its end.
    /// </summary>
    protected void WatchVideo(string placement, Action rewarded, Action? refused = null, Action? earned = null)
    {
        var shield = BlockTaps();
        AppsMan.Instance.CheckAndShowRewardVideo(placement, wasRewarded =>
        {
            if (!shield.IsLive)
                return;
            shield.Destroy();
            (wasRewarded ? rewarded : refused)?.Invoke();
        }, earned);
    }

    /// <summary>The whole of a video button that stays silent about a video which isn't ready.</summary>
    protected void ClickAndWatchIfReady(string placement, Action rewarded, Action? earned = null)
    {
        PlayClick();
        if (AdsManager.Instance.IsRewardVideoReady())
            WatchVideo(placement, rewarded, earned: earned);
    }
}
