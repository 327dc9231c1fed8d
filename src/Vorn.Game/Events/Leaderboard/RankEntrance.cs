/*
 * Drives the two marks on the home button: events from RankMan switch them on, and a click puts
 * both out and opens the week's board.
 */
namespace Vorn.Game.Events;

/// <summary>The leaderboard's home button, which tells of a waiting reward and of a lost place.</summary>
public sealed class RankEntrance : Component
{
    public Image spReminder = null!;
    public Node ndLosePos = null!;

    public void OnRankClicked()
    {
        PlayClick();
        // Clears the flag in RankMan too, since OnStarted reads it and would light the mark again.
        spReminder.Node.Active = ndLosePos.Active = RankMan.Instance.hasRankRewards = false;
        RankComponent.CreateAndPop(RankType.Week, null);
    }

    protected override void OnStarted()
    {
        this.Listen(Constant.UpdateRankRewards, UpdateRankRewards);
        this.Listen(Constant.UpdateRankPosition, UpdateRankPosition);
        Node.Active = GameMan.Instance.CanShowRank();
        ndLosePos.Active = false;
        // Reads the flag at once, since a reward may have been noted before this was listening.
        UpdateRankRewards();
    }

    private void UpdateRankRewards() => spReminder.Node.Active = RankMan.Instance.hasRankRewards;

    private void UpdateRankPosition()
    {
        ndLosePos.Active = true;
        ndLosePos.Get<Animator>().Trigger("Play");
    }
}
