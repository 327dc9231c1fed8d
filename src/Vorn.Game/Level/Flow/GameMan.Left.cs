namespace Vorn.Game.Level;

// A level whose player this device has left while it was being played.
public sealed partial class GameMan
{
    /// <summary>
    /// The level begun last was a player's whom this device has since left: it ends in none of its ways, so that no win,
    /// loss, statistics, score or reward of it reaches the player held now. The next level's start clears it.
    /// </summary>
    public bool IsLevelLeft { get; private set; }

    /// <summary>
    /// Drops the level being played, with its dialogs and a win on its way, and goes home, which shows the player held now.
    /// Outside a level it does nothing: home is shown afresh by whoever changed the player.
    /// </summary>
    public void LeaveLevel()
    {
        if (TripleScene.Instance is not { } level)
            return;

        IsLevelLeft = true;
        level.LeaveForAnotherPlayer();
        diamondsCount = 0;
        PyramidMan.Instance.shouldShowMoveUp = false;
        DialogManager.Instance.CloseAll();
        Time.Scale = 1;
        GoHome();
    }
}
