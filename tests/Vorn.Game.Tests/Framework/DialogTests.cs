using Vorn.StandIns;

namespace Vorn.Game.Tests.Framework;

public sealed class DialogTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().LaunchWithoutScene();

    private static DialogManager Dialogs => DialogManager.Instance;

    private static IEnumerable<string> Layer =>
        PersistentUI.Instance.dialogParent.Children.Where(node => node.IsLive).Select(node => node.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheOverlayStaysJustBeneathTheTopDialogInTheLastColourAskedFor()
    {
        var (lower, upper) = (new Node("Lower"), new Node("Upper"));
        Dialogs.Popup(lower);
        Dialogs.Popup(upper, DialogOption.LightColor, DialogOption.DarkColor);
        Assert.Equal(["Lower", "OverLay", "Upper"], Layer);

        Dialogs.Close(upper);
        Assert.Equal(["OverLay", "Lower"], Layer);
        Assert.Equal(DialogManager.layerDarkColor, Dialogs.overLay!.Get<Image>().Color);

        Dialogs.Close(lower);
        Assert.Empty(Layer);
    }

    [Fact]
    public void ADialogThatSurvivesASceneChangeEndsAboveTheOverlayAtFullSize()
    {
        var survivor = new Node("Survivor");
        Dialogs.Popup(survivor, DialogOption.SwitchClose);
        Dialogs.Popup(new Node("Other"));

        Tween.KillAll();
        Dialogs.CloseAll();
        game.Wait(0.3f);

        Assert.Equal(["OverLay", "Survivor"], Layer);
        Assert.Equal(1, survivor.Scale);
    }

    [Theory]
    [InlineData(false, "Ok", "yes")]
    [InlineData(false, "Close", "yes")]
    [InlineData(true, "Yes", "yes")]
    [InlineData(true, "No", "no")]
    public void AMessageBoxClosesAndThenGivesOneAnswer(bool twoButtons, string button, string expected)
    {
        List<(string, bool)> answers = [];
        Action Answer(string name) => () => answers.Add((name, Dialogs.HasDialog()));
        if (twoButtons)
            NoticeComponent.CreateAndPopYesNo("Sure?", "Go", "Stay", Answer("yes"), Answer("no"));
        else
            NoticeComponent.CreateAndPopYes("Done", Answer("yes"));
        game.WaitFor<NoticeComponent>();

        Assert.Equal(2, game.ReachableButtons().Count());
        game.Tap(button);
        Assert.Equal([(expected, false)], answers);
    }

    [Fact]
    public void ThereIsNeverASecondBusyOverlay()
    {
        Utils.Instance.ShowLoading();
        Dialogs.CloseAll();
        Utils.Instance.ShowLoading();
        Utils.Instance.ShowLoading();
        Assert.Equal(["OverLay", "Loading"], Layer);

        Utils.Instance.HideLoading();
        Assert.Empty(Layer);
    }

    [Fact]
    public void AToastBlocksNothingAndEndsEvenIfAllTweensAreKilled()
    {
        var ended = false;
        TipsComponent.CreateAndPop("Hello", () => ended = !game.Shows<TipsComponent>());
        game.Wait(0.5f);
        Assert.Null(Canvas.HitTest(game.WaitFor<TipsComponent>().lbTips.Node.WorldRect.Centre));

        Tween.KillAll();
        game.WaitUntil(() => ended, seconds: 3);
    }

    [Fact]
    public void TheNetworkDialogStaysUntilTheDeviceIsOnline()
    {
        LocalPlatform.Current.Settings.Offline = true;
        NetworkCheckComponent.CreateAndPop();
        game.Wait(1);
        Assert.True(Dialogs.HasDialog());

        LocalPlatform.Current.Settings.Offline = false;
        game.Step();
        Assert.False(Dialogs.HasDialog());
    }
}
