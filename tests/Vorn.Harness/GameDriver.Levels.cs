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

    public bool IsHard { get; init; }

    public float TimeShare => Seconds / Limit;

    /// <summary>People are slower than the bot, so it must leave a part of the clock unused.</summary>
    public bool LeavesTimeToSpare => TimeShare <= (IsHard ? HardAllowance : EasyAllowance);
}

public sealed partial class GameDriver
{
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
    public LevelReport PlayLevel()
    {
        var scene = TripleScene.Instance!;
        var (bot, watch) = (new LevelBot(scene), new LossWatch(scene));
        var (bombs, coins) = (scene.ndBombs.Count, scene.ndCoins.Count);
        WaitUntil(() =>
        {
            bot.Play();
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
        };
    }
}
