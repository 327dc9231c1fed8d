namespace Vorn.Game.Data;

/// <summary>How long each timed offer still runs, and when it is armed again.</summary>
public sealed class TimeMan : PersistentSingleton<TimeMan>
{
    private const long Week = 7L * Constant.DayInSeconds;
    private const long DiscountWindow = 3L * Constant.DayInSeconds;
    private const int DefaultFrameId = 1;

    private static PlayerMan Player => PlayerMan.Instance;

    private static PlayerInfo Record => Player.player;

    /// <summary>The whole seconds until a time of the game clock; 0 once it has passed.</summary>
    public static long SecondsUntil(long time) => Math.Max((time - Utils.Instance.GetCurrentTime()) / 1000, 0);

    public long GetDailyUnlimiteEnergyLeftTimeSec() => RestOfDayAfter(Record.lastClaimdailyUnlimiteEnergyTime);

    public long GetFreeDiamondsLeftTimeSec() => RestOfDayAfter(Record.lastClaimFreeDiamondsTime);

    /// <summary>The seconds left of the discount, which runs for the first three days of every seven; -1 outside it.</summary>
    public long GetRemoveAdsOfferLeftTimeSec()
    {
        var elapsed = SecondsSince(Record.removeAdsOfferStartTime);
        var inCycle = elapsed < 0 ? elapsed : elapsed % Week;
        return inCycle < DiscountWindow ? DiscountWindow - inCycle : -1;
    }

    public long GetEndlessTreasureLeftTimeSec() => SecondsUntil(Record.endlessTreasureEndTime);

    public long GetAdvancedPackLeftTimeSec() => SecondsUntil(Record.advancedPackEndTime);

    public long GetWheelLeftTimeSec() => SecondsUntil(Record.wheelEndTime);

    /// <summary>Starts the special offer's week, once in a record's life.</summary>
    public void TrySetSpecialOfferEndTime()
    {
        if (Record.specialOfferEndTimeInSec == 0 && GameMan.Instance.CanShowSpecialOffer())
            Player.SetSpecialOfferEndTime(Utils.Instance.GetCurrentTime() / 1000 + Week);
    }

    public void TryResetEndlessTreasure()
    {
        if (GameMan.Instance.CanShowFreePack() && GetEndlessTreasureLeftTimeSec() <= 0)
            Player.ResetEndlessTreasure();
    }

    public void TryResetAdvancedPack()
    {
        if (GameMan.Instance.CanUnlockAdvancedPack() && GetAdvancedPackLeftTimeSec() <= 0)
            Player.ResetAdvancedPack();
    }

    public void TryResetWheel()
    {
        if (GameMan.Instance.CanUnlockWheel() && GetWheelLeftTimeSec() <= 0)
            Player.ResetWheel();
    }

    /// <summary>Takes off a frame whose time has run out.</summary>
    public void TryResetTimeSkin()
    {
        var id = Player.GetCurrentSkinId(ItemType.AVATAR_FRAME);
        if (id > DefaultFrameId && Player.GetSkinTimeInSec(ItemType.AVATAR_FRAME, id) <= 0)
            Player.SetCurrentSkinId(DefaultFrameId, ItemType.AVATAR_FRAME);
    }

    public void TryResetDailyBonus()
    {
        if (Record.lastClaimDailyBonusId >= ConfigMan.Instance.GetMaxDailyBonus().id)
            Player.ResetDailyBonusId();
    }

    private static long SecondsSince(long time) => (Utils.Instance.GetCurrentTime() - time) / 1000;

    private static long RestOfDayAfter(long claimTime) => Math.Max(Constant.DayInSeconds - SecondsSince(claimTime), 0);
}
