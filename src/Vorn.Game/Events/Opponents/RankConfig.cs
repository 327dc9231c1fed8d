namespace Vorn.Game.Events;

/// <summary>One participant of an event's ranking: a simulated opponent or the player. Times are milliseconds.</summary>
public sealed class RankConfig
{
    public const int GoldName = 1;

    /// <summary>The position in the last ranking, from 0.</summary>
    public int rank;

    public string name = "";
    public int nameStatus;

    /// <summary>The score. Day-race opponents hold fractions.</summary>
    public float count;

    /// <summary>The speed group; the higher, the faster.</summary>
    public int group;

    /// <summary>Day race: 0 plays in the even six-hour shifts, 1 in the odd ones.</summary>
    public int timeIndex;

    /// <summary>The position at creation.</summary>
    public int index;

    public int avatarId;
    public int avatarFrameId;
    public bool own;

    /// <summary>Up to when the progress is accounted for; 0 stands for the start of the run.</summary>
    public long lastRefreshTime;

    /// <summary>The behaviour profile: 0, 1 or 2.</summary>
    public int strategyId;

    /// <summary>Until when <see cref="ranomNum"/> holds.</summary>
    public long expireTime;

    /// <summary>The kept pace in a day race, the goods still to come in an hour race.</summary>
    public float ranomNum;

    /// <summary>Pyramid: when the climb begins, counted from the start of the run.</summary>
    public long startTime;

    /// <summary>Pyramid: when the climb is over, counted from the start of the run.</summary>
    public long endTime;

    public int maxCount;

    /// <summary>Time contest: speeds up while behind the player.</summary>
    public bool fastMove;

    /// <summary>Time contest: needs twice as long for a level.</summary>
    public bool multi;

    public bool IsGoldName() => nameStatus == GoldName;

    /// <summary>The score as it is shown: the nearest whole number, a half going to the even one.</summary>
    public int GetWholeCount() => (int)MathF.Round(count);

    /// <summary>The player's own row in an event.</summary>
    public static RankConfig OfPlayer(ActivityType type)
    {
        var players = PlayerMan.Instance;
        return new RankConfig
        {
            own = true,
            name = players.GetPlayerName(),
            count = players.GetActivityStorage(type).count,
            avatarId = players.GetCurrentSkinId(ItemType.AVATAR),
            avatarFrameId = players.GetCurrentSkinId(ItemType.AVATAR_FRAME),
        };
    }

    /// <summary>
    /// Numbers rows that are sorted by score. Whatever still ties, the player comes first, then the older opponent.
    /// </summary>
    public static List<RankConfig> Ranked(IOrderedEnumerable<RankConfig> byScore)
    {
        var rows = byScore.ThenByDescending(row => row.own).ThenBy(row => row.index).ToList();
        for (var i = 0; i < rows.Count; i++)
            rows[i].rank = i;
        return rows;
    }
}
