/*
 * Keeps event progress as plain fields and lists of the player's record, which the setters change
 * in memory and then write whole through Store. Store also raises this device's version and marks
 * the record for upload. Claimed rewards are lists of indexes that go through Claim, so a repeated
 * claim changes nothing. Setters that end in PostAndStore dispatch their event after the change in
 * memory but before the write; the others store without telling listeners.
 */
namespace Vorn.Game.Data;

// What the live events, the shopping pass and the leaderboards remember.
public sealed partial class PlayerMan
{
    /// <summary>An event's state, to be changed in place and handed to <see cref="SaveActivityStorage"/>.</summary>
    public ActivityStorage GetActivityStorage(ActivityType type) =>
        player.activityStorageDataMap.GetValueOrDefault((int)type) ?? (player.activityStorageDataMap[(int)type] = new());

    /// <summary>
    /// Puts the storage back under its type and writes the record. GetActivityStorage may have just
    /// added that object to the map, but in memory only, so changes to it need this call to be
    /// stored at once.
    /// </summary>
    public void SaveActivityStorage(ActivityType type, ActivityStorage storage)
    {
        player.activityStorageDataMap[(int)type] = storage;
        Store();
    }

    /// <summary>
    /// Sets only the end time. Notes, coins and claims of an earlier pass stay until
    /// ClearPassingShop removes them.
    /// </summary>
    public void SetPassingShopStarted(long endTime)
    {
        player.spEndTime = endTime;
        Store();
    }

    public void SetPassingShopPurchased(bool purchased)
    {
        player.spPurchased = purchased;
        Store();
    }

    public void AddGoldNote(int goldNote)
    {
        player.goldNoteCount += goldNote;
        PostAndStore(Constant.UpdatePassingShop);
    }

    public void AddShoppingPassCoins(int coins)
    {
        player.spCoins += coins;
        PostAndStore(Constant.UpdatePassingShop);
    }

    public bool IsNormalPassingShopRewardClaimed(int index) => player.spNormalClaimedIds.Contains(index);

    public void SetNormalPassingShopRewardClaimed(int index) =>
        Claim(player.spNormalClaimedIds, index, Constant.UpdatePassingShop);

    public bool IsPurchasedPassingShopRewardClaimed(int index) => player.spPurchaseClaimedIds.Contains(index);

    public void SetPurchasedPassingShopRewardClaimed(int index) =>
        Claim(player.spPurchaseClaimedIds, index, Constant.UpdatePassingShop);

    public void SetShoppingPassCoinsClaimed()
    {
        player.spCoinsClaimed = true;
        PostAndStore(Constant.UpdatePassingShop);
    }

    /// <summary>
    /// Clears only the coins flag, without an event; ClearPassingShop clears it together with the
    /// rest of the pass.
    /// </summary>
    public void ResetShoppingPassCoinsClaimed()
    {
        player.spCoinsClaimed = false;
        Store();
    }

    public void SetShoppingPassMaxEnergyClaimed()
    {
        player.spMaxEnergyClaimed = true;
        Store();
    }

    /// <summary>Ends the pass, and with it its perks.</summary>
    public void ClearPassingShop()
    {
        player.spPurchased = player.spCoinsClaimed = player.spMaxEnergyClaimed = false;
        player.spEndTime = player.goldNoteCount = player.spCoins = 0;
        player.spNormalClaimedIds.Clear();
        player.spPurchaseClaimedIds.Clear();
        // Takes back the pass's avatar frame. This call must stay last: its Store is the one that
        // writes the fields cleared above, as nothing before it stores.
        RemoveClaimedSkin((int)SpecialAvatarFrameId.ShoppingPass, ItemType.AVATAR_FRAME);
    }

    public string GetLastClaimPrevWeekId() => player.lastClaimPrevWeekId;

    public void SetLastClaimPrevWeekId(string weekId)
    {
        player.lastClaimPrevWeekId = weekId;
        Store();
    }

    public string GetLastClaimPrevMonthId() => player.lastClaimPrevMonthId;

    public void SetLastClaimPrevMonthId(string monthId)
    {
        player.lastClaimPrevMonthId = monthId;
        Store();
    }

    public bool IsTruckRewardClaimed(int index) => player.truckClaimedIds.Contains(index);

    public void SetTruckRewardClaimed(int index) => Claim(player.truckClaimedIds, index, Constant.UpdateTruck);

    /// <summary>
    /// Empties the claimed list so that the same indexes can be claimed again. The last progress
    /// values are left as they are.
    /// </summary>
    public void ClearTruckRewards()
    {
        player.truckClaimedIds.Clear();
        Store();
    }

    public void SetLastTruckProgress(float progress)
    {
        player.lastTruckProgress = progress;
        Store();
    }

    public void SetLastTruckFailProgress(float progress)
    {
        player.lastTruckFailProgress = progress;
        Store();
    }

    /// <summary>
    /// Takes the list as handed in, null included, in place of the previous one.
    /// </summary>
    public void SetLastTimeContestLevelIds(List<float>? list)
    {
        player.lastTimeContestLevelIds = list;
        Store();
    }

    private void Claim(List<int> claimed, int index, string eventName)
    {
        // A repeated index ends here, with no second entry, event or write. With 0 and 1 claimed,
        // claiming 1 again leaves the list alone, while 2 is added, announced and stored.
        if (claimed.Contains(index))
            return;

        claimed.Add(index);
        PostAndStore(eventName);
    }
}
