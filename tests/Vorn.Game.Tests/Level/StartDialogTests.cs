namespace Vorn.Game.Tests.Level;

public sealed class StartDialogTests : FlowTest
{
    [Theory]
    [InlineData(12, false, false)]
    [InlineData(13, true, false)]
    [InlineData(19, true, true)]
    public void The_gift_and_the_streak_appear_with_the_levels(int level, bool hasGift, bool hasStreak)
    {
        var start = Open(level);

        Assert.Equal((hasGift, hasStreak), (start.ndFreeGift.Active, start.streakWin != null));
    }

    [Fact]
    public void A_chosen_prop_is_spent_in_the_level_and_one_taken_back_is_not()
    {
        var start = Open(LateLevel);
        var (clocks, potions) = (Player.GetItemCount(ItemType.CLOCK), Player.GetItemCount(ItemType.EXP));
        foreach (var type in (ItemType[])[ItemType.CLOCK, ItemType.EXP, ItemType.EXP])
            Game.Tap(start.startPropView.GetPropObject(type)!);
        Game.Tap(start.PlayClicked);

        Assert.Equal(Constant.ClockPropTime, WaitForNextLevel(null).extraTimeSum);
        Assert.Equal((clocks - 1, potions), (Player.GetItemCount(ItemType.CLOCK), Player.GetItemCount(ItemType.EXP)));
    }

    [Fact]
    public void A_new_start_prop_is_tried_for_free_through_the_guide()
    {
        var start = Open(11);
        var clocks = Player.GetItemCount(ItemType.CLOCK);
        Assert.True(GuideMan.Instance.isGuiding);

        Game.Tap(start.startPropView.GetPropObject(ItemType.CLOCK)!);
        Game.Tap(start.PlayClicked);

        Assert.Equal(Constant.ClockPropTime, WaitForNextLevel(null).extraTimeSum);
        Assert.Equal(clocks, Player.GetItemCount(ItemType.CLOCK));
    }

    [Fact]
    public void The_guide_waits_for_a_help_page_that_was_opened_first()
    {
        Game.LaunchWithoutScene(11);
        Flow.StartGame();
        Game.Showing<StartComponent>().Single().HelpClicked();
        Game.Wait(1);

        Game.Tap(Game.WaitFor<PropHelpComponent>().CloseClicked);

        Game.WaitUntil(() => GuideMan.Instance.isGuiding);
    }

    [Fact]
    public void An_unlimited_prop_stays_chosen_only_while_its_time_lasts()
    {
        var start = Open(LateLevel);
        Record.itemMap[ItemType.EXP] = 0;
        Player.AddUnlimitedPropTime(ItemType.EXP, 60);
        Game.Tap(start.startPropView.GetPropObject(ItemType.EXP)!);
        Assert.Equal(ItemType.EXP, Assert.Single(start.startPropView.GetStartPropConfig(null).propItems).type);

        Game.Skip(TimeSpan.FromMinutes(2));
        Assert.Empty(start.startPropView.GetStartPropConfig(null).propItems);
    }

    [Fact]
    public void A_video_starts_the_level_with_a_gift()
    {
        var start = Open(13);
        WatchVideoWhileTapping(start, start.OnFreeGiftClicked, start.CloseClicked);

        Assert.Equal(Constant.ClockPropTime, WaitForNextLevel(null).extraTimeSum);
    }

    private StartComponent Open(int level)
    {
        Game.LaunchWithoutScene(level);
        Flow.StartGame();
        Game.Wait(0.5f);
        return Game.WaitFor<StartComponent>();
    }
}
