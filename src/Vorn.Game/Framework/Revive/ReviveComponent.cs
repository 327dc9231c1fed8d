namespace Vorn.Game.Framework;

/// <summary>Offers one more chance when the time has run out or a bomb has gone off.</summary>
public sealed class ReviveComponent : ReviveDialog
{
    public const int PaidSeconds = 90;
    public const int VideoSeconds = 60;

    public Label lblInfoTips = null!;
    public Node ndRevive = null!;

    private Action<bool, int>? reviveCallback;
    private int addedValue;
    private bool isWatching;

    /// <summary>The dialog was closed while its video was on.</summary>
    private bool isWithdrawn;

    protected override string Source => "revive";

    /// <summary>After a bomb. Reports whether the player revived.</summary>
    public static ReviveComponent CreateRevoke3MoveAndPop(
        int reviveCount, int failCount, int continuousWinCount, int goodsCount, Action<bool, int>? reviveCallback)
    {
        var dialog = Create<ReviveComponent>("Prefabs/Revive/ContinueRevokeView");
        dialog.Init(reviveCount, false, continuousWinCount, goodsCount, reviveCallback);
        dialog.Popup();
        return dialog;
    }

    /// <summary>When the time is up. Reports whether the player revived, and the seconds that this is worth.</summary>
    public static ReviveComponent CreateAdd60SMoveAndPop(
        int reviveCount, int failCount, int continuousWinCount, int goodsCount, Action<bool, int>? reviveCallback)
    {
        var isLayoutB = reviveCount == 3 || (reviveCount > 0 && PlayerMan.Instance.GetGroup(ABTestType.Revive2) == "b");
        var dialog = Create<ReviveComponent>("Prefabs/Revive/ContinueAddTimeView" + (isLayoutB ? "_B" : ""));
        dialog.Init(reviveCount, true, continuousWinCount, goodsCount, reviveCallback);
        dialog.Popup();
        return dialog;
    }

    public void Init(int revives, bool addsTime, int continuousWinCount, int goodsCount, Action<bool, int>? callback)
    {
        (reviveCount, addTime, reviveCallback) = (revives, addsTime, callback);
        var doubleQuit = false;
        var hasStakes = TripleScene.Instance?.CanShowQuitTips(out doubleQuit) == true;
        streakWinAnim.Init(
            continuousWinCount, goodsCount, doubleQuit, hasStakes, shouldShow: false, () => ndRevive.Active = false);
        lblInfoTips.Term = addTime ? "add_time" : "revive_continue";
        SetPrice(GameMan.Instance.GetReviveCoins(addTime));
        AudioPlayer.Instance.PlayEffectByKey("fail");
    }

    public void OnWatchAdsClicked()
    {
        PlayClick();
        if (!AdsManager.Instance.IsRewardVideoReady())
            return;

        isWatching = true;
        WatchVideo(addTime ? "revive_add_time" : "revive_revoke",
            rewarded: () =>
            {
                isWatching = false;
                addedValue = VideoSeconds;
                Revive("ReviveWatchAds");
            },
            refused: () =>
            {
                isWatching = false;
                if (isWithdrawn)
                    Close();
            });
    }

    /// <summary>
    /// Closes the dialog, or, while its video is on, once the video's result has come: a video watched to its end pays what
    /// it promised, even when the level has no need of the dialog any more.
    /// </summary>
    public override void Close()
    {
        if (isWatching)
            isWithdrawn = true;
        else
            base.Close();
    }

    protected override void OnPaid()
    {
        addedValue = PaidSeconds;
        base.OnPaid();
    }

    protected override void Report() => reviveCallback?.Invoke(revived, addedValue);
}
