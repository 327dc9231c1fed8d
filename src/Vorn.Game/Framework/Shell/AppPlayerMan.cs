/*
 * Holds the play counts in memory and writes them to Prefs as JSON under one key after each
 * counted play. InitData may replace the player object, so call it before reading player or
 * keeping a reference to it.
 */
using System.Text.Json;

namespace Vorn.Game.Framework;

/// <summary>Keeps count, across runs, of how often each title of the shell was played.</summary>
public sealed class AppPlayerMan : PersistentSingleton<AppPlayerMan>
{
    public const string PLAYER_KEY = AppConstant.AppPlayerKey;

    public AppPlayerInfo player = AppPlayerInfo.CreateDefault();

    private bool inited;

    public void InitData()
    {
        if (inited)
            return;

        inited = true;
        if (Prefs.GetString(PLAYER_KEY) is { Length: > 0 } stored)
            player = ServicesJson.TryRead(stored, ServicesJson.Default.AppPlayerInfo) ?? player;
    }

    public void SetPlayed(AppName name)
    {
        if (name == AppName.None)
            return;

        // Loads first, or the write below would replace the stored counts with a fresh set. A
        // title without an entry counts as 0, so its first play stores 1.
        InitData();
        player.latestPlayApp = name;
        player.playCount[name] = player.playCount.GetValueOrDefault(name) + 1;
        FlushToStorage();
    }

    private void FlushToStorage() =>
        Prefs.SetString(PLAYER_KEY, JsonSerializer.Serialize(player, ServicesJson.Default.AppPlayerInfo));
}

/// <summary>The stored play counts.</summary>
public sealed class AppPlayerInfo
{
    public Dictionary<AppName, int> playCount = [];
    public AppName latestPlayApp = AppName.None;

    public static AppPlayerInfo CreateDefault() => new();
}
