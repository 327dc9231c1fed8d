using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

/// <summary>The chest of every tenth level, and the gift for coming back.</summary>
public sealed class GiftTests : HomeFixture
{
    private int propsBefore;

    private static int Props => ConfigMan.Instance.itemConfigs.Sum(prop => Player.GetItemCount(prop.type));

    private static string Gauge => Home.ndLevelReward.Get<LevelRewardEntrance>().lblProgress.Text;

    private (int Props, int Diamonds) Gains => (Props - propsBefore, Record.diamonds);

    [Fact]
    public void TheNinthStepOpensNoChestHoweverLongAFrameTakes()
    {
        Win(level: 9);
        Assert.Equal("8/10", Gauge);
        Game.WaitUntil(() => Home.ndLevelReward.Get<LevelRewardEntrance>().animing);
        Game.Wait(0.55f);
        Game.FrameTime = 1;
        Game.Step(6);
        Assert.Equal(("9/10", false, (0, 0)), (Gauge, Game.Shows<GiftAnim>(), Gains));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheTenthStepOpensAChestThatAVideoDoubles(bool watch, int times)
    {
        var chest = OpenChest();
        Game.Tap(watch ? chest.OnClaimX2Clicked : chest.OnClaimClicked);
        for (var dialogs = watch ? 2 : 0; dialogs > 0; dialogs--)
            Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        FinishWin();

        Assert.Equal("0/10", Gauge);
        Game.Restart();
        Assert.Equal((times, 10 * times), Gains);
    }

    [Fact]
    public void AChestIsPaidEvenIfTheWindowClosesBeforeItAppears()
    {
        Win(level: 10);
        Game.Restart();
        Assert.Equal((1, 10), Gains);
    }

    [Fact]
    public void ADoubledChestIsPaidInFullIfTheWindowClosesOnItsFirstReward()
    {
        Game.Tap(OpenChest().OnClaimX2Clicked);
        Game.WaitFor<GetItemComponent>();
        Game.Restart();
        Assert.Equal((2, 20), Gains);
    }

    [Fact]
    public void OtherGroupsHaveNeitherGaugeNorChest()
    {
        Game.LaunchAtHome(11);
        Player.SetGroup(ABTestType.LevelRewards, "a");
        Game.ComeHomeFromWin(coins: 0);
        Store.PayOwed();
        Assert.Equal((false, 0), (Home.ndLevelReward.Active, Record.diamonds));
    }

    [Theory]
    [InlineData(0, "claim", 500)]
    [InlineData(5, "claim", 200)]
    [InlineData(0, "Close", 0)]
    public void TheWelcomeGiftShrinksWithEachReturnAndMustBeClaimed(int visit, string button, int diamonds)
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
        Game.LaunchAtHome(level + 1, () => Player.SaveGuide((int)GuideStep.Avatar));
        Player.SetGroup(ABTestType.LevelRewards, "b");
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
