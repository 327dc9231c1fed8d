namespace Vorn.Game.Level;

// Pausing, and what a player stands to lose by leaving.
public sealed partial class TripleScene
{
    private const float LeastTimeLeftForAd = 20;

    public void PauseGame()
    {
        if (gameStep == GameStep.Start)
            gameStep = GameStep.Pause;
    }

    public void ContinueGame()
    {
        if (gameStep == GameStep.Pause)
            gameStep = GameStep.Start;
    }

    public void OnPauseClicked()
    {
        PlayClick();
        Log.Info($"Pause Step:{gameStep}");
        if (!IsInterruptible)
            return;

        // The warnings of low time start again with the level.
        StopInGameAudioAndAnim();
        (showedTimeAudio, showedTimeAnim) = (false, false);
        PauseGame();
        AdsManager.Instance.RemoveBannerAd(Banner);
        PauseComponent.CreateAndPop(config.id, continuousWinCount, goodsCount, ResumeFromPause, RestartFromPause);
    }

    /// <summary>Whether leaving now loses the win streak or an event's progress; a double quit loses both.</summary>
    public bool CanShowQuitTips(out bool doubleQuit)
    {
        var (hasStreak, hasEventStake) = (continuousWinCount > 0, !IsTryLevel() && EventStakes.Current(goodsCount).Any);
        doubleQuit = hasStreak && hasEventStake;
        return hasStreak || hasEventStake;
    }

    public void CheckInGameInterstitial()
    {
        if (GameMan.Instance.HasInGameInterstitial() && limitTimeSec >= LeastTimeLeftForAd
            && AdsManager.Instance.ShowInterstitial(AdsPlace.Pass, () => gameStep = GameStep.Start))
        {
            gameStep = GameStep.ShowAds;
        }
    }

    private void ResumeFromPause()
    {
        ContinueGame();
        AdsManager.Instance.ShowBannerAd(Banner);
    }

    private static void RestartFromPause()
    {
        GameMan.Instance.EnterNextLevel();
        GameMan.Instance.OnRefresh();
        AdsManager.Instance.ShowInterstitial(AdsPlace.Pass);
    }
}
