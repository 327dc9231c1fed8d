/*
 * Names the tables by paths that carry neither the game prefix nor the extension. FindTable in
 * ConfigMan adds both, so "Config/WheelConfigs" becomes the prefix, that path and ".json". The
 * load methods pass these constants to LoadRows, loadConfig or Bank, and a TableException quotes
 * the same short path. Changing a value therefore means renaming the packaged file with it.
 */
namespace Vorn.Game.Data;

// Where each table lies below the game's resource prefix.
public sealed partial class ConfigMan
{
    /// <summary>
    /// Also the fallback that BaseBank opens for groups b to f when their own base file is absent,
    /// so this file must exist.
    /// </summary>
    public const string LEVEL_CONFIG = "Config/LevelConfigs";
    /// <summary>
    /// Optional, like the C to F banks below: without the file the group plays the default base
    /// bank.
    /// </summary>
    public const string LEVEL_CONFIG_B = "Config/LevelConfigs_B";
    public const string LEVEL_CONFIG_C = "Config/LevelConfigs_C";
    public const string LEVEL_CONFIG_D = "Config/LevelConfigs_D";
    public const string LEVEL_CONFIG_E = "Config/LevelConfigs_E";
    public const string LEVEL_CONFIG_F = "Config/LevelConfigs_F";
    /// <summary>
    /// Unlike the lettered base banks, the "More" banks go straight through Bank, so a missing one
    /// stops Reload with a TableException.
    /// </summary>
    public const string LEVEL_CONFIG_MORE_1 = "Config/LevelConfigs_More1";
    /// <summary>
    /// Group b has its own bank only for this stretch; its later ones are the shared More2 to
    /// More4.
    /// </summary>
    public const string LEVEL_CONFIG_MORE_1_B = "Config/LevelConfigs_More1_B";
    public const string LEVEL_CONFIG_MORE_2 = "Config/LevelConfigs_More2";
    public const string LEVEL_CONFIG_MORE_3 = "Config/LevelConfigs_More3";
    public const string LEVEL_CONFIG_MORE_4 = "Config/LevelConfigs_More4";
    /// <summary>
    /// Group d replaces all four later banks, so its sequence shares none of them with the other
    /// groups.
    /// </summary>
    public const string LEVEL_CONFIG_MORE_1_D = "Config/LevelConfigs_More1_D";
    public const string LEVEL_CONFIG_MORE_2_D = "Config/LevelConfigs_More2_D";
    public const string LEVEL_CONFIG_MORE_3_D = "Config/LevelConfigs_More3_D";
    public const string LEVEL_CONFIG_MORE_4_D = "Config/LevelConfigs_More4_D";

    /// <summary>
    /// Serves twice: as it stands for the general items of theme 0, and with "_1" to "_3" appended
    /// for the themes.
    /// </summary>
    public const string HOLE_ITEM_CONFIGS = "Config/HoleItemConfigs";
    /// <summary>
    /// Only a stem: LoadCatalogues reads it with a theme suffix, never bare.
    /// </summary>
    public const string GROUND_CONFIGS = "Config/GroundConfigs";
    public const string HOLE_UPGRADE_CONFIGS = "Config/HoleUpgradeConfigs";
    public const string ITEM_CONFIGS = "Config/ItemConfigs";
    public const string ITEM_GUIDE_CONFIGS = "Config/ItemGuideConfigs";

    public const string SKIN_CONFIGS = "Config/SkinConfigs";
    public const string SKIN_2_CONFIGS = "Config/SkinConfigs_2";
    public const string AVATAR_SKIN_CONFIGS = "Config/AvatarSkinConfigs";
    /// <summary>
    /// The file name orders its words differently from the constant, so look for the table by its
    /// path.
    /// </summary>
    public const string AVATAR_FRAME_SKIN_CONFIGS = "Config/AvatarSkinFrameConfigs";
    public const string STORE_CONFIGS = "Config/StoreConfigs";
    public const string ITEM_STORE_CONFIGS = "Config/StoreItemConfigs";
    public const string ADVANCED_PACK_CONFIGS = "Config/AdvancedPackConfigs";
    public const string ITEM_REWARDS_CONFIGS = "Config/ItemRewardsConfigs";
    public const string DAILY_BONUS_CONFIGS = "Config/DailyBonusConfigs";
    public const string ENDLESS_TREASURE_CONFIGS = "Config/EndlessTreasureConfigs";
    public const string WHEEL_CONFIGS = "Config/WheelConfigs";
    public const string RETURN_CONFIGS = "Config/ReturnRewardConfigs";

    public const string ACTIVITY_CONFIGS = "Config/ActivityConfigs";
    public const string HOUR_RACE_REWARD_CONFIGS = "Config/RewardHourRaceConfigs";
    public const string DAY_RACE_REWARD_CONFIGS = "Config/RewardDayRaceConfigs";
    public const string COLLECT_GOODS_REWARD_CONFIGS = "Config/RewardCollectGoodsConfigs";
    public const string TIME_CONTEST_REWARD_CONFIGS = "Config/TimeContestRewardConfigs";
    public const string TRUCK_CONFIGS = "Config/TruckConfigs";
    public const string TRUCK_REWARD_CONFIGS = "Config/TruckRewardConfigs";
    public const string SHOPPING_PASS_CONFIGS = "Config/ShoppingPassConfigs";
    public const string SHOPPING_PASS_NORMAL_CONFIGS = "Config/ShoppingPassNormalConfigs";
    public const string SHOPPING_PASS_PURCHASE_CONFIGS = "Config/ShoppingPassPurchaseConfigs";

    public const string NAME_CONFIGS = "Config/NameConfigs";
    public const string INVALID_WORDS_CONFIGS = "Config/InvalidWords";
    public const string LANGUAGE_CONFIGS = "Config/LanguageConfigs";
    /// <summary>
    /// Holds one object with four named entries rather than a list of rows, so it is read by
    /// loadConfig and not LoadRows.
    /// </summary>
    public const string SERVER_CONFIGS = "Config/ServerConfigs";

    /// <summary>
    /// Declaring a path loads nothing: a table is read only when its constant reaches a load
    /// method, as Reload arranges for the paths above.
    /// </summary>
    public const string ELEMENT_CONFIGS = "Config/ElementConfigs";
    public const string ELEMENT_CONFIGS_B = "Config/ElementConfigs_B";
    public const string WORM_DETAIL_CONFIGS = "Config/WormConfigs";
    public const string STATE_STATE_CONFIGS = "Config/StateConfigs";
    public const string BALL_CONFIGS = "Config/BallConfigs";
    public const string GENERATE_CONFIGS = "Config/GenerateConfigs";
    public const string SPECIAL_GOODS_CONFIGS = "Config/SpecialGoodsConfigs";
    public const string SIMILAR_CONFIGS = "Config/SimilarConfigs";
    public const string SIMILAR_CONFIGS_B = "Config/SimilarConfigs_B";
    public const string SAME_SHAPE_CONFIGS = "Config/SameShapeConfigs";
    public const string POSITION_CONFIGS = "Config/PositionConfigs";
    public const string UNLOCK_LEVEL_CONFIGS = "Config/UnlockLevelConfigs";
    public const string UNLOCK_LEVEL_CONFIGS_B = "Config/UnlockLevelConfigs_B";
    public const string SUBSCRIPTION_CONFIGS = "Config/SubscriptionConfigs";
    public const string VIP_CONFIGS = "Config/VIPConfigs";
}
