/*
 * Fills one row of the tier track from its reward config and from how far the player has come. A
 * single Init sets every icon, label and state node, so a reused row keeps nothing of the tier it
 * showed before.
 */
namespace Vorn.Game.Events;

/// <summary>One tier of the collect-goods track: filled, being filled or still locked.</summary>
public sealed class CollectGoodsItem : Component
{
    public Image spItem = null!;
    public Image spItem2 = null!;
    public Label lblCount = null!;
    public Label lblCount2 = null!;
    public Label lblIndex1 = null!;
    public Label lblIndex2 = null!;
    public Label lblIndex3 = null!;
    public Node ndFinished = null!;
    public Node ndCurrent = null!;
    public Node ndUnFinished = null!;
    public Node ndUnlocked = null!;
    public Node ndLocked = null!;

    /// <summary>The lit line on to the next tier.</summary>
    public Node ndUnlockedIndicator = null!;

    public Node ndLockedIndicator = null!;

    public void Init(RewardConfig config, int index, int currentIndex, int lastIndex)
    {
        RewardsView.ShowIcon(spItem, config);
        RewardsView.ShowIcon(spItem2, config);
        lblCount.Text = lblCount2.Text = RewardsView.AmountOf(config);
        lblIndex1.Text = lblIndex2.Text = lblIndex3.Text = $"{config.id}";

        // Ids run one ahead of currentIndex: with currentIndex 3, ids 1 to 3 are filled, 4 is
        // being filled and 5 onwards are locked.
        var (isFinished, isLocked) = (config.id <= currentIndex, config.id > currentIndex + 1);
        ndFinished.Active = isFinished;
        ndCurrent.Active = !isFinished && !isLocked;
        ndUnFinished.Active = ndLocked.Active = isLocked;
        ndUnlocked.Active = !isLocked;
        ndUnlockedIndicator.Active = isFinished && index != lastIndex;
        ndLockedIndicator.Active = !isFinished && index != lastIndex;
    }
}
