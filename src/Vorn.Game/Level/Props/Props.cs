namespace Vorn.Game.Level;

/// <summary>A larger hole for a while.</summary>
public sealed class SizeUpProp : BaseProp
{
    public override bool CanUse() => !Scene.IsUsingSizeUp();

    public override void OnPropUsed()
    {
        Announce();
        Scene.OnSizeUp();
        EndAfter(SetInTime);
    }
}

/// <summary>Nearby items slide into the hole for a while.</summary>
public sealed class MagnetProp : BaseProp
{
    public override bool CanUse() => !Scene.IsUsingMagnet();

    public override void OnPropUsed()
    {
        Announce();
        Scene.OnEnterMagnet();
        EndAfter(SetInTime);
    }
}

/// <summary>Markers at the screen's edge point at far targets for a while.</summary>
public sealed class RadarProp : BaseProp
{
    public override bool CanUse() => Scene.radarTime <= 0;

    public override void OnPropUsed()
    {
        Announce();
        Scene.OnShowRadar();
        EndAfter(SetInTime);
    }
}

/// <summary>The timer stands still for a while.</summary>
public sealed class IceProp : BaseProp
{
    private const float Duration = 20;

    public override bool CanUse() => !Scene.IsAddStopTime();

    public override void OnPropUsed()
    {
        Announce();
        TripleScene.PostProgress(ItemType.FROZEN, Duration);
        Scene.AddStopTimeTime(Duration);
        Scene.CreateIceMask();
        EndAfter(SetInTime);
    }
}

/// <summary>More time.</summary>
public sealed class ClockProp : BaseProp
{
    public override void OnPropUsed()
    {
        Announce();
        if (extraParam == 0)
            extraParam = Constant.ClockPropTime;
        Scene.ShowAddTimerAnim(extraParam, () => EndAfter(ShowTime));
    }
}

/// <summary>A head start on the hole's growth.</summary>
public sealed class ExpProp : BaseProp
{
    private const int Points = 30;

    public override void OnPropUsed()
    {
        Announce();
        Scene.AddExp(Points);
        EndAfter(ShowTime);
    }
}

/// <summary>Twice the coins at the win.</summary>
public sealed class DoubleRewardsProp : BaseProp
{
    public override void OnPropUsed() => Scene.ShowDoubleRewardsAnim(() =>
    {
        Announce();
        endAction?.Invoke();
    });
}
