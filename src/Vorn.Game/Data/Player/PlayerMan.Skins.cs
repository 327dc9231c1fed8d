/*
 * Resolves which skin is worn and which are owned, and keeps the player's name and account ids. A
 * trial lies over the worn skin without replacing it, so ending the trial brings the worn one
 * back. Ownership is a flag per type and id, and avatar frames can also be held for a limited
 * time. Wearing, claiming or extending a skin first passes IsSkin, so ids without a configuration
 * are ignored.
 */
namespace Vorn.Game.Data;

// Skins, avatars and frames, and the player's name and ids.
public sealed partial class PlayerMan
{
    /// <summary>
    /// An absent entry reads as 0, the same as a trial that has ended.
    /// </summary>
    public int GetTrySkinId(ItemType type) => player.trySkinDict.GetValueOrDefault(type);

    /// <summary>Starts the trial of a skin; 0 ends it.</summary>
    public void SetTrySkinId(int skinId, ItemType type)
    {
        player.trySkinDict[type] = skinId;
        Store();
    }

    /// <summary>The skin worn, which is the one on trial if there is one.</summary>
    public int GetCurrentSkinId(ItemType type) => GetTrySkinId(type) is var tried and > 0 ? tried : player.currentSkinMap[type];

    public void SetCurrentSkinId(int id, ItemType type, bool notify = true)
    {
        // Compares with the skin underneath, not the one on trial. HasSkin isn't consulted here,
        // so ownership is for the caller to check. The type must already have an entry in the map,
        // or the lookup throws.
        if (player.currentSkinMap[type] == id || !IsSkin(id, type))
            return;

        player.currentSkinMap[type] = id;
        Store();
        if (notify)
            Post(Constant.UpdateSkin);
    }

    /// <summary>
    /// Time left counts as ownership only for avatar frames; every other type needs its flag to be
    /// true. A frame whose time has run out can still be owned through the flag.
    /// </summary>
    public bool HasSkin(int id, ItemType type) =>
        (type == ItemType.AVATAR_FRAME && GetSkinTimeInSec(type, id) > 0)
        || (player.allSkinMap.TryGetValue(type, out var owned) && owned.GetValueOrDefault(id));

    public void SetClaimedSkin(int id, ItemType type)
    {
        if (!IsSkin(id, type))
            return;

        player.allSkinMap[type][id] = true;
        Store();
    }

    /// <summary>
    /// Sets the flag to false and keeps the entry. It touches neither the worn skin nor time left
    /// on a limited one, so a frame with time left still counts as owned.
    /// </summary>
    public void RemoveClaimedSkin(int id, ItemType type)
    {
        player.allSkinMap[type][id] = false;
        Store();
    }

    /// <summary>The seconds left of a time-limited skin.</summary>
    public long GetSkinTimeInSec(ItemType type, int skinId)
    {
        // The end is kept in seconds, while Now is in milliseconds. A missing type or skin gives
        // 0, and a past end is raised to 0 below.
        var end = player.skinTimeMap.GetValueOrDefault(type)?.GetValueOrDefault(skinId) ?? 0;
        return Math.Max(end - Now / 1000, 0);
    }

    /// <summary>Adds to the time left of a time-limited skin.</summary>
    public void SetSkinTimeInSec(ItemType type, int skinId, long timeInSec)
    {
        if (!IsSkin(skinId, type))
            return;

        player.skinTimeMap.TryAdd(type, []);
        // Reads the old time left before overwriting the end. At second 1000 with 50 left, adding
        // 100 gives 1150; an expired skin has 0 left and so starts from now.
        player.skinTimeMap[type][skinId] = Now / 1000 + GetSkinTimeInSec(type, skinId) + timeInSec;
        PostAndStore(Constant.UpdateSkin);
    }

    public string GetPlayerName() => HasPlayerName() ? player.playerName! : $"User_{player.playerId}";

    public bool HasPlayerName() => !string.IsNullOrEmpty(player.playerName);

    public int GetPlayerId() => player.playerId;

    public void UpdatePlayerName(string newName)
    {
        // Compares with the name on display. Confirming the generated one, such as User_42,
        // therefore stores nothing and HasPlayerName stays false.
        if (newName == GetPlayerName())
            return;

        player.playerName = newName;
        Store();
    }

    /// <summary>Takes over what a linked account tells of the player; empty values change nothing.</summary>
    public void UpdatePlayerName(string? playerName, string? email, string? fbId, string? appleId)
    {
        if ((playerName, email, fbId, appleId) == (player.playerName, player.playerEmail, player.fbId, player.appleId))
            return;

        // Each field is replaced on its own, so a link that brings only an email keeps the name
        // and the other ids.
        Replace(ref player.playerName, playerName);
        Replace(ref player.playerEmail, email);
        Replace(ref player.fbId, fbId);
        Replace(ref player.appleId, appleId);
        Log.Info($"UpdatePlayerName: playerName:{playerName},email:{LogMask.Id(email)}"
            + $",fbId:{LogMask.Id(fbId)},appleId:{LogMask.Id(appleId)}");
        Store();

        static void Replace(ref string? field, string? value) => field = string.IsNullOrEmpty(value) ? field : value;
    }

    private static bool IsSkin(int id, ItemType type) => ConfigMan.Instance.GetSkinConfig(id, type) is not null;
}
