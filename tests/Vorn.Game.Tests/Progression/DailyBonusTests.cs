using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class DailyBonusTests : HomeFixture
{
    [Fact]
    public void ADueDayClaimsItselfAndAVideoTakesTheNextOnce()
    {
        var calendar = Open(lastDay: 0);
        Claim();
        Assert.Equal((1, 100), (Record.lastClaimDailyBonusId, Record.diamonds));

        var props = Player.GetItemCount(ItemType.SIZE_UP);
        Game.Tap(calendar.OnClaimNextDay);
        SitThroughVideo();
        Claim();
        Assert.Equal(
            (2, props + 1, false), (Record.lastClaimDailyBonusId, Player.GetItemCount(ItemType.SIZE_UP), calendar.IsLive));

        Game.Tap("daily_entrance");
        Game.Wait(1);
        Assert.Equal("Close", Assert.Single(Game.ReachableButtons()).Node.Name);
        Assert.Equal(2, Game.Showing<VornDailyBonusItemComponent>().Count(day => day.spClaimed.Node.Active));
    }

    [Fact]
    public void ADayStaysDueIfClosedEarlyAndIsPaidIfTheWindowClosesOnItsReward()
    {
        Game.Tap(Open(lastDay: 0).CloseClicked);
        Game.Wait(1);
        Assert.Equal((0, false), (Record.lastClaimDailyBonusId, DialogManager.Instance.HasDialog()));

        // This time home opens it by itself.
        Game.Restart().WaitFor<GetItemComponent>();
        Game.Restart();
        Assert.Equal((1, 100), (Record.lastClaimDailyBonusId, Record.diamonds));
    }

    [Fact]
    public void TheLastDayClosesTheCalendarAndItBeginsAgainADayLater()
    {
        var calendar = Open(lastDay: 24);
        Claim();
        Assert.Equal((1000, false), (Record.diamonds, calendar.IsLive));

        Game.Skip(TimeSpan.FromDays(1));
        Game.Restart().WaitFor<GetItemComponent>();
        Assert.Equal(1, Record.lastClaimDailyBonusId);
    }

    [Fact]
    public void TheAvatarDayGivesAFrameToAPlayerWhoHasEveryAvatar()
    {
        Open(lastDay: 14);
        ConfigMan.Instance.GetLackingAvatars().ForEach(avatar => Player.SetClaimedSkin(avatar.id, ItemType.AVATAR));
        Claim();
        Assert.True(Player.HasSkin(15, ItemType.AVATAR_FRAME));
    }

    private VornDailyBonusComponent Open(int lastDay)
    {
        Game.LaunchAtHome(4);
        Record.lastClaimDailyBonusId = lastDay;
        Game.Tap("daily_entrance");
        return Game.WaitFor<VornDailyBonusComponent>();
    }

    private void Claim() => Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
}
