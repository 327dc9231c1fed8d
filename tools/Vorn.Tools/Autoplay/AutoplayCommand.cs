/*
 * Plays the chosen levels in worker processes and sums up how the bot fared. The same command
 * serves both roles: without the worker option it hands the levels out and gathers reports, and
 * with it it plays its share and sends one report per finished level. The exit code of the
 * gathering side depends on the reports alone.
 */
using System.CommandLine;
using System.Diagnostics;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// Lets the bot play levels, and fails unless it wins them all with nothing lost and time to spare. The novice must win
/// each on the first try with a quarter of the clock left.
/// </summary>
internal static class AutoplayCommand
{
    public static Command Create()
    {
        var levels = NumberRanges.CreateOption("--levels", "The levels to play, such as 1-50 or 7,20-25");
        var jobs = Workers.CreateJobsOption();
        var seed = new Option<int>("--seed") { Description = "Scatters bombs and coins", DefaultValueFactory = _ => 1 };
        var novice = new Option<bool>("--novice")
        {
            Description = "Plays as someone new: only what the screen shows, late, in eighths of a turn, with pauses",
        };
        var worker = Workers.CreateWorkerOption();
        var command = new Command("autoplay", "Play levels with the bot") { levels, jobs, seed, novice, worker };
        command.SetAction(given => given.GetValue(worker)
            ? Work(given.GetRequiredValue(levels), given.GetValue(seed), given.GetValue(novice))
            : Run(given.GetRequiredValue(levels), given.GetValue(jobs), given.GetValue(seed), given.GetValue(novice)));
        return command;
    }

    private static int Run(int[] levels, int jobs, int seed, bool novice)
    {
        var watch = Stopwatch.StartNew();
        // The levels option stands last so that a worker's share of the levels can follow it as
        // its values.
        string[] command = ["autoplay", "--seed", $"{seed}", .. novice ? ["--novice"] : Array.Empty<string>(), "--levels"];
        var reports = Workers.Run<LevelReport>(command, levels, jobs, Describe);

        // Starting from the levels asked for means that a level without a report also fails: of 1,
        // 2 and 3, with clean reports for 1 and 3 only, 2 is left.
        var failed = levels.Except(reports.Where(IsClean).Select(report => report.Level)).ToList();
        if (failed.Count > 0)
            Console.WriteLine($"failed: {string.Join(',', failed)}");
        // With no reports this holds a single 0, so the indexing below still works. For an even
        // count the median is the upper middle one, such as index 2 of 4.
        var used = reports.Select(report => report.TimeShare).DefaultIfEmpty().Order().ToList();
        Console.WriteLine(
            $"autoplay: won {reports.Count(report => report.Outcome == LevelOutcome.Won)} of {levels.Length}, "
            + $"{reports.Sum(report => report.Losses.Count)} objects lost, "
            + $"time used {Percent(used[0])} to {Percent(used[^1])} (median {Percent(used[used.Count / 2])}), "
            + $"in {watch.Elapsed.TotalSeconds:0} s");
        return failed.Count == 0 ? 0 : 1;
    }

    private static int Work(int[] levels, int seed, bool novice)
    {
        foreach (var id in levels)
        {
            // A failure costs only its own level: the loop goes on, and the missing report makes
            // the level count as failed in the summary.
            try
            {
                Workers.Report(GameDriver.Autoplay(id, seed, novice));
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
        + $"hole x{report.HoleScale}, {report.TargetsLeft} of {report.Targets} targets left, {report.Bombs} bombs, "
        + $"{report.Coins} coins, {report.Losses.Count} lost"
        + string.Concat(report.Losses.Select(loss => $"\n    {loss}"));
}
