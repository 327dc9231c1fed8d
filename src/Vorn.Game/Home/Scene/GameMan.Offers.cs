namespace Vorn.Game.Level;

// Whether each timed offer is unlocked and on sale, and the offers that come up outside the dialog chains.
public sealed partial class GameMan
{
    private const int DailyBonusLevel = 4;
    private const int SpecialOfferLevel = 6;
    private const int FreePackLevel = 14;
    private const int WheelLevel = 28;
    private const int VideoMeterLevel = 36;
    private const int AdvancedPackLevel = 41;
    private const int WheelSpins = 2;

    /// <summary>The special offer has been shown after a win since the game was launched.</summary>
    public bool successPopSpecialOffer;

    /// <summary>How often the pack banner has appeared.</summary>
    public int packIndex;

    private static PlayerInfo Record => Player.player;

    private static long Now => Utils.Instance.GetCurrentTime();

    public bool CanShowRemoveAdsOffer() =>
        !Record.removeAds && !Record.removeAdsOfferPurchased && Record.level >= AdsManager.Instance.interstitialAdsLimitLevel;

    public bool CanShowSpecialOffer() => !Record.specialOfferPurchased && Record.level >= SpecialOfferLevel;

    /// <summary>Negative once it is over, and while it has not begun.</summary>
    public long GetSpecialOfferLeftTimeSec() => Record.specialOfferEndTimeInSec - Now / 1000;

    public bool IsSpecialOfferEnded() => GetSpecialOfferLeftTimeSec() <= 0;

    public bool IsSpecialOfferOnSale() => CanShowSpecialOffer() && !IsSpecialOfferEnded();

    public bool CanShowDailyBonus() =>
        Record.level >= DailyBonusLevel && Record.lastClaimDailyBonusId < ConfigMan.Instance.GetMaxDailyBonus().id;

    public bool CanClaimDailyBonus() => CanShowDailyBonus() && GetDailyBonusLeftTimeSec() <= 0;

    public long GetDailyBonusLeftTimeSec() => Math.Max(Constant.DayInSeconds - (Now - Record.lastClaimDailyBonusTime) / 1000, 0);

    public bool CanUnlockFreePack() => Record.level >= FreePackLevel;

    public bool CanShowFreePack() => CanUnlockFreePack() && Now >= Record.endlessTreasureStartTime;

    public bool CanUnlockAdvancedPack() => Record.level >= AdvancedPackLevel;

    public bool CanShowAdvancedPack() =>
        CanUnlockAdvancedPack() && Now < Record.advancedPackEndTime && !Record.advancedPackPurchased;

    public bool CanUnlockWheel() => Record.level >= WheelLevel;

    public bool CanShowWheel() => CanUnlockWheel() && Now < Record.wheelEndTime && Record.wheelPlayCount < WheelSpins;

    public bool CanUnlockVideoMeter() => Record.level >= VideoMeterLevel;

    public int GetPopCount(int type) => popCountDict.GetValueOrDefault(type);

    public void AddPopCount(int type) => popCountDict[type] = GetPopCount(type) + 1;

    /// <summary>
    /// Shows one offer at random, of those on sale that have not come up in this way since the game was launched.
    /// </summary>
    public void CheckPurchasePop()
    {
        (bool IsOnSale, Action<Action?> Open)[] offers =
        [
            (CanShowRemoveAdsOffer(), VornRemoveAdsOfferComponent.CreateAndPop),
            (IsSpecialOfferOnSale(), FirstPurchaseOfferComponent.CreateAndPop),
            (PigBankMan.Instance.IsOnOffer(), PigBankComponent.CreateAndPop),
        ];
        var eligible = Enumerable.Range(0, offers.Length).Where(kind => offers[kind].IsOnSale && GetPopCount(kind) <= 0).ToList();
        if (eligible.Count == 0)
            return;

        var chosen = Rand.Pick(eligible);
        offers[chosen].Open(null);
        AddPopCount(chosen);
    }

    /// <summary>
    /// Offers to remove ads after the player's 1st, 4th and 9th interstitial and every 8th from there, once a launch.
    /// </summary>
    public void CheckAndShowRemoveAdsOffer(Action<bool>? end)
    {
        var seen = Record.interstitialAdCount;
        ShowIf((seen == 4 || seen % 8 == 1) && CanShowRemoveAdsOffer() && !showedRemoveAdsOffer, end, closed =>
        {
            showedRemoveAdsOffer = true;
            VornRemoveAdsOfferComponent.CreateAndPop(closed);
        });
    }
}
