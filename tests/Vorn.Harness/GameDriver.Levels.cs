namespace Vorn.Harness;

/// <summary>How a level played by the bot ended.</summary>
public enum LevelOutcome
{
    Won,
    TimeUp,
    Bombed,
}

/// <summary>The bot's result on one level.</summary>
public sealed record LevelReport(
    int Level, LevelOutcome Outcome, float Seconds, int Limit, float HoleScale, int TargetsLeft, int Bombs, int Coins,
    IReadOnlyList<string> Losses)
{
    private const float EasyAllowance = 0.6f, HardAllowance = 0.85f;

    /// <summary>A first-timer should win with a quarter of the clock still to go.</summary>
    private const float NoviceAllowance = 0.75f;

    public bool IsHard { get; init; }

    /// <summary>Played by <see cref="NoviceBot"/>.</summary>
    public bool IsNovice { get; init; }

    /// <summary>How many targets the level asked for.</summary>
    public int Targets { get; init; }

    public float TimeShare => Seconds / Limit;

    /// <summary>People are slower than the bot, so it must leave a part of the clock unused.</summary>
    public bool LeavesTimeToSpare => TimeShare <= (IsNovice ? NoviceAllowance : IsHard ? HardAllowance : EasyAllowance);
}

public sealed partial class GameDriver
{
    /// <summary>Plays a level of the bank as the editor would try it, on a device of its own, from its start to its end.</summary>
    /// <param name="seed">Scatters bombs and coins, together with the level's number.</param>
    /// <param name="asNovice">With <see cref="NoviceBot"/>, who plays as someone new to the game.</param>
    public static LevelReport Autoplay(int id, int seed, bool asNovice = false)
    {
        // A new device for each level, so that a result doesn't depend on what was played before it.
        using var game = new GameDriver(seed: seed + id) { FrameTime = Time.PhysicsStep }.LaunchWithoutScene();
        var level = ConfigMan.Instance.GetLevelConfig(id, "a") ?? throw new InvalidOperationException("There is no such level.");
        game.EnterLevel(level, asTest: true);
        return game.PlayLevel(asNovice);
    }

    /// <summary>Loads a level and waits until it can be played or shows a prop's guide. The game must be launched.</summary>
    /// <param name="level">Any level, from a bank or made up.</param>
    /// <param name="asTest">As the editor would try it: no energy, no prop guides, nothing recorded.</param>
    public TripleScene EnterLevel(LevelConfig level, bool asTest = false)
    {
        if (asTest)
            GameMan.Instance.TryLevel(level, "a");
        else
            GameMan.Instance.SetLevelConfig(level);
        Scenes.Load(SceneName.Level);
        WaitForScene(SceneName.Level);
        var scene = TripleScene.Instance!;
        WaitUntil(() => scene.gameStep is GameStep.Start or GameStep.Guide);
        return scene;
    }

    /// <summary>Holds the joystick fully toward a direction (x right, y up the screen) for a while, and lets go.</summary>
    public void Drive(float x, float y, float seconds)
    {
        Press(LevelBot.Grip);
        Input.Feed.Move(LevelBot.Grip + Vector2.Normalize(new Vector2(x, y)) * TripleScene.Instance!.bigCircleRadius);
        Wait(seconds);
        Release();
    }

    /// <summary>Raises the hole to the first step of its growth that is at least so large, and lets it settle.</summary>
    public void GrowHole(float scale)
    {
        var scene = TripleScene.Instance!;
        scene.AddExp(scene.holeUpgradeConfigs.First(step => step.radius >= scale).exp - scene.currentScore);
        WaitUntil(() => !scene.updateHoleRadius);
    }

    /// <summary>Lets the bot play the level that is up until it is won, the time runs out or a bomb goes off.</summary>
    /// <param name="asNovice">With <see cref="NoviceBot"/>, who plays as someone new to the game.</param>
    public LevelReport PlayLevel(bool asNovice = false)
    {
        var scene = TripleScene.Instance!;
        Action play = asNovice ? new NoviceBot(scene).Play : new LevelBot(scene).Play;
        var watch = new LossWatch(scene);
        var (bombs, coins) = (scene.ndBombs.Count, scene.ndCoins.Count);
        var targets = scene.config.targets.Sum(target => target.count);
        WaitUntil(() =>
        {
            play();
            return scene.gameStep is GameStep.Win or GameStep.FailTips or GameStep.End;
        }, scene.limitTimeSec + 120, $"the end of level {scene.config.id}");
        Input.Feed.Button(MouseButton.Left, down: false);

        var outcome = scene.gameStep switch
        {
            GameStep.Win => LevelOutcome.Won,
            GameStep.End => LevelOutcome.Bombed,
            _ => LevelOutcome.TimeUp,
        };
        var level = scene.config;
        var left = level.targets.Sum(target => Math.Max(target.count, 0));
        return new LevelReport(
            level.id, outcome, scene.PlayTime, level.time, scene.currentHoleScale, left, bombs, coins, watch.Losses())
        {
            IsHard = level.hard >= 4,
            IsNovice = asNovice,
            Targets = targets,
        };
    }
}
