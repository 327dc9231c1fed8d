/*
 * Maps a prop's type to a new object that carries out one use of it; the caller still has to call
 * Init to give it its config and end callback.
 */
namespace Vorn.Game.Level;

/// <summary>Makes the prop that a row of the prop table describes.</summary>
public static class PropFactory
{
    public static BaseProp? CreateProp(PropConfig propConfig)
    {
        Log.Info($"prop type:{propConfig.type}");
        BaseProp? prop = propConfig.type switch
        {
            ItemType.SIZE_UP => new SizeUpProp(),
            ItemType.MAGNET => new MagnetProp(),
            ItemType.RADAR => new RadarProp(),
            ItemType.FROZEN => new IceProp(),
            ItemType.CLOCK => new ClockProp(),
            ItemType.EXP => new ExpProp(),
            ItemType.DOUBLE_REWARDS => new DoubleRewardsProp(),
            _ => null,
        };
        // An unknown type is logged and returned as null, so callers must check the result.
        if (prop == null)
            Log.Error($"Unknown type:{propConfig.type}");
        return prop;
    }
}
