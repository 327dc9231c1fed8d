/*
 * Holds the state of offers and one-time flags in the player's record, with windows computed from
 * the current time in milliseconds. Most setters change a field and store the whole record, and
 * those with an event constant also tell listeners. The reset methods open a new window and clear
 * the progress or flags of the previous one. SetPigBankEndTime is the exception that doesn't
 * store, so its caller has to.
 */
namespace Vorn.Game.Data;

// One-time flags, the timed offers and the pig bank. TimeMan decides when an offer is re-armed.
public sealed partial class PlayerMan
{
    /// <summary>
    /// The long factor makes this and the spans built on it 64-bit, to be added to Now, which is in
    /// milliseconds.
    /// </summary>
    private const long DayInMs = Constant.DayInSeconds * 1000L;
    private const long TreasureRun = 7 * DayInMs;
    private const long TreasurePause = 3 * DayInMs;
    private const long AdvancedPackWindow = 2 * DayInMs;

    public void SetRated()
    {
        player.rated = true;
        Store();
    }

    public void SetPrivacyAgreed()
    {
        player.privacyAgreed = true;
        Store();
    }

    public void ClaimBindFBReward()
    {
        player.clamedBindFBReward = true;
        Store();
    }

    /// <summary>
    /// The flag is stored before the banners are removed, and the event goes out last, so listeners
    /// find the flag set and the removal already requested.
    /// </summary>
    public void SetRemoveAds()
    {
        player.removeAds = true;
        Store();
        AdsManager.Instance.RemoveBannerAd("top");
        AdsManager.Instance.RemoveBannerAd("bottom");
        Post(Constant.RemoveAds);
    }

    /// <summary>
    /// Stores once, then posts both events, so each listener reads a record that already holds the
    /// purchase.
    /// </summary>
    public void SetSpecialOfferPurchased()
    {
        player.specialOfferPurchased = true;
        StoreAndPost(Constant.SpecialOffer, Constant.UpdatePackPurchase);
    }

    public void SetSpecialOfferEndTime(long timeInSec)
    {
        player.specialOfferEndTimeInSec = timeInSec;
        Store();
    }

    public void SetRemoveAdsOfferPurchased()
    {
        player.removeAdsOfferPurchased = true;
        StoreAndPost(Constant.RemoveAdsOffer, Constant.UpdatePackPurchase);
    }

    /// <summary>
    /// Writes the id and the time of the claim together. ResetDailyBonusId later clears only the id
    /// and leaves this time standing.
    /// </summary>
    public void SetLastClaimDailyBonusId(int id)
    {
        player.lastClaimDailyBonusId = id;
        player.lastClaimDailyBonusTime = Now;
        Store();
    }

    public void ResetDailyBonusId()
    {
        player.lastClaimDailyBonusId = 0;
        Store();
    }

    public void SetNextDayDailyBonusWatched(bool watch)
    {
        player.nextDayDailyBonusClaimed = watch;
        Store();
    }

    public void SetDailyUnlimiteEnergyClaimed()
    {
        player.lastClaimdailyUnlimiteEnergyTime = Now;
        Store();
    }

    public void SetDailyFreeDiamondsClaimed()
    {
        player.lastClaimFreeDiamondsTime = Now;
        Store();
    }

    public void AddReturnRewardsIndex()
    {
        player.returnRewardsIndex++;
        Store();
    }

    /// <summary>
    /// Converts the caller's time rather than reading Now, so the stored login is the moment the
    /// caller passes in.
    /// </summary>
    public void SetLastLoginDt(DateTime dateTime)
    {
        player.lastLoginDt = Utils.Instance.GetTotalMillionSeconds(dateTime);
        Store();
    }

