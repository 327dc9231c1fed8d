/*
 * Plays the wheel from its entrance on the home screen: a spin paid with a video, one paid with
 * 500 diamonds, spins that cannot be paid and a quit in mid-spin. Open sets the balance and
 * rewrites the prizes so that an amount tells which sector and which spin it came from. AssertIdle
 * checks the three buttons together, and TakePrize reads the sector at the top for comparison with
 * the balance.
 */
using Vorn.Game.Tests.Home;
using Vorn.StandIns;

namespace Vorn.Game.Tests.Events;

public sealed class WheelTests : HomeTest
{
    [Fact]
    public void Two_spins_pay_what_the_pointer_shows_and_end_the_day()
    {
        var wheel = Open(diamonds: 1000);
        Game.Tap(wheel.OnWatchAdsClicked);
        AssertIdle(wheel, false);
        Game.SitThroughVideo();
        AssertIdle(wheel, false);
        // These two are tapped by place, as both buttons are off. The balance and the still open
        // wheel show that neither tap did anything.
        Game.Tap(wheel.btnCostDiamonds.Node.WorldRect.Centre);
        Game.Tap(wheel.btnClose.Node.WorldRect.Centre);
        var first = TakePrize(wheel);
        Assert.Equal((1000 + first, Terms.Get("spin_limit", 1)), (Record.diamonds, wheel.lblWheelCount.Text));

        Game.Tap(wheel.OnCostDiamondsClicked);
        var second = TakePrize(wheel);
        // The video spin is free and the second costs 500: 1000 - 500 plus both prizes.
        Assert.Equal(500 + first + second, Record.diamonds);
        Assert.Equal((true, true), (first < 100, second > 100));
        Assert.Equal(2, Game.Tracked("Wheel").Count);
        Assert.False(wheel.IsLive || Game.Shows<WheelEntrance>());
    }

    [Fact]
    public void An_unpaid_spin_does_not_start_and_leaves_the_buttons_on()
    {
        // 499 is one short of the price, so the diamond button leads to the store and the disc
        // stays at angle 0.
        var wheel = Open(diamonds: 499);
        LocalPlatform.Current.Settings.Ads = AdsMode.DisplayFails;
        Game.Tap(wheel.OnWatchAdsClicked);
        Game.Wait(1);
        AssertIdle(wheel, true);
        Game.Tap(wheel.OnCostDiamondsClicked);
        Game.WaitFor<DiamondsStoreComponent>();
        Assert.Equal((499, 0f, true), (Record.diamonds, wheel.controller.disc.Angle, wheel.btnClose.Interactable));
    }

    [Fact]
    public void Quitting_during_a_spin_pays_and_counts_it()
    {
        Game.Tap(Open(diamonds: 500).OnCostDiamondsClicked);
        Game.Wait(1);
        Game.Restart();
        Assert.Equal(1, Record.wheelPlayCount);
        // The 500 are spent, and what is left is a first-spin prize, one of the ids 1 to 8, paid
        // without its dialog being accepted.
        Assert.InRange(Record.diamonds, 1, 8);
    }

    /// <summary>Every sector pays diamonds: its id on the first spin, and a hundred more on the second.</summary>
    private WheelComponent Open(int diamonds)
    {
        // Adding the difference, which may be negative, gives exactly the balance asked for,
        // whatever the record held before.
        Game.LaunchAtHome(28, () => Player.AddDiamonds(diamonds - Record.diamonds, GAItemType.Wheel, "test"));
        CloseDialogs();
        // Sector 3, for example, pays 3 at rank 0 and 103 at rank 1.
        foreach (var row in ConfigMan.Instance.wheelConfigs)
            (row.type, row.time, row.count) = (ItemType.DIAMOND, 0, row.id + 100 * row.rank);
        Game.Tap(Game.WaitFor<WheelEntrance>());
        return Game.WaitFor<WheelComponent>();
    }

    /// <summary>Whether the player may spin or leave: not from a video's request until its result.</summary>
    private static void AssertIdle(WheelComponent wheel, bool idle) =>
        Assert.Equal((idle, idle, idle),
            (wheel.btnWatchAds.Enabled, wheel.btnCostDiamonds.Enabled, wheel.btnClose.Interactable));

    private int TakePrize(WheelComponent wheel)
    {
        Game.WaitFor<GetItemComponent>();
        // Y grows upwards, so the largest value belongs to the sector under the pointer.
        var topmost = Game.Showing<WheelItem>().MaxBy(sector => sector.spItem.Node.Position.Y)!;
        var shown = int.Parse(topmost.lblCount.Text);
        Assert.True(wheel.ndWheelEnd.Active);
        Accept();
        return shown;
    }
}
