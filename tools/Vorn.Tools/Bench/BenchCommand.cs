/*
 * Measures trials and prints the figures as they come, then one JSON line with the result. The
 * server trial runs first and needs no display; the others share a virtual display and one choice
 * of levels. The window trials run in a second process started with this same command, which
 * writes its figures as JSON lines for the first to read. Figures from these trials all pass
 * through one callback into one list, from which the verdict is drawn.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorn.Desktop;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>Measures the game in a real window on a virtual display, and fails unless every figure meets its target.</summary>
internal static class BenchCommand
{
    private const string Executable = "executable";

    private static readonly string[] Trials = [ServerTrial.Name, Executable, .. WindowTrials.Names];

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "The trials to run; with some left out, the result is not \"ok\"",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Trials,
        }.AcceptOnlyFromAmong(Trials);
        var device = new Option<string>("--device") { Hidden = true };
        var levels = new Option<int[]>("--levels") { Hidden = true, AllowMultipleArgumentsPerToken = true };
        var command = new Command("bench", "Measure speed and memory; it wants the machine to itself") { only, device, levels };
        // Exactly two levels mark the worker's role, typical first and heaviest second; any other
        // number, or none, starts a whole run.
        command.SetAction(given => given.GetValue(levels) is [var typical, var heaviest]
            ? Work(given.GetRequiredValue(device), new BenchLevels(typical, heaviest), given.GetRequiredValue(only))
            : Run(given.GetRequiredValue(only)));
        return command;
    }

    private static int Run(string[] trials)
    {
        var figures = new List<Figure>();
        if (trials.Contains(ServerTrial.Name))
            new ServerTrial(Note).Run();
        // When the server trial is the only one asked for, no display is opened and the run counts
        // as finished.
        var finished = trials is [ServerTrial.Name] || RunOnDisplay([.. trials.Except([ServerTrial.Name])], Note);

        var result = new JsonObject();
        foreach (var figure in figures)
            result[figure.Name] = Math.Round(figure.Value, 3);
        var met = finished && figures.TrueForAll(figure => figure.IsMet);
        result["missed"] = new JsonArray([.. figures.Where(figure => !figure.IsMet).Select(figure => (JsonNode)figure.Name)]);
        // A partial run can meet its targets and exit with 0 while "ok" is false, since "ok" also
        // needs every trial to have been asked for.
        result["ok"] = met && !Trials.Except(trials).Any();
        Console.WriteLine(result.ToJsonString());
        return met ? 0 : 1;

        void Note(Figure figure)
        {
            figures.Add(figure);
            Console.WriteLine(figure);
        }
    }

    private static bool RunOnDisplay(string[] trials, Action<Figure> note)
    {
        using var display = new VirtualDisplay(WindowSize.Portrait.Width, WindowSize.Portrait.Height);
        var levels = BenchLevels.Choose();
        note(new Figure("typicalLevel", levels.Typical));
        note(new Figure("heaviestLevel", levels.Heaviest));
        if (trials.Contains(Executable))
            new ExecutableTrial(display, note).Run(levels.Heaviest);
        return trials is [Executable] || RunWorker(display, levels, trials, note);
    }

    // A process of its own starts as cold as a player's does, and holds nothing but the game.
    private static bool RunWorker(VirtualDisplay display, BenchLevels levels, string[] trials, Action<Figure> note)
    {
        // Disposed only on return, after the worker has exited, so its data directory lasts as
        // long as the worker needs it.
        using var device = BenchDevice.At(levels.Heaviest, hasSeenHome: true);
        string[] arguments =
        [
            typeof(BenchCommand).Assembly.Location, "bench", "--device", device.DataDirectory,
            "--levels", $"{levels.Typical}", $"{levels.Heaviest}", "--only", .. trials,
        ];
        // The null entry keeps WAYLAND_DISPLAY out of the worker's environment, which leaves it
        // the virtual display named in DISPLAY.
        using var worker = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
        })!;
        // Output is read to its end before the wait, as a worker facing a full pipe would never
        // exit. Each line must be a figure in JSON, so nothing else may be printed there by the
        // worker.
        while (worker.StandardOutput.ReadLine() is { } line)
            note(JsonSerializer.Deserialize<Figure>(line)!);
        worker.WaitForExit();
        return worker.ExitCode == 0;
    }

    private static int Work(string device, BenchLevels levels, string[] trials)
    {
        new DesktopGame(device, WindowSize.Portrait, debug: false, editor: false).Play(window =>
        {
            using var player = new WindowPlayer(window);
            new WindowTrials(player, levels, Workers.Report).Run(trials);
        });
        return 0;
    }
}
