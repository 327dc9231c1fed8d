/*
 * Fills a standings row from a RankConfig. The row holds two looks, for the player and for others;
 * Init shows one and writes rank and score into that one alone. Portrait, name and chest are
 * shared by both. The race type is kept for a later click on the chest, which looks up its rewards
 * by type.
 */
namespace Vorn.Game.Events;

/// <summary>One row of a race's standings. The player's row has a look of its own.</summary>
public sealed class RaceRankItemComponent : Component
{
    private const float BubbleSeconds = 5;

    public Node ndOther = null!;
    public Image spRank1Bg = null!;
    public Label lblRank1 = null!;
    public Label lblRank = null!;
    public Label lblCount = null!;

    public Node ndOwn = null!;
    public Image spOwnRank1Bg = null!;
    public Label lblOwnRank1 = null!;
    public Label lblOwnRank = null!;
    public Label lblOwnCount = null!;

    public AvatarAndFrame portrait = null!;
    public UserName userName = null!;
    public Image? spChestBox;

    private ActivityType activityType;

    /// <summary>The sprite of the chest that a rank would win; the day race's last chest stands for all lower ranks.</summary>
    public static string ChestSprite(ActivityType type, int rank) =>
        type == ActivityType.TimeContest ? $"timebox_{rank + 1}_1" : $"speed_{Math.Min(rank, ActivityMan.FirstSharedRank) + 1}_1";

    public void Init(RankConfig config, ActivityType type)
    {
        activityType = type;
        ndOwn.Active = config.own;
        ndOther.Active = !config.own;
        var (medal, first, place, score) = config.own
            ? (spOwnRank1Bg, lblOwnRank1, lblOwnRank, lblOwnCount)
            : (spRank1Bg, lblRank1, lblRank, lblCount);
        // First place has its number on the medal, the others in a plain caption. Both are set
        // either way, so a row given a new entry keeps no mark of the old one.
        medal.Node.Active = config.rank == 0;
        place.Node.Active = config.rank != 0;
        first.Text = place.Text = $"{config.rank + 1}";
        score.Text = $"{config.GetWholeCount()}";
        userName.Init(config.own, config.IsGoldName(), config.name);
        portrait.Init(config);
        if (spChestBox != null)
            ShowChest(spChestBox, config.rank);
    }

    public void OnRewardClicked(Node target)
    {
        PlayClick();
        BubbleRewardView.CreateAndShowRaceReward(
            PersistentUI.Instance.tipsParent, target.Position, RewardComponent.RewardsOf(target, activityType), BubbleSeconds, 0);
    }

    private void ShowChest(Image chest, int rank)
    {
        // The limit is inclusive and ranks count from 0: with a rewardMaxRank of 9, ten rows would
        // have a chest.
        chest.Node.Active = rank <= ActivityMan.ConfigOf(activityType).rewardMaxRank;
        if (!chest.Node.Active)
            return;
        chest.Sprite = Kit.Art(ChestSprite(activityType, rank));
        // Ranks past FirstSharedRank share one reward, so they are looked up under that rank.
        chest.Node.Get<RewardComponent>().rewardRank = Math.Min(rank, ActivityMan.FirstSharedRank);
    }
}
