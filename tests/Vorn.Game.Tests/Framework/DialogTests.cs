/*
 * Checks the dialog layer: the stacking of dialogs and overlay, what outlives CloseAll, message
 * boxes, the busy overlay, toasts and the network dialog. The game is launched without a scene, so
 * that no scene adds dialogs of its own. The stacking tests compare Layer, the names of the live
 * nodes from the bottom to the top.
 */
using Vorn.StandIns;

namespace Vorn.Game.Tests.Framework;

public sealed class DialogTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    private static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>
    /// The query runs anew on each use, so it shows the layer as it is at that assertion. Nodes
    /// that are no longer live are left out.
    /// </summary>
    private static IEnumerable<string> Layer =>
        PersistentUI.Instance.dialogParent.Children.Where(node => node.IsLive).Select(node => node.Name);

    [Fact]
    public void The_overlay_stays_just_beneath_the_top_dialog_in_the_last_colour_asked_for()
    {
        var (lower, upper) = (new Node("Lower"), new Node("Upper"));
        Dialogs.Popup(lower);
        Dialogs.Popup(upper, DialogOption.LightColor, DialogOption.DarkColor);
        Assert.Equal(["Lower", "OverLay", "Upper"], Layer);

        Dialogs.Close(upper);
        Assert.Equal(["OverLay", "Lower"], Layer);
        // Dark was the last colour passed with Upper, and the overlay keeps it after Upper has
        // closed.
        Assert.Equal(DialogManager.layerDarkColor, Dialogs.overLay!.Get<Image>().Color);

        Dialogs.Close(lower);
        Assert.Empty(Layer);
    }

    [Fact]
    public void A_dialog_that_survives_a_scene_change_ends_above_the_overlay_at_full_size()
    {
        var survivor = new Node("Survivor");
        // SwitchClose is what carries this dialog through CloseAll; Other is popped without it and
        // goes.
        Dialogs.Popup(survivor, DialogOption.SwitchClose);
        Dialogs.Popup(new Node("Other"));

        // This cuts off the opening animations, so the full scale checked below cannot depend on
        // their finishing.
        Tween.KillAll();
        Dialogs.CloseAll();
        Game.Wait(0.3f);

        Assert.Equal(["OverLay", "Survivor"], Layer);
        Assert.Equal(1, survivor.Scale);
    }

    [Theory]
    [InlineData(false, "Ok", "yes")]
    [InlineData(false, "Close", "yes")]
    [InlineData(true, "Yes", "yes")]
    [InlineData(true, "No", "no")]
    public void A_message_box_closes_and_then_gives_one_answer(bool twoButtons, string button, string expected)
    {
        List<(string, bool)> answers = [];
        // Each answer also notes whether a dialog is still open when it is called; false means
        // that the box had closed first.
        Action Answer(string name) => () => answers.Add((name, Dialogs.HasDialog()));
        if (twoButtons)
            NoticeComponent.CreateAndPopYesNo("Sure?", "Go", "Stay", Answer("yes"), Answer("no"));
        else
            NoticeComponent.CreateAndPopYes("Done", Answer("yes"));
        Game.WaitFor<NoticeComponent>();

        // There are two buttons either way: Ok and Close, which both answer yes, or Yes and No.
        Assert.Equal(2, Game.ReachableButtons().Count());
        Game.Tap(button);
        Assert.Equal([(expected, false)], answers);
    }

    [Fact]
    public void There_is_never_a_second_busy_overlay()
    {
        Utils.Instance.ShowLoading();
        Dialogs.CloseAll();
        Utils.Instance.ShowLoading();
        Utils.Instance.ShowLoading();
        Assert.Equal(["OverLay", "Loading"], Layer);

        Utils.Instance.HideLoading();
        // One HideLoading is enough after three ShowLoading calls, so the calls are not counted.
        Assert.Empty(Layer);
    }

    [Fact]
    public void A_toast_blocks_nothing_and_ends_even_if_all_tweens_are_killed()
    {
        var ended = false;
        // ended turns true only if the toast is already gone when its callback runs.
        TipsComponent.CreateAndPop("Hello", () => ended = !Game.Shows<TipsComponent>());
        Game.Wait(0.5f);
        // Null means that a touch in the middle of the toast meets nothing that would take it.
        Assert.Null(Canvas.HitTest(Game.WaitFor<TipsComponent>().lbTips.Node.WorldRect.Centre));

        Tween.KillAll();
        Game.WaitUntil(() => ended, seconds: 3);
    }

    [Fact]
    public void The_network_dialog_stays_until_the_device_is_online()
    {
        LocalPlatform.Current.Settings.Offline = true;
        NetworkCheckComponent.CreateAndPop();
        Game.Wait(1);
        Assert.True(Dialogs.HasDialog());

        LocalPlatform.Current.Settings.Offline = false;
        // A single step after the device is back online has to close the dialog.
        Game.Step();
        Assert.False(Dialogs.HasDialog());
    }
}
