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
        AdsManager.Instance.ShowInterstitial(AdsPlace.Pass, () =>
        {
            if (!GuideMan.Instance.isGuiding)
                GameMan.Instance.CheckAndShowRemoveAdsOffer(null);
        });
}
