namespace Vorn.Game.Level;

/// <summary>Small rules that the level scene and its dialogs share.</summary>
public static class TripleHelper
{
    /// <summary>Before this level, each difficulty is announced as one step harder than it is later.</summary>
    private const int FirstSeasonedLevel = 20;

    /// <summary>Adds one free start prop to a selection. A second clock lengthens the first.</summary>
    public static void UpdateFreeGift(StartPropConfig startPropConfig)
    {
        var type = Rand.Pick(GameMan.Instance.GetAvailableItemTypes(startPropConfig));
        var seconds = type == ItemType.CLOCK ? Constant.ClockPropTime : 0;
        if (type == ItemType.CLOCK && startPropConfig.propItems.FindLast(prop => prop.type == type) is { } clock)
            clock.extra += seconds;
        else
            startPropConfig.propItems.Insert(0, new UsePropConfig { type = type, extra = seconds, guided = true });
    }

    /// <summary>Shows the one of three nodes that stands for the level's difficulty.</summary>
    public static void UpdateLevelBg(LevelConfig? config, Node ndDiffHard, Node ndDiffNormal, Node ndDiffEasy)
    {
        var hard = config is { id: < FirstSeasonedLevel, hard: 3 or 4 } ? config.hard + 1 : config?.hard ?? 0;
        ShowDifficulty(hard, ndDiffHard, ndDiffNormal, ndDiffEasy);
    }

    internal static void ShowDifficulty(int hard, Node ndDiffHard, Node ndDiffNormal, Node ndDiffEasy) =>
        (ndDiffHard.Active, ndDiffNormal.Active, ndDiffEasy.Active) = (hard == 5, hard == 4, hard is not (4 or 5));
}

/// <summary>Shows the backdrop for the difficulty of the level being played.</summary>
public sealed class LevelBg : Component
{
    public Node ndDiffEasy = null!;
    public Node ndDiffNormal = null!;
    public Node ndDiffHard = null!;

    protected override void OnStarted() =>
        TripleHelper.UpdateLevelBg(GameMan.Instance.levelConfig, ndDiffHard, ndDiffNormal, ndDiffEasy);
}

/// <summary>A treasure that is only there on a level which the player has not yet passed.</summary>
public sealed class GameDiamond : Component
{
    protected override void OnStarted() =>
        Node.Active = GameMan.Instance.tryLevel || GameMan.Instance.levelConfig.id == PlayerMan.Instance.GetLevel();
}
