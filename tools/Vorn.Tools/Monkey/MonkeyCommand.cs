/*
 * Runs monkeys in worker processes and sums up their reports. The action picks a kill run, a
 * worker's share or the parent's run, in that order. The parent starts copies of the program that
 * take the worker path, play their seeds one after another and print each report as a line of
 * JSON. From these it works out which views no seed met, and it returns 0 only if each seed came
 * back without a fault.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vorn.Tools;

/// <summary>Sets monkeys on the game, and fails if one of them breaks it. A seed always plays the same way.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = NumberRanges.CreateOption("--seeds", "The monkeys to run, such as 1-10", required: false);
        var minutes = new Option<int>("--minutes") { Description = "Simulated minutes for each", DefaultValueFactory = _ => 30 };
        var trace = new Option<bool>("--trace") { Description = "Print every move and every view that opens" };
        var kills = new Option<int>("--kills")
        {
            Description = "Instead, kill the real game so many times during play, and judge what each kill left",
        };
        var jobs = Workers.CreateJobsOption();
        var worker = Workers.CreateWorkerOption();
        var command = new Command("monkey", "Try to break the game") { seeds, minutes, trace, kills, jobs, worker };
        command.Validators.Add(given =>
        {
            // Two equal null checks mean that both options or neither were given. A worker passes
            // as well, since its command line carries --seeds.
            if (given.GetResult(seeds) == null == (given.GetResult(kills) == null))
                given.AddError("Give either --seeds or --kills.");
        });
        command.SetAction(given =>
            given.GetResult(kills) != null ? KillRun.Run(given.GetValue(kills))
            : given.GetValue(worker) ? Work(given.GetRequiredValue(seeds), given.GetValue(minutes), given.GetValue(trace))
            : Run(given.GetRequiredValue(seeds), given.GetValue(minutes), given.GetValue(trace), given.GetValue(jobs)));
        return command;
    }

    private static int Run(int[] seeds, int minutes, bool trace, int jobs)
    {
        var watch = Stopwatch.StartNew();
        // --seeds has to stay last, because Workers.Run puts the numbers right after it.
        string[] command = ["monkey", "--minutes", $"{minutes}", $"--trace={trace}", "--seeds"];
        var reports = Workers.Run<MonkeyReport>(command, seeds, jobs, Describe);

        Templates.Scan(typeof(VornGame).Assembly);
        var neverMet = Templates.Paths.Except(reports.SelectMany(report => report.Views)).Order().ToList();
        Console.WriteLine($"never met: {string.Join(' ', neverMet)}");
        // Starts from the seeds asked for, so a seed whose worker died without a report counts as
        // failed. With 1 clean, 2 faulty and 3 unreported, the list is 2,3.
        var failed = seeds.Except(reports.Where(report => report.Fault == null).Select(report => report.Seed)).ToList();
        if (failed.Count > 0)
            Console.WriteLine($"to replay: monkey --seeds {string.Join(',', failed)} --minutes {minutes} --trace");
        Console.WriteLine(
            $"monkey: {seeds.Length - failed.Count} of {seeds.Length} seeds clean, {reports.Sum(report => report.Moves)} moves, "
            + $"{reports.Sum(report => report.Wins)} levels won, {reports.Sum(report => report.Launches)} launches, "
            + $"{Templates.Paths.Count - neverMet.Count} of {Templates.Paths.Count} views met, "
            + $"in {watch.Elapsed.TotalSeconds:0} s");
        return failed.Count == 0 ? 0 : 1;
    }

    private static int Work(int[] seeds, int minutes, bool trace)
    {
        foreach (var seed in seeds)
        {
            // The trace goes to standard error because the parent parses each line of standard
            // output as a report. Disposal after each seed unhooks the static events before the
            // next monkey subscribes.
            using var monkey = new Monkey(seed, trace ? Console.Error : null);
            Workers.Report(monkey.Play(TimeSpan.FromMinutes(minutes)));
        }

        // A monkey's fault travels in its report, not in this exit code.
        return 0;
    }

    private static string Describe(MonkeyReport report) =>
        $"seed {report.Seed} {report.Start}: {report.Moves} moves, {report.Wins} wins, "
        + $"{report.Launches} launches, {report.Views.Count} views, trail {report.Fingerprint:x8}"
        + (report.Fault == null ? "" : $"\n    FAILED {report.Fault.ReplaceLineEndings("\n    ")}");
}
