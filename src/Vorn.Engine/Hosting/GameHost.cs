using System.Collections.Concurrent;

namespace Vorn.Engine;

/// <summary>
/// One run of the game: its nodes, its stores and its frame loop. It opens no window; whoever owns it feeds
/// <see cref="Input"/>, calls <see cref="Frame"/> and draws the result, or doesn't.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly List<Subsystem> subsystems = [];
    private readonly ConcurrentQueue<Action> posted = [];
    private readonly List<(Task Task, Action Done)> awaited = [];
    private readonly bool strict;

    /// <exception cref="StartupException">The data folder or its settings can't be used.</exception>
    public GameHost(HostOptions options)
    {
        current?.Dispose();
        strict = options.Strict;
        Folder = DataFolder.Open(options.DataDirectory);
        try
        {
            Log.Open(Folder.PathOf("vorn.log"));
            Settings = SettingsFile.Load(Folder.PathOf("settings.json"));
            Preferences = PreferenceStore.Open(Folder.PathOf("prefs.db"));
        }
        catch (Exception exception)
        {
            // The folder is this game's now, so the reason goes into its log before the log closes.
            if (exception is StartupException refusal)
                Log.Error(refusal.Message);
            Log.Close();
            Folder.Dispose();
            throw;
        }

        current = this;
        Generation++;
        Time.Reset();
        Input.Reset();
        Clock.Provider = options.Clock;
        Rand.Shared = options.Seed is { } seed ? new Random(seed) : new Random();
        Screen.SetShape(options.Width, options.Height);
        Terms.Language = Terms.English;
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public event Action<bool>? BackgroundChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running.");

    public DataFolder Folder { get; }

    public SettingsFile Settings { get; }

    public bool IsInBackground { get; private set; }

    /// <summary>Counts hosts, so that a <see cref="HostStatic{T}"/> can tell when its value is stale.</summary>
    internal static int Generation { get; private set; }

    internal PreferenceStore Preferences { get; }

    internal NodeTree Tree { get; } = new();

    /// <summary>Makes a service known. A disposable one is disposed with the host.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    public T? FindService<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>This host's one system of a kind, made on first use.</summary>
    public T Subsystem<T>() where T : Subsystem, new()
    {
        if (FindService<T>() is { } known)
            return known;
        var system = Provide(new T());
        subsystems.Add(system);
        return system;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Calls back on the main thread, at the start of the first frame that finds the task ended in any way.</summary>
    public void Await<TTask>(TTask task, Action<TTask> done) where TTask : Task => awaited.Add((task, () => done(task)));

    /// <summary>Blocks until every awaited task has ended, so that a scripted run doesn't race the network.</summary>
    public void WaitForBackgroundWork(Predicate<Task>? except = null)
    {
        foreach (var (task, _) in awaited)
        {
            if (except?.Invoke(task) != true)
                Task.WaitAny(task);
        }
    }

    public void Frame(float elapsedSeconds)
    {
        Time.BeginFrame(IsInBackground ? 0 : elapsedSeconds);
        Input.BeginFrame();
        DeliverCallbacks();
        Tree.StartNewComponents();
        Run(static system => system.BeginFrame());
        Tree.StartNewComponents();

        while (Time.TakePhysicsStep())
        {
            Tree.Run(Step.Physics);
            Run(static system => system.PhysicsStep());
        }

        Run(static system => system.AfterPhysics());
        Tree.Run(Step.Frame);
        Run(static system => system.Frame());
        Tree.StartNewComponents();
        Tree.Run(Step.LateFrame);
        Tree.DestroyDoomed();
        Run(static system => system.EndFrame());
    }

    public void SetBackground(bool inBackground)
    {
        if (IsInBackground == inBackground)
            return;
        IsInBackground = inBackground;
        Raise(BackgroundChanged, listener => listener(inBackground));
    }

    public void SetFocus(bool focused) => Raise(FocusChanged, listener => listener(focused));

    /// <summary>Closes as a player does: the background notice, the quit notice, and every node's destruction.</summary>
    public void Quit()
    {
        SetBackground(true);
        Raise(Quitting, listener => listener());
        Tree.DestroyScene();
        Tree.DestroyEverything();
        Dispose();
    }

    /// <summary>Stops at once, as a killed process does: no game code runs.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        foreach (var service in services.Values.Reverse().Distinct().OfType<IDisposable>().ToList())
            service.Dispose();
        Tree.Abandon();
        Preferences.Dispose();
        Log.Close();
        Folder.Dispose();
        current = null;
    }

    /// <summary>Runs game code so that its failure is logged and the frame goes on. A strict host lets it through.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception) when (current is { strict: false } && exception is not StartupException)
        {
            Log.Error(exception.ToString());
        }
    }

    public static void Guard(Action action) => Guard(action, static run => run());

    /// <summary>Guards each listener of an event by itself, so that one's failure doesn't keep the news from the rest.</summary>
    internal static void Raise<T>(T? listeners, Action<T> tell) where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, tell);
    }

    private void Run(Action<Subsystem> step)
    {
        for (var i = 0; i < subsystems.Count; i++)
            Guard(subsystems[i], step);
    }

    private void DeliverCallbacks()
    {
        for (var i = 0; i < awaited.Count; i++)
        {
            if (!awaited[i].Task.IsCompleted)
                continue;
            posted.Enqueue(awaited[i].Done);
            awaited.RemoveAt(i--);
        }

        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Guard(action);
    }
}