    /// <summary>Schedules the next run: the first at once, every later one after a pause.</summary>
    public void ResetEndlessTreasure()
    {
        // Must be read before the end time is overwritten below: an end time of 0 is what marks
        // the first run. The first run covers now to now + 7 days; a later one covers now + 3 days
        // to now + 10 days.
        var hasRun = player.endlessTreasureEndTime > 0;
        player.currentTreasureIndex = 0;
        player.endlessTreasureStartTime = Now + (hasRun ? TreasurePause : 0);
        player.endlessTreasureEndTime = player.endlessTreasureStartTime + TreasureRun;
        // Stores by itself, so the new schedule is already written when the event goes out.
        // PostAndStore then writes once more, and the device's version rises by two for one reset.
        SetFreePackPoped(false);
        PostAndStore(Constant.UpdateFreePack);
    }

    public void AddEndlessTreasureIndex()
    {
        // The index is raised before the comparison. With 5 treasures, going from 3 to 4 is just
        // stored, while going from 4 to 5 schedules the next run and returns the index to 0.
        if (++player.currentTreasureIndex >= ConfigMan.Instance.GetEndlessTreasuresCount())
            ResetEndlessTreasure();
        else
            Store();
    }

    public void SetEndlessTreasurePoped()
    {
        player.endlessTreasurePoped = true;
        Store();
    }

    public void SetFreePackPoped(bool p)
    {
        player.freePackPoped = p;
        Store();
    }

    /// <summary>
    /// Opens a window of two days from now and makes the pack purchasable again. The pack's index
    /// is left alone; AddAdvancedPackIndex moves it on.
    /// </summary>
    public void ResetAdvancedPack()
    {
        player.advancedPackEndTime = Now + AdvancedPackWindow;
        player.advancedPackPurchased = false;
        PostAndStore(Constant.UpdateAdvancedPack);
    }

    public void AddAdvancedPackIndex()
    {
        player.advancedPackIndex++;
        Store();
    }

    public void SetAdvancedPackPurchased()
    {
        player.advancedPackPurchased = true;
        PostAndStore(Constant.UpdateAdvancedPack);
    }

    public void SetWheelPoped()
    {
        player.wheelPoped = true;
        Store();
    }

    public void AddWheelPlayCount()
    {
        player.wheelPlayCount++;
        PostAndStore(Constant.UpdateWheel);
    }

    /// <summary>
    /// Gives the wheel a day from now and clears its play count and shown flag together, so nothing
    /// carries over from the last window.
    /// </summary>
    public void ResetWheel()
    {
        player.wheelEndTime = Now + DayInMs;
        player.wheelPlayCount = 0;
        player.wheelPoped = false;
        PostAndStore(Constant.UpdateWheel);
    }

    public int GetPigBankCount() => player.pigBankCount;

    /// <summary>
    /// Empties the bank but leaves its end time, so GetPigBankTime still counts down any window
    /// already open.
    /// </summary>
    public void ResetPigBankCount()
    {
        player.pigBankCount = 0;
        PostAndStore(Constant.UpdatePigBank);
    }

    /// <summary>Feeds the pig bank. Once full, it is on offer for a day.</summary>
    public void AddPigBankCount(int c)
    {
        if (c == 0)
            return;

        // The sum is capped, so whatever exceeds the maximum is dropped: 10 below it, adding 25
        // fills the bank and loses 15.
        player.pigBankCount = Math.Min(player.pigBankCount + c, Constant.PigBankMaxCount);
        // Opens the day only when no window is running, so feeding a full bank doesn't prolong the
        // offer. After the window has passed, the next feed of a full bank opens another.
        if (player.pigBankCount == Constant.PigBankMaxCount && GetPigBankTime() <= 0)
            SetPigBankEndTime(Constant.DayInSeconds);
        // Has to follow SetPigBankEndTime, which changes only memory; this one write covers both
        // the count and the end time.
        Store();
    }

    /// <summary>The milliseconds for which the full bank is still on offer; negative once over.</summary>
    public long GetPigBankTime() => player.pigBankEndTime - Now;

    /// <summary>Reaches storage with the next change.</summary>
    public void SetPigBankEndTime(int timeInSeconds) => player.pigBankEndTime = Now + timeInSeconds * 1000L;

    public void SetPigBankNextOpenTime(long nextTime)
    {
        player.pigBankNextOpenTime = nextTime;
        Store();
    }
}
