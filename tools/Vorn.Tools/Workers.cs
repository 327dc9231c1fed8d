using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Vorn.Tools;

/// <summary>
/// Deals numbered jobs out to copies of this program. The engine has one host a process, so parallel play takes several.
/// </summary>
internal static class Workers
{
    private const string WorkerFlag = "--worker";

    public static Option<int> CreateJobsOption() =>
        new("--jobs") { Description = "How many processes play", DefaultValueFactory = _ => Environment.ProcessorCount };

    /// <summary>Set for a copy, which does its share and answers through <see cref="Report"/>.</summary>
    public static Option<bool> CreateWorkerOption() => new(WorkerFlag) { Hidden = true };

    /// <summary>Prints each report as it comes in. A job whose worker died has none.</summary>
    /// <param name="command">A worker's command line, up to the option that takes its numbers.</param>
    /// <param name="numbers">The levels or seeds.</param>
    /// <param name="jobs">How many workers there are.</param>
    /// <param name="describe">Puts a report into words.</param>
    public static List<T> Run<T>(string[] command, int[] numbers, int jobs, Func<T, string> describe)
    {
        var reports = new List<T>();
        var shares = numbers.Index().GroupBy(number => number.Index % Math.Max(jobs, 1), number => number.Item);
        Task.WaitAll(shares.Select(RunWorker).ToList());
        return reports;

        async Task RunWorker(IEnumerable<int> share)
        {
            string[] arguments = [typeof(Workers).Assembly.Location, .. command, string.Join(',', share), WorkerFlag];
            using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                lock (reports)
                {
                    reports.Add(JsonSerializer.Deserialize<T>(line)!);
                    Console.WriteLine($"[{reports.Count}/{numbers.Length}] {describe(reports[^1])}");
                }
            }

            await process.WaitForExitAsync();
        }
    }

    public static void Report<T>(T report) => Console.WriteLine(JsonSerializer.Serialize(report));
}
