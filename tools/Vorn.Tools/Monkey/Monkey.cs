using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// What a monkey did. Two runs with one fingerprint made the same moves at the same times and met the same views.
/// </summary>
internal sealed record MonkeyReport(
    int Seed, string Start, int Moves, int Wins, int Launches, uint Fingerprint,
    IReadOnlyCollection<string> Views, string? Fault);

/// <summary>A player without a plan, on a device that can't be trusted. All that it does follows from its seed.</summary>
internal sealed partial class Monkey : IDisposable
{
    private const int TrailLength = 25;
    private const int Editor = 0;
    private const uint FnvPrime = 16777619;

    /// <summary>A first launch, the eve of each unlock, the long middle and the end of the bank; and the editor.</summary>
    private static readonly int[] FirstLevels = [1, 60, 15, 29, 44, 6, 20, 120, 34, 24, 1498, 40, Editor];

    private readonly int seed;
    private readonly Random dice;
    private readonly TextWriter? trace;
    private readonly GameDriver game;
    private readonly MissingResources missing;
    private readonly Queue<string> trail = [];
    private readonly SortedSet<string> views = [];

    /// <summary>The share of moves that are disturbances. Only in a calm run does an event last long enough to be won.</summary>
    private readonly double unrest;

    /// <summary>How much it prefers the way to the next level to an untried button.</summary>
    private readonly double haste;

    private uint fingerprint;
    private int moves;
    private int wins;
    private int launches;

    /// <summary>Seconds played, over all launches.</summary>
    private double played;

    public Monkey(int seed, TextWriter? trace = null)
    {
        (this.seed, this.trace, dice) = (seed, trace, new Random(seed));
        var (width, height) = FirstLevel == Editor ? (1600, 900) : (540, Any(960, GameDriver.TallHeight));
        game = new GameDriver(width, height, seed) { WaitsForBackgroundWork = false }.WithServer();
        (unrest, haste) = (Any(0.008, 0.02, 0.06), Any(0.7, 3, 10));
        line = new ShakyLine(dice);
        missing = new MissingResources(Complain);
        Templates.Instantiated += OnView;
        Log.Written += OnLogged;
    }

    private int FirstLevel => FirstLevels[(seed - 1) % FirstLevels.Length];

    private static PlayerMan Player => PlayerMan.Instance;

    /// <summary>The level, while it waits for nothing but the joystick.</summary>
    private static TripleScene? RunningLevel =>
        TripleScene.Instance is { gameStep: GameStep.Start } scene && Canvas.HitTest(LevelBot.Grip) == null ? scene : null;

    public MonkeyReport Play(TimeSpan duration)
    {
        string? fault = null;
        try
        {
            SetUpDevice();
            while (played < duration.TotalSeconds)
            {
                MakeMove();
                CheckScreen();
                CheckRecord();
                if (played - lastFree > LongestDetour)
                    FindWayOut();
            }

            FindWayOut();
            Restart();
            FindWayOut();
        }
        catch (Exception failure)
        {
            fault = $"{(failure is MonkeyFault ? failure.Message : failure)}\nafter:\n{string.Join('\n', trail)}";
        }

        var start = FirstLevel == Editor ? "in the editor" : $"from level {FirstLevel}";
        return new MonkeyReport(seed, start, moves, wins, launches, fingerprint, views, fault);
    }

    public void Dispose()
    {
        Log.Written -= OnLogged;
        Templates.Instantiated -= OnView;
        missing.Dispose();
        game.Dispose();
    }

    private void MakeMove()
    {
        moves++;
        if (Chance(unrest))
            Disturb();
        else if (RunningLevel is { } level && Chance(0.6))
            PlayOn(level);
        else
            Fiddle();
    }

    private void Step()
    {
        line.DeliverDue();
        game.Step();
        game.Host.WaitForBackgroundWork(except: ShakyLine.IsAnswer);
        played += game.FrameTime;
        CheckFrame();
    }

    private void Wait(float seconds)
    {
        for (var until = played + seconds; played < until;)
            Step();
    }

    private bool Chance(double share) => dice.NextDouble() < share;

    private float Between(float least, float most) => least + (most - least) * dice.NextSingle();

    private T Any<T>(params IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    private T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weight)
    {
        var roll = dice.NextDouble() * items.Sum(weight);
        return items.FirstOrDefault(item => (roll -= weight(item)) < 0, items[^1]);
    }

    private void DoOneOf(params (double Weight, Action Move)[] choices) => Weighted(choices, choice => choice.Weight).Move();

    private void Note(string what)
    {
        var entry = $"{played,8:0.00} {what}";
        trace?.WriteLine($"seed {seed} {entry}");
        fingerprint = entry.Aggregate(fingerprint, (hash, letter) => (hash ^ letter) * FnvPrime);
        trail.Enqueue(entry);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    private void OnView(string path, Node root)
    {
        views.Add(path);
        if (root.Find<DialogComponent>() is not { } dialog)
            return;
        Note($"  opens {root.Name}");
        if (dialog is VornSuccessComponent)
            wins++;
    }
}
