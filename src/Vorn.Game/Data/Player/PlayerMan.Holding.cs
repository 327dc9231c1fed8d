namespace Vorn.Game.Data;

// The one step by which this device comes to play as another player, or with another record of the player it holds.
public sealed partial class PlayerMan
{
    /// <summary>Starts over as a new player; see <see cref="Hold"/>.</summary>
    public void Reset(Action? alongside = null) => Hold(PlayerInfo.CreateDefault(), player.playerId, isNew: true, alongside);

    /// <summary>Adopts a record from the server, as it came; see <see cref="Hold"/>.</summary>
    public void UpdatePlayer(PlayerInfo newPlayer, Action? alongside = null) =>
        Hold(newPlayer, player.playerId, isNew: false, alongside);

    /// <summary>
    /// Takes the id that a login has handed over. A new player only learns its id; a player with another id is left, and
    /// the device holds its record under the new one until the login settles which record holds.
    /// </summary>
    public void UpdatePlayerId(int id)
    {
        var heldId = player.playerId;
        if (heldId == id)
            return;

        player.playerId = id;
        if (heldId == 0)
            Store();
        else
            Hold(player, heldId, isNew: false, null);
    }

    /// <summary>
    /// Takes up <paramref name="record"/>: a new player's to start over with, a profile from the server (taken up with a
    /// linked account, or chosen at login), or the record held now under the id that a login has handed over. Every path
    /// by which the device changes whom it plays as comes here, so that all of it happens in one step:
    /// <list type="bullet">
    /// <item>When the player changes, nothing that was asked of the server for the player left acts for this one, and what
    /// was kept of that player goes: their ranks and reward dot, pending statistics and per-level statistics.</item>
    /// <item>Whatever belonged to the record it replaces goes too: owed grants, a won level's spoils, the opponents of
    /// the events, and a level being played, which ends in none of its ways and makes way for home.</item>
    /// <item>The record, and whatever <paramref name="alongside"/> writes (the accounts that lead to the player), are
    /// stored together, so that a kill finds the device as it was or as it is now, never half of each.</item>
    /// </list>
    /// An account step that would lead the server to the player taken up asks it only once <see cref="Prefs.IsStored"/>
    /// tells that this step is on disk.
    /// </summary>
    private void Hold(PlayerInfo record, int heldId, bool isNew, Action? alongside)
    {
        var keepsRecord = ReferenceEquals(record, player);
        var leaves = isNew || record.playerId != heldId;
        if (leaves)
        {
            HttpMan.Instance.LeavePlayer();
            AccountMan.Instance.LeavePlayer();
        }

        GameMan.Instance.LeaveLevel();

        player = record;
        if (isNew)
            LoadVersionMap();
        Prefs.Together(() =>
        {
            // A record made or changed here counts one more store on this device; one from the server is kept as it came.
            if (isNew || keepsRecord)
                localVersionMap.IncreaseVersion();
            WritePlayer();

            // A won level's spoils are struck off before the notes of the record they were owed to go.
            if (leaves)
                GameMan.Instance.Clear();
            else
                GameMan.Instance.ClearLevelPass();
            if (!keepsRecord)
                StoreMan.Instance.ForgetOwed();
            ActivityRobot.Instance.ClearAllRobots();

            if (leaves)
            {
                levelData = LevelData.CreateDefault();
                FlushLevelDataToStorage();
                RankMan.Instance.Clear();
                LogMan.Instance.Forget();
            }

            if (isNew)
                Prefs.SetString(FIRST_ENTER_KEY, "");
            alongside?.Invoke();
        });
        if (!isNew && !keepsRecord)
            LoadVersionMap();
        dirty = !isNew;
    }
}
