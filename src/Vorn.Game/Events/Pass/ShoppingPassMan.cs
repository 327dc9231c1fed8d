namespace Vorn.Game.Events;

/// <summary>
/// The monthly pass: won levels earn gold notes that climb a ladder of tiers, and past its top coins towards a bonus. A period
/// ends with the calendar month, on the UTC clock.
/// </summary>
public sealed class ShoppingPassMan : PersistentSingleton<ShoppingPassMan>
{
    private const int UnlockLevel = 17;
    private const int NotesPerWin = 3;
    private const int CoinsPerWin = 50;
    private const int DefaultFrameId = 1;
    private const int PastLastTier = -1;

    private int lastGoldNote = -1;
    private int lastIndex = PastLastTier;

    /// <summary>How many tiers are complete, which is also the id of the last of them.</summary>
    public int ReachedTiers => IsShoppingPassFull() ? Tiers.Count : GetCurrentIndex();

    /// <summary>How far the tier in progress is filled; 1 when there is none left.</summary>
    public float TierProgress => GetCurrentTargetScore() is var target and > 0 ? (float)GetCurrentScore() / target : 1;

    /// <summary>The milliseconds left of the period; 0 or less once it is over, and before the first.</summary>
    public long TimeLeft => Record.spEndTime - Utils.Instance.GetUtcCurrentTime();

    private static PlayerMan Player => PlayerMan.Instance;

    private static PlayerInfo Record => Player.player;

    private static List<ShoppingPassConfig> Tiers => ConfigMan.Instance.shoppingPassConfigs;

    /// <summary>The index of the tier in progress; -1 when all are complete.</summary>
    public int GetCurrentIndex()
    {
        if (Record.goldNoteCount != lastGoldNote)
            (lastGoldNote, lastIndex) = (Record.goldNoteCount, TierHolding(Record.goldNoteCount));
        return lastIndex;
    }

    /// <summary>The notes collected within the tier in progress; all of them when there is none.</summary>
    public int GetCurrentScore() => Record.goldNoteCount - Tiers.Take(GetCurrentIndex()).Sum(tier => tier.score);

    public int GetCurrentTargetScore() => IsShoppingPassFull() ? 0 : Tiers[GetCurrentIndex()].score;

    public bool IsShoppingPassFull() => GetCurrentIndex() == PastLastTier;

    public bool IsBonusFull() => Record.spCoins >= Constant.ShoppingPassMaxCoins;

    public bool IsShoppingPassStarted() => Record.spEndTime > 0;

    public bool IsShoppingPassEnded() => IsShoppingPassStarted() && TimeLeft < 0;

    /// <summary>When a period that starts now would end.</summary>
    public long GetShoppingPassEndTime()
    {
        var today = Clock.UtcNow;
        return Utils.Instance.GetTotalMillionSeconds(new DateTime(today.Year, today.Month, 1).AddMonths(1));
    }

    public bool CanUnlockShoppingPass() => Player.GetLevel() >= UnlockLevel;

    public bool CanPopShoppingPass() => CanUnlockShoppingPass() && (!IsShoppingPassStarted() || IsShoppingPassEnded());

    public void StartShoppingPass()
    {
        Player.SetPassingShopStarted(GetShoppingPassEndTime());
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdatePassingShop);
    }

    /// <summary>Replaces a period that is over with the next, empty one.</summary>
    public void TryResetShoppingPass() => Prefs.Together(() =>
    {
        if (IsShoppingPassEnded())
        {
            Player.ClearPassingShop();
            StartShoppingPass();
        }

        TryResetShoppingPassCoinsClaimStatus();
    });

    /// <summary>Readies the bonus for the period, and takes off a frame that is no longer the player's, for every portrait.</summary>
    public void TryResetShoppingPassCoinsClaimStatus()
    {
        if (!IsBonusFull())
            Player.ResetShoppingPassCoinsClaimed();
        if (!Player.HasSkin(Player.GetCurrentSkinId(ItemType.AVATAR_FRAME), ItemType.AVATAR_FRAME))
            Player.SetCurrentSkinId(DefaultFrameId, ItemType.AVATAR_FRAME);
    }

    public void OnGameWin(bool doubleRewards)
    {
        if (!IsShoppingPassStarted())
            return;

        var times = doubleRewards ? 2 : 1;
        if (IsShoppingPassFull())
            Player.AddShoppingPassCoins(CoinsPerWin * times);
        else
            Player.AddGoldNote(NotesPerWin * times);
    }

    public bool HasUnClaimedReward()
    {
        var bonusWaits = IsShoppingPassFull() && IsBonusFull() && Record.spPurchased && !Record.spCoinsClaimed;
        return bonusWaits || Enumerable.Range(1, ReachedTiers).Any(id =>
            !Player.IsNormalPassingShopRewardClaimed(id)
            || (Record.spPurchased && !Player.IsPurchasedPassingShopRewardClaimed(id)));
    }

    public void OnPurchased()
    {
        // The offer stays open past the month's end, and the next reset would clear what was just paid for.
        TryResetShoppingPass();
        Player.SetPassingShopPurchased(true);
        TTEventDispatcher.Instance.DispatchEvent(Constant.UpdatePassingShop);
    }

    /// <summary>Tells analytics of the pass's purchase, once, as its confirmation goes to the store.</summary>
    public void ReportPurchase()
    {
        AnalyseManager.Instance.TrackEvent("PurchasePassShopLevel", "level", $"{Player.GetLevel()}");
        AnalyseManager.Instance.TrackEvent("PurchasePassShopIndex", "index", $"{GetCurrentIndex()}");
    }

    private static int TierHolding(int notes)
    {
        foreach (var (index, tier) in Tiers.Index())
        {
            if (notes < tier.score)
                return index;
            notes -= tier.score;
        }

        return PastLastTier;
    }
}
