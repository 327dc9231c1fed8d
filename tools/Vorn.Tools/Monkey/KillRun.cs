using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// Plays the real executable at random with the real mouse and kills it, again and again on one data folder. Every next start
/// must reach home without an error, with every change that had been stored, and with everything earned or paid before the
/// kill in the record once.
/// </summary>
/// <remarks>
/// A kill is a copy of the data folder made while the game is held still (SIGSTOP): all that a kill -9 there would leave. The
/// game then goes on to hear a clean close, which pays all that it owes, and the next start, on the copy, must come to what
/// the close left (<see cref="KillJudge"/>). A kill that finds the game inside a frame that goes on to store is not judged so,
/// as the close then comes later than the kill. Besides, the <see cref="Ledger"/> holds every record that a run leaves to the
/// changes that its journal reported, and counts each purchase's deliveries against its sales.
/// </remarks>
internal sealed partial class KillRun : IDisposable
{
    private const int FirstLevel = 15;
    private const int Savings = 100_000;

    /// <summary>The share of the screen's height with the settings button, which leads to deleting the account.</summary>
    private const float TopBar = 0.09f;

    private readonly Random dice = new(1);
    private readonly VirtualDisplay display = new(360, 640);
    private readonly GameDriver device = new(clock: new ManualClock { UtcNow = DateTimeOffset.UtcNow });
    private readonly Ledger ledger;
    private readonly List<string> findings = [];
    private Save last;
    private int killsInLevels;
    private int unjudged;

    /// <summary>What a clean close left at the last kill, for the next start to be judged by.</summary>
    private Closing? closing;

    /// <summary>What the starts killed since the last kill reported.</summary>
    private List<string> startedJournal = [];

    private KillRun()
    {
        device.LaunchWithoutScene(FirstLevel);
        Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
        PlayerMan.Instance.AddDiamonds(Savings, GAItemType.Pass, "savings");

        // With fewer offers in the way, random clicks get into levels.
        PlayerMan.Instance.SetRemoveAds();
        PlayerMan.Instance.SetSpecialOfferPurchased();
        last = Save.Parse(Prefs.GetString(PlayerMan.PLAYER_KEY));
        ledger = new Ledger(JsonNode.Parse(Prefs.GetString(PlayerMan.PLAYER_KEY))!, PropsByCurrency(), ProductNames());
        device.Host.Dispose();
        File.Delete(JournalPath);
    }

    private string DataDirectory => device.DataDirectory;

    private string LogPath => Path.Combine(DataDirectory, "vorn.log");

    private string JournalPath => Path.Combine(DataDirectory, "services.jsonl");

    public static int Run(int kills)
    {
        var watch = Stopwatch.StartNew();
        using var run = new KillRun();
        var first = run.last;
        for (var round = 1; round <= kills + 1; round++)
        {
            try
            {
                run.PlayRound(round, kill: round <= kills);
                Console.WriteLine($"[{round}/{kills + 1}] {run.last}");
            }
            catch (Exception failure) when (failure is MonkeyFault or TimeoutException)
            {
                Console.WriteLine($"monkey: start {round} failed: {failure.Message}");
                return 1;
            }
        }

        var judged = kills - run.unjudged;
        Console.WriteLine(
            $"monkey: {kills} kills ({run.killsInLevels} in a level), every next start worked and none of "
            + $"{run.last.Number - first.Number} saves was lost; {judged} kills judged against a clean close, "
            + $"{run.findings.Count} came back wrong; in {watch.Elapsed.TotalSeconds:0} s");
        return run.findings.Count == 0 ? 0 : 1;
    }

    private static Dictionary<string, string> PropsByCurrency()
    {
        var props = new Dictionary<string, string>();
        foreach (var prop in Enum.GetValues<ItemType>().Where(StoreMan.Instance.IsPropItem))
            props.TryAdd(GameMan.Instance.GetGACurrency(prop), $"{prop}");
        return props;
    }

    private static Dictionary<string, string> ProductNames()
    {
        var names = new Dictionary<string, string>();
        foreach (var row in ConfigMan.Instance.storeConfigList.Concat(ConfigMan.Instance.advancedPackConfigs))
            names.TryAdd(row.pid, row.name);
        return names;
    }

    public void Dispose()
    {
        display.Dispose();
        device.Dispose();
    }

    [GeneratedRegex(@"after increase: +version = (\d+)")]
    private static partial Regex SaveBegun();

