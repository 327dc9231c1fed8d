using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

/// <summary>
/// The last target is counted while a dialog on the way out of the level is up, as physics goes on beneath it and the hole
/// swallows what was still falling. Whichever way out the player then takes, the level goes to its win, once.
/// </summary>
public sealed class WinningExitTests : LevelTest
{
    private const int Level = 20;
    private const int Streak = 3;

    /// <summary>Each way out of a level, with the losses that had been counted before its last target was.</summary>
    public static TheoryData<string, int> Exits => new()
    {
        { "the pause dialog's Home", 0 },
        { "the pause dialog's Restart", 0 },
        { "the life-lost dialog's Yes", 0 },
        { "the leave dialog's Quit", 0 },
        { "the time-out revive dialog's Give Up", 0 },
        { "the bomb revive dialog's Give Up", 0 },
        { "the fail dialog's Home", 1 },
        { "the fail dialog's Restart", 1 },
        { "the test bar's Back", 0 },
        { "the test bar's Retry", 0 },
        { "the test bar's Next", 0 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_level_whose_last_target_is_counted_under_a_way_out_goes_to_its_win_once(string exit, int losses)
    {
        var asTest = exit.StartsWith("the test bar");
        Player.SetLevel(Level);
        GameDriver.GiveStakes(Streak);
        (Record.diamonds, GameMan.Instance.lastScene) = (5000, SceneName.Home);
        var scene = Enter(new LevelSketch().Put(Cube, 0, 4).Wanting(Cube), Level, asTest);

        TakeTheWayOut(exit);
        Game.Wait(2);

        Assert.Equal((scene, false), (TripleScene.Instance, Scenes.IsChanging));
        Assert.Equal(GameStep.Win, scene.gameStep);
        if (asTest)
        {
            Assert.Contains("You win", Game.Texts);
            Assert.Equal((Level, false), (Player.GetLevel(), GameMan.Instance.levelPassed));
            return;
        }

        Assert.Single(Game.Showing<VornSuccessComponent>());
        Assert.Equal(
            (Level + 1, true, 1, Streak + 1, losses, 5000),
            (Player.GetLevel(), GameMan.Instance.levelPassed, GameMan.Instance.successCount, Record.continuousWinCount,
                GameMan.Instance.GetStorageFailCount(Level), Record.diamonds));
    }

    /// <summary>Opens the dialog of a way out, counts the last target under it, and takes the rest of the way.</summary>
    private void TakeTheWayOut(string exit)
    {
        switch (exit)
        {
            case "the pause dialog's Home" or "the pause dialog's Restart":
                var pause = Pause();
                CountLastTarget();
                Game.Tap(exit.EndsWith("Home") ? pause.HomeClicked : pause.RestartClicked);
                Game.Tap(Game.WaitFor<ReduceEnergyComponent>().YesClicked);
                Game.Tap(Game.WaitFor<PauseLeaveComponent>().OnQuitClicked);
                break;
            case "the life-lost dialog's Yes":
                Game.Tap(Pause().HomeClicked);
                var lifeLost = Game.WaitFor<ReduceEnergyComponent>();
                CountLastTarget();
                Game.Tap(lifeLost.YesClicked);
                Game.Tap(Game.WaitFor<PauseLeaveComponent>().OnQuitClicked);
                break;
            case "the leave dialog's Quit":
                Game.Tap(Pause().HomeClicked);
                Game.Tap(Game.WaitFor<ReduceEnergyComponent>().YesClicked);
                var leave = Game.WaitFor<PauseLeaveComponent>();
                CountLastTarget();
                Game.Tap(leave.OnQuitClicked);
                break;
            case "the time-out revive dialog's Give Up" or "the bomb revive dialog's Give Up":
                if (exit.Contains("bomb"))
                    Scene.OnBombed(new Node("Bomb"));
                else
                    Scene.limitTimeSec = 0;
                var giveUp = Pickups.WhereTo(Game, Game.WaitFor<ReviveComponent>().CloseClicked);
                CountLastTarget();
                Game.Tap(giveUp);
                break;
            case "the fail dialog's Home" or "the fail dialog's Restart":
                Scene.OnFail(FailType.Timeout);
                var fail = Game.WaitFor<VornFailComponent>();
                CountLastTarget();
                Game.Tap(exit.EndsWith("Home") ? fail.HomeClicked : fail.OnRestartClicked);
                break;
            default:
                CountLastTarget();
                Game.Tap(exit.EndsWith("Back") ? Scene.BackClicked : exit.EndsWith("Retry") ? Scene.RetryClicked : Scene.OnNextClicked);
                break;
        }
    }

    private PauseComponent Pause()
    {
        Game.Tap(Scene.OnPauseClicked);
        return Game.WaitFor<PauseComponent>();
    }

    private static void CountLastTarget()
    {
        Scene.OnRemoveItem(Scene.items.Single(item => item.Get<GameItem>().itemConfig.id == Cube));
        Assert.True(Scene.hasWin);
    }
}
