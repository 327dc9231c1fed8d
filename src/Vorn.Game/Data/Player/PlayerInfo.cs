/*
 * Holds a player's saved state as plain fields and makes a record whole before use. A new player's
 * record comes from CreateDefault, which overrides some of the field initializers; a stored or
 * received one keeps the initializers wherever a key is absent and then needs FixPlayer, because a
 * key stored as null leaves its collection null. Both paths end in SupplySkins, which gives each
 * skin kind a set of owned skins and a current one.
 */
namespace Vorn.Game.Data;

/// <summary>
/// Everything saved about one player; only <see cref="PlayerMan"/> changes it. Devices and the server exchange this record, so
/// the fields' names, order and initial values (those of an absent key) are fixed. Times are game-clock milliseconds.
/// </summary>
public sealed class PlayerInfo
{
    private const int StartingPropCount = 2;

    /// <summary>
    /// CreateDefault grants StartingPropCount of each of these. FixPlayer grants none, so a record
    /// without an item map ends up with an empty one.
    /// </summary>
    private static readonly ItemType[] Props =
    [
        ItemType.SIZE_UP, ItemType.RADAR, ItemType.FROZEN, ItemType.MAGNET, ItemType.CLOCK, ItemType.EXP, ItemType.DOUBLE_REWARDS,
    ];

    /// <summary>
    /// SupplySkins guarantees each of these kinds an owned set and a current skin; a kind left out
    /// gets neither.
    /// </summary>
    private static readonly ItemType[] SkinKinds =
        [ItemType.SKIN, ItemType.EGG_SKIN, ItemType.WALL_SKIN, ItemType.AVATAR, ItemType.AVATAR_FRAME];

    public int version;
    public int platform;
    public bool privacyAgreed;
    public bool removeAds;

    /// <summary>The next level to play.</summary>
    public int level = 1;

    /// <summary>
    /// An absent key reads as 100, while CreateDefault sets 0 for a new player.
    /// </summary>
    public int diamonds = 100;
    public int interstitialAdCount;
    public int rewardedAdCount;
    public long createDt;
    public Dictionary<ItemType, int> itemMap = [];
    /// <summary>
    /// By kind, then by skin number, with true set for each skin that SupplySkins grants.
    /// </summary>
    public Dictionary<ItemType, Dictionary<int, bool>> allSkinMap = [];
    public Dictionary<ItemType, int> currentSkinMap = [];

    /// <summary>When each time-limited skin runs out, in seconds.</summary>
    public Dictionary<ItemType, Dictionary<int, long>> skinTimeMap = [];

    /// <summary>The group letter by <see cref="ABTestType"/>.</summary>
    public Dictionary<int, string> abTest = [];

    public bool rated;
    public bool specialOfferPurchased;

    /// <summary>
    /// FixPlayer repairs collections but not the nullable strings, so readers must expect null in
    /// these even after it has run.
    /// </summary>
    public string? playerName;
    public string? playerEmail;
    public int playerId;
    public string? token;
    public string? fbId;
    public string? appleId;
    public bool clamedBindFBReward;
    public bool newbie;
    public bool darkMode;

    public int lastClaimDailyBonusId;
    public long lastClaimDailyBonusTime;
    /// <summary>
    /// An absent key leaves -1, which can be told apart from 0, a player with no energy left. New
    /// players start at Constant.MaxEnergy instead.
    /// </summary>
    public int energyCount = -1;
    public long unlimitedEnergyStartTime;
    public long unlimitedEnergyEndTime;
    public long lastAddEnergyTime;
    public int pigBankCount;
    public long pigBankEndTime;
    public long pigBankNextOpenTime;
    public Dictionary<ItemType, int> trySkinDict = [];
    public Dictionary<ItemType, long> unlimitedPropEndTimeDict = [];
    public Dictionary<ItemType, long> unlimitedPropStartTimeDict = [];
    public int continuousWinCount;

    /// <summary>The streak staked at the last level start.</summary>
    public int lastContinuousWinCount;

    /// <summary>How often each device has saved the record; see <see cref="VersionMap"/>.</summary>
    public Dictionary<string, int> versionMap = [];

    /// <summary>The device that saved the record last.</summary>
    public string? clientId;

    /// <summary>Statistics of older records; they now live in <see cref="LevelData"/>.</summary>
    public Dictionary<int, List<int>> levelDataMap = [];

    public int purchaseCount;
    public float purchaseTotal;
    public Dictionary<StoreType, int> purchaseMap = [];
    public bool nextDayDailyBonusClaimed;
    public long removeAdsOfferStartTime;
    public bool removeAdsOfferPurchased;
    public long lastClaimdailyUnlimiteEnergyTime;
    public long lastClaimFreeDiamondsTime;
    public long endlessTreasureEndTime;
    public int currentTreasureIndex;
    public bool endlessTreasurePoped;
    public long endlessTreasureStartTime;
    public long specialOfferEndTimeInSec;

    /// <summary>The live events by <see cref="ActivityType"/>.</summary>
    public Dictionary<int, ActivityStorage> activityStorageDataMap = [];

