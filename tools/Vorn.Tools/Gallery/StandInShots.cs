using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>What the player sees of the simulated services.</summary>
internal static class StandInShots
{
    [Shot(Settle = 2)]
    public static void Video(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        AdsManager.Instance.ShowRewardVideoAd("gallery");
    }

    [Shot]
    public static void Interstitial(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        MaxManager.Instance.ShowInterstitial("gallery");
    }

    [Shot]
    public static void Banner(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        MaxManager.Instance.ShowBanner();
    }

    [Shot]
    public static void Purchase(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        StoreManager.Instance.RequestProducts([new ProductInfo("vorn.diamonds_1000", ProductType.Consumable)]);
        game.Step();
        StoreManager.Instance.Purchase("vorn.diamonds_1000");
    }

    [Shot]
    public static void Facebook(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        FacebookManager.Instance.FBLogin(_ => { });
    }

    [Shot]
    public static void Apple(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        AppleLoginManager.Instance.Init();
        AppleLoginManager.Instance.AppleLogin(_ => { });
    }

    [Shot]
    public static void Mail(GameDriver game)
    {
        FrameworkShots.OnMeadow(game);
        ShareManager.Instance.SendEmail(AppConstant.FeedBackEmail, "Hello", "");
    }
}
