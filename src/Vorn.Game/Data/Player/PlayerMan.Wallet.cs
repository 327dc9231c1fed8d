/*
 * Changes the balances in the player's record and reports the movements to analytics. Diamonds and
 * props are tracked, stored and then announced, so listeners read the new amount from a record
 * already written. Unlimited props and energy are windows with a start and an end in milliseconds;
 * a clock earlier than the start gives no time left. The add methods don't keep balances above
 * zero, so whoever spends has to check first, as UseItem does.
 */
namespace Vorn.Game.Data;

// Diamonds, props and the energy fields.
public sealed partial class PlayerMan
{
    public int GetDiamonds() => player.diamonds;

    /// <summary>Grants or spends diamonds. Whoever spends checks the balance first.</summary>
    public void AddDiamonds(int diamonds, GAItemType itemType, string reason, bool hasAudio = true)
    {
        // Only a gain is heard. A change of 0 skips the sound and the tracking, but is still
        // stored and posted.
        if (diamonds > 0 && hasAudio)
        {
            AudioPlayer.Instance.PlayEffectByKey("coin_click");
            AudioPlayer.Instance.VibrateShort();
        }

        if (diamonds < 0)
            AnalyseManager.Instance.TrackEvent("GoldUse", "reason", reason);
        TrackResource(ItemType.DIAMOND, diamonds, itemType, reason);

        player.diamonds += diamonds;
        Store();
        // Carries both the new balance and the signed change: spending 30 of 100 sends 70 and -30.
        Post(Constant.UpdateDiamonds, new DiamondsUpdate(player.diamonds, diamonds));
    }

    public int GetItemCount(ItemType type) => player.itemMap.GetValueOrDefault(type);

    /// <summary>Spends one prop; false when there is none.</summary>
    public bool UseItem(ItemType type, int levelId, GAItemType itemType, string itemId)
    {
        if (GetItemCount(type) <= 0)
            return false;

        // AddItem tracks, stores and announces the spending, so only the two usage events are left
        // to send here.
        AddItem(type, -1, itemType, itemId);
        GameMan.Instance.TrackEventSplit("UseItem", levelId, type.ToString(), false);
        AnalyseManager.Instance.TrackEvent("UseItems", "type", type.ToString());
        return true;
    }

    /// <summary>
    /// A negative count spends, and nothing stops the total from going below zero; UseItem makes
    /// that check for single props.
    /// </summary>
    public void AddItem(ItemType type, int count, GAItemType itemType, string itemId)
    {
        if (count == 0)
            return;

        player.itemMap[type] = GetItemCount(type) + count;
        TrackResource(type, count, itemType, itemId);
        StoreAndPost(Constant.UpdateItem);
    }

    /// <summary>Extends a prop's unlimited window, or opens one.</summary>
    public void AddUnlimitedPropTime(ItemType type, long timeSec)
    {
        if (timeSec == 0)
            return;

        var now = Now;
        // Extends from the later of now and the old end, so time left is kept and an expired
        // window starts afresh. With 60 s left, adding 30 s ends 90 s from now. The start moves to
        // now in either case.
        var from = Math.Max(now, player.unlimitedPropEndTimeDict.GetValueOrDefault(type));
        player.unlimitedPropStartTimeDict[type] = now;
        player.unlimitedPropEndTimeDict[type] = from + timeSec * 1000;
        PostAndStore(Constant.UpdateItem);
    }

    public long GetUnlimitedPropTimeSec(ItemType type)
    {
        // A start in the future means that the clock was set back.
        if (Now < player.unlimitedPropStartTimeDict.GetValueOrDefault(type))
            return 0;
        return TimeMan.SecondsUntil(player.unlimitedPropEndTimeDict.GetValueOrDefault(type));
    }

    public bool HasUnlimitedProp(ItemType type) => GetUnlimitedPropTimeSec(type) > 0;

    public void TryResetUnlimitedPropTime()
    {
        // ToList gathers the expired windows first, so the writes below don't touch the dictionary
        // while it is being walked. Start and end are zeroed together, leaving no start behind
        // that could read as a clock set back.
        foreach (var (type, _) in player.unlimitedPropEndTimeDict.Where(window => window.Value < Now).ToList())
            player.unlimitedPropStartTimeDict[type] = player.unlimitedPropEndTimeDict[type] = 0;
        Store();
    }

    public int GetEnergyCount() => player.energyCount;

    /// <summary>Changes the energy without bounds; <see cref="EnergyMan"/> holds the rules.</summary>
    public void AddEnergyCount(int count)
    {
        player.energyCount += count;
        if (count > 0)
            AudioPlayer.Instance.PlayEffectByKey("UpdateEnergy");
        Store();
    }

    /// <summary>The milliseconds of unlimited energy left; negative once it is over.</summary>
    public long GetUnlimitedEnergyTime() => Now < player.unlimitedEnergyStartTime ? 0 : player.unlimitedEnergyEndTime - Now;

    public void AddUnlimtedEnergyTime(int timeInSeconds)
    {
        var now = Now;
        // Adds to the old end only while time is left. When the clock stands before the old start,
        // the time left reads 0 and the new window runs from now. With 60 s left, adding 30 s ends
        // 90 s from now.
        var from = GetUnlimitedEnergyTime() > 0 ? player.unlimitedEnergyEndTime : now;
        player.unlimitedEnergyEndTime = from + timeInSeconds * 1000L;
        player.unlimitedEnergyStartTime = now;
        Store();
    }

    public void SetLastAddEnergyTime(long time)
    {
        player.lastAddEnergyTime = time;
        Store();
    }

    public void TryResetUnlimitedEnergyTime()
    {
        // A window that still runs, or ends at this very moment, is left alone and nothing is
        // stored.
        if (player.unlimitedEnergyEndTime >= Now)
            return;

        player.unlimitedEnergyStartTime = player.unlimitedEnergyEndTime = 0;
        Store();
    }

    private static void TrackResource(ItemType type, int change, GAItemType itemType, string itemId)
    {
        if (change == 0)
            return;

        // The sign becomes the direction and the amount is sent positive: using one prop, a change
        // of -1, is reported as a Sink of 1.
        var flow = change > 0 ? ResourceFlow.Source : ResourceFlow.Sink;
        var currency = GameMan.Instance.GetGACurrency(type);
        Platform.Analytics.Resource(flow, currency, Math.Abs(change), itemType.AnalyticsName(), itemId);
    }
}
