namespace Vorn.Harness;

public sealed partial class GameDriver
{
    /// <summary>Comes home as from the level before the player's, just won, and returns while home is still paying it out.</summary>
    public GameDriver ComeHomeFromWin(int coins, int goods = 0, int multiplier = 1, bool doubled = false)
    {
        var flow = GameMan.Instance;
        (flow.levelPassed, flow.passLevelId, flow.firstEnterStartScene) = (true, PlayerMan.Instance.GetLevel() - 1, false);
        (flow.diamondsCount, flow.goodsCount, flow.diamondsMulti, flow.doubleRewards) = (coins, goods, multiplier, doubled);
        return ReloadHome();
    }

    public GameDriver ReloadHome()
    {
        Scenes.Load(SceneName.Home);
        Step();
        return this;
    }
}
