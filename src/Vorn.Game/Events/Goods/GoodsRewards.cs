namespace Vorn.Game.Events;

/// <summary>
/// The rewards of filled tiers. They are owed from the moment that the goods are credited, so neither leaving home before
/// the widget has shown them nor a game that dies loses them.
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
        var presented = false;

        // The tier's note gives way to the dialog's in one store.
        Prefs.Together(() =>
        {
            presented = Owed.Value.Remove(index, out var owed) && owed.Withdraw();
            if (presented)
                Popup(GoodsTier.Track[index], end);
        });
        if (!presented)
            end();
    }

    private static void Popup(RewardConfig reward, Action end)
    {
        var name = ActivityMan.ConfigOf(Type).name;
        if (reward.id < FirstUndoubledTier)
            StoreMan.Instance.PopupDoubleItemDlg(reward.CreateItemCfg(), GAItemType.Activity, name, end);
        else
            StoreMan.Instance.PopupRewardItemDlg(reward.CreateItemCfg(), GAItemType.Activity, name, end);
    }
}
