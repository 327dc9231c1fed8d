using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Vorn.Harness;

/// <summary>The real executable in a process of its own. The calling project must reference Vorn.Desktop.</summary>
public sealed class RealGame : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly string dataDirectory;

    /// <param name="display">The window fills it. With none, the game finds no display.</param>
    /// <param name="dataDirectory">The device's data folder.</param>
    /// <param name="options">More for the command line.</param>
    public RealGame(VirtualDisplay? display, string dataDirectory, params string[] options)
        : this(display?.Name, dataDirectory, display == null ? options : ["--size", $"{display.Width}x{display.Height}", .. options])
    {
    }

    private RealGame(string? displayName, string dataDirectory, string[] options)
    {
        this.dataDirectory = dataDirectory;
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Vorn.Desktop.dll"), "--data-dir", dataDirectory, .. options];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = displayName, ["WAYLAND_DISPLAY"] = null },
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public TimeSpan PollInterval { get; init; } = TimeSpan.FromMilliseconds(100);

    public bool HasEnded => process.HasExited;

    public TimeSpan ProcessorTime => Refreshed().TotalProcessorTime;

    public long PeakResidentBytes => Refreshed().PeakWorkingSet64;

    public string LogText => File.Exists(PathOf("vorn.log")) ? File.ReadAllText(PathOf("vorn.log")) : "";

    /// <summary>The game as a player starts it, in a window of the size that it chooses for the display.</summary>
    public static RealGame AtItsOwnSize(VirtualDisplay display, string dataDirectory, params string[] options) =>
        new(display.Name, dataDirectory, options);

    /// <summary>A stored preference as it is on disk now, or null.</summary>
    public string? Stored(string key) => Stored(dataDirectory, key);

    /// <summary>A stored preference in a data folder, or null. No game need run on it.</summary>
    public static string? Stored(string dataDirectory, string key)
    {
        try
        {
            var path = Path.Combine(dataDirectory, "prefs.db");
            using var store = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            store.Open();
            using var query = store.CreateCommand();
            query.CommandText = "SELECT value FROM prefs WHERE key = $key";
            query.Parameters.AddWithValue("$key", key);
            return query.ExecuteScalar()?.ToString();
        }
        catch (SqliteException)
        {
            // The game has not made the store yet.
            return null;
        }
    }

    /// <exception cref="TimeoutException">The condition did not come true in time, or the game ended first.</exception>
    public void WaitUntil(
        Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (process.HasExited || waited.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Waited in vain for: {what}\n{(process.HasExited ? errors.Result : LogText)}");
        }
    }

    /// <summary>Waits for the game to end by itself.</summary>
    public (int ExitCode, string Errors) WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("The game is still running.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Holds the process still where it is, as a kill would leave it, until it is resumed or closed.</summary>
    public void Pause() => Signals.Send(process, "STOP");

    public void Resume() => Signals.Send(process, "CONT");

    /// <summary>Ends the game as closing its window does, paused or not.</summary>
    public (int ExitCode, string Errors) Close()
    {
        Signals.Terminate(process);
        return WaitForExit();
    }

    /// <summary>kill -9.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private Process Refreshed()
    {
        process.Refresh();
        return process;
    }

    private string PathOf(string file) => Path.Combine(dataDirectory, file);
}
