using System.CommandLine;
using System.Diagnostics;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>Lets the bot play levels, and fails unless it wins them all with nothing lost and time to spare.</summary>
internal static class AutoplayCommand
{
    public static Command Create()
    {
        var levels = NumberRanges.CreateOption("--levels", "The levels to play, such as 1-50 or 7,20-25");
        var jobs = Workers.CreateJobsOption();
        var seed = new Option<int>("--seed") { Description = "Scatters bombs and coins", DefaultValueFactory = _ => 1 };
        var worker = Workers.CreateWorkerOption();
        var command = new Command("autoplay", "Play levels with the bot") { levels, jobs, seed, worker };
        command.SetAction(given => given.GetValue(worker)
            ? Work(given.GetRequiredValue(levels), given.GetValue(seed))
            : Run(given.GetRequiredValue(levels), given.GetValue(jobs), given.GetValue(seed)));
        return command;
    }

    private static int Run(int[] levels, int jobs, int seed)
    {
        var watch = Stopwatch.StartNew();
        var reports = Workers.Run<LevelReport>(["autoplay", "--seed", $"{seed}", "--levels"], levels, jobs, Describe);

        var failed = levels.Except(reports.Where(IsClean).Select(report => report.Level)).ToList();
        if (failed.Count > 0)
            Console.WriteLine($"failed: {string.Join(',', failed)}");
        var used = reports.Select(report => report.TimeShare).DefaultIfEmpty().Order().ToList();
        Console.WriteLine(
            $"autoplay: won {reports.Count(report => report.Outcome == LevelOutcome.Won)} of {levels.Length}, "
            + $"{reports.Sum(report => report.Losses.Count)} objects lost, "
            + $"time used {Percent(used[0])} to {Percent(used[^1])} (median {Percent(used[used.Count / 2])}), "
            + $"in {watch.Elapsed.TotalSeconds:0} s");
        return failed.Count == 0 ? 0 : 1;
    }

    private static int Work(int[] levels, int seed)
    {
        foreach (var id in levels)
        {
            try
            {
                // A new device for each level, so that a result doesn't depend on what was played before it.
                using var game = new GameDriver(seed: seed + id) { FrameTime = Time.PhysicsStep }.LaunchWithoutScene();
                var level = ConfigMan.Instance.GetLevelConfig(id, "a")
                    ?? throw new InvalidOperationException("There is no such level.");
                game.EnterLevel(level, asTest: true);
                Workers.Report(game.PlayLevel());
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"level {id}: {failure}");
            }
        }

        return 0;
    }

    private static bool IsClean(LevelReport report) =>
        report is { Outcome: LevelOutcome.Won, Losses.Count: 0, LeavesTimeToSpare: true };

    private static string Percent(float share) => $"{share * 100:0} %";

    private static string Describe(LevelReport report) =>
        $"level {report.Level}: {report.Outcome}, {report.Seconds:0} of {report.Limit} s ({Percent(report.TimeShare)}), "
        + $"hole x{report.HoleScale}, {report.TargetsLeft} targets left, {report.Bombs} bombs, {report.Coins} coins, "
        + $"{report.Losses.Count} lost"
        + string.Concat(report.Losses.Select(loss => $"\n    {loss}"));
}
