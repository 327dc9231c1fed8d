/*
 * Describes what one event is owed for a won level, as a note that can be paid later than the win.
 * Applies tells whether the event can take it at that moment, and Grant asks it again before
 * passing the progress to the event's manager. The home screen also asks Applies, to choose
 * between flying an icon that pays the note and withdrawing it.
 */
namespace Vorn.Game.Home;

/// <summary>The events that a won level moves on, each by its own flight to the home screen.</summary>
public enum WinEvent
{
    CollectGoods,
    HourRace,
    DayRace,
    ShoppingPass,
    PigBank,
    Truck,
    TimeContest,
}

/// <summary>What a won level adds to one event, provided that the event still takes it when it is paid.</summary>
public sealed record OwedWinProgress(WinEvent Event, int Goods, bool Doubled) : Owing
{
    /// <summary>
    /// Being open is not enough for the pass, pig bank, truck and time contest, which must also
    /// have room left.
    /// </summary>
    public bool Applies() => Event switch
    {
        WinEvent.CollectGoods => IsOpen(ActivityType.CollectGoods),
        WinEvent.HourRace => IsOpen(ActivityType.HourRace),
        WinEvent.DayRace => IsOpen(ActivityType.DayRace),
        WinEvent.ShoppingPass => Pass.IsShoppingPassStarted() && !Pass.IsBonusFull() && !Pass.IsShoppingPassEnded(),
        WinEvent.PigBank => PigBankMan.Instance.IsOpened() && !PigBankMan.Instance.IsFull(),
        WinEvent.Truck => IsOpen(ActivityType.Truck) && !TruckMan.Instance.IsFull(),
        WinEvent.TimeContest => IsOpen(ActivityType.TimeContest) && !Contest.IsFull() && !Contest.Has3RobotRankTop3AndCompleteMax(),
        _ => false,
    };

    public override void Grant()
    {
        // The event may have closed or filled up since the flight began; the note then adds
        // nothing.
        if (!Applies())
            return;

        switch (Event)
        {
            case WinEvent.CollectGoods:
                // Goods is the plain count and is doubled only here, so 12 become 24. The races
                // and the pass are handed the flag instead.
                Events.AddGoodsCount(Goods * (Doubled ? 2 : 1));
                break;
            case WinEvent.HourRace:
                Events.AddHourRaceCount(Goods, Doubled);
                break;
            case WinEvent.DayRace:
                Events.AddDayRaceCount(Doubled);
                break;
            case WinEvent.ShoppingPass:
                Pass.OnGameWin(Doubled);
                break;
            case WinEvent.PigBank:
                // A fixed amount for each win; neither Goods nor Doubled changes it.
                PlayerMan.Instance.AddPigBankCount(Constant.PigBankCollectDiamonds);
                break;
            case WinEvent.Truck:
                TruckMan.Instance.AddPassLevelCount();
                break;
            case WinEvent.TimeContest:
                Contest.AddPassLevelCount();
                break;
        }
    }

    private static ActivityMan Events => ActivityMan.Instance;

    private static ShoppingPassMan Pass => ShoppingPassMan.Instance;

    private static TimeContestMan Contest => TimeContestMan.Instance;

    private static bool IsOpen(ActivityType type) => Events.IsActivityOpen(type);
}
