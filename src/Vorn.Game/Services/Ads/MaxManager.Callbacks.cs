namespace Vorn.Game.Services;

// What the mediation service reports about each format.
public sealed partial class MaxManager
{
    /// <summary>
    /// Every report of the network comes in here. Each step of one of our ads is heard once: a network that reports it again
    /// changes nothing. A showing has begun by the time that it pays its reward or ends, so its start is heard then if it
    /// wasn't, and a start that the network reports later is a repeat; a showing that failed to display has none. Heard
    /// late, a start would take the video's reward, or pause the sound after the ad.
    /// </summary>
    public void OnAdReported(AdStep step, AdInfo ad)
    {
        if (ad.UnitId == UnitOf(ad.Format))
        {
            if (!reports.Hear(ad.Format, ad.Id, step))
            {
                Engine.Log.Info($"{TAG}:On{ad.Format}{step} again for the same ad");
                return;
            }

            if (step is AdStep.RewardReceived or AdStep.Hidden && reports.Hear(ad.Format, ad.Id, AdStep.Displayed))
                OnStep(AdStep.Displayed, ad);
            else if (step == AdStep.DisplayFailed)
                reports.Hear(ad.Format, ad.Id, AdStep.Displayed);
        }

        OnStep(step, ad);
    }

    private void OnStep(AdStep step, AdInfo ad)
    {
        switch (ad.Format)
        {
            case AdFormat.Interstitial:
                OnInterstitialStep(step, ad);
                break;
            case AdFormat.RewardedVideo:
                OnRewardedStep(step, ad);
                break;
            case AdFormat.Banner:
                OnBannerStep(step, ad);
                break;
        }
    }

    private void OnInterstitialStep(AdStep step, AdInfo ad)
    {
        if (!Accept(step, ad, interstitialAdsId))
            return;

        switch (step)
        {
            case AdStep.Loaded:
                _interstitialRetryAttempt = 0;
                Report(AdAction.Loaded, ad);
                break;
            case AdStep.LoadFailed:
                RetryLoad(LoadInterstitial, ++_interstitialRetryAttempt);
                Platform.Analytics.Ad(AdAction.FailedShow, ad.Format, "Max", "default");
                break;
            case AdStep.Displayed:
                OnInterstitialAdDisplayed?.Invoke(ad);
                Report(AdAction.Show, ad);
                break;
            case AdStep.DisplayFailed:
                OnInterstitialAdFailDisplayed?.Invoke(ad);
                Report(AdAction.FailedShow, ad);
                LoadInterstitial();
                break;
            case AdStep.Clicked:
                Report(AdAction.Clicked, ad);
                break;
            case AdStep.Hidden:
                LoadInterstitial();
                OnInterstitialAdDismissed?.Invoke(ad);
                break;
        }
    }

    private void OnRewardedStep(AdStep step, AdInfo ad)
    {
        if (!Accept(step, ad, rewardedAdsId))
            return;

        switch (step)
        {
            case AdStep.Loaded:
                _rewardedRetryAttempt = 0;
                Report(AdAction.Loaded, ad);
                break;
            case AdStep.LoadFailed:
                RetryLoad(LoadRewardedVideo, ++_rewardedRetryAttempt);
                Platform.Analytics.Ad(AdAction.FailedShow, ad.Format, "Max", "Default");
                break;
            case AdStep.Displayed:
                OnRewardedDisplayed?.Invoke(ad);
                Report(AdAction.Show, ad);
                break;
            case AdStep.DisplayFailed:
                LoadRewardedVideo();
                _rewardedCallback?.Invoke(false);
                OnRewardedDismissed?.Invoke(ad);
                Report(AdAction.FailedShow, ad);
                break;
            case AdStep.Clicked:
                Report(AdAction.Clicked, ad);
                break;
            case AdStep.RewardReceived:
                _rewardedCallback?.Invoke(true);
                Report(AdAction.RewardReceived, ad);
                break;
            case AdStep.Hidden:
                LoadRewardedVideo();
                OnRewardedDismissed?.Invoke(ad);
                break;
        }
    }

    private void OnBannerStep(AdStep step, AdInfo ad)
    {
        var isOurs = Accept(step, ad, bannerAdsId);
        switch (step)
        {
            case AdStep.Loaded when isOurs:
                _isBannerLoaded = true;
                bannerAdsInfo = ad;
                Report(AdAction.Loaded, ad);
                break;
            case AdStep.LoadFailed:
                Platform.Analytics.Ad(AdAction.FailedShow, ad.Format, "Max", "Default");
                break;
            case AdStep.Clicked:
                Report(AdAction.Clicked, ad);
                break;
        }
    }

    /// <summary>Logs a step and books its revenue, whichever unit earned it; true when the step concerns our unit.</summary>
    private bool Accept(AdStep step, AdInfo ad, string unitId)
    {
        var name = $"On{ad.Format}{step}";
        if (step == AdStep.RevenuePaid)
        {
            Log($"{name}:{ad.Revenue}");
            TrackerMan.Instance.TrackAdRevenue(ad);
            Report(AdAction.Show, ad);
        }
        else
        {
            Log(ad.Error is null ? name : $"{name}:{ad.Error}");
        }

        return ad.UnitId == unitId;
    }

    private string UnitOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => interstitialAdsId,
        AdFormat.RewardedVideo => rewardedAdsId,
        _ => bannerAdsId,
    };

    private void RetryLoad(Action load, int failures) => UtilsPro.Invoke(this, load, MathF.Pow(2, failures));

    private void Report(AdAction action, AdInfo ad) =>
        Platform.Analytics.Ad(action, ad.Format, ValidString(ad.NetworkName), ad.UnitId);
}
