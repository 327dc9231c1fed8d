/*
 * Tests the event in which targets swallowed in a level fill a track of tiers, from joining to the
 * start of the next run. The score is kept in the event's stored record, and a widget on the home
 * screen plays the goods flying in and shows the tier reached. The tests compare the widget with
 * the payouts, also across restarts, so that a filled tier is neither lost nor paid twice.
 */
namespace Vorn.Game.Tests.Events;

public sealed class CollectGoodsTests() : EventTest(ActivityType.CollectGoods)
{
    private static int FirstTwoTiers => GoodsTier.Track[0].score + GoodsTier.Track[1].score;

    private static int SecondTierDiamonds => GoodsTier.Track[1].count;

    private CollectGoodsProgressView Widget => Game.WaitFor<CollectGoodsProgressView>();

    [Fact]
    public void Swallowed_targets_fill_the_tiers_until_the_run_is_over_and_a_new_one_starts_empty()
    {
        Join<CollectGoodsComponent>();
        // The score is two short of filling the second tier, so six berries fill it and carry 4
        // over to the third, which counts from zero.
        SetScore(FirstTwoTiers - 2);
        WinLevel(berries: 6);
        Settle();
        Assert.Equal($"4/{GoodsTier.Track[2].score}", Widget.lblCount.Text);
        Game.Tap(LoseLevel().HomeClicked);
        RestartAfter(0);
        Assert.Equal($"4/{GoodsTier.Track[2].score}", Widget.lblCount.Text);
        Assert.Equal([SecondTierDiamonds], DiamondsFor(Config.name));

        Settle();
        Game.Tap(Widget);
        Game.WaitFor<CollectGoodsComponent>();
        Assert.Equal("3", Game.Showing<CollectGoodsItem>().Single(tier => tier.ndCurrent.Active).lblIndex2.Text);

        RestartAfter(Config.timeInSec + Config.intervalSec);
        Assert.False(Game.Shows<CollectGoodsProgressView>());
        Game.Tap(BroughtUp<RaceRankStartComponent>(afterWins: true).OnStartClicked);
        Assert.Equal($"0/{GoodsTier.Track[0].score}", Widget.lblCount.Text);
    }

    [Fact]
    public void A_win_that_fills_several_tiers_pays_each_and_credits_the_other_events_once()
    {
        Join<CollectGoodsComponent>();
        Events.JoinActivity(ActivityType.DayRace);
        var widgetDone = 0;
        // The first call credits the stored score and the second plays it on the widget, whose
        // callback must come once although two tiers are filled.
        Events.AddGoodsCount(FirstTwoTiers);
        Widget.AddGoodsCount(FirstTwoTiers, default, () => widgetDone++);
        Game.WaitUntil(() => Game.Showing<GetItemComponent>().Count() == 2);
        Settle();
        Game.Wait(2);
        Assert.Equal((1, $"0/{GoodsTier.Track[2].score}"), (widgetDone, Widget.lblCount.Text));
        Assert.Equal(["""{"index":"0"}""", """{"index":"1"}"""], Game.Tracked("CollectGoods"));
        Assert.True(EnergyMan.Instance.IsUnlimitedEnergy());

        // The whole track is added on top of two filled tiers, so more comes in than fits. The
        // widget stops at Full, and the surplus pays no diamonds.
        Game.ComeHomeFromWin(coins: 0, goods: GoodsTier.Track.Sum(tier => tier.score));
        Settle();
        Assert.Equal(("Full", 1), (Widget.lblCount.Text, Events.GetCount(ActivityType.DayRace)));
        Assert.Equal(
            GoodsTier.Track.Where(tier => tier.type == ItemType.DIAMOND).Sum(tier => tier.count),
            DiamondsFor(Config.name).Sum());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.4f)]
    [InlineData(3f)]
    public void Closing_the_game_while_the_goods_fly_in_loses_no_tier(float seconds)
    {
        Join<CollectGoodsComponent>();
        Game.ComeHomeFromWin(coins: 0, goods: FirstTwoTiers).Wait(seconds);
        Game.Restart();
        Assert.Equal([SecondTierDiamonds], DiamondsFor(Config.name));
    }
}
