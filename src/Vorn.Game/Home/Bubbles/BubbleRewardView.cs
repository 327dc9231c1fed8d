/*
 * Pops up a bubble around a grid of rewards. Each static method creates the view from its own
 * template and runs a chain of steps on it: the rewards are laid out first, because the shape is
 * taken from their grid, and showing comes last. The rank variant hides the grid's background and
 * keeps the size its template gave the bubble.
 */
namespace Vorn.Game.Home;

/// <summary>A bubble that shows the rewards of a rank or a step for a while.</summary>
public sealed class BubbleRewardView : SpeechBubble
{
    private const int CellPitch = 110;
    private const float Padding = 40;

    public Image bg = null!;
    public Node ndReward = null!;

    private RewardView rewardView = null!;
    private float moveOffsetX;
    private float moveOffsetY;

    /// <summary>
    /// Two rows give 2 * 110 + 40 = 260. It reads rewardView, so InitReward has to run first.
    /// </summary>
    private float GridHeight => rewardView.row * CellPitch + Padding;

    public static void CreateAndShowReward(
        Node parent, Vector3 worldPos, IReadOnlyList<RewardConfig> rewards, float delayTime,
        float offsetX = 0, Action? closeAction = null) =>
        Create<BubbleRewardView>("Prefabs/Rewards/BubbleRewardView")
            .InitReward(rewards, closeAction, delayTime, offsetX).InitPositions().Show(parent, worldPos);

    public static void CreateAndShowRaceReward(
        Node parent, Vector3 worldPos, IReadOnlyList<RewardConfig> rewards, float delayTime,
        float offsetX = 0, Action? closeAction = null) =>
        Create<BubbleRewardView>("Prefabs/Race/BubbleContestView")
            .InitReward(rewards, closeAction, delayTime, offsetX).InitPositions().Show(parent, worldPos);

    public static void CreateAndShowRankReward(
        Node parent, Vector3 worldPos, IReadOnlyList<RewardConfig> rewards, float delayTime,
        float offsetX = 0, Action? closeAction = null) =>
        Create<BubbleRewardView>("Prefabs/Rank/BubbleRankView")
            .InitReward(rewards, closeAction, delayTime, offsetX).HideRewardBg().Show(parent, worldPos);

    /// <summary>The bubble stands to the left of the spot instead of above it.</summary>
    public static void CreateAndShowRewardLeft(
        Node parent, Vector3 worldPos, IReadOnlyList<RewardConfig> rewards, float delayTime,
        float offsetY = 0, Action? closeAction = null) =>
        Create<BubbleRewardView>("Prefabs/TimeContest/BubbleTimeView")
            .InitRewardLeft(rewards, closeAction, delayTime, offsetY).InitLeftPositions().Show(parent, worldPos);

    /// <summary>
    /// Has to be the first step of a chain, since it sets the rewardView that the shaping steps and
    /// HideRewardBg read.
    /// </summary>
    private BubbleRewardView InitReward(IReadOnlyList<RewardConfig> rewards, Action? closed, float delayTime, float offsetX)
    {
        (closeAction, delayCloseTime, moveOffsetX) = (closed, delayTime, offsetX);
        rewardView = RewardView.Create(ndReward, rewards, CellPitch, CellPitch, RewardItemType.Small);
        return this;
    }

    /// <summary>
    /// Shifts the bubble only up or down: the horizontal offset is passed on as 0.
    /// </summary>
    private BubbleRewardView InitRewardLeft(IReadOnlyList<RewardConfig> rewards, Action? closed, float delayTime, float offsetY)
    {
        moveOffsetY = offsetY;
        return InitReward(rewards, closed, delayTime, offsetX: 0);
    }

    /// <summary>
    /// One cell gets a width of 220 and two get 300; three or more, and also none, get 370.
    /// </summary>
    private BubbleRewardView InitPositions() => Shape(rewardView.cells.Count switch { 1 => 220, 2 => 300, _ => 370 });

    /// <summary>
    /// Keeps the width from the template, so only the height follows the rewards.
    /// </summary>
    private BubbleRewardView InitLeftPositions() => Shape(bg.Node.Width);

    private BubbleRewardView HideRewardBg()
    {
        rewardView.HideBg();
        return this;
    }

    private BubbleRewardView Shape(float width)
    {
        bg.Node.Size = new Vector2(width, GridHeight);
        // The offsets are added to the template's position, so a second call would move the bubble
        // twice.
        bg.Node.AnchoredPosition += new Vector2(moveOffsetX, moveOffsetY);
        return this;
    }

    private void Show(Node parent, Vector3 worldPos)
    {
        Popup(parent, worldPos);
        // Comes after Popup, once the bubble has been given its spot.
        KeepOnScreen(bg.Node);
    }
}
