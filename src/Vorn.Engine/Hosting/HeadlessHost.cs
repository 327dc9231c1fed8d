using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>A strict host without a window, on a manual clock, with a scripted pointer and a throwaway data folder.</summary>
public class HeadlessHost : IDisposable
{
    private readonly HostOptions options;

    public HeadlessHost(int width = 540, int height = 960, int seed = 1, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        DataDirectory = Directory.CreateTempSubdirectory("vorn-").FullName;
        options = new HostOptions(DataDirectory) { Width = width, Height = height, Seed = seed, Clock = Clock, Strict = true };
        Host = new GameHost(options);
    }

    public GameHost Host { get; private set; }

    public ManualClock Clock { get; }

    public string DataDirectory { get; }

    public float FrameTime { get; set; } = 1f / 60;

    /// <summary>Frames wait for requests in flight. Switch it off to test what happens while one is.</summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForBackgroundWork)
                Host.WaitForBackgroundWork();
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Host.Frame(FrameTime);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <exception cref="TimeoutException">The condition did not come true in so many seconds of game time.</exception>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = (int)(seconds / FrameTime); !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Waited {seconds} s in vain for: {what}");
            Step();
        }
    }

    public void Press(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Input.Feed.Move(point);
        Input.Feed.Button(button, down: true);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Input.Feed.Move(point);
        Step();
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Input.Feed.Button(button, down: false);
        Step();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release();
    }

    public void Type(string text)
    {
        Input.Feed.Type(text);
        Step();
    }

    public void Stroke(Key key)
    {
        Input.Feed.Key(key, down: true);
        Input.Feed.Key(key, down: false);
        Step();
    }

    /// <summary>Ends this run, by closing it or as if it were killed, and starts an empty one on the same data folder.</summary>
    public void Relaunch(bool kill = false)
    {
        if (!kill)
            Host.Quit();
        Host = new GameHost(options with { Seed = Rand.Range(0, int.MaxValue) });
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }
}
