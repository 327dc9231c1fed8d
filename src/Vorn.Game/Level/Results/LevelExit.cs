namespace Vorn.Game.Level;

/// <summary>The way out of a level, and the interstitial that may follow it, whichever way the player goes on.</summary>
internal static class LevelExit
{
    /// <summary>
    /// Leaves the level by <paramref name="away"/>, the one door of every way out that its win does not open: the pause
    /// dialog's Home and Restart, once the life-lost, leave and energy dialogs have let them go; the fail dialog's Home,
    /// Restart and free gift; the test bar's Back, Retry and Next. A level whose last target has been counted under any of
    /// them goes to its win in place of leaving, and false says so.
    /// </summary>
    public static bool Leave(Action away)
    {
        if (TripleScene.Instance?.PlaysOnToItsWin() == true)
            return false;
        away();
        return true;
    }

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
