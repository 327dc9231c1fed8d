using Vorn.StandIns;

namespace Vorn.Game.Tests.Services;

public sealed class PlatformTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    [Fact]
    public void Remote_values_arrive_after_the_fetch_and_follow_every_readable_edit()
    {
        List<string> arrivals = [];
        Remote.remoteReceivedCB = () => arrivals.Add(Remote.GetRemoteConfig("rank"));
        Remote.Init();
        Remote.FetchDataAsync();
        Assert.Equal("", Remote.GetRemoteConfig("rank"));
        Game.Step(2);

        foreach (var edit in new[] { """{ "rank": "a" }""", "{ half an edit", "{}" })
        {
            File.WriteAllText(Game.Host.Folder.PathOf("remote-config.json"), edit);
            Tween.KillAll();
            Game.Wait(2.5f);
        }

        Assert.Equal(["b", "a", ""], arrivals);
    }

    [Theory]
    [InlineData(RemoteConfigMode.FetchFails)]
    [InlineData(RemoteConfigMode.FetchUnfinished)]
    public void A_failed_fetch_leaves_the_configuration_unready(RemoteConfigMode mode)
    {
        LocalPlatform.Current.Settings.RemoteConfig = mode;
        Remote.FetchDataAsync();
        Game.Step(3);

        Assert.False(Remote.ready);
    }

    [Fact]
    public void Debug_mode_silences_events_but_not_milestones()
    {
        AnalyseManager.Instance.TrackEvent("X", "k", "v");
        AppConstant.IsDebug = true;
        AnalyseManager.Instance.TrackEvent("Y");
        TrackerMan.Instance.TrackAdjustLVEvent(70);
        TrackerMan.Instance.TrackAdjustLVEvent(80);

        Assert.Equal(["X", """{"k":"v"}"""], Journal.Read("trackEvent")[^1]["args"]!.AsArray().GetValues<string>());
        Assert.Equal(AppConstant.AdjustLV80, (string?)Assert.Single(Journal.Read("attributionEvent"))["token"]);
    }

    [Fact]
    public void Ad_revenue_is_reported_in_sums_of_a_cent_or_more()
    {
        foreach (var revenue in new[] { 0.004, 0.007, 0.05, 0.009 })
            TrackerMan.Instance.TrackAdRevenue(new AdInfo("unit", AdFormat.Banner, "Net", revenue));

        Assert.Equal([0.011f, 0.05f], Journal.Read("Total_Ads_Revenue_001").Select(line => (float)line["value"]!));
        Assert.Equal((4, 4), (Journal.Read("Ad_Impression_Revenue").Count, Journal.Read("adRevenue").Count));
        Assert.Equal(0.009f, Prefs.GetFloat("RondoTroasCache"));
    }

    [Theory]
    [InlineData(ReviewMode.Working, 0)]
    [InlineData(ReviewMode.RequestFails, 0)]
    [InlineData(ReviewMode.LaunchFails, 1)]
    public void Only_a_review_that_fails_to_launch_opens_the_store_page(ReviewMode mode, int pages)
    {
        LocalPlatform.Current.Settings.Review = mode;
        RateManager.Instance.LaunchAppReview();
        Game.Step(3);

        Assert.Equal(pages, Journal.Read("openUrl").Count);
    }

    [Fact]
    public void Only_web_addresses_are_opened_and_mail_links_are_encoded()
    {
        foreach (var address in new[] { "file:///etc/passwd", "/bin/sh", "javascript:x", "--help", "https://vorn.example/a b" })
            WebLink.Open(address);
        ShareManager.Instance.SendEmail("help@vorn.example", "A&bcc=x", "one\ntwo");

        Assert.Equal("https://vorn.example/a%20b", (string?)Assert.Single(Journal.Read("openUrl"))["url"]);
        Assert.Equal("mailto:help@vorn.example?subject=A%26bcc%3Dx&body=one%0Atwo",
            (string?)Journal.Read("sendEmail")[0]["args"]![0]);
    }

    [Fact]
    public void The_journal_stays_small_and_keeps_its_newest_lines_whole()
    {
        for (var i = 0; i < 100; i++)
            Journal.Write("test", "filler", ("index", i), ("text", new string('x', 20_000)));

        Assert.InRange(new FileInfo(Game.Host.Folder.PathOf("services.jsonl")).Length, 1, Journal.MaxBytes);
        Assert.Equal(99, (int)Journal.Read("filler")[^1]["index"]!);
    }

    [Fact]
    public void An_entry_after_a_line_that_a_write_cut_short_keeps_a_line_of_its_own()
    {
        Journal.Write("test", "before");
        File.AppendAllText(Game.Host.Folder.PathOf("services.jsonl"), """{"time":"2026-01-01T00:00:00","s""");
        Journal.Write("test", "after");

        Assert.Equal((1, 1), (Journal.Read("before").Count, Journal.Read("after").Count));
    }

    [Theory]
    [InlineData("stand-ins.json")]
    [InlineData("remote-config.json")]
    public void A_stand_in_file_that_cant_be_written_stops_the_start_and_is_named(string fileName)
    {
        Game.Relaunch();
        File.Delete(Game.Host.Folder.PathOf("remote-config.json"));
        using var full = Game.FillDiskFor(fileName);

        Assert.Contains(fileName, Assert.Throws<StartupException>(() => Game.LaunchWithoutScene()).Message);
    }

    [Theory]
    [InlineData("""{ "standIns": { "ads": "sometimes" } }""", "standIns.ads")]
    [InlineData("""{ "standIns": { "adds": "working" } }""", "standIns.adds")]
    [InlineData("""{ "services": { "feedbackEmail": null } }""", "services.feedbackEmail")]
    [InlineData("""{ "server": { "adress": "https://play.vorn.example" } }""", "server.adress")]
    [InlineData("""{ "editor": { "bankFoldr": "/tmp/banks" } }""", "editor.bankFoldr")]
    [InlineData("""{ "standIns": { "ads": "loadFails, initFails" } }""", "standIns.ads: it must be one of working, initFails,")]
    [InlineData("""{ "standIns": { "Ads": 1 } }""", "standIns.Ads: it must be one of working,")]
    [InlineData("""{ "standIns": { "purchases": 99 } }""", "standIns.purchases: it must be one of working, initFails, declined.")]
    [InlineData("""{ "standIns": { "apple": "2" } }""", "standIns.apple: it must be one of working, off,")]
    [InlineData("""{ "standIns": { "review": " launchFails" } }""", "standIns.review")]
    [InlineData("""{ "standIns": { "videoSeconds": -5 } }""", "standIns.videoSeconds: it must be a number of seconds from 0 to 3600.")]
    [InlineData("""{ "standIns": { "interstitialSeconds": 1e39 } }""", "standIns.interstitialSeconds")]
    [InlineData("""{ "services": { "privacyPolicyUrl": "ftp://vorn.example/privacy" } }""",
        "services.privacyPolicyUrl: it must be an http or https address.")]
    [InlineData("""{ "services": { "termsOfServiceUrl": "vorn.example/terms" } }""", "services.termsOfServiceUrl")]
    [InlineData("""{ "services": { "geolocationUrl": "" } }""", "services.geolocationUrl")]
    [InlineData("""{ "services": { "storePageUrl": "https://store.vorn.example/details?hl=en" } }""",
        "services.storePageUrl: it must be an http or https address without a query or fragment.")]
    [InlineData("""{ "services": { "webHost": "ftp://vorn.example" } }""", "services.webHost")]
    [InlineData("""{ "services": { "feedbackEmail": "Me <me@example.org>" } }""", "services.feedbackEmail: it must be a mail address.")]
    [InlineData("""{ "server": { "url": "ftp://h" } }""", "server.url")]
    [InlineData("""{ "server": { "url": "http://127.0.0.1:5180/vorn" } }""",
        "server.url: it must be an http or https address of scheme, host and port alone.")]
    [InlineData("""{ "server": { "url": "http://127.0.0.1:5180/?key=1" } }""", "server.url")]
    [InlineData("""{ "server": { "url": "http://127.0.0.1:5180#top" } }""", "server.url")]
    [InlineData("""{ "server": { "url": "http://me:pass@127.0.0.1:5180" } }""", "server.url")]
    [InlineData("""{ "editor": { "levelServerUrl": "http://127.0.0.1:5181/?x" } }""", "editor.levelServerUrl")]
    public void A_bad_setting_stops_the_start_and_is_named(string settings, string name)
    {
        File.WriteAllText(Game.Host.Folder.PathOf("settings.json"), settings);
        Game.Relaunch();

        Assert.Contains(name, Assert.Throws<StartupException>(() => Game.LaunchWithoutScene()).Message);
    }

    [Theory]
    [InlineData("""{ "sever": { "url": "http://127.0.0.1:5180" } }""", "sever")]
    [InlineData("""{ "standIn": { "ads": "loadFails" } }""", "standIn")]
    [InlineData("""{ "standIns": { "\ud800ads": "loadFails" } }""", @"standIns.\ud800ads")]
    [InlineData("""{ "services": { "feedbackEmail": "me\ud800@example.org" } }""",
        @"services.feedbackEmail: it must be text whose \u")]
    [InlineData("""{ "server": { "url": "http://127.0.0.1:5180\ud800" } }""", "server.url")]
    [InlineData("""{ "standIns": {}, "StandIns": { "ads": "loadFails" } }""", "StandIns")]
    [InlineData("""{ "server": { "secret": "s" }, "server": { "url": "http://127.0.0.1:5180" } }""", "the server section twice")]
    [InlineData("""{ "standIns": { "ads": "loadFails", "Ads": "initFails" } }""", "standIns.Ads twice")]
    [InlineData("""{ "services": { "webHost": "http://a.example", "webHost": "http://b.example" } }""", "services.webHost twice")]
    public void An_unknown_repeated_or_unreadable_name_or_text_stops_the_start_and_is_named(string settings, string name)
    {
        File.WriteAllText(Game.Host.Folder.PathOf("settings.json"), settings);

        Assert.Contains(name, Assert.Throws<StartupException>(() => Game.Relaunch()).Message);
    }

    [Theory]
    [InlineData("StandIns")]
    [InlineData("standins")]
    public void A_section_and_its_settings_are_read_whatever_their_case(string section)
    {
        File.WriteAllText(Game.Host.Folder.PathOf("settings.json"), $$"""{ "{{section}}": { "Ads": "loadFails" } }""");
        Game.Relaunch();
        Game.LaunchWithoutScene();

        Assert.Equal(AdsMode.LoadFails, LocalPlatform.Current.Settings.Ads);
    }

    [Fact]
    public void Values_that_keep_their_rules_are_used_as_written()
    {
        File.WriteAllText(Game.Host.Folder.PathOf("settings.json"), """
            {
              "standIns": { "ads": "LOADFAILS", "Apple": "revoked", "videoSeconds": 0, "interstitialSeconds": 3600 },
              "services": { "feedbackEmail": "café@x.org", "webHost": "http://127.0.0.1:5190/vorn/" }
            }
            """);
        Game.Relaunch();
        Game.LaunchWithoutScene();

        var (device, services) = (LocalPlatform.Current.Settings, ServiceSettings.Current);
        Assert.Equal((AdsMode.LoadFails, AppleMode.Revoked, 0f, 3600f),
            (device.Ads, device.Apple, device.VideoSeconds, device.InterstitialSeconds));
        Assert.Equal(("café@x.org", "http://127.0.0.1:5190/vorn/api/ip"), (services.FeedbackEmail, services.WebAddress("/api/ip")));
    }

    [Fact]
    public void A_run_of_vibrations_leaves_a_line_now_and_then()
    {
        for (var swallow = 0; swallow < 14; swallow++)
        {
            AudioPlayer.Instance.Vibrate("soft");
            Game.Wait(0.5f);
        }

        Assert.Equal(2, Journal.Read("vibrate").Count);
    }

    [Fact]
    public void A_damaged_state_file_is_set_aside()
    {
        var path = Game.Host.Folder.PathOf("stand-ins.json");
        File.WriteAllText(path, "{ junk");
        Game.Relaunch();
        Game.LaunchWithoutScene();

        Assert.Equal("{ junk", File.ReadAllText(path + ".damaged"));
    }
}
