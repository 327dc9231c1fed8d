/*
 * Turns the player's test groups into the switches and numbers the game runs on, and keeps the
 * chosen language. RegisterRemoteConfig hooks FlushGroup to the remote configuration; FlushGroup
 * stores newly assigned groups and then reapplies the ad limits. The other methods look up a group
 * at each call, so a changed group counts from the next call on. The language id is cached by
 * InitCacheLanguageId or SetCacheLanguageId, and SelectLanguage applies it to the texts.
 */
namespace Vorn.Game.Level;

// The player's test groups and language, and all that depends on them.
public sealed partial class GameMan
{
    private const string LanguageKey = "cur_language";
    private const int FirstInterstitialLevel = 8;
    private const int UnlimitedRevives = 1000;

    /// <summary>Every interval for levels is at least this many seconds, and every other one is shorter.</summary>
    private const int ShortestInLevelAdInterval = 100;

    /// <summary>
    /// FlushGroup updates only the tests listed here; others, such as Coins and LongLevel, are
    /// untouched by it.
    /// </summary>
    private static readonly (string Key, ABTestType Test)[] RemoteGroups =
    [
        ("lv", ABTestType.Level),
        ("ads_i", ABTestType.AdsInterval),
        ("rank", ABTestType.Rank),
        ("level_rewards", ABTestType.LevelRewards),
        ("gift_box", ABTestType.GiftBox),
        ("match_3_guide", ABTestType.Match3Guide),
        ("in_game_int", ABTestType.InGameInterstitial),
        ("diff", ABTestType.DiffAdjust),
        ("level_time", ABTestType.LevelTime),
        ("element", ABTestType.Element),
        ("revive", ABTestType.ReviveCount),
        ("bg_music", ABTestType.BgMusic),
    ];

    public int cacheLanguageId;

    private static string LongLevelGroup => Player.GetGroup(ABTestType.LongLevel);

    public void RegisterRemoteConfig()
    {
        RemoteConfigManager.Instance.remoteReceivedCB = FlushGroup;
        // Run at once as well, for a configuration that is already there; if it is not ready, this
        // still sets the ad limits for the stored groups.
        FlushGroup();
    }

    /// <summary>Takes over the groups that the remote configuration assigns, and applies the ad pacing of the result.</summary>
    public void FlushGroup()
    {
        if (RemoteConfigManager.Instance.ready)
        {
            foreach (var (key, test) in RemoteGroups)
            {
                var group = RemoteConfigManager.Instance.GetRemoteConfig(key);
                // A missing or empty value keeps the player's present group, and an unchanged one
                // is not stored again.
                if (!string.IsNullOrEmpty(group) && group != Player.GetRealGroup(test))
                    Player.SetGroup(test, group);
            }
        }

        UpdateAdsLimit();
        UpdateAdsInterval();
    }

    public void UpdateAdsLimit() => AdsManager.Instance.interstitialAdsLimitLevel = FirstInterstitialLevel;

    public void UpdateAdsInterval()
    {
        (AppConstant.DefaultAdsInterval, AppConstant.InGameInterval) = IsInGroupB(ABTestType.AdsInterval) ? (60, 150) : (90, 180);
        // The interval in force is the only sign of being in a level, so both in-level values must
        // stay at or above 100 and both others below. For a player moved to group b, 180 becomes
        // 150 and 90 becomes 60.
        var inLevel = AdsManager.Instance.GetAdInterval() >= ShortestInLevelAdInterval;
        AdsManager.Instance.SetAdInterval(inLevel ? AppConstant.InGameInterval : AppConstant.DefaultAdsInterval);
    }

    public bool IsUnlimitedReviveCount() => IsInGroupB(ABTestType.ReviveCount);

    public int GetNoTimeReviveNumber() => IsUnlimitedReviveCount() ? UnlimitedRevives : 4;

    public int GetNoPlaceReviveNumber() => IsUnlimitedReviveCount() ? UnlimitedRevives : 3;

    public int GetReviveCoins(bool addTime) => addTime ? 1000 : 800;

    public bool HasReviveWatchAds() => levelConfig.id < 60;

    public bool IsOnlyBalloon() => IsInGroupB(ABTestType.Element);

    public bool HasInGameInterstitial() => IsInGroupB(ABTestType.InGameInterstitial);

    public bool CanShowLevelRewards() => IsInGroupB(ABTestType.LevelRewards);

    public bool CanShowRank() => IsInGroupB(ABTestType.Rank);

    public bool HasReturnRewards() => IsInGroupB(ABTestType.ReturnRewards);

    public bool CanShowGiftBox() => IsInGroupB(ABTestType.GiftBox);

    public bool HasMerge3Guide() => IsInGroupB(ABTestType.Match3Guide);

    public bool HasDiffAdjust() => IsInGroupB(ABTestType.DiffAdjust);

    public int GetLevelCoinsDivNum() => Player.GetGroup(ABTestType.Coins) switch { "b" => 8, "c" => 10, _ => 5 };

    public bool HasGhost() => LongLevelGroup is not ("b" or "h");

    public bool HasBomb() => LongLevelGroup is not ("c" or "h" or "i");

    /// <summary>
    /// Counts up to 2 stay as they are. Of 5 locked shelves, group d keeps (5 + 1) / 2 = 3, and
    /// groups e and h keep 4.
    /// </summary>
    public int GetLockShelfCount(int currentCount) => (LongLevelGroup, currentCount) switch
    {
        ("d", > 2) => (currentCount + 1) / 2,
        ("e" or "h", > 2) => currentCount - 1,
        _ => currentCount,
    };

    /// <summary>
    /// One spider fewer in groups f and h, but a level that has any keeps at least one.
    /// </summary>
    public int GetSpiderCount(int spiderCount) => LongLevelGroup is "f" or "h" && spiderCount > 1 ? spiderCount - 1 : spiderCount;

    /// <summary>
    /// The switch binds tighter than the plus, and its first matching arm wins, so the bounds must
    /// stay in falling order. In group g, level 1200 with a time of 180 gets 200, and level 1201
    /// gets 220.
    /// </summary>
    public int GetLevelTime(int level, int time) =>
        LongLevelGroup is "g" or "h" or "i" ? time + level switch { > 3000 => 60, > 1200 => 40, >= 500 => 20, _ => 0 } : time;

    public bool HasWheel() => true;

    public bool HasVideoMeter() => true;

    public bool HasPyramid() => true;

    public bool HasLightAndSnowMan() => false;

    public int GetFreeSkinInterval() => 6;

    public int GetRandomUnlockDiamonds(ItemType type) => 300;

    public void InitCacheLanguageId() => cacheLanguageId = Prefs.GetInt(LanguageKey);

    public int GetCacheLanguageId() => cacheLanguageId;

    /// <summary>
    /// Stores and caches the id without changing the texts on show; SelectLanguage does that from
    /// the cached id.
    /// </summary>
    public void SetCacheLanguageId(int id) => Prefs.SetInt(LanguageKey, cacheLanguageId = id);

    /// <summary>Shows all texts in the chosen language, or in English when none is chosen.</summary>
    public void SelectLanguage() => Terms.Language = ConfigMan.Instance.GetLanguageConfig(cacheLanguageId)?.code ?? Terms.English;

    private static bool IsInGroupB(ABTestType test) => Player.GetGroup(test) == "b";
}
