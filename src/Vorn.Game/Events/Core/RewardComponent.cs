namespace Vorn.Game.Events;

/// <summary>Marks a chest with the rank whose rewards it stands for.</summary>
public sealed class RewardComponent : Component
{
    public int rewardRank;

    /// <summary>Makes a picture a chest that reports its taps.</summary>
    public static Node Mark(Node chest, int rank, Action<Node> tapped) =>
        chest.With(new RewardComponent { rewardRank = rank }).OnClick(() => tapped(chest));

    /// <summary>What the chest on this node holds in an event.</summary>
    public static List<RewardConfig> RewardsOf(Node chest, ActivityType type) =>
        ConfigMan.Instance.GetActivityRewardConfigs(type, chest.Get<RewardComponent>().rewardRank);
}
