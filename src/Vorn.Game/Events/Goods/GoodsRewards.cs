namespace Vorn.Game.Events;

/// <summary>
/// The rewards of filled tiers. They are owed from the moment that the goods are credited, so leaving home before the
/// widget has shown them loses nothing.
/// </summary>
internal static class GoodsRewards
{
    private const ActivityType Type = ActivityType.CollectGoods;

    /// <summary>From this tier on, a reward is too large to be doubled by a video.</summary>
    private const int FirstUndoubledTier = 16;

    private static readonly HostStatic<Dictionary<int, OwedReward>> Owed = new(() => []);

    public static void Owe(int index) =>
        Owed.Value[index] = StoreMan.Instance.Owe(new OwedEventItem(Type, GoodsTier.Track[index].CreateItemCfg()));

    /// <summary>Hands a tier's reward over in a dialog, unless it has been paid meanwhile.</summary>
    public static void Present(int index, Action end)
    {
        var (reward, name) = (GoodsTier.Track[index], ActivityMan.ConfigOf(Type).name);
        if (!Owed.Value.Remove(index, out var owed) || !owed.Withdraw())
            end();
        else if (reward.id < FirstUndoubledTier)
            StoreMan.Instance.PopupDoubleItemDlg(reward.CreateItemCfg(), GAItemType.Activity, name, end);
        else
            StoreMan.Instance.PopupRewardItemDlg(reward.CreateItemCfg(), GAItemType.Activity, name, end);
    }
}
