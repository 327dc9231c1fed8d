namespace Vorn.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log, written to the data folder while a host runs. Any thread may write to it.</summary>
public static class Log
{
    private const long MaxBytes = 2 << 20;

    private static readonly Lock Gate = new();
    private static StreamWriter? file;
    private static string filePath = "";

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    internal static void Open(string path)
    {
        lock (Gate)
        {
            filePath = path;
            Reopen();
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            var closing = file;
            file = null;
            IgnoreDiskTrouble(() => closing?.Dispose());
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            IgnoreDiskTrouble(() => file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}"));
            if (file?.BaseStream.Position > MaxBytes)
            {
                Close();
                IgnoreDiskTrouble(() => File.Move(filePath, filePath + ".old", overwrite: true));
                Reopen();
            }
        }

        Written?.Invoke(level, message);
    }

    // It may quote what the player typed, so like the rest of the data folder it is for its owner only.
    private static void Reopen() => IgnoreDiskTrouble(() =>
        file = new StreamWriter(DataFolder.OpenPrivate(filePath, FileMode.Append)) { AutoFlush = true });

    private static void IgnoreDiskTrouble(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report it, and it is no reason to stop playing.
        }
    }
}
