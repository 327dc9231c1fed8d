namespace Vorn.Game.Level;

// The buttons of a level tried from the editor, and the tester's short cut.
public sealed partial class TripleScene
{
    private const int DebugWinGoods = 100;

    public bool canEditorBack = true;

    public void BackClicked()
    {
        PlayClick();
        if (canEditorBack && Scenes.Exists(GameMan.Instance.lastScene))
            LevelExit.Leave(() => Scenes.Load(GameMan.Instance.lastScene));
    }

    public void RetryClicked()
    {
        PlayClick();
        LevelExit.Leave(() => SceneMan.Instance.LoadScene(SceneName.Level, true));
    }

    public void OnNextClicked()
    {
        var group = GameMan.Instance.editorTryGroup;
        if (ConfigMan.Instance.GetLevelConfig(config.id + 1, group) is not { } next)
            return;

        LevelExit.Leave(() =>
        {
            GameMan.Instance.TryLevel(next, group);
            SceneMan.Instance.LoadScene(SceneName.Level, true);
        });
    }

    /// <summary>
    /// Saves the level as it was handed over: play has counted down the targets of the scene's own copy. A new map joins the
    /// end of the bank, and is that level from then on.
    /// </summary>
    public void OnSaveClicked()
    {
        var game = GameMan.Instance;
        if (game.tryNewMap)
            (game.levelConfig.id, game.tryNewMap) = (0, false);
        game.SaveLevelConfig(game.levelConfig, game.editorTryGroup);
    }

    public void OnLevelWinClicked()
    {
        goodsCount = DebugWinGoods;
        OnWin();
    }
}
