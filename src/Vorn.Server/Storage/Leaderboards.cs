using System.Text.Json;

namespace Vorn.Server;

/// <summary>
/// The world board, by score, and a board for each week, by the sum of steps. Of equals, the first to get there leads.
/// </summary>
internal sealed class Leaderboards
{
    private const int Unranked = -1;
    private const int MaxRows = 500;
    private const int MaxNameLength = 64;
    // Every other board is a week, numbered from the first Monday of the calendar.
    private const int World = -1;
    /// <summary>The players whose scores on a past board go in one step apart from requests.</summary>
    private const int PurgedAtOnce = 16;

    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly Action purge;
    private int lastWeek;

    public Leaderboards(Database database, TimeProvider clock)
    {
        (this.database, this.clock) = (database, clock);
        lastWeek = ThisWeek;
        purge = database.Meanwhile("the purge of past weeks", Purge);
        // A server that stopped may have left past weeks, or part of one.
        purge();
    }

    private int ThisWeek => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime).DayNumber / 7;

    public ServerCount Update(int playerId, UpdateLeaderboard report)
    {
        if (report.score < 0 || report.step < 0)
            throw new JsonException("A score is never negative.");

        var name = string.Concat((report.playerName ?? "").EnumerateRunes().Take(MaxNameLength));
        database.Execute($"""
            REPLACE INTO cards VALUES ({playerId}, {name}, {report.avatarId}, {report.frameId}, {report.nameStatus})
            """);

        var week = ThisWeek;
        var steps = int.CreateSaturating((long)ScoreOf(playerId, week) + report.step);
        SetScore(playerId, World, report.score);
        SetScore(playerId, week, steps);
        if (week != lastWeek)
        {
            lastWeek = week;
            purge();
        }

        return new ServerCount { count = steps };
    }

    public LeaderboardResult Top(RankType type, int count)
    {
        var rank = 0;
        var rows = database.Query(
            $"""
            SELECT player, score, avatar, frame, name_status, name FROM scores JOIN cards USING (player)
            WHERE board = {BoardOf(type)} ORDER BY score DESC, reached, player LIMIT {Math.Clamp(count, 0, MaxRows)}
            """,
            row => new ServerLeaderboardConfig
            {
                id = row.GetInt32(0),
                s = row.GetInt32(1),
                r = rank++,
                aid = row.GetInt32(2),
                fid = row.GetInt32(3),
                ns = row.GetInt32(4),
                pn = row.GetString(5),
            });
        return new LeaderboardResult { list = rows };
    }

    public LeaderboardRankResult RankOf(int playerId, RankType type) => RankOn(playerId, BoardOf(type));

    /// <summary>The place in last week's final standings. The world board has no period before this one.</summary>
    public LeaderboardRankResult PreviousRankOf(int playerId, RankType type) =>
        type == RankType.World ? new() { rank = Unranked } : RankOn(playerId, BoardOf(type) - 1);

    private int BoardOf(RankType type) => type switch
    {
        RankType.World => World,
        RankType.Week => ThisWeek,
        _ => throw new JsonException("There is no such board."),
    };

    private int ScoreOf(int playerId, int board) =>
        database.Number($"SELECT score FROM scores WHERE board = {board} AND player = {playerId}") ?? 0;

    // Only a change is written: nobody enters a board with nothing, and a repeated score keeps its place among equals.
    // An update of a row that is there rather than a replacement, which would pass the standings by, or an upsert, which
    // would take the row from them twice.
    private void SetScore(int playerId, int board, int score)
    {
        var now = clock.GetUtcNow().UtcTicks;
        if (score != ScoreOf(playerId, board) && database.Execute($"""
                UPDATE scores SET score = {score}, reached = {now} WHERE board = {board} AND player = {playerId}
                """) == 0)
            database.Execute($"INSERT INTO scores VALUES ({board}, {playerId}, {score}, {now})");
    }

    // Boards older than last week are read no more, and go a few players at a time while requests go first.
    private bool Purge() => database.Execute($"""
        DELETE FROM scores WHERE rowid IN
            (SELECT rowid FROM scores WHERE board > {World} AND board < {ThisWeek - 1} LIMIT {PurgedAtOnce})
        """) == PurgedAtOnce;

    // Those with higher scores are added up by the spans of scores after one's own, each within the one above it, and
    // equals who got there first by the spans of time before one's own; only equals within one's finest span of time
    // are counted one by one.
    private LeaderboardRankResult RankOn(int playerId, int board) => database.Query(
        $"""
        SELECT own.score,
            (SELECT coalesce(sum(players), 0) FROM score_spans JOIN tiers USING (span)
                WHERE board = own.board
                AND tier > own.score >> span AND tier < ((own.score >> parent) + 1) << (parent - span))
            + (SELECT coalesce(sum(players), 0) FROM time_spans JOIN standings USING (span)
                WHERE board = own.board AND score = own.score
                AND bucket >= own.reached >> parent << (parent - span) AND bucket < own.reached >> span)
            + (SELECT count(*) FROM scores other WHERE other.board = own.board AND other.score = own.score
                AND other.reached >= own.reached >> 28 << 28 AND (other.reached, other.player) < (own.reached, own.player))
        FROM scores own WHERE board = {board} AND player = {playerId}
        """,
        row => new LeaderboardRankResult { score = row.GetInt32(0), rank = row.GetInt32(1) })
        .FirstOrDefault(new LeaderboardRankResult { rank = Unranked });
}
