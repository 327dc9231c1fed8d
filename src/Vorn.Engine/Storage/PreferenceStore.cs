using Microsoft.Data.Sqlite;

namespace Vorn.Engine;

/// <summary>The SQLite file behind <see cref="Prefs"/>, mirrored in memory so that reading is free.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const int GenericError = 1, Corrupt = 11, NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> unsaved = [];

    /// <summary>What the keys changed in the open batch held before it, so that a batch cut short can be undone.</summary>
    private readonly Dictionary<string, (object? Value, bool Unsaved)> beforeBatch = [];

    private int batchDepth;

    /// <summary>What waits to be told until every write so far is in the file, in the order in which it was asked.</summary>
    private readonly List<Action> whenStored = [];

    /// <summary>How much of <see cref="whenStored"/> was asked before the open batch, which an undone batch keeps.</summary>
    private int toldBeforeBatch;

    /// <summary>The file's own limit while <see cref="HoldSize"/> holds it at its size.</summary>
    private long? sizeLimit;

    private PreferenceStore(string path)
    {
        DataFolder.OpenPrivate(path, FileMode.OpenOrCreate).Dispose();
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            ReadAll();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Opens the store. A damaged file is set aside and an empty one takes its place.</summary>
    public static PreferenceStore Open(string path)
    {
        try
        {
            try
            {
                return new PreferenceStore(path);
            }
            catch (SqliteException damage) when (damage.SqliteErrorCode is GenericError or Corrupt or NotADatabase)
            {
                Log.Error($"{path} is damaged ({damage.Message}); it is kept as {SetAside(path)}.");
                return new PreferenceStore(path);
            }
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be opened: {exception.Message}", exception);
        }
    }

    public object? Get(string key) => values.GetValueOrDefault(key);

    /// <summary>Stores a long, a double or a string; null deletes.</summary>
    public void Set(string key, object? value)
    {
        if (batchDepth > 0)
            beforeBatch.TryAdd(key, (Get(key), unsaved.Contains(key)));
        if (!Equals(Get(key), value))
            unsaved.Add(key);
        if (value == null)
            values.Remove(key);
        else
            values[key] = value;
        Save();
    }

    /// <summary>
    /// Stores all that <paramref name="changes"/> writes in one transaction. Should it throw, the batch is undone as a crash
    /// would undo it, and the exception goes on.
    /// </summary>
    public void Together(Action changes)
    {
        if (batchDepth++ == 0)
            toldBeforeBatch = whenStored.Count;
        try
        {
            changes();
        }
        catch when (batchDepth == 1)
        {
            Undo();
            throw;
        }
        finally
        {
            batchDepth--;
            if (batchDepth == 0)
                beforeBatch.Clear();
            Save();
        }
    }

    /// <summary>Every write so far is in the file. One that could not be (a full disk) is held and tried again.</summary>
    public bool IsStored => unsaved.Count == 0;

    /// <summary>
    /// Runs <paramref name="tell"/> once every write so far is in the file: at once outside a batch with nothing held,
    /// else as the batch, or the first write after a failed one, stores it all. A game that dies first never runs it, and a
    /// batch that is undone takes back what it asked.
    /// </summary>
    public void WhenStored(Action tell)
    {
        whenStored.Add(tell);
        if (batchDepth == 0 && unsaved.Count > 0)
            Log.Warning("What is told once the preferences are stored waits until they can be.");
        TellStored();
    }

    /// <summary>
    /// Makes every write so far survive a power cut, and not only the death of the process: false, with the reason in the
    /// log, if a write can't be stored yet.
    /// </summary>
    public bool Flush()
    {
        // What is stored already is made durable even when a later write can't be stored.
        Save();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(FULL)";
            using var result = command.ExecuteReader();
            if (result.Read() && result.GetInt64(0) == 0)
                return IsStored;
            Log.Error("The preferences could not be made durable: the write-ahead log is busy.");
        }
        catch (SqliteException exception)
        {
            Log.Error($"The preferences could not be made durable: {exception.Message}");
        }

        return false;
    }

    /// <summary>
    /// Lets the file grow no further while <paramref name="held"/>, as a full disk would: SQLite then refuses a write that
    /// needs more room with its own error. For tests of what a full disk does.
    /// </summary>
    public void HoldSize(bool held)
    {
        using var command = connection.CreateCommand();
        if (held)
        {
            command.CommandText = "PRAGMA max_page_count";
            sizeLimit ??= (long)command.ExecuteScalar()!;

            // The limit never goes below the pages that the file has: it stops there.
            command.CommandText = "PRAGMA max_page_count = 1";
        }
        else if (sizeLimit is { } limit)
        {
            command.CommandText = $"PRAGMA max_page_count = {limit}";
            sizeLimit = null;
        }
        else
        {
            return;
        }

        command.ExecuteNonQuery();
    }

    public void Dispose() => connection.Dispose();

    private static string SetAside(string path)
    {
        var kept = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, kept + suffix, overwrite: true);
        }

        return kept;
    }

    private void Undo()
    {
        whenStored.RemoveRange(toldBeforeBatch, whenStored.Count - toldBeforeBatch);
        foreach (var (key, (value, wasUnsaved)) in beforeBatch)
        {
            if (value == null)
                values.Remove(key);
            else
                values[key] = value;
            if (!wasUnsaved)
                unsaved.Remove(key);
        }
    }

    private void ReadAll()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        if (command.ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        // With a write-ahead log a commit outlives the process without waiting for the disk; Flush waits for it where a
        // power cut must not undo it.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value);
            """;
        command.ExecuteNonQuery();

        command.CommandText = "SELECT key, value FROM prefs WHERE value IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
    }

    private void Save()
    {
        if (batchDepth > 0)
            return;
        if (unsaved.Count > 0)
            Write();
        TellStored();
    }

    private void Write()
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var key in unsaved)
                Write(key, Get(key));
            transaction.Commit();
            unsaved.Clear();
        }
        catch (SqliteException exception)
        {
            Log.Error($"The preferences could not be saved and will be tried again with the next change: {exception.Message}");
            if (whenStored.Count > 0)
                Log.Warning("What is told once the preferences are stored waits until they can be.");
        }
    }

    private void TellStored()
    {
        if (batchDepth > 0 || unsaved.Count > 0 || whenStored.Count == 0)
            return;
        Action[] due = [.. whenStored];
        whenStored.Clear();
        foreach (var tell in due)
            tell();
    }

    private void Write(string key, object? value)
    {
        using var command = connection.CreateCommand();
        command.CommandText = value == null ? "DELETE FROM prefs WHERE key = $key" : "REPLACE INTO prefs VALUES($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value is double.NaN or null ? DBNull.Value : value);
        command.ExecuteNonQuery();
    }
}
