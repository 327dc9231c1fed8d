using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// Marks a method <c>static IEnumerable&lt;string&gt; Name()</c> that yields a line for each fault it finds in the content.
/// It runs in a game that has its tables loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class RuleAttribute : Attribute;

/// <summary>Finds in the content what the compiler can't, so that it fails the build and never a player's evening.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only rules and shots whose name holds this text" };
        var languages = new Option<string[]>("--language")
        {
            Description = "The languages to play the shots in",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => TermRules.Languages,
        };
        var command = new Command("check", "Check tables, levels, terms, sprites, sounds and views") { only, languages };
        command.SetAction(given => Run(given.GetValue(only), given.GetValue(languages)!));
        return command;
    }

    private static int Run(string? only, string[] languages)
    {
        var faults = 0;
        // Rules don't depend on the language, so a run for another one alone leaves them to the English run.
        if (languages.Contains(Terms.English))
        {
            foreach (var (rule, _) in Marked.Methods<RuleAttribute>())
            {
                var name = $"{rule.DeclaringType!.Name}.{rule.Name}";
                if (name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase))
                    Report(name, () => Apply(rule));
            }
        }

        foreach (var language in languages)
            Report($"Shots ({language})", () => ViewInspection.Run(language, only));
        Console.WriteLine($"check: {faults} faults");
        return faults == 0 ? 0 : 1;

        void Report(string name, Func<IEnumerable<string>> find)
        {
            var watch = Stopwatch.StartNew();
            var found = find().Distinct().ToList();
            Console.WriteLine($"{(found.Count == 0 ? "ok  " : "FAIL")} {name} ({watch.Elapsed.TotalSeconds:0.0} s)");
            found.ForEach(fault => Console.WriteLine($"     {fault}"));
            faults += found.Count;
        }
    }

    private static List<string> Apply(MethodInfo rule)
    {
        var faults = new List<string>();
        using var game = new GameDriver().LaunchWithoutScene();
        using var missing = new MissingResources(faults.Add);
        faults.AddRange(rule.CreateDelegate<Func<IEnumerable<string>>>()());
        return faults;
    }
}

/// <summary>For as long as it lives, turns whatever the game asks for in vain into a fault.</summary>
internal sealed class MissingResources : IDisposable
{
    private readonly Action<string> report;

    public MissingResources(Action<string> report)
    {
        this.report = report;
        ResourceFiles.Missing += OnMissing;
    }

    public void Dispose() => ResourceFiles.Missing -= OnMissing;

    private void OnMissing(string kind, string name) => report($"missing {kind}: {name}");
}
