/*
 * Measures the desktop game in one running window and passes each figure to the note callback. Run
 * waits for the home scene, then runs the chosen trials in the fixed order of its table. The
 * trials share one window and the game's singletons, so each starts in the state that the one
 * before left. The level trials load through the player and then let the bot play, while the last
 * one only loads and compares memory between two rounds.
 */
using System.Diagnostics;
using System.Runtime;

namespace Vorn.Tools;

/// <summary>One sitting of the desktop game, from its boot: home, the shop, levels played by the bot, and many loads.</summary>
internal sealed class WindowTrials(WindowPlayer player, BenchLevels levels, Action<Figure> note)
{
    /// <summary>
    /// In megabytes of a million bytes, as are the values held against it here and in
    /// ExecutableTrial.
    /// </summary>
    public const double ResidentMB = 500;

    private const string Home = "home", Heaviest = "heaviest", Typical = "typical", Scaling = "scaling", Loads = "loads";
    private const double LoadMs = 300;
    private const double BytesAFrame = 1024;
    private const int LoadCount = 200;
    /// <summary>Frame rates are those of the slowest run of this many frames: five seconds at full speed.</summary>
    private const int RateFrames = 300;
    /// <summary>Play is steady once the level's first frames are over.</summary>
    private const float OpeningSeconds = 1;

    public static string[] Names { get; } = [Home, Heaviest, Typical, Scaling, Loads];

    /// <summary>
    /// Names that match no entry of the table run nothing, but the home figures at the top are
    /// taken in every case.
    /// </summary>
    public void Run(string[] trials)
    {
        // PlayUntil tests the scene after it records a frame, so the last frame is the one that
        // brought home up. At least one frame must have been recorded by then, as an empty list
        // has no last element.
        var arrival = player.PlayUntil(() => Scenes.Current == SceneName.Home).Frames[^1].Cost.Whole.TotalMilliseconds;
        note(new Figure("homeWorstFirstFrameMs", Math.Max(arrival, player.Play(OpeningSeconds).WorstMs)));
        // Closing on each frame for a second also catches dialogs that pop up late, before the
        // trials start.
        player.Play(OpeningSeconds, DialogManager.Instance.CloseAll);

        (string Name, Action Run)[] all =
            [(Home, StayHome), (Heaviest, PlayHeaviest), (Typical, PlayTypical), (Scaling, CompareSizes), (Loads, LoadMany)];
        foreach (var trial in all.Where(trial => trials.Contains(trial.Name)))
            trial.Run();
    }

    private static LevelConfig Read(int id) => ConfigMan.Instance.GetLevelConfig(id, "a")!;

    private static (double HeapMB, double ResidentMB) Footprint()
    {
        // The order matters: the first collection queues finalizers, the wait lets them run, and
        // the second collection frees what they held. CompactOnce holds only for the next blocking
        // full collection, so it must be set just before that one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (GC.GetTotalMemory(forceFullCollection: false) / 1e6, Environment.WorkingSet / 1e6);
    }

    private void StayHome()
    {
        // Six seconds at 60 frames a second give about 360 frames, enough for several runs of
        // RateFrames. With fewer frames than that, SlowestRate averages over those there are.
        note(new Figure("homeFps", player.Play(6).SlowestRate(RateFrames), AtLeast: 60));
        // Opening it is the work of a frame too.
        GameHost.Current.Post(() => DiamondsStoreComponent.CreateAndPop("diamonds"));
        note(new Figure("shopWorstFirstFrameMs", player.Play(OpeningSeconds).WorstMs));
        DialogManager.Instance.CloseAll();
    }

    private void PlayHeaviest()
    {
        var play = PlayThrough(Heaviest, levels.Heaviest, fps: 30);
        var (whole, raylib) = (play.MeanMs(frame => frame.Cost.Whole), play.MeanMs(frame => frame.Cost.Rendering));
        var solver = play.MeanMs(frame => frame.Solver);
        note(new Figure("frameMs", whole));
        note(new Figure("raylibMs", raylib));
        note(new Figure("jitterMs", solver));
        note(new Figure("composingMs", play.MeanMs(frame => frame.Cost.Composing)));
        // With 3 ms of rendering and 2 ms of solver, a whole frame may take 6 ms on average.
        note(new Figure("frameOverLibraries", whole / (raylib + solver), AtMost: 1.2));
        note(new Figure("jitterP99Ms", play.Percentile(0.99, frame => frame.Solver)));
        // Of 1000 frames this is the 990th from the fastest, so the ten slowest don't count.
        note(new Figure("allButDrawingP99Ms", play.Percentile(0.99, frame => frame.Cost.Playing), AtMost: 2));
    }

