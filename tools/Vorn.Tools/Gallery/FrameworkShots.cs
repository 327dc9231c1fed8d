/*
 * Stages the boot, the cover between scenes and the generic dialogs, toasts and loading signs.
 * Apart from the boot, the shots launch the meadow first, directly or through another shot,
 * because what they pop is shown over a running game. Where a platform failure is wanted, its
 * setting is changed after the launch and before the call that meets it.
 */
using Vorn.Harness;
using Vorn.StandIns;
using static Vorn.Game.Framework.Kit;

namespace Vorn.Tools;

/// <summary>The boot, the transition cover and the generic dialogs.</summary>
internal static class FrameworkShots
{
    /// <summary>
    /// Only begins the launch and doesn't wait for it to finish, so the picture falls inside the
    /// boot.
    /// </summary>
    [Shot(Settle = 0.4f)]
    public static void Boot(GameDriver game) => game.BeginLaunch();

    /// <summary>
    /// Runs the same steps as Cover. Only the shorter settling time differs, which catches the
    /// cover while it is still moving.
    /// </summary>
    [Shot(Settle = 0.27f)]
    public static void CoverOpening(GameDriver game) => Cover(game);

    [Shot]
    public static void Cover(GameDriver game)
    {
        game.LaunchOnMeadow();
        SceneMan.Instance.ShowSwitchLoading(null);
    }

    [Shot]
    public static void Toast(GameDriver game)
    {
        game.LaunchOnMeadow();
        TipsComponent.CreateLackCoins();
    }

    [Shot]
    public static void LongToast(GameDriver game)
    {
        game.LaunchOnMeadow();
        TipsComponent.CreateAndPopNoMoveTips(Terms.Get("network_wait"));
    }

    [Shot]
    public static void Notice(GameDriver game)
    {
        game.LaunchOnMeadow();
        NoticeComponent.CreateAndPopYes(Terms.Get("coins_no"));
    }

    [Shot]
    public static void Question(GameDriver game)
    {
        game.LaunchOnMeadow();
        NoticeComponent.CreateAndPopYesNo(Terms.Get("network_wait"), Terms.Get("level_continue"), Terms.Get("quit"), null);
    }

    [Shot]
    public static void Busy(GameDriver game)
    {
        game.LaunchOnMeadow();
        Utils.Instance.ShowLoading();
    }

    [Shot]
    public static void NoNetwork(GameDriver game)
    {
        game.LaunchOnMeadow();
        LocalPlatform.Current.Settings.Offline = true;
        NetworkCheckComponent.CreateAndPop();
    }

    /// <summary>
    /// The pill is placed on the screen before the flight starts, because the coins' target is
    /// found by searching that screen for the icon.
    /// </summary>
    [Shot(Settle = 0.87f)]
    public static void CoinFlight(GameDriver game)
    {
        var screen = game.LaunchOnMeadow().Holding(Pill("icon_diamond", out var balance).At(Anchor.TopLeft, 150, -70));
        balance.Text = "1200";
        Utils.Instance.ShowCollectCoinsAnim(
            screen, screen.Position, screen.FindNode("icon_diamond")!, showParticle: true, null, null);
    }

    /// <summary>
    /// The ad has to be set to fail before it is requested. The message is then closed, and the
    /// button is built only after that, so it appears with the failure already behind it.
    /// </summary>
    [Shot]
    public static void VideoNotLoaded(GameDriver game)
    {
        var screen = game.LaunchOnMeadow();
        LocalPlatform.Current.Settings.Ads = AdsMode.LoadFails;
        AdsManager.Instance.ShowRewardVideoAd("gallery");
        game.Tap("Close");
        screen.Holding(VideoButton("claim", null));
    }
}
