using Vorn.StandIns;
using static Vorn.Game.Services.AdStep;

namespace Vorn.Game.Tests.Services;

/// <summary>What the game hears of an ad's steps, whoever began the ad and in whatever order the network reports them.</summary>
public sealed class AdReportTests : IDisposable
{
    private readonly GameDriver game = new(height: GameDriver.TallHeight);
    private readonly ScriptedNetwork network;
    private readonly List<bool> answers = [];
    private int displayed;
    private int ended;

    public AdReportTests()
    {
        // The stand-in network never starts, so that the scripted one reports all that the game hears.
        File.WriteAllText(game.Host.Folder.PathOf("settings.json"), """{ "standIns": { "ads": "initFails" } }""");
        game.Relaunch();
        game.LaunchWithoutScene(level: 30);
        network = ScriptedNetwork.Install(game);
        AudioPlayer.Instance.PlayMusicByKey("bg", 1, loop: true, fadeIn: false);
        (Ads.bannerAdsLimitLevel, Ads.interstitialAdsLimitLevel) = (0, 0);
        Ads.SetAdInterval(0);

        var mediation = MaxManager.Instance;
        mediation.OnInterstitialAdDisplayed += _ => displayed++;
        mediation.OnRewardedDisplayed += _ => displayed++;
        mediation.OnInterstitialAdDismissed += _ => ended++;
        mediation.OnRewardedDismissed += _ => ended++;
    }

    public enum Beginner { Game, Network }

    private static AdsManager Ads => AdsManager.Instance;

    /// <summary>Format × how the load before came out × who began the ad × whether its showing is reported backwards.</summary>
    public static TheoryData<AdFormat, AdStep, Beginner, bool> Courses()
    {
        var courses = new TheoryData<AdFormat, AdStep, Beginner, bool>();
        var all = from format in Enum.GetValues<AdFormat>()
                  from before in new[] { Loaded, LoadFailed }
                  from beginner in Enum.GetValues<Beginner>()
                  from backwards in new[] { false, true }
                  select (format, before, beginner, backwards);
        foreach (var (format, before, beginner, backwards) in all)
            courses.Add(format, before, beginner, backwards);
        return courses;
    }

    /// <summary>
    /// An ad follows one that loaded, or a load that failed. The game asks for it, or the network loads it on its own, as it
    /// refreshes a banner. The network reports each of its steps twice: a repeat, or for a click a second tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Courses))]
    public void Each_step_of_each_ad_is_heard_once_and_each_click_every_time(
        AdFormat format, AdStep before, Beginner beginner, bool backwards)
    {
        network.ReportsTwice(before, network.NewAd(format));
        if (beginner == Beginner.Game)
            GameLoads(format);
        var ad = network.NewAd(format);
        network.ReportsTwice(Loaded, ad);
        GameShows(format);
        foreach (var step in backwards ? ShowingSteps(format).Reverse() : ShowingSteps(format))
            network.ReportsTwice(step, ad);
        game.Wait(1);

        var isFullScreen = format != AdFormat.Banner;
        Assert.Equal(
            (Loaded: before == Loaded ? 2 : 1, LoadFailed: before == LoadFailed ? 1 : 0, Shown: 1,
                Displayed: isFullScreen ? 1 : 0, RevenuePaid: 1, Clicked: 2,
                Rewarded: format == AdFormat.RewardedVideo ? "True" : "", Hidden: isFullScreen ? 1 : 0, Counted: isFullScreen ? 1 : 0,
                MusicPlays: true),
            Heard(format));
    }

    /// <summary>A start that the network reports after the showing failed to display would hold the sound for good.</summary>
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.RewardedVideo)]
    public void A_showing_that_failed_to_display_has_no_start_however_late_it_is_reported(AdFormat format)
    {
        var ad = network.NewAd(format);
        network.ReportsTwice(Loaded, ad);
        GameShows(format);
        network.ReportsTwice(DisplayFailed, ad);
        network.ReportsTwice(Displayed, ad);
        game.Wait(1);

        Assert.Equal((0, format == AdFormat.RewardedVideo ? "False" : "", true),
            (displayed, string.Join(", ", answers), AudioPlayer.Instance.IsMusicPlaying()));
    }

    private static IEnumerable<AdStep> ShowingSteps(AdFormat format) => format switch
    {
        AdFormat.Interstitial => [Displayed, RevenuePaid, Clicked, Hidden],
        AdFormat.RewardedVideo => [Displayed, RevenuePaid, Clicked, RewardReceived, Hidden],
        _ => [RevenuePaid, Clicked],
    };

    private static void GameLoads(AdFormat format)
    {
        var mediation = MaxManager.Instance;
        switch (format)
        {
            case AdFormat.Interstitial:
                mediation.LoadInterstitial();
                break;
            case AdFormat.RewardedVideo:
                mediation.LoadRewardedVideo();
                break;
            default:
                mediation.LoadBannerAds();
                break;
        }
    }

    private void GameShows(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                Assert.True(Ads.ShowInterstitial(AdsPlace.Pass));
                break;
            case AdFormat.RewardedVideo:
                StoreMan.Instance.CheckAndShowRewardVideo("test", answers.Add);
                break;
            default:
                Ads.ShowBannerAd("bottom");
                break;
        }
    }

    private (int Loaded, int LoadFailed, int Shown, int Displayed, int RevenuePaid, int Clicked, string Rewarded, int Hidden,
        int Counted, bool MusicPlays) Heard(AdFormat format)
    {
        var journal = LocalPlatform.Current.Journal;
        var events = journal.Read("ad").Where(line => (string?)line["format"] == $"{format}").ToList();
        var unit = AdNetwork.UnitOf(format);
        var record = PlayerMan.Instance.player;
        return (Count("Loaded"), events.Count(line => (string?)line["action"] == "FailedShow" && (string?)line["sdk"] == "Max"),
            network.Shown.Count(shown => shown == unit), displayed,
            journal.Read("adRevenue").Count(line => (string?)line["unit"] == unit), Count("Clicked"), string.Join(", ", answers),
            ended, record.interstitialAdCount + record.rewardedAdCount, AudioPlayer.Instance.IsMusicPlaying());

        int Count(string action) => events.Count(line => (string?)line["action"] == action);
    }

    public void Dispose() => game.Dispose();
}
