using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Vorn.Server;

/// <summary>server.db. Statements are interpolated strings whose every value is sent as a parameter.</summary>
internal sealed class Database : IDisposable
{
    // A write-ahead log keeps every committed transaction, however the process ends.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY AUTOINCREMENT, profile TEXT);
        CREATE TABLE IF NOT EXISTS devices (id TEXT PRIMARY KEY, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS links (account TEXT PRIMARY KEY, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS sessions (
            token TEXT PRIMARY KEY, secret TEXT NOT NULL, expires INTEGER NOT NULL,
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            device TEXT NOT NULL REFERENCES devices ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS cards (
            player INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            name TEXT NOT NULL, avatar INTEGER NOT NULL, frame INTEGER NOT NULL, name_status INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS scores (
            board INTEGER NOT NULL, player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            score INTEGER NOT NULL, reached INTEGER NOT NULL, PRIMARY KEY (board, player));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, score DESC, reached, player);
        CREATE TABLE IF NOT EXISTS level_logs (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, received INTEGER NOT NULL, body TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS complaints (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE, received INTEGER NOT NULL, body TEXT NOT NULL);

        -- What a request looks up, and what a deletion cascades through, so that none of it reads every player's rows.
        -- A file from before they were there gets them here.
        CREATE INDEX IF NOT EXISTS sessions_by_device ON sessions (device);
        CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires);
        CREATE INDEX IF NOT EXISTS sessions_by_player ON sessions (player);
        CREATE INDEX IF NOT EXISTS devices_by_player ON devices (player);
        CREATE INDEX IF NOT EXISTS links_by_player ON links (player);
        CREATE INDEX IF NOT EXISTS scores_by_player ON scores (player);
        CREATE INDEX IF NOT EXISTS level_logs_by_player ON level_logs (player);
        CREATE INDEX IF NOT EXISTS complaints_by_player ON complaints (player);
        COMMIT;
        """;

    /// <summary>
    /// The version of what <see cref="Derived"/> builds. A file that says another, or none, as an older server left it, is
    /// counted afresh as it opens; any other open costs the same however many players are stored.
    /// </summary>
    private const int DerivedVersion = 1;

    // A score's place on its board's spans: `tiers` holds how many players of a board have a score within each span of
    // scores, so that a rank adds up a few spans rather than every score above it; `standings` holds, of each score,
    // how many got there within each span of time, so that a place among equals adds up the spans before one's own and
    // counts one by one only those within one's finest span. A span is a bit shift: of the score, each holding 16 of the
    // next finer, from a single score up to a shift of 28, which with the shift of 64 above it holds every score; and of
    // `reached`, each holding 64 of the next, about 81 days, 30 hours, 29 minutes and 27 seconds of ticks, within the
    // whole of one score. Both are kept by the scores' own changes, a cascade's too.
    private const string ScoreEntered = """
        INSERT INTO tiers SELECT new.board, span, new.score >> span, 1 FROM score_spans WHERE true
            ON CONFLICT DO UPDATE SET players = players + 1;
        INSERT INTO standings SELECT new.board, span, new.score, new.reached >> span, 1 FROM time_spans WHERE true
            ON CONFLICT DO UPDATE SET players = players + 1;
        """;

    // What a row's leaving takes from the counts: the row is `old`, or a row of `scores` named as it is joined.
    private static string ScoreLeaving(string row, string join = "") => $"""
        UPDATE tiers SET players = players - 1
            WHERE (board, span, tier) IN (SELECT {row}.board, span, {row}.score >> span FROM score_spans{join});
        DELETE FROM tiers WHERE players = 0
            AND (board, span, tier) IN (SELECT {row}.board, span, {row}.score >> span FROM score_spans{join});
        UPDATE standings SET players = players - 1 WHERE (board, span, score, bucket)
            IN (SELECT {row}.board, span, {row}.score, {row}.reached >> span FROM time_spans{join});
        DELETE FROM standings WHERE players = 0 AND (board, span, score, bucket)
            IN (SELECT {row}.board, span, {row}.score, {row}.reached >> span FROM time_spans{join});
        """;

    // What the last server derived is dropped as well, by the names that it used.
    private static readonly string Derived = $"""
        BEGIN;
        DROP TRIGGER IF EXISTS score_entered;
        DROP TRIGGER IF EXISTS score_left;
        DROP TRIGGER IF EXISTS score_changed;
        DROP TABLE IF EXISTS tiers;
        DROP TABLE IF EXISTS standings;
        DROP VIEW IF EXISTS score_spans;
        DROP VIEW IF EXISTS time_spans;
        DROP VIEW IF EXISTS spans;
        CREATE VIEW score_spans (span, parent) AS VALUES
            (28, 64), (24, 28), (20, 24), (16, 20), (12, 16), (8, 12), (4, 8), (0, 4);
        CREATE VIEW time_spans (span, parent) AS VALUES (46, 64), (40, 46), (34, 40), (28, 34);
        CREATE TABLE tiers (
            board INTEGER NOT NULL, span INTEGER NOT NULL, tier INTEGER NOT NULL, players INTEGER NOT NULL,
            PRIMARY KEY (board, span, tier)) WITHOUT ROWID;
        CREATE TABLE standings (
            board INTEGER NOT NULL, span INTEGER NOT NULL, score INTEGER NOT NULL, bucket INTEGER NOT NULL,
            players INTEGER NOT NULL, PRIMARY KEY (board, span, score, bucket)) WITHOUT ROWID;
        -- Counted before the insertion, together with the row that it replaces: a replacement's deletion fires no
        -- trigger, and the oldest server wrote scores so, as it may again on a file that is given back to it. This server
        -- inserts only a row that isn't there.
        CREATE TRIGGER score_entered BEFORE INSERT ON scores BEGIN
            {ScoreLeaving("gone", " JOIN scores gone ON gone.board = new.board AND gone.player = new.player")}
            {ScoreEntered}
        END;
        CREATE TRIGGER score_left AFTER DELETE ON scores BEGIN {ScoreLeaving("old")} END;
        CREATE TRIGGER score_changed AFTER UPDATE OF board, score, reached ON scores BEGIN
            {ScoreLeaving("old")}
            {ScoreEntered}
        END;
        INSERT INTO tiers SELECT board, span, score >> span, count(*) FROM scores, score_spans GROUP BY 1, 2, 3;
        INSERT INTO standings SELECT board, span, score, reached >> span, count(*) FROM scores, time_spans GROUP BY 1, 2, 3, 4;
        PRAGMA user_version = {DerivedVersion};
        COMMIT;
        """;

    // Whether the counts are this server's, kept by its triggers ever since they were built: all of them are there, and
    // the file says this version. The last server built its own at each open, with the view `spans`, and left the
    // version as it found it.
    private static readonly string IsDerivedCurrent = $"""
        SELECT (SELECT user_version FROM pragma_user_version) = {DerivedVersion}
            AND NOT EXISTS (SELECT 1 FROM sqlite_schema WHERE name = 'spans')
            AND (SELECT count(*) FROM sqlite_schema WHERE name IN
                ('tiers', 'standings', 'score_spans', 'time_spans', 'score_entered', 'score_left', 'score_changed')) = 7
        """;

    /// <summary>How many times as long as its last step work done apart from requests rests.</summary>
    private const int RestOverStep = 9;

    private static readonly TimeSpan LeastRest = TimeSpan.FromMilliseconds(1);

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly CancellationTokenSource closing = new();
    private readonly List<Task> chores = [];

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <exception cref="StartupException">The file can't be opened, or is no database. It is left as it is.</exception>
    public static Database Open(string path)
    {
        var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            DataFolder.OpenPrivate(path, FileMode.OpenOrCreate, FileShare.ReadWrite).Dispose();
            connection.Open();
            using var create = new SqliteCommand(Schema, connection);
            create.ExecuteNonQuery();
            create.CommandText = IsDerivedCurrent;
            if (!Convert.ToBoolean(create.ExecuteScalar()))
            {
                create.CommandText = Derived;
                create.ExecuteNonQuery();
            }

            return new Database(connection);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new StartupException($"{path} can't be used: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// The form in which a credential is stored: it can be looked up, but neither read back nor found by timing.
    /// </summary>
    public static string Digest(string credential) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(credential)));

    /// <summary>Runs work that is stored whole, or not at all if it throws. Transactions take turns.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// Work done apart from requests, a step at a time: each step is a transaction of its own and tells whether more is
    /// left, and after each the work rests <see cref="RestOverStep"/> times as long as the step took, so that it takes at
    /// most a tenth of the database's time and no request waits on more than one step. The action returned asks for the
    /// work; asked while it runs, it goes on until nothing is left. A step that fails ends it until it is asked again.
    /// </summary>
    public Action Meanwhile(string what, Func<bool> step)
    {
        var asked = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
        lock (gate)
            chores.Add(Task.Run(Work));
        return () => asked.Writer.TryWrite(true);

        async Task Work()
        {
            try
            {
                await foreach (var _ in asked.Reader.ReadAllAsync(closing.Token))
                {
                    for (var more = true; more;)
                    {
                        var watch = Stopwatch.StartNew();
                        try
                        {
                            closing.Token.ThrowIfCancellationRequested();
                            more = Transact(step);
                        }
                        catch (SqliteException failure)
                        {
                            Log.Error($"The server's database failed at {what}: {failure.Message}");
                            more = false;
                        }

                        await Task.Delay(watch.Elapsed * RestOverStep + LeastRest, closing.Token);
                    }
                }
            }
            catch (OperationCanceledException)
            {
                // The server is closing; what is left waits for its next start.
            }
        }
    }

    /// <returns>The number of rows that the statement changed.</returns>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public int? Number(FormattableString sql) => Query(sql, row => (int?)row.GetInt32(0)).FirstOrDefault();

    /// <summary>Waits for the step that runs apart from requests, if one does, and closes the file.</summary>
    public void Dispose()
    {
        closing.Cancel();
        Task[] running;
        lock (gate)
            running = [.. chores];
        Task.WaitAll(running);
        lock (gate)
            connection.Dispose();
        closing.Dispose();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments()
            .Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value).ParameterName);
        command.CommandText = string.Format(sql.Format, [.. names]);
        return command;
    }
}