    private void PlayTypical() => PlayThrough(Typical, levels.Typical, fps: 60);

    private Stretch PlayThrough(string name, int id, double fps)
    {
        // The player's level is set to the same id that Load reads, so that the two agree.
        PlayerMan.Instance.SetLevel(id);
        note(new Figure($"{name}LoadMs", player.Load(() => Read(id), behindCover: true).TotalMilliseconds, AtMost: LoadMs));
        note(new Figure($"{name}WorstFirstFrameMs", player.LetBotPlay(OpeningSeconds).WorstMs));
        // A new bot carries on in the same scene, so the opening second stays out of the figures
        // below.
        var play = player.LetBotPlay();
        // LetBotPlay also returns when the level ends without a win, and the figures of a play cut
        // short would not compare.
        if (!TripleScene.Instance!.hasWin)
            throw new InvalidOperationException($"The bot did not win level {id}: {TripleScene.Instance.gameStep}.");
        note(new Figure($"{name}Frames", play.Frames.Count));
        note(new Figure($"{name}Fps", play.SlowestRate(RateFrames), AtLeast: fps));
        note(new Figure($"{name}WorstFrameMs", play.WorstMs));
        // The cast keeps the fraction that a division of whole numbers would drop.
        note(new Figure($"{name}BytesAFrame", (double)play.AllocatedBytes / play.Frames.Count, AtMost: BytesAFrame));
        return play;
    }

    private void CompareSizes()
    {
        // The fields hold 25 × 20 = 500 and 100 × 80 = 8000 berries, so sixteen times the items
        // may cost at most half as much again.
        var (small, large) = (MedianOn(25, 20), MedianOn(100, 80));
        note(new Figure("allButDrawing500Ms", small));
        note(new Figure("allButDrawing8000Ms", large));
        note(new Figure("cost8000Over500", large / small, AtMost: 1.5));

        double MedianOn(int columns, int rows)
        {
            player.Load(() => BenchLevels.Field(columns, rows), behindCover: false);
            return player.LetBotPlay(15).Percentile(0.5, frame => frame.Cost.Playing);
        }
    }

    /// <summary>
    /// The first round fills the caches, which the catalogue bounds. The second loads as many levels that are new again, and
    /// must end where it began, to within what the allocators make of the same state.
    /// </summary>
    private void LoadMany()
    {
        const double HeapNoiseMB = 1, ResidentNoiseMB = 10;
        // With 5000 levels the stride is 25: the first round reads 25, 50 up to 5000, the second
        // 24, 49 up to 4999. The rounds share no id but the appended one. A stride of at least 2
        // keeps the second round's ids above zero.
        var stride = ConfigMan.Instance.GetMaxLevel() / LoadCount;
        var times = new List<double>();
        // Tuple elements are evaluated from left to right, so the first round is over before the
        // second begins.
        var (before, after) = (Round(first: stride), Round(first: stride - 1));
        note(new Figure("medianLoadMs", times.Order().ElementAt(times.Count / 2)));
        note(new Figure("worstLoadMs", times.Max(), AtMost: LoadMs));
        note(new Figure("heapGrowthMB", after.HeapMB - before.HeapMB, AtMost: HeapNoiseMB));
        note(new Figure("residentGrowthMB", after.ResidentMB - before.ResidentMB, AtMost: ResidentNoiseMB));
        using var process = Process.GetCurrentProcess();
        // The peak is that of the process since its start, so it also covers the trials that ran
        // before.
        note(new Figure("peakResidentMB", process.PeakWorkingSet64 / 1e6, AtMost: ResidentMB));

        (double HeapMB, double ResidentMB) Round(int first)
        {
            // Both rounds end on the typical level, so that the footprints are taken with the same
            // level up.
            foreach (var id in Enumerable.Range(0, LoadCount).Select(i => first + i * stride).Append(levels.Typical))
                times.Add(player.Load(() => Read(id), behindCover: false).TotalMilliseconds);
            return Footprint();
        }
    }
}
