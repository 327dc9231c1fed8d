/*
 * Runs the game's ad service against a simulated network and checks when ads show, what they
 * report and what gets counted. The test class is itself the ad listener: its callbacks add words
 * to heard, and most tests compare that list or wait on its length. Launch creates the game and
 * registers the listener, so a test that needs another level or screen disposes the game and
 * launches again. Two kinds of time are at work: Clock.Advance moves the clock without running
 * frames, while Wait and Step run the game. Repeated reports are sent in by hand, and Everything
 * gives a before and after to compare.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Services;

public sealed class AdTests : IAdListener, IDisposable
{
    /// <summary>
    /// Calls in the order they came: the listener's words, and "done" when the callback passed by
    /// AskAfter runs.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Set by Launch in the constructor and replaced by tests that launch anew, so it must not be
    /// kept in a local across a launch.
    /// </summary>
    private GameDriver game = null!;

    public AdTests() => Launch(GameDriver.TallHeight);

    /// <summary>
    /// Looked up on each use, as are the two below, so that they follow the game that runs now.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance;

    private static StandInSettings Settings => LocalPlatform.Current.Settings;

    private static Journal Journal => LocalPlatform.Current.Journal;

    /// <summary>
    /// Reachable rather than merely present: a banner that is covered does not count.
    /// </summary>
    private bool BannerShows => game.ReachableButtons().Any(button => button.Node.Name == "Banner");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_that_is_watched_out_rewards_and_holds_the_game_still_meanwhile()
    {
        AudioPlayer.Instance.PlayMusicByKey("bg", 1, loop: true, fadeIn: false);
        NoticeComponent.CreateAndPopYes("Beneath");
        var before = Time.Now;

        Ads.ShowRewardVideoAd("test");
        // The video is still running after 4.5 seconds and over after 5.5. Until then game time
        // stands still, although the driver runs frames.
        game.Wait(4.5f);
        Assert.Equal(before, Time.Now);
        // The notice beneath must not be tappable while the video covers it.
        Assert.Equal(["Close"], game.ReachableButtons().Select(button => button.Node.Name));
        Assert.False(AudioPlayer.Instance.IsMusicPlaying());

        game.Wait(1);
        Assert.Equal(["begin", "rewarded True", "end"], heard);
        Assert.Equal(1, PlayerMan.Instance.player.rewardedAdCount);
        // The next video must already be loaded, without anyone asking for it.
        Assert.True(Time.Now > before && AudioPlayer.Instance.IsMusicPlaying() && Ads.IsRewardVideoReady());
    }

    [Fact]
    public void A_reward_that_the_network_reports_twice_is_passed_on_and_counted_once_for_each_video()
    {
        for (var video = 1; video <= 2; video++)
        {
            // The next video has to load first, since each showing uses up its ad.
            game.WaitUntil(Ads.IsRewardVideoReady);
            Ads.ShowRewardVideoAd("test");
            // Each video adds three words, so the second is over at 2 × 3 = 6. Only then is its
            // reward repeated, when the game has finished with that ad.
            game.WaitUntil(() => heard.Count == 3 * video, what: "the video's end");
            AdNetwork.ReportsAgain(AdFormat.RewardedVideo, AdStep.RewardReceived);
        }

        Assert.Equal(["begin", "rewarded True", "end", "begin", "rewarded True", "end"], heard);
        Assert.Equal(2, PlayerMan.Instance.player.rewardedAdCount);
    }

    /// <summary>Each step that the network reports of a load or a showing, in each format, and how the stand-in runs.</summary>
    public static TheoryData<AdFormat, AdStep, AdsMode> Repeats => new()
    {
        { AdFormat.Interstitial, AdStep.Loaded, AdsMode.Working },
        { AdFormat.Interstitial, AdStep.LoadFailed, AdsMode.LoadFails },
        { AdFormat.Interstitial, AdStep.Displayed, AdsMode.Working },
        { AdFormat.Interstitial, AdStep.RevenuePaid, AdsMode.Working },
        { AdFormat.Interstitial, AdStep.Hidden, AdsMode.Working },
        { AdFormat.Interstitial, AdStep.DisplayFailed, AdsMode.Working },
        { AdFormat.Interstitial, AdStep.DisplayFailed, AdsMode.DisplayFails },
        { AdFormat.Interstitial, AdStep.Hidden, AdsMode.DisplayFails },
        { AdFormat.RewardedVideo, AdStep.Loaded, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.LoadFailed, AdsMode.LoadFails },
        { AdFormat.RewardedVideo, AdStep.Displayed, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.RevenuePaid, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.RewardReceived, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.Hidden, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.DisplayFailed, AdsMode.Working },
        { AdFormat.RewardedVideo, AdStep.DisplayFailed, AdsMode.DisplayFails },
        { AdFormat.Banner, AdStep.Loaded, AdsMode.Working },
        { AdFormat.Banner, AdStep.LoadFailed, AdsMode.LoadFails },
        { AdFormat.Banner, AdStep.RevenuePaid, AdsMode.Working },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_step_that_the_network_reports_again_changes_nothing(AdFormat format, AdStep step, AdsMode mode)
    {
        // With music playing, a repeated start that silences the sound, or an end that restarts
        // it, can show up in the comparison.
        AudioPlayer.Instance.PlayMusicByKey("bg", 1, loop: true, fadeIn: false);
        Settings.Ads = mode;
        switch (format)
        {
            case AdFormat.Interstitial:
                // 90 seconds is the interval before an interstitial is allowed.
                Assert.True(AskAfter(seconds: 90));
                game.WaitUntil(() => heard.Contains("done"));
                break;
            case AdFormat.RewardedVideo:
                Ads.ShowRewardVideoAd("test");
                game.WaitUntil(() => heard.Contains("end"), 10);
                break;
            default:
                // The fixture's player is at level 1, so the limit is lifted to let a banner show.
                Ads.bannerAdsLimitLevel = 0;
                // A load asked for after the mode changed makes a failed load the latest in the
                // journal, which is the one repeated below.
                if (mode == AdsMode.LoadFails)
                    MaxManager.Instance.LoadBannerAds();
                Ads.ShowBannerAd("bottom");
                game.Step();
                break;
        }

        // A few frames let delayed effects of the showing land before the snapshot; the same wait
        // later lets those of the repeat land before the comparison.
        game.Step(3);
        var before = Everything();
        AdNetwork.ReportsAgain(format, step);
        game.Step(3);

        Assert.Equal(before, Everything());
    }

    /// <summary>The native side reports the start or the end of a showing that the network has reported already.</summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "onShowInterstitialAdStart")]
    [InlineData(AdFormat.RewardedVideo, "onShowVideoAdBegin")]
    [InlineData(AdFormat.RewardedVideo, "onShowVideoAdEnd")]
    public void A_start_or_an_end_that_the_native_side_reports_as_well_changes_nothing(AdFormat format, string message)
    {
        AudioPlayer.Instance.PlayMusicByKey("bg", 1, loop: true, fadeIn: false);
        if (format == AdFormat.Interstitial)
        {
            Assert.True(AskAfter(seconds: 90));
            game.WaitUntil(() => heard.Contains("done"));
        }
        else
        {
            Ads.ShowRewardVideoAd("test");
            game.WaitUntil(() => heard.Contains("end"), 10);
        }

        game.Step(3);
        var before = Everything();
        // This report comes in through the native callback instead of the mediation, so it takes
        // another way to the same game state.
        new Node().Add<NativeCallBack>().Receive(message, "");
        game.Step(3);

        Assert.Equal(before, Everything());
    }

    [Fact]
    public void A_video_whose_start_the_native_side_reports_once_it_is_watched_still_pays()
    {
        // The store takes over as listener, so heard stays empty here and the result arrives
        // through the callback.
        Ads.SetAdListener(StoreMan.Instance);
        bool? rewarded = null;
        StoreMan.Instance.CheckAndShowRewardVideo("test", result => rewarded = result);
        game.WaitUntil(() => Record.rewardedAdCount == 1, 10);
        // The late start follows the counted reward. If it began the showing afresh, the reward
        // would be forgotten and the answer would be false.
        new Node().Add<NativeCallBack>().Receive("onShowVideoAdBegin", "");
        game.WaitUntil(() => rewarded != null, 5);

        Assert.True(rewarded);
    }

    /// <summary>
    /// Each number is a count at which the offer falls due. An end counted twice would shift that
    /// turn, and the last offer would miss the final interstitial.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(17)]
    public void An_interstitial_whose_end_is_reported_twice_counts_once_and_the_offer_to_remove_ads_keeps_its_turn(int shown)
    {
        // The constructor has launched at level 1 already, so that game must go before one at
        // level 30 starts.
        game.Dispose();
        Launch(GameDriver.TallHeight, level: 30);
        Ads.SetAdInterval(0);
        Settings.InterstitialSeconds = 0;
        var offeredAfter = new List<int>();
        for (var interstitial = 1; interstitial <= shown; interstitial++)
        {
            // Cleared each round, so that an offer shown earlier does not hold back the next one.
            GameMan.Instance.showedRemoveAdsOffer = false;
            // Five seconds is the least gap between two interstitials even when the interval is 0.
            game.Clock.Advance(TimeSpan.FromSeconds(5));
            Assert.True(Ads.ShowInterstitial(AdsPlace.Pass, () => GameMan.Instance.CheckAndShowRemoveAdsOffer(null)));
            game.WaitUntil(() => Record.interstitialAdCount >= interstitial);
            AdNetwork.ReportsAgain(AdFormat.Interstitial, AdStep.Hidden);
            game.Step(2);
            if (game.TopDialog is { } offer)
            {
                offeredAfter.Add(interstitial);
                // Closed so that the offer does not lie over the next round.
                DialogManager.Instance.Close(offer);
            }
        }

        Assert.Equal(
            (shown, shown, shown),
            (Record.interstitialAdCount, game.Tracked("WatchISSourceEnd").Count, offeredAfter.LastOrDefault()));
    }

    [Fact]
    public void A_video_that_is_closed_early_does_not_reward()
    {
        Ads.ShowRewardVideoAd("test");
        game.Wait(1);
        game.Tap("Close");
        // Longer than a whole video, so a reward that still came at its planned end would be
        // heard.
        game.Wait(6);

        Assert.Equal(["begin", "end"], heard);
    }

    [Fact]
    public void Interstitials_keep_their_interval_from_the_start_and_from_each_close()
    {
        for (var round = 1; round <= 2; round++)
        {
            // 89 seconds are too few and one more makes 90. The next 100 pass while the ad shows,
            // so an interval counted from its start would already be over in round 2; the refusal
            // at 89 proves that it counts from the close.
            Assert.False(AskAfter(seconds: 89));
            Assert.True(AskAfter(seconds: 1));
            Assert.False(AskAfter(seconds: 100));
            // Each round adds two words. The wait for a loaded ad ensures that a refusal in the
            // next round is due to the interval alone.
            game.WaitUntil(() => heard.Count == 2 * round && Ads.IsInterstitialAdReady(""));
        }

        Assert.Equal(["interstitial Simulated Ads", "done", "interstitial Simulated Ads", "done"], heard);
        Assert.Equal(2, PlayerMan.Instance.player.interstitialAdCount);
        Assert.Equal(2, game.Tracked("WatchISSourceEnd").Count);
    }

    [Fact]
    public void No_interstitial_follows_hard_on_another_or_on_a_video_or_a_login()
    {
        // Without the interval only the shorter gaps remain: after an interstitial 4 seconds are
        // refused and 4 + 1 = 5 allowed.
        Ads.SetAdInterval(0);
        Settings.InterstitialSeconds = Settings.VideoSeconds = 0;
        Assert.True(AskAfter(seconds: 0));
        game.Step(3);
        Assert.False(AskAfter(seconds: 4));
        Assert.True(AskAfter(seconds: 1));

        // A video and a login both demand a longer gap: 9 seconds are refused and 9 + 1 = 10
        // allowed.
        Action[] interruptions = [() => Ads.ShowRewardVideoAd("test"), () => AppleLoginManager.Instance.AppleLogin(_ => { })];
        foreach (var interruption in interruptions)
        {
            game.Step(3);
            interruption();
            game.Step(3);
            Assert.False(AskAfter(seconds: 9));
            Assert.True(AskAfter(seconds: 1));
        }
    }

    /// <summary>
    /// Level 4 just meets the limit set below and level 3 misses it. Having removed ads stops both
    /// kinds, while a screen of height 960 loses only the banner.
    /// </summary>
    [Theory]
    [InlineData(GameDriver.TallHeight, 4, false, true, true)]
    [InlineData(GameDriver.TallHeight, 3, false, false, false)]
    [InlineData(GameDriver.TallHeight, 4, true, false, false)]
    [InlineData(960, 4, false, false, true)]
    public void Beginners_buyers_and_short_screens_are_spared_ads(
        int height, int level, bool removedAds, bool banner, bool interstitial)
    {
        game.Dispose();
        Launch(height, level);
        Ads.bannerAdsLimitLevel = Ads.interstitialAdsLimitLevel = 4;
        if (removedAds)
            PlayerMan.Instance.SetRemoveAds();

        Ads.ShowBannerAd("bottom");
        game.Step();
        Assert.Equal(banner, BannerShows);
        Ads.RemoveBannerAd("bottom");
        Assert.False(BannerShows);
        // 90 seconds meet the interval, so a refusal here comes from the level or the purchase.
        Assert.Equal(interstitial, AskAfter(seconds: 90));
        // Rewarded videos stay available in each of these cases.
        Assert.True(Ads.IsRewardVideoReady());
    }

    [Theory]
    [InlineData(AdsMode.DisplayFails)]
    [InlineData(AdsMode.ShowThrows)]
    public void An_ad_that_cannot_show_still_answers_and_leaves_ads_usable(AdsMode failure)
    {
        Settings.Ads = failure;
        Assert.True(AskAfter(seconds: 90));
        game.Step(3);
        Ads.ShowRewardVideoAd("test");
        game.Step(3);

        // The first word is left out of the comparison. The rest shows that both asks are
        // answered, and that a video which never showed reports no "begin".
        Assert.Equal(["done", "rewarded False", "end"], heard[1..]);
        // Nothing is counted, and a time scale of 1 means that the game was not left paused.
        Assert.Equal((0, 0, 1),
            (PlayerMan.Instance.player.interstitialAdCount, PlayerMan.Instance.player.rewardedAdCount, Time.Scale));
        Settings.Ads = AdsMode.Working;
        Assert.True(AskAfter(seconds: 90));
    }

    /// <summary>
    /// The banner's network loads on its own: again after a load that failed, and a new ad every half minute while it shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_that_its_network_loads_shows_and_books_each_of_its_ads_and_clicks(bool firstLoadFails)
    {
        if (firstLoadFails)
        {
            // The first load has to fail during the launch itself, so the mode comes from the
            // settings file; the network works again before its own retry.
            RelaunchWithAds("loadFails");
            Settings.Ads = AdsMode.Working;
        }

        Ads.bannerAdsLimitLevel = 0;
        Ads.ShowBannerAd("bottom");
        game.Step(2);
        Assert.Equal(!firstLoadFails, BannerShows);
        if (firstLoadFails)
        {
            // The network loads again by itself after 30 seconds, and the banner shows once the
            // game asks again.
            game.Wait(30);
            Ads.ShowBannerAd("bottom");
            game.Step(2);
            Assert.True(BannerShows);
        }

        // The first ad plus one refresh per half minute makes 1 + 3 = 4 ads whose revenue is
        // booked. The two taps land on one ad, yet both count as clicks.
        game.Wait(3 * 30);
        game.Tap("Banner");
        game.Tap("Banner");
        game.Step(2);

        var banner = MaxManager.Instance.bannerAdsId;
        Assert.Equal((4, 2),
            (Journal.Read("adRevenue").Count(line => (string?)line["unit"] == banner),
                Journal.Read("ad").Count(line => (string?)line["action"] == "Clicked")));
    }

    [Theory]
    [InlineData(AdsMode.LoadFails)]
    [InlineData(AdsMode.LoadThrows)]
    public void Failed_loads_are_retried_at_doubling_intervals_while_video_buttons_wait(AdsMode failure)
    {
        Settings.Ads = failure;
        // Showing the loaded video uses it up, and the load that follows is the first to fail.
        Ads.ShowRewardVideoAd("test");
        game.Tap("Close");
        var taps = 0;
        Canvas.Create("Screen").Holding(Kit.VideoButton("claim", () => taps++));

        // Retries fall 2, 6 and 14 seconds after the first failure. At 7 two have failed and the
        // tap does nothing; at 13.5 the network works but has not been asked again; at 14.5 the
        // video is there.
        game.Wait(7);
        game.Tap("claim");
        Settings.Ads = AdsMode.Working;
        game.Wait(6.5f);
        Assert.False(Ads.IsRewardVideoReady());

        // The waits were 2, 4 and 8 seconds.
        game.Wait(1);
        game.Tap("claim");
        // Only the second tap counts: the button took none while no video was loaded.
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// A long session in which the network fails in each of its ways at random, and now and then reports a step again. The
    /// game books what the network reports of each ad once, answers each ask, and offers a video whenever one is loaded.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_long_session_with_failing_ads_counts_each_ad_once_and_offers_each_loaded_video(int seed)
    {
        // A fixed seed replays the same session, so a failing round can be reproduced.
        var dice = new Random(seed);
        // Must be listening before the first round, since the totals at the end are checked
        // against what it recorded.
        var network = AdNetwork.Listen();
        Ads.SetAdListener(StoreMan.Instance);
        (Ads.bannerAdsLimitLevel, Settings.InterstitialSeconds, Settings.VideoSeconds) = (0, 1, 3);
        Canvas.Create("Screen").Holding(Kit.VideoButton("claim", null));
        var (interstitials, interstitialsEnded, videos) = (0, 0, 0);
        var answers = new List<bool>();
        AdsMode[] failures = [AdsMode.LoadFails, AdsMode.LoadThrows, AdsMode.DisplayFails, AdsMode.ShowThrows];

        for (var round = 0; round < 120; round++)
        {
            // Half of the rounds work on average; the others pick one of the four failures.
            Settings.Ads = dice.NextDouble() < 0.5 ? AdsMode.Working : failures[dice.Next(failures.Length)];
            switch (dice.Next(6))
            {
                case 0:
                    // 100 seconds clear the 90 second interval, so a refusal has another cause.
                    // Only an accepted ask must get an end, so only those are counted.
                    game.Clock.Advance(TimeSpan.FromSeconds(100));
                    if (Ads.ShowInterstitial(AdsPlace.Pass, () => interstitialsEnded++))
                        interstitials++;
                    break;
                case 1:
                    videos++;
                    StoreMan.Instance.CheckAndShowRewardVideo("test", answers.Add);
                    break;
                case 2:
                    Ads.ShowBannerAd("bottom");
                    break;
                case 3:
                    Ads.RemoveBannerAd("bottom");
                    break;
                // Both 4 and 5 land here, so tapping is twice as likely as each other action. It
                // may close a video early, which must then not pay.
                default:
                    if (game.ReachableButtons().FirstOrDefault(button => button.Node.Name is "Close" or "Banner") is { } button)
                        game.Tap(button);
                    break;
            }

            game.Wait(dice.Next(1, 40));
            // Clicks are left out, because a second click is a click of its own and not a repeat.
            if (dice.NextDouble() < 0.3 && network.Reports.Where(report => report.Step != AdStep.Clicked).TakeLast(10).ToList()
                is { Count: > 0 } recent)
            {
                var (step, ad) = recent[dice.Next(recent.Count)];
                // Goes straight to the game, past the listening network, so the repeat does not
                // enter the reports that the totals are taken from.
                MaxManager.Instance.OnAdReported(step, ad);
            }

            game.Step();
            if (Ads.IsRewardVideoReady())
                Assert.True(game.Showing<VideoLoading>().Single().Node.Find<Button>()!.Interactable, $"round {round}");
        }

        // Whatever failed last, the network works again, and an ad of each kind loads in time.
        Settings.Ads = AdsMode.Working;
        // Coarser frames make the long wait cheaper. Retry intervals double with each failure, so
        // the next load may be far off.
        game.FrameTime = 0.25f;
        game.WaitUntil(() => Ads.IsRewardVideoReady() && Ads.IsInterstitialAdReady(""), seconds: 2 * 3600);

        // Each interstitial ends once and counts once it closes, each ask for a video is answered, each watched video counts
        // and pays, and each ad's revenue is booked once.
        Assert.Equal(
            (interstitials, AdsOf(AdFormat.Interstitial, AdStep.Hidden), videos, AdsOf(AdFormat.RewardedVideo, AdStep.RewardReceived),
                AdsOf(AdFormat.RewardedVideo, AdStep.RewardReceived),
                (AdsOf(AdFormat.Interstitial, AdStep.RevenuePaid), AdsOf(AdFormat.RewardedVideo, AdStep.RevenuePaid),
                    AdsOf(AdFormat.Banner, AdStep.RevenuePaid))),
            (interstitialsEnded, Record.interstitialAdCount, answers.Count, Record.rewardedAdCount, answers.Count(answer => answer),
                (Booked(AdFormat.Interstitial), Booked(AdFormat.RewardedVideo), Booked(AdFormat.Banner))));

        // Counts ads, not reports: two reports with the same ad id make one.
        int AdsOf(AdFormat format, AdStep step) =>
            network.Reports.Where(report => report.Ad.Format == format && report.Step == step).DistinctBy(report => report.Ad.Id)
                .Count();
        int Booked(AdFormat format) =>
            Journal.Read("adRevenue").Count(line => (string?)line["unit"] == AdNetwork.UnitOf(format));
    }

    [Fact]
    public void A_service_that_fails_to_start_is_tried_again_after_twenty_seconds()
    {
        RelaunchWithAds("initFails");
        // AskAfter moves the clock by 90 seconds but runs no frames, so the retry has not yet had
        // a chance to happen.
        Assert.False(AskAfter(seconds: 90));
        Assert.Single(game.Tracked("WatchISNotPrepared"));

        Settings.Ads = AdsMode.Working;
        // After 19 seconds there has been no new attempt; at 20.5 the service has started and
        // loaded a video.
        game.Wait(19);
        Assert.False(Ads.IsRewardVideoReady());
        game.Wait(1.5f);
        Assert.True(Ads.IsRewardVideoReady());
    }

    /// <summary>
    /// The interface is implemented explicitly, so only the ad service calls these, through the
    /// listener set in Launch.
    /// </summary>
    void IAdListener.OnRewardedVideoFinished(bool isRewarded) => heard.Add($"rewarded {isRewarded}");

    void IAdListener.OnInterstitialAdEnd(string channelName) => heard.Add($"interstitial {channelName}");

    void IAdListener.OnShowVideoAdBegin() => heard.Add("begin");

    void IAdListener.OnShowVideoAdEnd() => heard.Add("end");

    private void Launch(int height, int level = 1)
    {
        game = new GameDriver(height: height).LaunchWithoutScene(level);
        // Registered after the launch, so that the listener belongs to the ad service of the new
        // game.
        Ads.SetAdListener(this);
    }

    private static PlayerInfo Record => PlayerMan.Instance.player;

    /// <summary>Starts the game anew with the stand-in network failing in one way from the start.</summary>
    private void RelaunchWithAds(string mode)
    {
        game.Relaunch();
        // Written between two launches, so that the second one starts with this mode. Unlike
        // Launch, this method does not register the test as listener again.
        File.WriteAllText(game.Host.Folder.PathOf("settings.json"), $$"""{ "standIns": { "ads": "{{mode}}" } }""");
        game.Relaunch();
        game.LaunchWithoutScene();
    }

    /// <summary>What a report of the network can change: what the device sent out, heard, counted and played.</summary>
    private (int Sent, string Heard, int Interstitials, int Videos, bool Music, float TimeScale) Everything() =>
        (File.ReadLines(game.Host.Folder.PathOf("services.jsonl")).Count(), string.Join(", ", heard), Record.interstitialAdCount,
            Record.rewardedAdCount, AudioPlayer.Instance.IsMusicPlaying(), Time.Scale);

    /// <summary>
    /// Moves the clock and asks at once. The result tells whether the ask was accepted; "done"
    /// follows only when the showing ends or fails.
    /// </summary>
    private bool AskAfter(int seconds)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        return Ads.ShowInterstitial(AdsPlace.Pass, () => heard.Add("done"));
    }
}
