/*
 * Covers what the player is given and how it is shown, from home at level 2. Some tests claim
 * rewards directly through the store, others go through a reward dialog, a chest or a video. The
 * video tests check that each result is answered once and that diamonds survive a reload of home.
 * The last tests measure a grid and a bubble.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Home;

public sealed class RewardTests : HomeTest
{
    public RewardTests() => Game.LaunchAtHome(2);

    /// <summary>
    /// Below an hour minutes are used, from 60 hours and from 1440 days. Whole values carry no
    /// decimal, others are rounded to one: 119 / 60 = 1.98 becomes "2.0h".
    /// </summary>
    [Theory]
    [InlineData(45, "45m")]
    [InlineData(60, "1h")]
    [InlineData(90, "1.5h")]
    [InlineData(119, "2.0h")]
    [InlineData(1440, "1d")]
    [InlineData(2160, "1.5d")]
    public void Durations_are_written_in_their_largest_unit(int minutes, string text) =>
        Assert.Equal(text, Store.GetShowTime(minutes));

    [Fact]
    public void Each_kind_of_reward_goes_where_it_belongs()
    {
        var (magnets, energy) = (Player.GetItemCount(ItemType.MAGNET), EnergyMan.Instance.GetEnergy());
        RewardConfig[] rewards =
        [
            new(ItemType.DIAMOND, 40, 0), new(ItemType.MAGNET, 2, 0), new(ItemType.CLOCK, 1, 30), new(ItemType.ENERGY, 3, 0),
            new(ItemType.SKIN, 1, 0) { skinid = 4 },
            new(ItemType.AVATAR_FRAME, 1, 60) { skinid = 3 }, new(ItemType.AVATAR_FRAME, 1, 60) { skinid = 4 },
        ];
        foreach (var reward in rewards)
            Store.ClaimItemReward(reward.CreateItemCfg(), GAItemType.Activity, "test", null, null);

        Assert.Equal((40, magnets + 2, energy + 3),
            (Record.diamonds, Player.GetItemCount(ItemType.MAGNET), EnergyMan.Instance.GetEnergy()));
        // The clock reward lasts 30 minutes, which is 1800 seconds.
        Assert.Equal(1800, Player.GetUnlimitedPropTimeSec(ItemType.CLOCK));
        // Two avatar frames are claimed in a row. The first, 3, stays in use, while the second, 4,
        // is only added to what the player owns.
        Assert.Equal((4, 3), (Player.GetCurrentSkinId(ItemType.SKIN), Player.GetCurrentSkinId(ItemType.AVATAR_FRAME)));
        Assert.True(Player.HasSkin(4, ItemType.AVATAR_FRAME));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_doubles_a_reward_also_if_the_game_was_hidden_meanwhile(bool hidden)
    {
        var landed = 0;
        Store.PopupDoubleItemDlg(new RewardConfig(ItemType.DIAMOND, 30, 0).CreateItemCfg(),
            GAItemType.Activity, "test", () => landed++);
        Game.Tap(Game.WaitFor<GetItemComponent>().OnWatchAdsClicked);
        // The hidden case sends the game to the background and back during the video. In the other
        // case both calls say false and the game never leaves the foreground.
        Game.Host.SetBackground(hidden);
        Game.Host.SetBackground(false);
        Game.SitThroughVideo();
        Game.Wait(0.8f);
        Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        // The doubled 30 is already booked while the callback is still to come. After 1.1 s it has
        // run once, and the reload must not add the reward a second time.
        Assert.Equal((60, 0), (Record.diamonds, landed));

        Game.Wait(1.1f);
        Game.ReloadHome();
        Assert.Equal((60, 1), (Record.diamonds, landed));
    }

    [Fact]
    public void A_chest_takes_no_taps_while_the_result_of_a_video_is_due_and_reports_once()
    {
        var claims = new List<bool>();
        var chest = Utils.Instance.CreateGameObject("Prefabs/Box/GiftBoxView", Home.ndCenterObj).Get<GiftAnim>();
        chest.InitRewards(0, [new(ItemType.DIAMOND, 10, 0)], big: true);
        chest.ShowRewardsAnim((doubled, _) => claims.Add(doubled));
        Game.Wait(1);

        Game.Tap(chest.OnClaimX2Clicked);
        Game.SitThroughVideo();
        Game.Step(3);
        // Just after the video its result is still on the way, so a tap now could claim the chest
        // undoubled or twice. After 0.6 s the claim reports once, as doubled.
        Assert.Empty(Game.ReachableButtons());

        Game.Wait(0.6f);
        Game.Tap(chest.OnClaimClicked);
        Assert.Equal([true], claims);
    }

    [Fact]
    public void A_video_that_nobody_waits_for_pays_a_hundred_even_across_scene_changes()
    {
        // With no callback to take the result, the video leads to a reward dialog on the next
        // home. The dialog is never claimed, yet the following reload must book its 100 diamonds.
        Store.CheckAndShowRewardVideo("skin_store", null);
        Game.SitThroughVideo();
        Game.ReloadHome().WaitFor<GetItemComponent>();
        Assert.Equal(0, Record.diamonds);

        Game.ReloadHome();
        Assert.Equal(100, Record.diamonds);
        Assert.Contains("\"name\":\"skin_store\"", Assert.Single(Game.Tracked("WatchRVSource")));
        // The same event is tracked a second time under a name that ends in the player's level
        // group.
        Assert.Equal(Game.Tracked("WatchRVSource"), Game.Tracked("WatchRVSource_" + Store.GetLevelGroup()));
    }

    [Theory]
    [InlineData(AdsMode.Working)]
    [InlineData(AdsMode.DisplayFails)]
    public void A_video_that_is_cut_short_or_fails_answers_no_once(AdsMode mode)
    {
        var answers = new List<bool>();
        LocalPlatform.Current.Settings.Ads = mode;
        Store.CheckAndShowRewardVideo("spin", answers.Add);
        // A working video is closed by hand after a second, while one that fails to display must
        // answer by itself. The tap on the settings afterwards shows that home takes input again.
        Game.Wait(1);
        if (mode == AdsMode.Working)
            Game.Tap("Close");
        Game.Wait(1);

        Assert.Equal([false], answers);
        Game.Tap(Home.SettingClicked);
    }

    [Fact]
    public void Rewards_fill_rows_of_three_from_the_left()
    {
        var rewards = Enumerable.Repeat(new RewardConfig(ItemType.EXP, 1, 0), 4).ToList();
        var grid = RewardView.Create(Home.ndCenterObj, rewards, 100, 80, RewardItemType.Small);

        // Columns are 100 apart and rows 80, centred on the parent, so two rows stand at 40 and
        // -40. The fourth cell starts at the left instead of being centred in its row.
        Assert.Equal([new(-100, 40), new(0, 40), new(100, 40), new Vector2(-100, -40)],
            grid.cells.Select(cell => cell.LocalPosition.XY()));
    }

    [Fact]
    public void A_bubble_stays_on_the_screen_and_closes_when_its_time_is_up()
    {
        var closed = 0;
        BubbleRewardView.CreateAndShowReward(Home.mCanvas, new Vector3(700, 600, 0),
            [new(ItemType.EXP, 1, 0)], 2, 0, () => closed++);
        // The bubble is due to close after 2 s, so it is measured at 1.9 s and must be gone at 2.2
        // s. Its right edge has to reach the requested x of 700 without leaving the screen.
        Game.Wait(1.9f);
        Assert.InRange(Game.WaitFor<BubbleRewardView>().bg.Node.WorldRect.Max.X, 700, Screen.Width);

        Game.Wait(0.3f);
        Assert.Equal((1, false), (closed, Game.Shows<BubbleRewardView>()));
    }
}
