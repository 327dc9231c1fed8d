/*
 * Answers questions about the tables once Reload has filled them. Lookups scan lists in memory by
 * id, type, level or rank, while skins are taken by their position. Reward tables with ranks are
 * filtered through OfRank, and wheel rows then pass through a swap that asks PlayerMan which
 * avatars are owned. Filtered lists are new, but the rows in them are the shared table objects,
 * and some methods hand out a table's own list, so callers must alter neither.
 */
namespace Vorn.Game.Data;

// Lookups answer null, or an empty list, when no row matches.
public sealed partial class ConfigMan
{
    /// <summary>
    /// Counted from 1 as a position in avatarFrameSkinConfigs, because GetSkinConfig finds skins by
    /// position.
    /// </summary>
    private const int WheelFrameId = 15;
    /// <summary>
    /// RewardConfig.time is in minutes, so 14 days come to 20160.
    /// </summary>
    private const int WheelFrameMinutes = 14 * 24 * 60;

    /// <summary>
    /// An item type not named here gets skinConfigs rather than an empty list.
    /// </summary>
    public List<SkinConfig> GetSkinConfigs(ItemType itemType) => itemType switch
    {
        ItemType.EGG_SKIN => skin2Configs,
        ItemType.WALL_SKIN => skin3Configs,
        ItemType.AVATAR => avatarSkinConfigs,
        ItemType.AVATAR_FRAME => avatarFrameSkinConfigs,
        _ => skinConfigs,
    };

    /// <summary>
    /// Relies on ids matching row positions: id 3 reads index 2. Id 0 and ids past the end give
    /// null.
    /// </summary>
    public SkinConfig? GetSkinConfig(int id, ItemType itemType) => GetSkinConfigs(itemType).ElementAtOrDefault(id - 1);

    public PropConfig? GetPropItemConfig(ItemType type) => itemConfigs.Find(row => row.type == type);

    public ItemGuideConfig? GetItemGuideConfig(int level) => itemGuideConfigs.Find(row => row.level == level);

    public ItemGuideConfig? GetItemGuideConfig(ItemGuideId id) =>
        id == ItemGuideId.None ? null : itemGuideConfigs.Find(row => row.id == (int)id);

    public ItemRewardConfig? GetItemRewardConfig(ItemType type, bool infinite) =>
        itemRewardConfigs.Find(row => row.type == type && row.infinite == infinite);

    public RewardConfig? GetDailyBonusConfig(int id) => dailyBonusList.Find(row => row.id == id);

    /// <summary>
    /// Takes the last row, so the table must be in ascending order; an empty one throws.
    /// </summary>
    public RewardConfig GetMaxDailyBonus() => dailyBonusList[^1];

    public List<RewardConfig> GetEndlessTreasures(int index) => endlessTreasureConfigs.FindAll(row => row.id == index);

    /// <summary>
    /// Reads the last row's id instead of counting rows, because rows can share a step: ids 1, 1,
    /// 2, 3 give 3. The rows must be in ascending order, and an empty table throws.
    /// </summary>
    public int GetEndlessTreasuresCount() => endlessTreasureConfigs[^1].id;

    public List<RewardConfig> GetWheelConfigs(int rank) => OfRank(wheelConfigs, rank).ConvertAll(GetReplaceRewardConfig);

    public List<SkinConfig> GetLackingAvatars() =>
        avatarSkinConfigs.FindAll(row => !PlayerMan.Instance.HasSkin(row.id, ItemType.AVATAR));

    /// <summary>Swaps an avatar for the wheel's frame once the player has no avatar left to win.</summary>
    public RewardConfig GetReplaceRewardConfig(RewardConfig rewardConfig)
    {
        // While one avatar is still lacking, the row passes through unchanged.
        if (rewardConfig.type != ItemType.AVATAR || GetLackingAvatars().Count > 0)
            return rewardConfig;

        // Builds a new row because the wheel's own row is shared; the id and rank are kept so the
        // prize holds its place.
        return new RewardConfig(ItemType.AVATAR_FRAME, 1, WheelFrameMinutes)
        {
            id = rewardConfig.id,
            rank = rewardConfig.rank,
            skinid = WheelFrameId,
        };
    }

    public List<RewardConfig> GetReturnConfigs(int rank) => OfRank(returnConfigs, rank);

    public List<RewardConfig> GetActivityRewardConfigs(ActivityType type, int rank)
    {
        // A type not named here gets the hour-race rewards, so an event with its own table needs
        // its own arm.
        var table = type switch
        {
            ActivityType.DayRace => dayRaceRewardConfigs,
            ActivityType.CollectGoods => collectGoodsRewardConfigs,
            ActivityType.Truck => truckRewardConfigs,
            ActivityType.TimeContest => timeContestRewardConfigs,
            _ => hourRaceRewardConfigs,
        };
        return OfRank(table, rank);
    }

    public ActivityConfig? GetActivityConfig(ActivityType type) => activityConfigs.Find(row => row.type == type);

    public TruckConfig? GetTruckConfig(int id) => truckConfigs.Find(row => row.id == id);

    public LanguageConfig? GetLanguageConfig(int id) => languageConfigs.Find(row => row.id == id);

    public StoreConfig? GetAdvancedConfig(int id) => advancedPackConfigs.Find(row => row.id == id);

    public StoreConfig? GetStoreConfig(int id) => storeConfigList.Find(row => row.id == id);

    /// <summary>Every group shares one store.</summary>
    public List<StoreConfig> GetStoreConfigList(string group) => storeConfigList;

    public List<StoreConfig> GetShowedStoreConfigList(string group) =>
        storeConfigList.FindAll(row =>
            row.type is not (StoreType.PigBank or StoreType.EndlessTreasure or StoreType.RemoveAdsOffer));

    /// <summary>
    /// Reads the player's purchase flags on each call, so a list fetched earlier can still hold an
    /// offer that was bought since.
    /// </summary>
    public List<StoreConfig> GetDiamondsConfigList(string group) => storeConfigList.FindAll(row => row.type switch
    {
        StoreType.Diamonds => true,
        StoreType.SpecialOffer => !PlayerMan.Instance.player.specialOfferPurchased,
        StoreType.RemoveAds => !PlayerMan.Instance.player.removeAds,
        _ => false,
    });

    public StoreConfig? GetPigBankStoreConfig() => storeConfigList.Find(row => row.type == StoreType.PigBank);

    public StoreConfig? GetSkinStoreConfig() => storeConfigList.Find(row => row.type == StoreType.Skin);

    public List<StoreConfig> GetStoreItemConfigList() => itemStoreConfigs;

    public ServerHttpConfig GetServerHttpConfig() => AppConstant.ServerType switch
    {
        ServerType.Debug => serverConfig.debug,
        ServerType.Local => serverConfig.local,
        ServerType.LocalProd => serverConfig.localprod,
        _ => serverConfig.release,
    };

    /// <summary>
    /// Only the text is normalised: "Ab_C" is tested as "abc". Words in the table must therefore be
    /// lower case and free of underscores to match, and they match anywhere inside the text.
    /// </summary>
    public bool IsContainInvalidWord(string text) => invalidConfigs.Exists(text.Replace("_", "").ToLowerInvariant().Contains);

    private static List<RewardConfig> OfRank(List<RewardConfig> table, int rank) => table.FindAll(row => row.rank == rank);
}