    public bool freePackPoped;
    public List<int> itemGuideList = [];

    /// <summary>The end of the shopping pass, in UTC.</summary>
    public long spEndTime;

    public int goldNoteCount;
    public int spCoins;
    public List<int> spNormalClaimedIds = [];
    public List<int> spPurchaseClaimedIds = [];
    public bool spPurchased;
    public bool spCoinsClaimed;
    public bool spMaxEnergyClaimed;

    public string lastClaimPrevMonthId = "";
    public string lastClaimPrevWeekId = "";
    public List<int> truckClaimedIds = [];
    public float lastTruckProgress;
    public float lastTruckFailProgress;
    /// <summary>
    /// Declared nullable, unlike the other lists, though FixPlayer turns a null into an empty list.
    /// </summary>
    public List<float>? lastTimeContestLevelIds = [];
    public long advancedPackEndTime;
    public int advancedPackIndex;
    public bool advancedPackPurchased;
    public long wheelEndTime;
    public int wheelPlayCount;
    public bool wheelPoped;

    /// <summary>The level that <see cref="currentLevelData"/> describes.</summary>
    public int currentLevel;

    public List<int> currentLevelData = [];
    public long lastLoginDt;
    public int returnRewardsIndex;

    /// <summary>The tutorial steps finished.</summary>
    public List<int> guides = [];

    /// <summary>A new player's record.</summary>
    public static PlayerInfo CreateDefault()
    {
        // Read once, so that all the stamps below agree and the unlimited energy lasts exactly its
        // configured seconds, turned into milliseconds by the factor 1000.
        var now = Utils.Instance.GetCurrentTime();
        var player = new PlayerInfo
        {
            version = Utils.Instance.GetPlatformVersion(),
            platform = (int)Utils.Instance.GetPlatform(),
            diamonds = 0,
            createDt = now,
            itemMap = Props.ToDictionary(prop => prop, _ => StartingPropCount),
            newbie = true,
            energyCount = Constant.MaxEnergy,
            unlimitedEnergyStartTime = now,
            unlimitedEnergyEndTime = now + Constant.UnlimitedEnergyTimeInSecs * 1000L,
            removeAdsOfferStartTime = now,
            lastClaimdailyUnlimiteEnergyTime = now,
        };
        player.SupplySkins();
        return player;
    }

    /// <summary>Supplies whatever a stored or received record lacks.</summary>
    public static void FixPlayer(PlayerInfo player)
    {
        // The initializers help only when a key is absent; an explicit null in the stored text
        // overwrites them. Entries inside the maps are not checked here, apart from the skins
        // below.
        player.itemMap ??= [];
        player.allSkinMap ??= [];
        player.currentSkinMap ??= [];
        player.skinTimeMap ??= [];
        player.abTest ??= [];
        player.trySkinDict ??= [];
        player.unlimitedPropEndTimeDict ??= [];
        player.unlimitedPropStartTimeDict ??= [];
        player.versionMap ??= [];
        player.levelDataMap ??= [];
        player.purchaseMap ??= [];
        player.activityStorageDataMap ??= [];
        player.itemGuideList ??= [];
        player.spNormalClaimedIds ??= [];
        player.spPurchaseClaimedIds ??= [];
        player.truckClaimedIds ??= [];
        player.lastTimeContestLevelIds ??= [];
        player.currentLevelData ??= [];
        player.guides ??= [];
        // Must follow the null checks above, since it reads all three skin maps without testing
        // them.
        player.SupplySkins();

        // Zero is what an absent key leaves. The offer then starts at the moment of repair, and
        // once the stamp is positive, later calls leave it alone.
        if (player.removeAdsOfferStartTime <= 0)
            player.removeAdsOfferStartTime = Utils.Instance.GetCurrentTime();
    }

    /// <summary>
    /// Fills only what is missing, so it can run again on a complete record without changing the
    /// skins owned or chosen.
    /// </summary>
    private void SupplySkins()
    {
        foreach (var kind in SkinKinds)
        {
            // True both for a missing kind and for one stored as null. The current skin goes back
            // to 1 together with the set, because the earlier choice may not be among the skins
            // granted anew: a player wearing 5 would otherwise keep a skin the new set lacks.
            if (allSkinMap.GetValueOrDefault(kind) is null)
            {
                allSkinMap[kind] = kind == ItemType.AVATAR ? new() { [1] = true, [2] = true, [3] = true } : new() { [1] = true };
                currentSkinMap[kind] = 1;
            }

            // Succeeds only if the kind has no current skin yet, so never right after the branch
            // above. A set holding just skin 5 with no choice stored becomes 5 and 1, with 1
            // current, which keeps the chosen skin among the owned ones.
            if (currentSkinMap.TryAdd(kind, 1))
                allSkinMap[kind][1] = true;
        }

        // Only avatar frames are sure of an entry here; for other kinds a lookup in this map may
        // find nothing.
        if (skinTimeMap.GetValueOrDefault(ItemType.AVATAR_FRAME) is null)
            skinTimeMap[ItemType.AVATAR_FRAME] = [];
    }
}
