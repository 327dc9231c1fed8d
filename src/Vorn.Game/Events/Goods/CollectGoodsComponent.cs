/*
 * Shows the goods track as a recycling list, opened at the player's current tier. CreateAndPop
 * makes and pops the page, and OnStarted then fills the list.
 */
namespace Vorn.Game.Events;

/// <summary>The whole collect-goods track, tier by tier.</summary>
public sealed class CollectGoodsComponent : EventBoard
{
    internal const string Path = "Vorn/Prefabs/Race/GoodsRewardView";
    /// <summary>
    /// Also the row size used for scrolling, so it has to match the height of the rows.
    /// </summary>
    internal const float RowHeight = 161;

    public RecyclingList mLoopListView = null!;

    /// <summary>
    /// Create does not set the type, which would otherwise stay HourRace.
    /// </summary>
    public CollectGoodsComponent() => activityType = ActivityType.CollectGoods;

    public static void CreateAndPop(bool showHelp, Action? endAction)
    {
        var track = Create<CollectGoodsComponent>(Path, endAction);
        track.Popup();
        if (showHelp)
            track.ShowRulesSoon();
    }

    protected override void OnStarted()
    {
        var rewardConfigs = GoodsTier.Track;
        var currentIndex = Events.GetCurrentIndex(activityType);
        mLoopListView.Show<CollectGoodsItem>(
            rewardConfigs.Count, (row, index) => row.Init(rewardConfigs[index], index, currentIndex, rewardConfigs.Count - 1));
        // Comes after Show, since the list needs its rows before it can scroll to one.
        mLoopListView.ScrollIntoLastPlace(currentIndex, RowHeight);
    }
}
