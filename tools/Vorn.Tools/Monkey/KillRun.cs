using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// Plays the real executable at random with the real mouse and kills it, again and again on one data folder. Every next start
/// must reach home without an error, with every change that had been stored.
/// </summary>
internal sealed partial class KillRun : IDisposable
{
    private const int FirstLevel = 15;
    private const int Savings = 100_000;

    /// <summary>The share of the screen's height with the settings button, which leads to deleting the account.</summary>
    private const float TopBar = 0.09f;

    private readonly Random dice = new(1);
    private readonly VirtualDisplay display = new(360, 640);
    private readonly GameDriver device = new(clock: new ManualClock { UtcNow = DateTimeOffset.UtcNow });
    private Save last;
    private int killsInLevels;

    private KillRun()
    {
        device.LaunchWithoutScene(FirstLevel);
        Prefs.SetString(PlayerMan.FIRST_ENTER_KEY, "false");
        PlayerMan.Instance.AddDiamonds(Savings, GAItemType.Pass, "savings");

        // With fewer offers in the way, random clicks get into levels.
        PlayerMan.Instance.SetRemoveAds();
        PlayerMan.Instance.SetSpecialOfferPurchased();
        last = Save.Parse(Prefs.GetString(PlayerMan.PLAYER_KEY));
        device.Host.Dispose();
    }

    private string LogPath => Path.Combine(device.DataDirectory, "vorn.log");

    public static int Run(int kills)
    {
        var watch = Stopwatch.StartNew();
        using var run = new KillRun();
        var first = run.last;
        for (var round = 1; round <= kills + 1; round++)
        {
            try
            {
                run.PlayRound(kill: round <= kills);
                Console.WriteLine($"[{round}/{kills + 1}] {run.last}");
            }
            catch (Exception failure) when (failure is MonkeyFault or TimeoutException)
            {
                Console.WriteLine($"monkey: start {round} failed: {failure.Message}");
                return 1;
            }
        }

        Console.WriteLine(
            $"monkey: {kills} kills ({run.killsInLevels} in a level), every next start worked and none of "
            + $"{run.last.Number - first.Number} saves was lost, in {watch.Elapsed.TotalSeconds:0} s");
        return 0;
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

    private void PlayRound(bool kill)
    {
        if (dice.Next(4) == 0)
            KillWhileStarting();
        File.Delete(LogPath);
        using var game = new RealGame(display, device.DataDirectory);
        game.WaitUntil(() => game.LogText.Contains($"Entering {SceneName.Home}") && SaveBegun().IsMatch(game.LogText));

        // The game numbers its saves, so the first of this run tells which one it found.
        var found = int.Parse(SaveBegun().Match(game.LogText).Groups[1].Value) - 1;
        if (found < last.Number || game.LogText.Contains("OnUseServer"))
            throw new MonkeyFault($"it went on from save {found}, but {last} had been stored");

        var seen = kill ? PlayUntilKilled(game) : Close(game);
        if (ErrorLine().Match(game.LogText) is { Success: true } error)
            throw new MonkeyFault(error.Value);
        if (seen.Created != last.Created || seen.Level < last.Level)
            throw new MonkeyFault($"{last} has become {seen}");
        last = seen;
    }

    /// <summary>
    /// Returns the last save seen on disk. The kill comes on the heels of a save if one is soon made, as more tend to follow.
    /// </summary>
    private Save PlayUntilKilled(RealGame game)
    {
        var (playing, seconds) = (Stopwatch.StartNew(), dice.Next(1, 14));
        for (; playing.Elapsed.TotalSeconds < seconds; Thread.Sleep(60))
            Fiddle();

        var (before, waiting) = (Stored(game), Stopwatch.StartNew());
        var seen = before;
        for (; seen == before && waiting.Elapsed.TotalSeconds < 3; seen = Stored(game))
            Fiddle();
        if (game.HasEnded)
            throw new MonkeyFault($"the game ended by itself: {game.WaitForExit().Errors}");
        game.Kill();

        if (game.LogText.Split("Entering ")[^1].StartsWith(SceneName.Level, StringComparison.Ordinal))
            killsInLevels++;
        return seen;
    }

    /// <summary>An extra kill, while the stores are being opened and recovered from the last one.</summary>
    private void KillWhileStarting()
    {
        using var game = new RealGame(display, device.DataDirectory);
        Thread.Sleep(dice.Next(100, 1500));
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
