/*
 * Shows the screens that the simulated ads, store, logins and mail put before the player. Every
 * shot launches over the meadow and then calls one service directly, without the game's own views
 * in between. The callbacks do nothing, as the picture is taken while the service's screen is up.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>What the player sees of the simulated services.</summary>
internal static class StandInShots
{
    /// <summary>
    /// Settles for two seconds, where the others here keep the default of one.
    /// </summary>
    [Shot(Settle = 2)]
    public static void Video(GameDriver game)
    {
        game.LaunchOnMeadow();
        AdsManager.Instance.ShowRewardVideoAd("gallery");
    }

    [Shot]
    public static void Interstitial(GameDriver game)
    {
        game.LaunchOnMeadow();
        MaxManager.Instance.ShowInterstitial("gallery");
    }

    [Shot]
    public static void Banner(GameDriver game)
    {
        game.LaunchOnMeadow();
        MaxManager.Instance.ShowBanner();
    }

    [Shot]
    public static void Purchase(GameDriver game)
    {
        game.LaunchOnMeadow();
        // The product has to be requested first, and the step lets the request be handled before
        // the purchase names the same id.
        StoreManager.Instance.RequestProducts([new ProductInfo("vorn.diamonds_1000", ProductType.Consumable)]);
        game.Step();
        StoreManager.Instance.Purchase("vorn.diamonds_1000");
    }

    [Shot]
    public static void Facebook(GameDriver game)
    {
        game.LaunchOnMeadow();
        FacebookManager.Instance.FBLogin(_ => { });
    }

    [Shot]
    public static void Apple(GameDriver game)
    {
        game.LaunchOnMeadow();
        // Init comes before the login that depends on it.
        AppleLoginManager.Instance.Init();
        AppleLoginManager.Instance.AppleLogin(_ => { });
    }

    [Shot]
    public static void Mail(GameDriver game)
    {
        game.LaunchOnMeadow();
        ShareManager.Instance.SendEmail(AppConstant.FeedBackEmail, "Hello", "");
    }
}
