/*
 * Pops up the offer for an event and carries out the join. CreateAndPop picks the view's path; the
 * view sets activityType while it is being built, so InitWith can use it straight away. Starting
 * joins through RaceJoiner, then opens the event's board and passes it Close for this dialog.
 */
namespace Vorn.Game.Events;

/// <summary>Offers a race, collect goods or the truck. It stays under the event's board until that closes.</summary>
public sealed class RaceRankStartComponent : EventDialog
{
    internal const string HourRacePath = "Vorn/Prefabs/Race/SpeedContestView";
    internal const string DayRacePath = "Vorn/Prefabs/Race/ShoppingContestView";
    internal const string GoodsPath = "Vorn/Prefabs/Race/GoodsRewardFramView";
    internal const string TruckPath = "Vorn/Prefabs/Truck/TruckStartView";

    public Label lblTime = null!;

    /// <summary>The energy timer that takes the gift; only the hour race has one.</summary>
    public Node? ndTime;

    public Label? lblEnergyTime;

    /// <summary>
    /// Blocks a second start, and closing, while the join is under way.
    /// </summary>
    private bool claming;

    /// <summary>The view decides which event is offered.</summary>
    public static void CreateAndPop(ActivityType type, Action? endAction)
    {
        if (type == ActivityType.Pyramid)
        {
            PyramidStartComponent.CreateAndPop(false, endAction);
            return;
        }

        var path = type switch
        {
            ActivityType.DayRace => DayRacePath,
            ActivityType.CollectGoods => GoodsPath,
            ActivityType.Truck => TruckPath,
            _ => HourRacePath,
        };
        var dialog = Create<RaceRankStartComponent>(path, endAction);
        dialog.InitWith();
        dialog.Popup();
    }

    public void OnStartClicked()
    {
        PlayClick();
        if (claming)
            return;
        // The offer can lapse while the dialog is open; then there is nothing to join.
        if (!Events.CanShowActivityPop(activityType))
        {
            Close();
            return;
        }

        claming = true;
        // Views without an energy gift leave both fields null, and the dialog's own node stands in
        // for them.
        RaceJoiner.Join(activityType, Node, lblEnergyTime?.Node ?? Node, ndTime ?? Node, () =>
        {
            claming = false;
            RaceJoiner.OpenBoard(activityType, Close);
        });
    }

    public override void CloseClicked()
    {
        PlayClick();
        if (!claming)
            Close();
    }

    private void InitWith()
    {
        lblTime.ShowTimeLeft(ActivityMan.ConfigOf(activityType).timeInSec);
        Events.SetActivityShowed(activityType);
        ActivityMan.Notify(activityType);
    }
}
