/*
 * Checks the gauge and chest that the home screen shows after a win, and the gift dialog for a
 * returning player. Win launches the game, picks the test group, notes the props held and comes
 * home; OpenChest builds on it and waits for the chest. Gains then compares the props with that
 * note, so it means something only after Win. Several tests restart before they read it, to show
 * that a reward outlives the window.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

/// <summary>The chest of every tenth level, and the gift for coming back.</summary>
public sealed class GiftTests : HomeTest
{
    private int propsBefore;

    /// <summary>
    /// Sums over the configured props, so that a test need not know which prop the chest gave.
    /// </summary>
    private static int Props => ConfigMan.Instance.itemConfigs.Sum(prop => Player.GetItemCount(prop.type));

    private static string Gauge => Home.ndLevelReward.Get<LevelRewardEntrance>().lblProgress.Text;

    /// <summary>
    /// Props are a difference, but diamonds are the plain total, which works because these tests
    /// start without diamonds.
    /// </summary>
    private (int Props, int Diamonds) Gains => (Props - propsBefore, Record.diamonds);

    [Fact]
    public void The_ninth_step_opens_no_chest_however_long_a_frame_takes()
    {
        Win(level: 9);
        Assert.Equal("8/10", Gauge);
        Game.WaitUntil(() => Home.ndLevelReward.Get<LevelRewardEntrance>().animing);
        Game.Wait(0.55f);
        // From the middle of the animation, frames last a whole second. The gauge must still stop
        // at 9/10 and not run on to a chest.
        Game.FrameTime = 1;
        Game.Step(6);
        Assert.Equal(("9/10", false, (0, 0)), (Gauge, Game.Shows<GiftAnim>(), Gains));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_tenth_step_opens_a_chest_that_a_video_doubles(bool watch, int times)
    {
        var chest = OpenChest();
        Game.Tap(watch ? chest.OnClaimX2Clicked : chest.OnClaimClicked);
        // A doubled chest pays through two reward dialogs in turn, while a plain claim shows none.
        for (var dialogs = watch ? 2 : 0; dialogs > 0; dialogs--)
            Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        FinishWin();

        Assert.Equal("0/10", Gauge);
        Game.Restart();
        Assert.Equal((times, 10 * times), Gains);
    }

    [Fact]
    public void A_chest_is_paid_even_if_the_window_closes_before_it_appears()
    {
        Win(level: 10);
        Game.Restart();
        Assert.Equal((1, 10), Gains);
    }

    [Fact]
    public void A_doubled_chest_is_paid_in_full_if_the_window_closes_on_its_first_reward()
    {
        Game.Tap(OpenChest().OnClaimX2Clicked);
        Game.WaitFor<GetItemComponent>();
        Game.Restart();
        Assert.Equal((2, 20), Gains);
    }

    [Fact]
    public void Other_groups_have_neither_gauge_nor_chest()
    {
        Game.LaunchAtHome(11);
        Player.SetGroup(ABTestType.LevelRewards, "a");
        Game.ComeHomeFromWin(coins: 0);
        // Settles what is owed, so that a chest merely held back would show up as diamonds.
        Store.PayOwed();
        Assert.Equal((false, 0), (Home.ndLevelReward.Active, Record.diamonds));
    }

    [Theory]
    [InlineData(0, "claim", 500)]
    [InlineData(5, "claim", 200)]
    [InlineData(0, "Close", 0)]
    public void The_welcome_gift_shrinks_with_each_return_and_must_be_claimed(int visit, string button, int diamonds)
    {
        Game.LaunchAtHome(2);
        var closed = 0;
        ReturnRewardsComponent.CreateAndPop(visit, () => closed++);
        Game.WaitFor<ReturnRewardsComponent>();
        Game.Tap(button);
        Game.Wait(1.5f);
        Assert.Equal((diamonds, 1), (Record.diamonds, closed));
    }

    private void Win(int level)
    {
        // The player stands one level past the one won: winning level 10 means launching at 11.
        Game.LaunchAtHome(level + 1, () => Player.SaveGuide((int)GuideStep.Avatar));
        Player.SetGroup(ABTestType.LevelRewards, "b");
        // Read after the launch, which sets up the player, and before the homecoming, which may
        // pay.
        propsBefore = Props;
        Game.ComeHomeFromWin(coins: 0);
    }

    private GiftAnim OpenChest()
    {
        Win(level: 10);
        var chest = Game.WaitFor<GiftAnim>();
        Game.Wait(2);
        return chest;
    }
}
