namespace Vorn.Game.Data;

/// <summary>The rules of one live event.</summary>
public sealed class ActivityConfig
{
    public int id;
    public ActivityType type;
    public int unlockLevel;

    /// <summary>The worst rank, from 0, that is still rewarded.</summary>
    public int rewardMaxRank;

    public long timeInSec;

    /// <summary>The participants, the player among them.</summary>
    public int playerCount;

    /// <summary>Also the key under which the event's opponents are stored.</summary>
    public string name = "";

    /// <summary>How many of the opponents are strong.</summary>
    public int group;

    /// <summary>The least pause before the event is offered again.</summary>
    public long intervalSec;

    /// <summary>Posted on the bus when the event's state changes.</summary>
    public string notifyName = "";

    public long appearIntervalInSec;
    public long waitIntervalInSec;
    public bool showInEveryDay;
    public long delayShowEndTimeInSec;
}

/// <summary>A tier of the shopping pass and the points it needs.</summary>
public sealed class ShoppingPassConfig
{
    public int id;
    public int score;
}

/// <summary>A stage of the truck event and the wins it needs.</summary>
public sealed class TruckConfig
{
    public int id;
    public int count;
}
