namespace Vorn.Game.Level;

/// <summary>A row of flames, one for each win in a row, and the bonus time that they are worth.</summary>
public sealed class StreakWin : Component
{
    public readonly List<Image> ndWinIcons = [];

    /// <summary>The marks over the steps that leaving would lose.</summary>
    public readonly List<Image> ndNoWinIcons = [];

    public Label lblAddTime = null!;
    public Label lblInfo = null!;

    /// <summary>Seconds added to a level, as the player reads them.</summary>
    public static string BonusText(int seconds) => "+" + Terms.Get("sec_short", seconds);

    public void Init(int continuousWinCount)
    {
        var steps = Show(continuousWinCount, asLost: false);
        if (steps > 0)
            ShowScaleAnim(ndWinIcons[steps - 1].Node);
    }

    public void ShowNoStreakWinAnim(int continuousWinCount)
    {
        if (Show(continuousWinCount, asLost: true) == 0)
            lblAddTime.Text = BonusText(Constant.StreakWinTimes[0]);
    }

    public void ShowScaleAnim(Node scaleTransform)
    {
        var scale = scaleTransform.Scale;
        Node.Sequence().Wait(0.5f).Append(scaleTransform.ScaleTo(scale * 1.5f, 0.2f)).Append(scaleTransform.ScaleTo(scale, 0.2f));
    }

    private int Show(int wins, bool asLost)
    {
        var steps = Math.Clamp(wins, 0, Constant.StreakWinTimes.Length);
        for (var i = 0; i < ndWinIcons.Count; i++)
            (ndWinIcons[i].Node.Active, ndNoWinIcons[i].Node.Active) = (i < steps, asLost && i < steps);
        lblAddTime.Text = BonusText(steps > 0 ? Constant.StreakWinTimes[steps - 1] : 0);
        lblInfo.Term = "lose_streak";
        return steps;
    }
}
