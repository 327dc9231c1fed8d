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

        (watchAdsAction, videoEarned) = resultAction == null ? ForDiamonds(rewardName) : (resultAction, earned);
        AdsManager.Instance.ShowRewardVideoAd(rewardName);
    }

    public void OnRewardedVideoFinished(bool isRewarded)
    {
        Log.Info($"OnRewardedVideoFinished:{isRewarded}");
        this.isRewarded = isRewarded;
        if (!isRewarded || videoEarned is not { } earned)
            return;

        // Stored now, but paid on leaving a scene only once the result has come, as its caller shows it then.
        videoEarned = null;
        isVideoEarning = true;
        try
        {
            Prefs.Together(earned);
        }
        finally
        {
            isVideoEarning = false;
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

    public void WatchAdsGetEnergy(string name, Action<bool>? callback)
    {
        OwedReward energy = null!;
        WatchThen(name,
            rewarded: () => ShowGetLiveDlg(energy, Constant.WatchAdsGetEnergyCount, () => callback?.Invoke(true)),
            declined: () => callback?.Invoke(false),
            earned: () => energy = Owe(new OwedEnergy(Constant.WatchAdsGetEnergyCount, "watch_ads")));
    }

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

    private void WatchThen(string name, Action rewarded, Action declined, Action? earned = null) =>
        CheckAndShowRewardVideo(name, wasRewarded => (wasRewarded ? rewarded : declined)(), earned);

    /// <summary>A video that nobody waits for earns diamonds, owed once it is watched and shown when its result comes.</summary>
    private (Action<bool> Result, Action Earned) ForDiamonds(string rewardName)
    {
        OwedReward? diamonds = null;
        var due = new OwedDiamonds(Constant.WatchAdsDiamonds, GAItemType.WatchAds, "rv_" + rewardName, Audio: true);
        return (rewarded =>
        {
            if (rewarded && diamonds != null)
                ShowVideoDiamonds(diamonds);
        }, () => diamonds = Owe(due));
    }

    private void ShowVideoDiamonds(OwedReward diamonds) =>
        ShowItem(Kit.Art("coin_2"), $"x{Constant.WatchAdsDiamonds}", icon =>
        {
            diamonds.Pay();
            TryShowCollectAnim(icon, ItemType.DIAMOND, null, inDialog: true);
        });

    private void DeliverVideoResult()
    {
        owed.AddRange(owedByVideo);
        owedByVideo.Clear();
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

        caller?.Invoke(true);
    }
}
