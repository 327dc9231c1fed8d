/*
 * Checks how a level ends by a win, a time-out or a bomb, and what happens when these overlap with
 * each other, a dialog, a video or a late clock. Tests reach the exact moment by setting
 * limitTimeSec, by calling scene handlers such as OnRemoveItem, or by driving into a cube, and
 * then step the game until a dialog or game step appears. Outcomes are read from Scene, GameMan
 * and the player's Record. Fail counts are asked for level 2 because that is the id Enter gives by
 * default.
 */
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

public sealed class LevelEndingTests : LevelTest
{
    [Fact]
    public void A_win_hands_over_one_good_for_each_target_and_the_shop_cannot_undo_it()
    {
        // The berry stands between the start and the three cubes but isn't wanted, so a count of 4
        // below would mean that it was handed over too.
        Enter(new LevelSketch().Block(Cube, 0, 2, 1, 3).Put(Berry, 0, 1).Wanting(Cube));
        Game.PlayLevel();
        Game.Step();
        // Tapped one step after the win and before its dialog has been waited for, to show that
        // the shop can't open in between.
        Game.Tap(Scene.diamondsComponent.OnDiamondsClicked);
        Game.WaitFor<VornSuccessComponent>();
        Assert.Equal((GameStep.Win, 3), (Scene.gameStep, GameMan.Instance.goodsCount));
        Assert.False(Game.Shows<DiamondsStoreComponent>());
    }

    [Fact]
    public void A_coin_that_falls_after_the_win_is_not_promised()
    {
        Enter(new LevelSketch().Put(Cube, 4, 4));
        // The handler is called directly with made-up nodes, once on each side of OnWin. Only the
        // first coin may reach the label and the count.
        Scene.OnCollectGold(new Node("Coin"));
        Scene.OnWin();
        Scene.OnCollectGold(new Node("Late coin"));

        Assert.Equal(("x1", 1), (Game.WaitFor<VornSuccessComponent>().lblReward.Text, GameMan.Instance.diamondsCount));
    }

    [Fact]
    public void No_time_is_lost_behind_a_dialog_that_came_unasked()
    {
        Enter(new LevelSketch().Put(Cube, 4, 4));
        Game.Drive(1, 0, 0.2f);
        var timeLeft = Scene.limitTimeSec;

        Utils.Instance.ShowLoading();
        Game.Wait(3);
        Utils.Instance.HideLoading();
        Game.Wait(1);

        // Four seconds have passed since the clock was read, but the three under the loading
        // dialog are free, so only the last one is charged.
        Assert.Equal(timeLeft - 1, Scene.limitTimeSec, 0.1f);
    }

    [Fact]
    public void Time_outs_and_bombs_share_four_revives_and_then_the_level_is_lost()
    {
        // Enough for every paid revive below, so the level is lost to the limit on revives and not
        // to a lack of diamonds.
        Record.diamonds = 100_000;
        var level = new LevelSketch().Put(Cube, 4, 4).Wanting(Cube);
        level.Level.bomb = 1;
        Enter(level);
        Game.GrowHole(2);
        DriveTo(Scene.ndBombs[0].Position);
        Game.WaitUntil(() => Scene.gameStep == GameStep.End);
        var timeLeft = Scene.limitTimeSec;
        Revive();
        // A revive after a bomb leaves the clock as it was, while one after a time-out sets it to
        // PaidSeconds, as the loop below checks.
        Assert.Equal(timeLeft, Scene.limitTimeSec, 0.2f);

        // Starts at 1 because the bomb has used up the first of the four revives, which leaves
        // three for time-outs.
        for (var revives = 1; revives < 4; revives++)
        {
            Scene.limitTimeSec = 0.1f;
            Revive();
            Assert.Equal(ReviveComponent.PaidSeconds, Scene.limitTimeSec, 0.2f);
        }

        // The fifth loss must lead to the fail dialog, and only now is a fail recorded.
        Scene.limitTimeSec = 0.1f;
        Game.WaitFor<VornFailComponent>();
        Assert.Equal(1, GameMan.Instance.GetStorageFailCount(2));

        // Pays in the revive dialog and returns once play is on again, so that the caller reads
        // the clock as the revive left it.
        void Revive()
        {
            Game.Tap(Game.WaitFor<ReviveComponent>().OnCostDiamondsClicked);
            Game.WaitUntil(() => Scene.gameStep == GameStep.Start);
        }
    }

