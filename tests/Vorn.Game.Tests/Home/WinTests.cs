namespace Vorn.Game.Tests.Home;

public sealed class WinTests : HomeFixture
{
    private static readonly ActivityType[] Counting =
        [ActivityType.CollectGoods, ActivityType.HourRace, ActivityType.DayRace, ActivityType.Truck, ActivityType.TimeContest];

    private static int[] Counts => [.. Counting.Select(ActivityMan.Instance.GetCount)];

    [Fact]
    public void AWinIsPaidAsItsCoinsLandAndNeverAgain()
    {
        Game.LaunchAtHome(3).ComeHomeFromWin(coins: 100, multiplier: 3).Wait(0.5f);
        Assert.Equal(0, Record.diamonds);

        Game.Tap(Home.PlayClicked);
        Game.Tap(Home.SettingClicked);
        Assert.False(Scenes.IsChanging || Game.TopDialog != null);

        Assert.Empty(FinishWin());
        Assert.Equal(300, Record.diamonds);

        Game.ReloadHome().Wait(2);
        Assert.Equal(300, Record.diamonds);
        Game.Tap(Home.PlayClicked);
        Game.WaitForScene(SceneName.Level);
    }

    [Fact]
    public void APlayedLevelComesHomePaysItsCoinsAndLeadsIntoADialog()
    {
        Game.LaunchInLevel(17);
        Game.PlayLevel();
        var success = Game.WaitFor<VornSuccessComponent>();
        var coins = GameMan.Instance.diamondsCount;
        Game.Tap(success.OnNextClicked);
        Game.WaitForScene(SceneName.Home);

        Assert.NotEmpty(FinishWin());
        Assert.NotEqual(0, coins);
        Assert.Equal((coins, "Lv.18"), (Record.diamonds, Home.lblLevel.Text));
    }

    [Theory]
    [InlineData("stay", 0)]
    [InlineData("leave", 0)]
    [InlineData("leave", 0.5f)]
    [InlineData("leave", 2.5f)]
    [InlineData("quit", 0.5f)]
    [InlineData("minimise", 0.5f)]
    public void EveryShareOfAWinIsPaidOnceHoweverTheVisitEnds(string ending, float after)
    {
        Game.LaunchAtHomeWithEverything();
        Game.ComeHomeFromWin(coins: 50, goods: 7, doubled: true).Wait(after);
        switch (ending)
        {
            case "leave":
                Game.ReloadHome();
                break;
            case "quit":
                Game.Restart();
                break;
            case "minimise":
                Game.Host.SetBackground(true);
                Game.Host.SetBackground(false);
                break;
        }

        Game.WaitUntil(() => !Home.animing || Game.TopDialog != null, 15);

        Assert.Equal(50, Record.diamonds);
        Assert.Equal([14, 14, 2, 1, 1], Counts);
    }

    [Fact]
    public void AWinIsNotPaidIntoARecordThatReplacedTheWinners()
    {
        Game.LaunchAtHome(3).ComeHomeFromWin(coins: 100).Wait(0.3f);
        Player.UpdatePlayer(PlayerInfo.CreateDefault());
        FinishWin();
        Game.ReloadHome();

        Assert.Equal(0, Record.diamonds);
    }

    [Fact]
    public void AWinBringsOneDialogAndTheAvatarGuideWaitsForAQuietVisit()
    {
        Game.LaunchAtHome(15, () => Player.SetEndlessTreasurePoped()).ComeHomeFromWin(coins: 0);
        Assert.Equal(["GiftPackView"], FinishWin());
        Assert.False(GuideMan.Instance.isGuiding);

        Game.ComeHomeFromWin(coins: 0);
        Assert.Empty(FinishWin());
        Assert.True(GuideMan.Instance.isGuiding);
    }

    [Fact]
    public void TheAvatarGuideTrapsNoDialogAndEndsOnATapInItsOpening()
    {
        Game.LaunchAtHome(10).ComeHomeFromWin(coins: 20).Step();
        Game.Tap(Home.endCoins);
        Game.Wait(3);
        Assert.False(GuideMan.Instance.isGuiding);

        CloseDialogs();
        Game.WaitFor<GuideMask>();
        Assert.Throws<InvalidOperationException>(() => Game.Tap(Home.PlayClicked));

        Game.Tap(Home.ndAvatar);
        Assert.False(Game.Shows<GuideMask>());
        Assert.Equal([(int)GuideStep.Avatar], Record.guides);
    }

    [Fact]
    public void AGuideEndsWithItsScene()
    {
        Game.LaunchAtHome(10).ComeHomeFromWin(coins: 0).WaitFor<GuideMask>();
        Game.ReloadHome();

        Assert.False(Game.Shows<GuideMask>() || GuideMan.Instance.isGuiding);
    }
}
