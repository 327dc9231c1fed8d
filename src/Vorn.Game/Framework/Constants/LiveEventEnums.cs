namespace Vorn.Game.Framework;

/// <summary>The kinds of live event.</summary>
public enum ActivityType
{
    HourRace = 1,
    DayRace = 2,
    CollectGoods = 3,
    Truck = 4,
    Pyramid = 5,
    TimeContest = 6,
    VideoMeters = 7,
}

/// <summary>The period that a leaderboard covers.</summary>
public enum RankType
{
    None = -1,
    World = 0,
    Week = 1,
}

/// <summary>The region that a leaderboard covers.</summary>
public enum LeaderboardType
{
    Country = 0,
    InnerCountry = 1,
    World = 2,
}

/// <summary>The kinds of prize wheel.</summary>
public enum WheelType
{
    BOX = 0,
    DAILY_BONUS = 1,
    MERGE = 2,
    CONTINUOUS = 3,
}
