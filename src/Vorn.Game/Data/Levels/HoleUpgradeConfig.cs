namespace Vorn.Game.Data;

/// <summary>One step of the hole's growth.</summary>
public sealed class HoleUpgradeConfig
{
    public int hole_lv;

    /// <summary>The accumulated score from which this step holds.</summary>
    public int exp;

    /// <summary>A factor on the hole's first radius.</summary>
    public float radius;
}