    [GeneratedRegex(@"^\S+ \S+ Error .*", RegexOptions.Multiline)]
    private static partial Regex ErrorLine();

    private void PlayRound(int round, bool kill)
    {
        if (dice.Next(4) == 0)
            KillWhileStarting();
        File.Delete(LogPath);
        using var game = new RealGame(display, DataDirectory) { PollInterval = TimeSpan.FromMilliseconds(10) };
        WaitForHome(game);

        // Held still before home can pay or charge anything of its own.
        game.Pause();
        var restarted = Snapshot.Read(DataDirectory);
        game.Resume();
        if (closing != null)
            Judge(closing, restarted);
        (closing, startedJournal) = (null, []);

        // The game numbers its saves, so the first of this run tells which one it found.
        var found = int.Parse(SaveBegun().Match(game.LogText).Groups[1].Value) - 1;
        if (found < last.Number || game.LogText.Contains("OnUseServer"))
            throw new MonkeyFault($"it went on from save {found}, but {last} had been stored");

        var seen = kill ? PlayUntilKilled(game, round) : Close(game);
        if (ErrorLine().Match(game.LogText) is { Success: true } error)
            throw new MonkeyFault(error.Value);
        if (seen.Created != last.Created || seen.Level < last.Level)
            throw new MonkeyFault($"{last} has become {seen}");
        last = seen;
        Settle(kill ? $"kill {round}" : "the close", cutShort: kill && closing == null);
    }

    private static void WaitForHome(RealGame game)
    {
        try
        {
            game.WaitUntil(() => game.LogText.Contains($"Entering {SceneName.Home}") && SaveBegun().IsMatch(game.LogText));
        }
        catch (TimeoutException)
        {
            var ended = game.HasEnded && game.WaitForExit() is var (code, errors)
                ? $"the game ended with code {code}: {errors.Trim()}"
                : "the game still runs";
            var log = game.LogText.TrimEnd().Split('\n').TakeLast(5);
            throw new MonkeyFault($"home never came: {ended}; the end of its log:\n    {string.Join("\n    ", log)}");
        }
    }

