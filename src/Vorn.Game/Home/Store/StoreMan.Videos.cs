namespace Vorn.Game.Home;

public sealed partial class StoreMan
{
    private const float VideoResultDelay = 0.5f;

    /// <summary>The placement of the latest request.</summary>
    public string rewardVideoName = "";

    /// <summary>The one caller that waits for a video; a newer request drops an older one.</summary>
    private Action<bool>? watchAdsAction;

    /// <summary>Writes down what the waiting video earns, the moment that it is watched to its end.</summary>
    private Action? videoEarned;

    private bool isRewarded;

    /// <summary>Covers the screen from the end of a video until its result is delivered.</summary>
    private Node? tapShield;

    /// <summary>
    /// Plays a video and tells whether it earned its reward; without one at hand the answer is no, at once. The result comes
    /// a moment after the video ends; <paramref name="earned"/> runs, in one transaction, as soon as the video has been
    /// watched to its end, and owes what the result will show, so that a game that dies in between pays it all the same.
    /// </summary>
    public void CheckAndShowRewardVideo(string rewardName, Action<bool>? resultAction, Action? earned = null)
    {
        rewardVideoName = rewardName;
        if (!AdsManager.Instance.IsRewardVideoReady())
        {
            resultAction?.Invoke(false);
            return;
        }

        (watchAdsAction, videoEarned) = (resultAction, earned);
        AdsManager.Instance.ShowRewardVideoAd(rewardName);
    }

    public void OnRewardedVideoFinished(bool isRewarded)
    {
        Log.Info($"OnRewardedVideoFinished:{isRewarded}");
        this.isRewarded = isRewarded;
        if (isRewarded && videoEarned is { } earned)
        {
            videoEarned = null;
            Prefs.Together(earned);
        }
    }

    public void OnInterstitialAdEnd(string channelName)
    {
    }

    public void OnShowVideoAdBegin()
    {
        Log.Info("OnShowVideoAdBegin");
        isRewarded = false;
    }

    public void OnShowVideoAdEnd()
    {
        Log.Info("OnShowVideoAdEnd");
        if (tapShield != null)
            return;

        tapShield = Kit.Layer().Named("TapShield").Blocking();
        tapShield.SetParent(PersistentUI.Instance.loadingParent);
        tapShield.After(VideoResultDelay, DeliverVideoResult).Lasting();
    }

    public void WatchAdsGetEnergy(string name, Action<bool>? callback) =>
        WatchThen(name,
            rewarded: () => ShowGetLiveDlg(Constant.WatchAdsGetEnergyCount, "watch_ads", () => callback?.Invoke(true)),
            declined: () => callback?.Invoke(false));

    /// <summary>A video, then a slot that draws a number of diamonds for the caller to grant; 0 without the video.</summary>
    public void CheckAndGetRandomDiamonds(string watchName, Action<int> callback)
    {
        var count = GameMan.Instance.GetDiamondsMulti();
        WatchThen(watchName,
            rewarded: () => LuckySpinComponent.CreateAndPop(count, Constant.MultiDiamondsRange, () =>
                ShowItem(Kit.Art(DiamondHeap), $"x{count}", _ => callback(count))),
            declined: () => callback(0));
    }

    /// <summary>A video, then a slot that draws a multiplier; 0 without the video.</summary>
    public void CheckAndGetRandomMulti(string name, Action<int> callback)
    {
        var multi = GameMan.Instance.GetPassWinMulti();
        WatchThen(name,
            rewarded: () => LuckySpinComponent.CreateAndPop(multi, Constant.MultiClaimRange, () => callback(multi)),
            declined: () => callback(0));
    }

    private void WatchThen(string name, Action rewarded, Action declined) =>
        CheckAndShowRewardVideo(name, earned => (earned ? rewarded : declined)());

    private void DeliverVideoResult()
    {
        if (tapShield == null)
            return;

        // Cleared first: the caller may ask for the next video from its callback.
        var (earned, caller) = (isRewarded, watchAdsAction);
        tapShield.Destroy();
        (isRewarded, watchAdsAction, videoEarned, tapShield) = (false, null, null, null);

        if (earned)
            OnRewardedVideoRewarded(caller);
        else
            caller?.Invoke(false);
    }

    private void OnRewardedVideoRewarded(Action<bool>? caller)
    {
        var source = new Dictionary<string, string>
        {
            ["name"] = rewardVideoName,
            ["game"] = AppConstant.CurrentGameName,
            ["level"] = $"{Player.GetLevel()}",
        };
        AnalyseManager.Instance.TrackEvent("WatchRVSource", source);
        AnalyseManager.Instance.TrackEvent("WatchRVSource_" + GetLevelGroup(), source);

        if (caller != null)
        {
            caller(true);
            return;
        }

        var reason = "rv_" + rewardVideoName;
        var diamonds = Owe(new OwedDiamonds(Constant.WatchAdsDiamonds, GAItemType.WatchAds, reason, Audio: true));
        ShowItem(Kit.Art("coin_2"), $"x{Constant.WatchAdsDiamonds}", icon =>
        {
            diamonds.Pay();
            TryShowCollectAnim(icon, ItemType.DIAMOND, null, inDialog: true);
        });
    }
}
