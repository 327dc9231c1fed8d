namespace Vorn.Game.Data;

/// <summary>
/// Starts the game's logic in the order in which its managers need each other, and keeps the timed offers current.
/// </summary>
public sealed class LogicMan : PersistentSingleton<LogicMan>
{
    private bool started;

    public void StartGame()
    {
        if (started)
            return;

        started = true;
        ConfigMan.Instance.Reload();
        PlayerMan.Instance.InitData();
        RankMan.Instance.Init();
        StoreMan.Instance.Init();
        EnergyMan.Instance.Init();
        StoreMan.Instance.PayWhatWasOwed();
    }

    /// <summary>Re-arms the offers and closes the windows whose time has run out. No timer does this.</summary>
    public void TryResetTimeControl()
    {
        var time = TimeMan.Instance;
        time.TryResetEndlessTreasure();
        time.TrySetSpecialOfferEndTime();
        time.TryResetAdvancedPack();
        time.TryResetWheel();
        ShoppingPassMan.Instance.TryResetShoppingPass();
        time.TryResetTimeSkin();
        time.TryResetDailyBonus();
        PlayerMan.Instance.TryResetUnlimitedPropTime();
        PlayerMan.Instance.TryResetUnlimitedEnergyTime();
    }
}