    /// <summary>
    /// Returns the save that the kill left. The kill comes on the heels of a save if one is soon made, as more tend to follow.
    /// </summary>
    private Save PlayUntilKilled(RealGame game, int round)
    {
        var (playing, seconds) = (Stopwatch.StartNew(), dice.Next(1, 14));
        for (; playing.Elapsed.TotalSeconds < seconds; Thread.Sleep(60))
            Fiddle();

        var (before, waiting) = (Stored(game), Stopwatch.StartNew());
        for (var seen = before; seen == before && waiting.Elapsed.TotalSeconds < 3; seen = Stored(game))
            Fiddle();
        if (game.HasEnded)
            throw new MonkeyFault($"the game ended by itself: {game.WaitForExit().Errors}");

        game.Pause();
        var kept = Directory.CreateTempSubdirectory("vorn-killed-");
        try
        {
            return KillAndClose(game, round, kept.FullName);
        }
        finally
        {
            kept.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Keeps what a kill of the held game would leave, lets it close cleanly, notes what the close left and puts back what the
    /// kill left.
    /// </summary>
    private Save KillAndClose(RealGame game, int round, string kept)
    {
        CopyFolder(DataDirectory, kept);
        var killed = Snapshot.Read(kept);
        var (exitCode, errors) = game.Close();
        var log = game.LogText;
        if (exitCode != 0)
            throw new MonkeyFault($"the game did not close cleanly: {errors}");
        if (ErrorLine().Match(log) is { Success: true } error)
            throw new MonkeyFault(error.Value);

        var scene = log.Split("Entering ")[^1].Split('\n')[0].Trim();
        if (scene == SceneName.Level)
            killsInLevels++;

        var closed = Snapshot.Read(DataDirectory);
        if (SavedBeforeClosing(log, killed.Version))
            unjudged++;
        else
            closing = new Closing(round, scene, killed, closed);

        Directory.Delete(DataDirectory, recursive: true);
        CopyFolder(kept, DataDirectory);
        return Save.Parse(killed.Text);
    }

    /// <summary>
    /// Whether the game stored something between the kill and the close: held still inside a frame, it finished that frame
    /// first, and so the close is not the same moment as the kill.
    /// </summary>
    private static bool SavedBeforeClosing(string log, int killedAt)
    {
        var closingAt = log.LastIndexOf("OnApplicationPause:True", StringComparison.Ordinal);
        var untilClosing = closingAt < 0 ? log : log[..closingAt];
        return SaveBegun().Matches(untilClosing).Any(save => int.Parse(save.Groups[1].Value) > killedAt);
    }

    /// <summary>Compares the record after a kill and the next start with what a clean close at the kill left.</summary>
    private void Judge(Closing closing, Snapshot restarted)
    {
        var wrong = KillJudge.Differences(closing.Closed, restarted);
        if (wrong.Count == 0)
            return;

        var (killed, closed) = (closing.Killed.Journal, closing.Closed.Journal);
        Report(
            $"kill {closing.Round} in {closing.Scene}, after {KillJudge.Trail(killed)}, came back wrong: a clean close there "
            + $"paid {KillJudge.Changes(closed.Skip(killed.Count))}, the next start paid "
            + $"{KillJudge.Changes(startedJournal.Concat(restarted.Journal))}\n    {string.Join("\n    ", wrong)}");
    }

    private void Report(string finding)
    {
        findings.Add(finding);
        Console.WriteLine($"monkey: {finding}");
    }

    /// <summary>
    /// Books this run's journal in the ledger, which checks it against the record, and starts the next run's. Returns its lines.
    /// </summary>
    private string[] Settle(string what, bool cutShort)
    {
        var lines = File.Exists(JournalPath) ? File.ReadAllLines(JournalPath) : [];
        File.Delete(JournalPath);
        if (ledger.Settle(lines, Snapshot.Read(DataDirectory).Record, cutShort) is { } wrong)
            Report($"{what}: {wrong}");
        return lines;
    }

    /// <summary>An extra kill, while the stores are being opened and recovered from the last one.</summary>
    private void KillWhileStarting()
    {
        using (new RealGame(display, DataDirectory))
            Thread.Sleep(dice.Next(100, 1500));
        startedJournal.AddRange(Settle("a start killed", cutShort: true));
    }

    /// <summary>Copies a data folder, but for the lock that the game holds on it while it runs.</summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from).Where(file => Path.GetFileName(file) != ".lock"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static Save Close(RealGame game) =>
        game.Close() is (not 0, var errors) ? throw new MonkeyFault($"the game did not close cleanly: {errors}") : Stored(game);

    private static Save Stored(RealGame game) =>
        Save.Parse(game.Stored(PlayerMan.PLAYER_KEY) ?? throw new MonkeyFault("the record can't be read"));

    private static bool IsButtonGreen(Color color) => color is { G: > 0.65f, B: < 0.3f } && color.G > color.R + 0.3f;

    private static bool IsButtonRed(Color color) => color is { R: > 0.85f, G: < 0.5f, B: < 0.45f };

    /// <summary>Mostly clicks on green, which goes on, or on red, which closes.</summary>
    private void Fiddle()
    {
        var roll = dice.Next(10);
        var screen = display.Capture();
        Func<Color, bool> isWanted = roll < 5 ? IsButtonGreen : roll < 7 ? IsButtonRed : _ => true;
        var pixel = Enumerable.Range(0, 2000).Select(_ => AnyPixel()).FirstOrDefault(at => isWanted(screen.At(at)), AnyPixel());
        if (roll < 9)
        {
            display.Click(pixel);
            return;
        }

        // In a level this is the joystick.
        display.MoveMouse(pixel);
        display.Xdotool($"mousedown 1 sleep 0.1 mousemove_relative --polar {dice.Next(360)} 60 sleep 0.6 mouseup 1".Split(' '));
    }

    private Vector2 AnyPixel() => new(dice.Next(display.Width), dice.Next((int)(TopBar * display.Height), display.Height));

    /// <summary>A kill, and what a clean close at its moment left.</summary>
    private sealed record Closing(int Round, string Scene, Snapshot Killed, Snapshot Closed);

    private sealed record Save(int Number, int Level, int Diamonds, long Created)
    {
        public static Save Parse(string text)
        {
            var record = JsonNode.Parse(text)!;
            var number = (int)record["versionMap"]![(string)record["clientId"]!]!;
            return new Save(number, (int)record["level"]!, (int)record["diamonds"]!, (long)record["createDt"]!);
        }

        public override string ToString() => $"save {Number} (level {Level}, {Diamonds} diamonds)";
    }
}
