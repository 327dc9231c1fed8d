using System.Security.Cryptography;
using System.Text;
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

        -- How many players hold each score of a board, so that a rank adds up scores rather than counting the players
        -- above; and, of each score, how many got there within each span of time, so that a place among equals adds up
        -- the spans before one's own and counts one by one only those within one's finest span. A span is a bit shift of
        -- `reached`, each holding 64 of the next finer: about 81 days, 30 hours, 29 minutes and 27 seconds of ticks; a
        -- shift of 64 holds the whole score. Kept by the scores' own changes, a cascade's too, and built afresh at each
        -- start, which also heals a file that was written without it or by an older server.
        DROP TRIGGER IF EXISTS score_entered;
        DROP TRIGGER IF EXISTS score_left;
        DROP TRIGGER IF EXISTS score_changed;
        DROP TABLE IF EXISTS standings;
        DROP VIEW IF EXISTS spans;
        CREATE VIEW spans (span, parent) AS VALUES (64, NULL), (46, 64), (40, 46), (34, 40), (28, 34);
        CREATE TABLE standings (
            board INTEGER NOT NULL, span INTEGER NOT NULL, score INTEGER NOT NULL, bucket INTEGER NOT NULL,
            players INTEGER NOT NULL, PRIMARY KEY (board, span, score, bucket)) WITHOUT ROWID;
        CREATE TRIGGER score_entered AFTER INSERT ON scores BEGIN
            INSERT INTO standings SELECT new.board, span, new.score, new.reached >> span, 1 FROM spans WHERE true
                ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        CREATE TRIGGER score_left AFTER DELETE ON scores BEGIN
            UPDATE standings SET players = players - 1
                WHERE (board, span, score, bucket) IN (SELECT old.board, span, old.score, old.reached >> span FROM spans);
            DELETE FROM standings WHERE players = 0
                AND (board, span, score, bucket) IN (SELECT old.board, span, old.score, old.reached >> span FROM spans);
        END;
        CREATE TRIGGER score_changed AFTER UPDATE OF board, score, reached ON scores BEGIN
            UPDATE standings SET players = players - 1
                WHERE (board, span, score, bucket) IN (SELECT old.board, span, old.score, old.reached >> span FROM spans);
            DELETE FROM standings WHERE players = 0
                AND (board, span, score, bucket) IN (SELECT old.board, span, old.score, old.reached >> span FROM spans);
            INSERT INTO standings SELECT new.board, span, new.score, new.reached >> span, 1 FROM spans WHERE true
                ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        INSERT INTO standings SELECT board, span, score, reached >> span, count(*) FROM scores, spans GROUP BY 1, 2, 3, 4;
        COMMIT;
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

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

    public void Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        command.ExecuteNonQuery();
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

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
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
