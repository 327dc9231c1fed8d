namespace Vorn.Game.Level;

/// <summary>The interstitial that may follow a level, whichever way the player goes on.</summary>
internal static class LevelExit
{
    public static void ToHome()
    {
        GameMan.Instance.GoHome();
        AdsManager.Instance.ShowInterstitial(AdsPlace.Pass);
    }

    /// <summary>Asks for an interstitial, and follows one that was shown with the offer to remove ads.</summary>
    public static void ShowAdThenOffer() =>
        AdsManager.Instance.ShowInterstitial(AdsPlace.Pass, () => GameMan.Instance.StartRoutine(OfferOnArrival()));

    // The next level may be starting by now, and its clock must not run behind the offer.
    private static IEnumerator<Wait> OfferOnArrival()
    {
        while (SceneMan.Instance.switchLoadingNode != null || TripleScene.Instance?.gameStep == GameStep.PreStart)
            yield return Wait.Frame;
        if (GuideMan.Instance.isGuiding)
            yield break;

        var level = TripleScene.Instance;
        level?.PauseGame();
        GameMan.Instance.CheckAndShowRemoveAdsOffer(_ => level?.ContinueGame());
    }
}
