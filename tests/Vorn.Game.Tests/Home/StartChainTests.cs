/*
 * Reloads home again and again and checks which dialogs come up on a visit, what closing them
 * pays, and when the daily bonus, the return reward and the remove-ads offer fall due. A test
 * launches the game first, often with a callback that prepares the player's record, and then acts
 * through Flow, Player and Record. CloseDialogs clears what a visit shows and returns the dialog
 * names for comparison.
 */
namespace Vorn.Game.Tests.Home;

public sealed class StartChainTests : HomeTest
{
    private static GameMan Flow => GameMan.Instance;

    [Fact]
    public void The_first_visit_is_quiet_and_later_ones_show_three_dialogs_at_most()
    {
        // Starts the day-long wait for the next daily bonus, so that its dialog is not due and
        // cannot disturb the count.
        Game.LaunchAtHome(46, () => Player.SetLastClaimDailyBonusId(1));
        Assert.Empty(CloseDialogs());

        Game.ReloadHome();
        var first = CloseDialogs();
        Assert.Equal(3, first.Count);
        Assert.Equal("GiftPackView", first[0]);

        Game.ReloadHome();
        Assert.DoesNotContain("GiftPackView", CloseDialogs());
    }

    [Fact]
    public void A_fall_whose_event_has_closed_shows_nothing_and_takes_no_dialogs_place()
    {
        Game.LaunchAtHome(46, () =>
        {
            Player.SetLastClaimDailyBonusId(1);
            ActivityMan.Change(ActivityType.Pyramid, storage => storage.failed = true);
        });
        Assert.False(Events.IsActivityOpen(ActivityType.Pyramid));
        CloseDialogs();

        Game.ReloadHome();
        var shown = CloseDialogs();
        // Three dialogs still come, so the skipped fall has not used up one of the places.
        Assert.Equal(3, shown.Count);
        Assert.DoesNotContain("BattleView", shown);
    }

    [Fact]
    public void A_quiet_visit_after_a_level_offers_each_thing_on_sale_once_a_launch()
    {
        Game.LaunchAtHome(12, () => Player.SetLastClaimDailyBonusId(1));
        Flow.firstPurchasePoped = true;
        Assert.Empty(Visit());

        Flow.firstEnterStartScene = false;
        // Assert.Single demands exactly one dialog from a visit. Which offer comes first is left
        // open, hence the sorted comparison.
        string[] offers = [Assert.Single(Visit()), Assert.Single(Visit())];
        Assert.Equal(["GiftPackView", "RemoveAdsOffer"], offers.Order());
        Assert.Empty(Visit());

        List<string> Visit()
        {
            Game.ReloadHome();
            return CloseDialogs();
        }
    }

    [Fact]
    public void A_linked_account_is_rewarded_once_and_only_when_its_dialog_closes()
    {
        Game.LaunchAtHome(2);
        HttpMan.Instance.SaveFbToken("token");
        Game.ReloadHome().WaitFor<GetItemComponent>();
        Assert.Equal(0, Record.diamonds);

        // The dialog was left open at the last visit, so nothing was paid and it must come up
        // again.
        Game.ReloadHome();
        Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        Game.ReloadHome();
        Assert.Empty(CloseDialogs());
        Assert.Equal(500, Record.diamonds);
    }

    [Fact]
    public void Removing_ads_is_offered_after_certain_interstitials()
    {
        Game.LaunchWithoutScene(level: 30);
        var offeredAt = new List<int>();
        while (Record.interstitialAdCount < 26)
        {
            // Cleared before the check, or an offer shown once would hold back the later ones.
            Flow.showedRemoveAdsOffer = false;
            Flow.CheckAndShowRemoveAdsOffer(null);
            if (Game.TopDialog is { } offer)
            {
                offeredAt.Add(Record.interstitialAdCount);
                DialogManager.Instance.Close(offer);
            }

            Player.AddInterstitialAdCount();
        }

        Assert.Equal([1, 4, 9, 17, 25], offeredAt);
    }

    [Theory]
    [InlineData(0, 86_400)]
    [InlineData(86_399, 1)]
    [InlineData(86_400, 0)]
    [InlineData(200_000, 0)]
    public void The_daily_bonus_is_due_a_day_after_the_last(int elapsed, long left)
    {
        Game.LaunchWithoutScene(level: 4);
        Player.SetLastClaimDailyBonusId(1);
        Game.Clock.Advance(TimeSpan.FromSeconds(elapsed));

        // After 86,399 seconds one is left and the claim is refused; at 200,000 the rest stays at
        // 0 instead of going negative.
        Assert.Equal((left, left == 0), (Flow.GetDailyBonusLeftTimeSec(), Flow.CanClaimDailyBonus()));
    }

    [Fact]
    public void Welcome_back_takes_five_days_away_and_then_seven()
    {
        Game.WithServer().LaunchAtHome(2, () => Player.SetGroup(ABTestType.ReturnRewards, "b"));

        // The days count from the previous visit: 5.1 passes the first limit of five, 6.9 then
        // falls short of seven, and 7.1 passes it.
        Assert.Equal([0, 1, 1, 2], new[] { 4.9, 5.1, 6.9, 7.1 }.Select(days =>
        {
            Game.Skip(TimeSpan.FromDays(days));
            Game.ReloadHome().Wait(0.2f);
            return Record.returnRewardsIndex;
        }));
    }

    [Fact]
    public void A_network_time_that_comes_after_home_is_gone_stores_nothing()
    {
        Game.WithServer().LaunchWithoutScene();
        bool? shown = null;
        Flow.CheckReturnRewards(result => shown = result);
        Game.WaitUntil(() => shown != null);

        // The log proves that the time did arrive, so the false below is not just a missing
        // answer.
        Assert.Contains("networkTime:", Game.LogText);
        Assert.Equal((false, 0), (shown, Record.lastLoginDt));
    }
}
