namespace Vorn.Harness;

public sealed partial class GameDriver
{
    /// <summary>Comes home as from the level before the player's, just won, and returns while that is being paid out.</summary>
    public GameDriver ComeHomeFromWin(int coins, int goods = 0, int multiplier = 1, bool doubled = false)
    {
        var flow = GameMan.Instance;
        Prefs.Together(() => flow.HandOverWin(PlayerMan.Instance.GetLevel() - 1, coins, doubled, goods));
        flow.spoils!.Multiply(multiplier);
        (flow.diamondsMulti, flow.firstEnterStartScene) = (multiplier, false);
        return ReloadHome();
    }

    /// <summary>Boots into a home screen on which every event runs and every offer stands.</summary>
    public GameDriver LaunchAtHomeWithEverything() => LaunchAtHome(60, () =>
    {
        PlayerMan.Instance.SetGroup(ABTestType.Rank, "b");
        PlayerMan.Instance.SetGroup(ABTestType.LevelRewards, "b");
        ShoppingPassMan.Instance.StartShoppingPass();
        ActivityMan.Instance.FirstAppearActivity(ActivityType.TimeContest);
        foreach (var type in Enum.GetValues<ActivityType>().Where(type => ConfigMan.Instance.GetActivityConfig(type) != null))
            ActivityMan.Instance.JoinActivity(type);
    });

    public GameDriver ReloadHome()
    {
        Scenes.Load(SceneName.Home);
        Step();
        return this;
    }
}
