namespace Vorn.Game.Events;

/// <summary>The home button of the hour race or the day race, with the player's place.</summary>
public sealed class RaceRankEntranceComponent : StandingOfferEntrance
{
    public Label lblRank = null!;

    protected override void OpenBoard() => RaceRankComponent.CreateAndPop(activityType, false, null);

    protected override void Refresh()
    {
        base.Refresh();
        lblRank.Text = joined ? $"#{Events.GetMyRank(activityType) + 1}" : "";
    }
}