    [Fact]
    public void A_bomb_or_the_clock_after_the_last_target_cannot_lose_the_level()
    {
        Enter(new LevelSketch().Put(Cube, 0, 0.6f).Wanting(Cube));
        Game.Drive(0, 1, 0.4f);
        Game.WaitUntil(() => Scene.hasWin);
        // With hasWin set but the success dialog not yet up, both ways of losing are set off at
        // once.
        Scene.limitTimeSec = 0;
        Scene.OnBombed(new Node());
        Game.WaitFor<VornSuccessComponent>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_last_target_counted_after_the_clock_ran_out_wins_without_a_revive_or_a_fail(bool underTheRevive)
    {
        // A streak at stake would have Give Up warn of its loss, and the diamonds would buy more time.
        (Record.diamonds, Record.continuousWinCount, Record.unlimitedEnergyEndTime) = (5000, 3, 0);
        // At a distance of 4 the cube stays out of reach and is counted by hand under the dialog.
        // At 0.6 a short drive is enough to drop it.
        Enter(new LevelSketch().Put(Cube, 0, underTheRevive ? 4 : 0.6f).Wanting(Cube));
        var cube = Scene.items[0];
        if (underTheRevive)
        {
            Game.RunOutOfTime();
            Scene.OnRemoveItem(cube);
            Game.Step();
            Assert.False(Game.Shows<ReviveComponent>(), "The revive dialog still sells more time to a level that is won.");
        }
        else
        {
            // Under the floor, and not counted yet, as the clock runs out.
            Game.Drive(0, 1, 0.3f);
            // Catches the gap between falling and being counted: the cube is below the floor while
            // hasWin is still false.
            Game.WaitUntil(() => cube.Position.Y < 0);
            Assert.False(Scene.hasWin);
            Scene.limitTimeSec = 0;
            Game.WaitUntil(() => Scene.gameStep == GameStep.FailTips);
        }

        Game.WaitFor<VornSuccessComponent>();
        // The win must have cost nothing: no dialog left over, no fail stored and all 5000
        // diamonds still there.
        Assert.Equal(
            (false, true, 0, 5000),
            (Game.Shows<ReviveComponent>(), GameMan.Instance.levelPassed, GameMan.Instance.GetStorageFailCount(2),
                Record.diamonds));
    }

    [Fact]
    public void A_level_won_while_the_revive_sent_the_player_to_the_shop_wins_once_the_shop_closes()
    {
        Enter(new LevelSketch().Put(Cube, 0, 4).Wanting(Cube));
        // Paying leads to the shop here, unlike in the tests that first give the player diamonds.
        Game.Tap(Game.RunOutOfTime().OnCostDiamondsClicked);
        var shop = Game.WaitFor<DiamondsStoreComponent>();
        Scene.OnRemoveItem(Scene.items[0]);
        Game.Wait(1);
        // The win closes the revive dialog but leaves the shop open, and the success dialog waits
        // until the player closes it.
        Assert.Equal(
            (false, true, false),
            (Game.Shows<ReviveComponent>(), Game.Shows<DiamondsStoreComponent>(), Game.Shows<VornSuccessComponent>()));

        Game.Tap(shop.CloseClicked);
        Game.WaitFor<VornSuccessComponent>();
        Assert.Equal((true, 0), (GameMan.Instance.levelPassed, GameMan.Instance.GetStorageFailCount(2)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_counted_after_the_clock_ran_out_plays_on_without_a_revive_or_a_fail(bool underTheRevive)
    {
        Enter(new LevelSketch().Put(Cube, 4, 4).Wanting(Cube));
        Scene.limitTimeSec = 0;
        if (underTheRevive)
            Game.WaitFor<ReviveComponent>();
        else
            Game.WaitUntil(() => Scene.gameStep == GameStep.FailTips);

        Scene.ShowAddTimerAnim(15, null); // as a clock that was on its way down is counted
        // Both conditions are needed: the time must have been added and the level must have left
        // the toast or the dialog.
        Game.WaitUntil(() => Scene.limitTimeSec > 0 && Scene.gameStep == GameStep.Start);
        Game.Wait(3);

        Assert.Equal(
            (false, false, GameStep.Start, 0),
            (Game.Shows<ReviveComponent>(), Game.Shows<VornFailComponent>(), Scene.gameStep,
                GameMan.Instance.GetStorageFailCount(2)));
        // 15 seconds less the 3 just waited gives about 12. The lower bound leaves room for time
        // that ran before the wait began.
        Assert.InRange(Scene.limitTimeSec, 10, 12.5f);
    }

    /// <summary>
    /// The moments at which a clock may be counted as the level runs out of time, with the player's next tap where a button
    /// of the revive dialog was, and the seconds that the level then plays on with.
    /// </summary>
    public static TheoryData<string, int> ClockMoments => new()
    {
        { "as the timer reaches zero", 15 },
        { "late in the toast", 15 },
        { "under the dialog, then Pay", 15 },
        { "under the dialog, then Give Up", 15 },
        { "under the dialog, then the video", 15 },
        { "as a video begins", 15 + ReviveComponent.VideoSeconds },
        { "between a watched video and its result", 15 + ReviveComponent.VideoSeconds },
    };

    [Theory]
    [MemberData(nameof(ClockMoments))]
    public void A_clock_counted_as_the_time_runs_out_is_time_at_once_so_nothing_is_sold_or_lost(string moment, int seconds)
    {
        // Without a streak at stake, Give Up loses at its first tap.
        (Record.diamonds, Record.continuousWinCount, Record.unlimitedEnergyEndTime) = (5000, 0, 0);
        Enter(new LevelSketch().Put(Cube, 4, 4).Wanting(Cube));
        switch (moment)
        {
            case "as the timer reaches zero":
                // A tenth of a second is left, so the clock is counted just before time runs out
                // rather than after.
                Scene.limitTimeSec = 0.1f;
                Pickups.CountClock(Scene);
                break;
            case "late in the toast":
                Scene.limitTimeSec = 0;
                Game.WaitUntil(() => Scene.gameStep == GameStep.FailTips);
                Game.Wait(1.7f); // of the toast's two seconds, so that the toast ends while the clock flies
                Pickups.CountClock(Scene);
                break;
            case "as a video begins":
                // The clock is counted before the video is sat through here, and after it in the
                // next case. Both must end with the video's seconds on top of the clock's 15.
                Game.Tap(Game.RunOutOfTime().OnWatchAdsClicked);
                Pickups.CountClock(Scene);
                Game.SitThroughRewardedVideo();
                break;
            case "between a watched video and its result":
                Game.Tap(Game.RunOutOfTime().OnWatchAdsClicked);
                Game.SitThroughRewardedVideo();
                Pickups.CountClock(Scene);
                break;
            default:
                // Covers the three moments under the dialog. The end of the text picks the button,
                // and what ends in neither Pay nor Give Up gets the video.
                var dialog = Game.RunOutOfTime();
                Action button = moment.EndsWith("Pay") ? dialog.OnCostDiamondsClicked
                    : moment.EndsWith("Give Up") ? dialog.CloseClicked : dialog.OnWatchAdsClicked;
                // The spot is looked up before the clock is counted, because the button may be
                // gone afterwards. The tap then lands where it was, as from a player already
                // reaching for it.
                var finger = Pickups.WhereTo(Game, button);
                Pickups.CountClock(Scene);
                Game.Tap(finger);
                break;
        }

        // From the count on: the toast, if it still shows, and the offer of more time.
        var (toast, offer) = (false, false);
        // Each flag stays true once set, so a toast or an offer that shows only briefly between
        // two checks of the end condition is still noticed. Play counts as resumed only when no
        // added time is still on its way.
        Game.WaitUntil(() =>
        {
            (toast, offer) = (toast || Scene.gameStep == GameStep.FailTips, offer || Scene.gameStep == GameStep.Revive);
            return Scene.gameStep == GameStep.Start && Scene.timeOnItsWay == 0;
        }, 15);
        Game.Wait(1);

        // More than 15 seconds can only come from a watched video, for example 15 + VideoSeconds.
        // That one value then sets whether an offer is expected, the ad count and the revive
        // count.
        var watched = seconds > 15 ? 1 : 0;
        Assert.Equal(
            (moment == "late in the toast", watched == 1, false, GameStep.Start),
            (toast, offer, Game.Shows<VornFailComponent>(), Scene.gameStep));
        Assert.Equal(
            (0, 5000, watched, watched),
            (GameMan.Instance.GetStorageFailCount(2), Record.diamonds, Record.rewardedAdCount, Scene.lackTimeReviveCount));
        // The 2.5 seconds of slack cover the time played since the clock was added, including the
        // one-second wait above.
        Assert.InRange(Scene.limitTimeSec, seconds - 2.5f, seconds);
    }

    [Fact]
    public void Once_the_last_target_is_down_no_tap_holds_up_or_throws_away_the_win()
    {
        Player.SetLevel(20);
        Record.itemMap[ItemType.MAGNET] = 2;
        Enter(new LevelSketch().Put(Cube, 0, 0.6f).Wanting(Cube));
        Game.Wait(1);
        Game.Drive(0, 1, 0.4f);
        Game.WaitUntil(() => Scene.hasWin);

        // The target's cell is still on its way out, so the level is still in play.
        Assert.Equal(GameStep.Start, Scene.gameStep);
        // Pause, magnet and shop are all tapped between the last target and the win. None may take
        // effect, so the two magnets are still there at the end.
        Game.Tap(Scene.OnPauseClicked);
        Game.Tap(Scene.propView.GetPropNode(ConfigMan.Instance.GetPropItemConfig(ItemType.MAGNET)!)!);
        Game.Tap(Scene.diamondsComponent.OnDiamondsClicked);
        Assert.False(Game.Shows<PauseComponent>() || Game.Shows<DiamondsStoreComponent>());

        Game.WaitFor<VornSuccessComponent>();
        Assert.Equal((GameStep.Win, true, 2), (Scene.gameStep, GameMan.Instance.levelPassed, Player.GetItemCount(ItemType.MAGNET)));
    }

    /// <summary>
    /// A test run keeps the streak of 3 and costs nothing. A real level drops it to 0, and the same
    /// cost of 1 is expected both as energy spent and as fails stored.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0)]
    [InlineData(false, 0, 1)]
    public void Only_a_real_level_stakes_the_streak_spends_energy_and_records_its_loss(bool asTest, int streak, int cost)
    {
        var player = Record;
        (player.continuousWinCount, player.unlimitedEnergyEndTime) = (3, 0);
        // Read before entering, so the difference includes energy taken on entry as well as on the
        // loss.
        var energy = EnergyMan.Instance.GetEnergy();
        Enter(new LevelSketch().Put(Cube, 4, 4), asTest: asTest);
        Scene.OnFail(FailType.Timeout);
        Assert.Equal(
            (streak, cost, cost),
            (player.continuousWinCount, energy - EnergyMan.Instance.GetEnergy(), GameMan.Instance.GetStorageFailCount(2)));
    }

    [Fact]
    public void The_test_bar_saves_the_level_as_it_was_before_play()
    {
        Enter(new LevelSketch().Put(Cube, 0, 0.6f).Put(Cube, 4, 4).Wanting(Cube), asTest: true);
        Game.Drive(0, 1, 0.4f);
        // Play counts down the target in the scene's own config, from 2 to 1. The save must still
        // write 2, the count from before play.
        Game.WaitUntil(() => Scene.config.targets[0].count == 1);

        Game.Tap(Scene.OnSaveClicked);
        Assert.Equal(2, ConfigMan.Instance.GetLevelConfig(2, "a")!.targets[0].count);
    }
}
