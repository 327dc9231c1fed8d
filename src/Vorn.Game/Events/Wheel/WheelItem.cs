namespace Vorn.Game.Events;

/// <summary>The reward on one sector of the lucky wheel.</summary>
public sealed class WheelItem : Component
{
    private const float IconScale = 0.7f;

    public Image spItem = null!;
    public Label lblCount = null!;

    public void Init(RewardConfig row)
    {
        RewardsView.ShowIcon(spItem, row, IconScale);
        lblCount.Text = row.type == ItemType.DIAMOND ? $"{row.count}" : RewardsView.AmountOf(row);
    }
}
