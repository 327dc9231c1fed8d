namespace Vorn.Game.Data;

/// <summary>The stored state of one live event. Times are milliseconds of the game clock.</summary>
public sealed class ActivityStorage
{
    public long endTime;
    public bool joined;

    /// <summary>The player's score in this run: goods, wins or floors.</summary>
    public int count;

    /// <summary>How many runs have ended.</summary>
    public int playCount;

    public long lastEndTime;

    /// <summary>The truck's stage.</summary>
    public int index;

    /// <summary>The score staked at a level start.</summary>
    public int lastCount;

    public bool failed;
    public bool success;
    public long nextStartTime;
    public long dailyAppearTime;
    public long endAppearTime;
    public long lastEndAppearTime;
    public long lastPlayTime;
    public long startTime;
    public int rank1Count;
    public bool showed;

    /// <summary>Forgets every run, but not when the event appears.</summary>
    public void Clear()
    {
        joined = showed = failed = success = false;
        count = playCount = index = lastCount = 0;
        endTime = nextStartTime = lastPlayTime = lastEndTime = 0;
    }
}
