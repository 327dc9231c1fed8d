namespace Vorn.Game.Level;

/// <summary>The progress in live events that rides on the level being played; 0 for an event that risks nothing.</summary>
public readonly record struct EventStakes(int Goods, int TruckStages, int PyramidFloor)
{
    public bool Any => Goods > 0 || TruckStages > 0 || PyramidFloor > 0;

    public static EventStakes Current(int goodsCount)
    {
        var events = ActivityMan.Instance;
        return new(
            events.IsActivityOpen(ActivityType.CollectGoods) ? goodsCount : 0,
            events.IsActivityOpen(ActivityType.Truck) ? TruckMan.Instance.GetCurrentStageCount() : 0,
            events.IsActivityOpen(ActivityType.Pyramid) && !PyramidMan.Instance.IsFull()
                ? PyramidMan.Instance.GetCurrentFloorInGame()
                : 0);
    }
}
