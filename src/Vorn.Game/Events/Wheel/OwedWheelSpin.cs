namespace Vorn.Game.Events;

/// <summary>A spin of the lucky wheel, counted against the day's spins.</summary>
public sealed record OwedWheelSpin : Owing
{
    public override void Grant()
    {
        var player = PlayerMan.Instance;
        player.AddWheelPlayCount();
        AnalyseManager.Instance.TrackEvent("Wheel", "count", $"{player.player.wheelPlayCount}");
    }
}
