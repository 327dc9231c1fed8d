/*
 * Fills the streak help from Constant.StreakWinTimes; CreateAndPop sets the texts before the
 * dialog pops up.
 */
namespace Vorn.Game.Level;

/// <summary>Explains the bonus time at each step of a win streak.</summary>
public sealed class StreakWinTipsComponent : DialogComponent
{
    public readonly List<Label> lblWins = [];
    public readonly List<Label> lblTimes = [];
    public Node ndDiffEasy = null!;
    public Node ndDiffNormal = null!;
    public Node ndDiffHard = null!;

    public static void CreateAndPop(LevelConfig config)
    {
        var dialog = Create<StreakWinTipsComponent>("Prefabs/Start/PlayTipsView");
        dialog.InitWith(config);
        dialog.Popup();
    }

    public void InitWith(LevelConfig config)
    {
        TripleHelper.ShowDifficulty(config.hard, ndDiffHard, ndDiffNormal, ndDiffEasy);
        // StreakViews.Help added one label to each list for each step, in this order, so one index
        // serves both; index 0 is the row for one win.
        foreach (var (i, seconds) in Constant.StreakWinTimes.Index())
            (lblWins[i].Text, lblTimes[i].Text) = (Terms.Get("win", i + 1), StreakWin.BonusText(seconds));
    }
}
