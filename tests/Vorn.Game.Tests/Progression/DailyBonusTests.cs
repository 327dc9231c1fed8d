using System.Globalization;
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class DailyBonusTests : HomeTest
{
    [Fact]
    public void A_due_day_claims_itself_and_a_video_takes_the_next_once()
    {
        var calendar = Open(lastDay: 0);
        Claim();
        Assert.Equal((1, 100), (Record.lastClaimDailyBonusId, Record.diamonds));

        var props = Player.GetItemCount(ItemType.SIZE_UP);
        Game.Tap(calendar.OnClaimNextDay);
        Game.SitThroughVideo();
        Claim();
        Assert.Equal(
            (2, props + 1, false), (Record.lastClaimDailyBonusId, Player.GetItemCount(ItemType.SIZE_UP), calendar.IsLive));

        Game.Tap("daily_entrance");
        Game.Wait(1);
        Assert.Equal("Close", Assert.Single(Game.ReachableButtons()).Node.Name);
        Assert.Equal(2, Game.Showing<VornDailyBonusItemComponent>().Count(day => day.spClaimed.Node.Active));
    }

    [Fact]
    public void A_day_stays_due_if_closed_early_and_is_paid_if_the_window_closes_on_its_reward()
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
    public void The_last_day_closes_the_calendar_and_it_begins_again_a_day_later()
    {
        var calendar = Open(lastDay: 24);
        Claim();
        Assert.Equal((1000, false), (Record.diamonds, calendar.IsLive));

        Game.Skip(TimeSpan.FromDays(1));
        Game.Restart().WaitFor<GetItemComponent>();
        Assert.Equal(1, Record.lastClaimDailyBonusId);
    }

    [Fact]
    public void The_avatar_day_gives_a_frame_to_a_player_who_has_every_avatar()
    {
        Open(lastDay: 14);
        ConfigMan.Instance.GetLackingAvatars().ForEach(avatar => Player.SetClaimedSkin(avatar.id, ItemType.AVATAR));
        Claim();
        Assert.True(Player.HasSkin(15, ItemType.AVATAR_FRAME));
    }

    [Fact]
    public void Going_to_the_background_sets_the_reminder_for_when_the_next_day_is_due()
    {
        // A day that is due already is recalled an hour later.
        Open(lastDay: 0);
        Assert.Equal(1, HoursUntilReminder());

        Game.Host.SetBackground(false);
        Claim();
        Game.Skip(TimeSpan.FromHours(5));
        Assert.Equal(19, HoursUntilReminder());
    }

    private double HoursUntilReminder()
    {
        Game.Host.SetBackground(true);
        var reminder = Journal.Read("schedule").Last(line => (string?)line["text"] == Terms.Get("notice_daily_bonus"));
        var fireTime = DateTime.Parse((string)reminder["fireTime"]!, CultureInfo.InvariantCulture);
        return Math.Round((fireTime - Clock.Now).TotalHours, 2);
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
