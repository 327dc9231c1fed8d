using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Level;

/// <summary>
/// The last target is counted while a dialog on the way out of the level is up, as physics goes on beneath it and the hole
/// swallows what was still falling. Whichever way out the player then takes, the level goes to its win, once; only a level
/// already lost, under its fail dialog, keeps that outcome.
/// </summary>
public sealed class WinningExitTests : LevelTest
{
    private const int Level = 20;
    private const int Streak = 3;

    /// <summary>Each way out of a level, and whether the level is won once its last target is counted under it.</summary>
    public static TheoryData<string, bool> Exits => new()
    {
        { "the pause dialog's Home", true },
        { "the pause dialog's Restart", true },
        { "the life-lost dialog's Yes", true },
        { "the leave dialog's Quit", true },
        { "the time-out revive dialog's Give Up", true },
        { "the bomb revive dialog's Give Up", true },
        { "the fail dialog's Home", false },
        { "the fail dialog's Restart", false },
        { "the test bar's Back", true },
        { "the test bar's Retry", true },
        { "the test bar's Next", true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_level_whose_last_target_is_counted_under_a_way_out_has_one_outcome(string exit, bool won)
    {
        var asTest = exit.StartsWith("the test bar");
        Player.SetLevel(Level);
        GameDriver.GiveStakes(Streak);
        (Record.diamonds, GameMan.Instance.lastScene) = (5000, SceneName.Home);
        var scene = Enter(new LevelSketch().Put(Cube, 0, 4).Wanting(Cube), Level, asTest);

        TakeTheWayOut(exit);
        Game.Wait(2);

        if (!won)
        {
            // The loss was counted as the fail dialog opened, and its statistics went with it.
            Assert.Empty(Game.Showing<VornSuccessComponent>());
            Assert.Equal((Level, false, 0, 0, 1), (Player.GetLevel(), GameMan.Instance.levelPassed,
                GameMan.Instance.successCount, Record.continuousWinCount, GameMan.Instance.GetStorageFailCount(Level)));
            return;
        }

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
            (Level + 1, true, 1, Streak + 1, 0, 5000),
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
