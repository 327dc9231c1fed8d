/*
 * Boots the game and checks where it lands and what it reports on the way. BeginLaunch returns
 * while the boot is still running, which lets a test change the level or leave the app midway.
 * What was tracked, scheduled or cancelled is read back from the Journal, and the rest from the
 * managers themselves.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class BootTests : GameTest
{
    [Fact]
    public void A_first_launch_fills_the_bar_starts_everything_once_and_enters_level_one()
    {
        var boot = Game.BeginLaunch().WaitFor<LoadingScene>();
        Game.WaitForScene(SceneName.Level);

        Assert.Equal((1, "Loading 100%"), (boot.progress.FillAmount, boot.lblProgress.Text));
        Assert.Equal((1, SceneName.Level), (GameMan.Instance.levelConfig.id, SceneMan.Instance.lastScene));
        Assert.Single(Journal.Read("trackLogin"));
        Assert.Equal((4, 8), (AdsManager.Instance.bannerAdsLimitLevel, AdsManager.Instance.interstitialAdsLimitLevel));
        Assert.Equal("b", RemoteConfigManager.Instance.GetRemoteConfig("rank"));
    }

    [Fact]
    public void A_later_launch_goes_home_even_without_the_cloud()
    {
        // The file has to be written before the launch, so that this boot finds no remote config:
        // ready stays false, and home must come up all the same.
        File.WriteAllText(Game.Host.Folder.PathOf("settings.json"), """{ "standIns": { "remoteConfig": "unavailable" } }""");
        Game.LaunchAtHome(level: 2);

        Assert.Equal((SceneName.Home, false), (Scenes.Current, RemoteConfigManager.Instance.ready));
    }

    [Fact]
    public void A_record_that_arrives_during_the_first_boot_decides_the_level()
    {
        Game.BeginLaunch();
        // The level changes after the boot has named the current app but before the level scene
        // opens, so the boot must not settle on level 1 too early.
        Game.WaitUntil(() => AppsMan.Instance.currentAppName == AppName.Vorn);
        Player.SetLevel(2);
        Game.WaitForScene(SceneName.Level);

        Assert.Equal(2, GameMan.Instance.levelConfig.id);
    }

    [Fact]
    public void Leaving_during_the_boot_schedules_the_reminders_and_coming_back_cancels_them()
    {
        Game.BeginLaunch().Host.SetBackground(true);

        var notices = Journal.Read("schedule");
        // The ids run from 1001 to 1014, with the first notice due after one hour and the last
        // after thirty days.
        Assert.Equal(Enumerable.Range(1001, 14), notices.Select(notice => (int)notice["id"]!));
        Assert.Equal(Game.Clock.UtcNow.AddHours(1).ToString("s"), (string?)notices[0]["fireTime"]);
        Assert.Equal((Terms.Get("notice1"), $"{Clock.Now.AddDays(30):s}"),
            ((string?)notices[^1]["text"], (string?)notices[^1]["fireTime"]));

        Game.Host.SetBackground(false);
        Assert.Equal(2, Journal.Read("cancelAll").Count);
        Game.WaitForScene(SceneName.Level);
    }

    [Fact]
    public void Missing_energy_adds_a_notice_and_the_play_count_is_reported_once()
    {
        Game.Launch().Skip(TimeSpan.FromHours(1));
        EnergyMan.Instance.CostEnergy(1, "test");

        foreach (var inBackground in new[] { true, false, true })
            Game.Host.SetBackground(inBackground);

        // The app is left twice, each time with the fourteen reminders and the energy notice: 2 *
        // 15 = 30 entries. Cancelling does not take entries out of the journal.
        Assert.Equal(2 * 15, Journal.Read("schedule").Count);
        Assert.Equal(Terms.Get("notice_energy"), (string?)Journal.Read("schedule")[0]["text"]);
        // The play count is reported once, although the app went to the background twice.
        Assert.Single(Journal.Read("trackEvent"), line => (string?)line["args"]![0] == "Common_PlayCount");
    }
}
