using Vorn.Harness;
using Vorn.StandIns;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Tools;

/// <summary>The boot, the transition cover and the generic dialogs.</summary>
internal static class FrameworkShots
{
    [Shot(Settle = 0.4f)]
    public static void Boot(GameDriver game) => game.BeginLaunch();

    [Shot(Settle = 0.27f)]
    public static void CoverOpening(GameDriver game) => Cover(game);

    [Shot]
    public static void Cover(GameDriver game)
    {
        OnMeadow(game);
        SceneMan.Instance.ShowSwitchLoading(null);
    }

    [Shot]
    public static void Toast(GameDriver game)
    {
        OnMeadow(game);
        TipsComponent.CreateLackCoins();
    }

    [Shot]
    public static void LongToast(GameDriver game)
    {
        OnMeadow(game);
        TipsComponent.CreateAndPopNoMoveTips(Terms.Get("network_wait"));
    }

    [Shot]
    public static void Notice(GameDriver game)
    {
        OnMeadow(game);
        NoticeComponent.CreateAndPopYes(Terms.Get("coins_no"));
    }

    [Shot]
    public static void Question(GameDriver game)
    {
        OnMeadow(game);
        NoticeComponent.CreateAndPopYesNo(Terms.Get("network_wait"), Terms.Get("level_continue"), Terms.Get("quit"), null);
    }

    [Shot]
    public static void Busy(GameDriver game)
    {
        OnMeadow(game);
        Utils.Instance.ShowLoading();
    }

    [Shot]
    public static void NoNetwork(GameDriver game)
    {
        OnMeadow(game);
        LocalPlatform.Current.Settings.Offline = true;
        NetworkCheckComponent.CreateAndPop();
    }

    [Shot(Settle = 0.87f)]
    public static void CoinFlight(GameDriver game)
    {
        var screen = OnMeadow(game).Holding(Pill("icon_diamond", out var balance).At(Anchor.TopLeft, 150, -70));
        balance.Text = "1200";
        Utils.Instance.ShowCollectCoinsAnim(
            screen, screen.Position, screen.FindNode("icon_diamond")!, showParticle: true, null, null);
    }

    [Shot]
    public static void VideoNotLoaded(GameDriver game)
    {
        var screen = OnMeadow(game);
        LocalPlatform.Current.Settings.Ads = AdsMode.LoadFails;
        AdsManager.Instance.ShowRewardVideoAd("gallery");
        game.Tap("Close");
        screen.Holding(VideoButton("claim", null));
    }

    /// <summary>Starts the game on a canvas with a picture, so that what lies above it can be judged.</summary>
    internal static Node OnMeadow(GameDriver game, int level = 1)
    {
        game.LaunchWithoutScene(level);
        return Canvas.Create("Meadow").Holding(Backdrop("boot_sky"), Backdrop("boot_meadow"));
    }
}
