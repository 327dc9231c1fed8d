namespace Vorn.Game.Events;

/// <summary>The chest in which an event hands over its rewards. Nothing beneath it can be tapped until it is claimed.</summary>
internal static class EventChest
{
    private const string Path = "Vorn/Prefabs/Race/GiftView";
    private const float OpenDelay = 1;

    /// <summary>Shows the chest of a rank over a dialog, and hands <paramref name="claimed"/> the reward cells.</summary>
    public static void Present(Node dialog, int rank, List<RewardConfig> rewards, string imagePrefix, Action<List<Node>> claimed)
    {
        var gift = Templates.Instantiate<GiftAnim>(Path, dialog);
        gift.InitRewards(rank, rewards, true, "", imagePrefix);
        gift.Node.After(OpenDelay, () => gift.ShowRewardsAnim((_, cells) =>
        {
            gift.Node.Active = false;
            claimed(cells);
        }));
    }

    // No doubling button: an event pays the same either way.
    [Template(Path)]
    private static Node Build(GiftAnim gift) => GiftView.Build(gift, canDouble: false);
}
