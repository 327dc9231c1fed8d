using System.Diagnostics;
using Vorn.Desktop;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>One frame as the window played it, with the solver's part in it.</summary>
internal readonly record struct FrameSample(FrameCost Cost, TimeSpan Solver);

/// <summary>A run of frames, and what all threads of the game allocated meanwhile.</summary>
internal sealed record Stretch(List<FrameSample> Frames, long AllocatedBytes)
{
    public double WorstMs => Percentile(1, frame => frame.Cost.Whole);

    public double Percentile(double share, Func<FrameSample, TimeSpan> part) =>
        Frames.Select(part).Order().ElementAt((int)Math.Ceiling(share * Frames.Count) - 1).TotalMilliseconds;

    public double MeanMs(Func<FrameSample, TimeSpan> part) => Frames.Average(frame => part(frame).TotalMilliseconds);

    /// <summary>The frames a second that the window could show over the slowest run of so many, if it never waited.</summary>
    public double SlowestRate(int frames) => Enumerable.Range(0, Math.Max(Frames.Count - frames, 0) + 1)
        .Min(first => 1 / Frames.Skip(first).Take(frames).Average(frame => frame.Cost.Whole.TotalSeconds));
}

/// <summary>
/// Runs the window's own loop in real time and records it. The bot thinks between frames and moves the real mouse; its time
/// and its garbage are not the game's.
/// </summary>
internal sealed class WindowPlayer(GameWindow window) : IDisposable
{
    private const float Patience = 60;

    private readonly DisplayClient mouse = new();

    public Stretch Play(float seconds, Action? eachFrame = null)
    {
        var end = Time.RealNow + seconds;
        return Record(() =>
        {
            eachFrame?.Invoke();
            return Time.RealNow >= end;
        });
    }

    /// <exception cref="TimeoutException">The condition did not come true.</exception>
    public Stretch PlayUntil(Func<bool> done)
    {
        var end = Time.RealNow + Patience;
        return Record(() => done() || (Time.RealNow < end ? false : throw new TimeoutException($"Stuck in {Scenes.Current}.")));
    }

    /// <summary>Lets the bot play the level that is up, to its end or for so many seconds.</summary>
    public Stretch LetBotPlay(float seconds = float.PositiveInfinity)
    {
        var scene = TripleScene.Instance!;
        var (bot, end) = (new LevelBot(scene), Time.RealNow + seconds);
        var play = Record(() =>
        {
            mouse.Point(bot.Decide(), GameWindow.Viewport.Width);
            return scene.gameStep != GameStep.Start || scene.hasWin || Time.RealNow >= end;
        });
        mouse.Point((LevelBot.Grip, false), GameWindow.Viewport.Width);
        return play;
    }

    /// <summary>Reads a level and enters it. The time is from then until it can be played, less the cover's opening.</summary>
    public TimeSpan Load(Func<LevelConfig> read, bool behindCover)
    {
        var (watch, previous) = (Stopwatch.StartNew(), TripleScene.Instance);
        GameMan.Instance.SetLevelConfig(read());
        SceneMan.Instance.LoadScene(SceneName.Level, noLoading: !behindCover);
        var reading = watch.Elapsed;
        PlayUntil(() =>
        {
            if (TripleScene.Instance != previous)
                return TripleScene.Instance?.gameStep is GameStep.Start or GameStep.Guide;
            watch.Restart();
            return false;
        });
        return reading + watch.Elapsed;
    }

    public void Dispose() => mouse.Dispose();

    private Stretch Record(Func<bool> betweenFrames)
    {
        var frames = new List<FrameSample>();
        var (solver, frameCount, ours) = (PhysicsWorld.Current.SolverTime, Time.FrameCount, 0L);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        window.Run(GameHost.Current, () =>
        {
            var mark = GC.GetAllocatedBytesForCurrentThread();
            if (Time.FrameCount != frameCount)
                frames.Add(new FrameSample(window.LastFrame, PhysicsWorld.Current.SolverTime - solver));
            (solver, frameCount) = (PhysicsWorld.Current.SolverTime, Time.FrameCount);
            var done = betweenFrames();
            ours += GC.GetAllocatedBytesForCurrentThread() - mark;
            return done;
        });
        return new Stretch(frames, GC.GetTotalAllocatedBytes(precise: true) - before - ours);
    }
}
