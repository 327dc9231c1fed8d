namespace Vorn.Game.Events;

/// <summary>
/// The pig bank: wins fill it with diamonds, and buying it pays them out. A full one is on offer for a day and then emptied;
/// a bought one stays closed for a day.
/// </summary>
public sealed class PigBankMan : PersistentSingleton<PigBankMan>
{
    private const long ClosedTime = Constant.DayInSeconds * 1000L;

    /// <summary>How often the dialog has opened by itself since the game was launched.</summary>
    private int popCount;

    private static PlayerMan Player => PlayerMan.Instance;

    public bool IsOpened() =>
        Player.GetLevel() >= Constant.PigBankUnlockLevel && Utils.Instance.GetCurrentTime() >= Player.player.pigBankNextOpenTime;

    public bool IsFull() => Player.GetPigBankCount() == Constant.PigBankMaxCount;

    /// <summary>The milliseconds for which a full bank is still on offer; negative once that is over.</summary>
    public long GetPigBankTime() => Player.GetPigBankTime();

    public bool IsOnOffer() => IsFull() && GetPigBankTime() > 0;

    /// <summary>It is full, and its day has passed.</summary>
    public bool IsExpired() => IsFull() && GetPigBankTime() <= 0;

    /// <summary>What a purchase pays. An empty bank is never sold, so it was full and has expired since the payment.</summary>
    public int GetPurchasedCount() => Player.GetPigBankCount() is var count and > 0 ? count : Constant.PigBankMaxCount;

    public void CheckAndReset()
    {
        if (IsExpired())
            Player.ResetPigBankCount();
    }

    public bool CanShowPigBank(bool ignoreCount) => (popCount <= 0 || ignoreCount) && IsOnOffer();

    /// <summary>Offers a full bank, and tells <paramref name="end"/> whether it did.</summary>
    public bool CheckShowPigBank(Action<bool>? end, bool ignoreCount)
    {
        if (!CanShowPigBank(ignoreCount))
        {
            end?.Invoke(false);
            return false;
        }

        popCount++;
        PigBankComponent.CreateAndPop(() => end?.Invoke(true));
        return true;
    }

    public void OnPurchased()
    {
        Player.SetPigBankNextOpenTime(Utils.Instance.GetCurrentTime() + ClosedTime);
        Player.ResetPigBankCount();
    }
}
