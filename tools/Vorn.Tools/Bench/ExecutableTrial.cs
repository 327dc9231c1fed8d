using System.Diagnostics;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// What shows only from outside the real executable: how soon it is up, how large it gets, and whether it rests.
/// </summary>
internal sealed class ExecutableTrial(VirtualDisplay display, Action<Figure> note)
{
    private const double LaunchSeconds = 2.5;
    private const double IdleShareOfACore = 0.02;
    private const float NewSceneShare = 0.2f;
    private const string ShaderCache = "MESA_SHADER_CACHE_DIR";
    /// <summary>The first launches whose median is taken: one alone flips with the machine's noise.</summary>
    private const int FirstLaunches = 3;

    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RestTime = TimeSpan.FromSeconds(5);

    public void Run(int heaviestLevel)
    {
        var firstLaunches = Enumerable.Range(0, FirstLaunches).Select(_ => FirstLaunch()).Order().ToList();
        note(new Figure("firstLaunchSeconds", firstLaunches[FirstLaunches / 2], AtMost: LaunchSeconds));

        using (var regular = BenchDevice.At(heaviestLevel, hasSeenHome: true))
            note(new Figure("launchToHomeSeconds", Launch(regular.DataDirectory, SceneName.Home), AtMost: LaunchSeconds));

        using var device = BenchDevice.At(heaviestLevel, hasSeenHome: false);
        using var game = new RealGame(display, device.DataDirectory);
        using var client = new DisplayClient(display.Name);
        game.WaitUntil(() => game.LogText.Contains($"Entering {SceneName.Level}"));
        DriveInCircles(client);
        note(new Figure("residentMB", game.PeakResidentBytes / 1e6, AtMost: WindowTrials.ResidentMB));

        client.Minimise();
        game.WaitUntil(() => game.LogText.Contains("OnApplicationPause:True"));
        Thread.Sleep(SettlingTime);
        var before = game.ProcessorTime;
        Thread.Sleep(RestTime);
        note(new Figure("minimisedShareOfACore", (game.ProcessorTime - before) / RestTime, AtMost: IdleShareOfACore));
    }

    /// <summary>Times a launch on which nothing is there, not even the driver's compiled shaders.</summary>
    private double FirstLaunch()
    {
        var empty = Directory.CreateTempSubdirectory("vorn-");
        var cache = Environment.GetEnvironmentVariable(ShaderCache);
        Environment.SetEnvironmentVariable(ShaderCache, Path.Combine(empty.FullName, "shaders"));
        var seconds = Launch(Path.Combine(empty.FullName, "data"), SceneName.Level);
        Environment.SetEnvironmentVariable(ShaderCache, cache);
        empty.Delete(recursive: true);
        return seconds;
    }

    /// <summary>
    /// Times a launch from the start of the process until the scene has replaced the boot screen on the display.
    /// </summary>
    private double Launch(string dataDirectory, string scene)
    {
        var boot = display.Capture();
        var watch = Stopwatch.StartNew();
        using var game = new RealGame(display, dataDirectory) { PollInterval = TimeSpan.FromMilliseconds(15) };
        game.WaitUntil(() =>
        {
            var shown = display.Capture();
            if (game.LogText.Contains($"Entering {scene}"))
                return shown.ShareUnlike(boot) > NewSceneShare;
            boot = shown;
            return false;
        });
        return watch.Elapsed.TotalSeconds;
    }

    private void DriveInCircles(DisplayClient client)
    {
        for (var driving = Stopwatch.StartNew(); driving.Elapsed < PlayTime; Thread.Sleep(20))
        {
            var (sin, cos) = MathF.SinCos((float)driving.Elapsed.TotalSeconds);
            var started = driving.Elapsed > SettlingTime;
            client.Point((LevelBot.Grip + new Vector2(sin, cos) * 100, started), display.Width);
        }

        client.Point((LevelBot.Grip, false), display.Width);
    }
}
