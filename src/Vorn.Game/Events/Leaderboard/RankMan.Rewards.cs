namespace Vorn.Game.Events;

// What the boards pay, and how a payment is remembered.
public sealed partial class RankMan
{
    private const int DaysInWeek = 7;

    /// <summary>The start of this week: Monday 00:00 UTC.</summary>
    public static DateTime WeekStart => Clock.UtcNow.Date.AddDays(-DaysSinceMonday(Clock.UtcNow));

    public static DateTime WeekEnd => WeekStart.AddDays(DaysInWeek);

    /// <summary>Whether a rank earns its board's frame.</summary>
    public static bool IsRewarded(RankType type, int rank) =>
        rank >= 0 && rank < (type == RankType.Week ? Constant.RankWeekRewardCount : Constant.RankOverallRewardCount);

    /// <summary>Named after last week's Monday, so that it changes exactly when the server's week does.</summary>
    public string GetLastWeekClaimId()
    {
        var monday = WeekStart.AddDays(-DaysInWeek);
        return $"{monday.Year}-{monday.Month}-{GetWeekOfMonth(monday)}";
    }

    public int GetWeekOfMonth(DateTime date) =>
        (date.Day + DaysSinceMonday(new DateTime(date.Year, date.Month, 1))) / DaysInWeek + 1;

    public bool IsLastWeekRewardClaimed() => Player.GetLastClaimPrevWeekId() == GetLastWeekClaimId();

    public void SetLastWeekRewardClaimed() => Player.SetLastClaimPrevWeekId(GetLastWeekClaimId());

    /// <summary>Owning the frame is the only record of the claim, so it can be won again once it has run out.</summary>
    public bool IsTotalRankRewardClaimed() =>
        Player.HasSkin(GetRankRewardAvatarFrameSkinId(RankType.World), ItemType.AVATAR_FRAME);

    public int GetRankRewardAvatarFrameSkinId(RankType type) =>
        (int)(type == RankType.Week ? SpecialAvatarFrameId.WeeklyRank : SpecialAvatarFrameId.OverallRank);

    public int GetRankRewardAvatarFrameSkinTimeInSec(RankType type) => DaysInWeek * Constant.DayInSeconds;

    public RewardConfig GetReward(RankType type) => new()
    {
        type = ItemType.AVATAR_FRAME,
        skinid = GetRankRewardAvatarFrameSkinId(type),
        time = GetRankRewardAvatarFrameSkinTimeInSec(type) / 60,
    };

    private static int DaysSinceMonday(DateTime date) => (date.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
}
