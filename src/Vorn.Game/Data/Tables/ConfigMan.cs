/*
 * Loads the game's JSON tables into public fields and keeps them for the lookups. Reload drives
 * the work: it opens the level banks, then reads each table through LoadRows and loadConfig, which
 * find the file, and ParseTable, which turns its text into objects. Lists derived from other
 * tables are built last. A missing or malformed table surfaces as a TableException and ends the
 * load at that point, leaving later fields as they were. The language list can be loaded earlier
 * by itself and is then not read again. Each Reload replaces the lists, so a reference kept from
 * before it goes stale.
 */
using System.Collections;
using System.Text.Json;

namespace Vorn.Game.Data;

/// <summary>Owns the game's static tables. Their rows are shared: treat them as read-only.</summary>
public sealed partial class ConfigMan : PersistentSingleton<ConfigMan>
{
    /// <summary>
    /// Themes run from 1 to this number. Raising it to 4 requires packaged item and ground tables
    /// with the suffix "_4", or Reload throws.
    /// </summary>
    public const int ThemeCount = 3;

    public List<SkinConfig> skinConfigs = [];
    public List<SkinConfig> skin2Configs = [];

    /// <summary>Wall skins have no table.</summary>
    public List<SkinConfig> skin3Configs = [];

    public List<SkinConfig> avatarSkinConfigs = [];
    public List<SkinConfig> avatarFrameSkinConfigs = [];

    public List<PropConfig> itemConfigs = [];
    /// <summary>
    /// Split from itemConfigs by the start flag at the end of Reload. The rows are the same
    /// objects, not copies.
    /// </summary>
    public List<PropConfig> startPropConfigs = [];
    public List<PropConfig> gamePropConfigs = [];
    public List<ItemGuideConfig> itemGuideConfigs = [];

    public List<StoreConfig> storeConfigList = [];
    public List<StoreConfig> storeBConfigList = [];
    public List<StoreConfig> storeCConfigList = [];
    public List<StoreConfig> itemStoreConfigs = [];
    public List<StoreConfig> advancedPackConfigs = [];

    public List<ItemRewardConfig> itemRewardConfigs = [];
    public List<RewardConfig> dailyBonusList = [];
    public List<RewardConfig> endlessTreasureConfigs = [];
    public List<RewardConfig> wheelConfigs = [];
    public List<RewardConfig> returnConfigs = [];

    public List<ActivityConfig> activityConfigs = [];
    public List<RewardConfig> hourRaceRewardConfigs = [];
    public List<RewardConfig> dayRaceRewardConfigs = [];
    public List<RewardConfig> collectGoodsRewardConfigs = [];
    public List<RewardConfig> timeContestRewardConfigs = [];
    public List<TruckConfig> truckConfigs = [];
    public List<RewardConfig> truckRewardConfigs = [];
    public List<ShoppingPassConfig> shoppingPassConfigs = [];
    public List<RewardConfig> shoppingPassNormalConfigs = [];
    public List<RewardConfig> shoppingPassPurchaseConfigs = [];

    /// <summary>The items by theme; theme 0 holds the general ones.</summary>
    public Dictionary<int, List<HoleItemConfig>> holeItemMap = [];

    /// <summary>
    /// Has no entry for theme 0, so GetGroundConfigs(0) answers null.
    /// </summary>
    public Dictionary<int, List<GroundConfig>> holeGroundMap = [];
    public List<HoleUpgradeConfig> holeUpgradeConfigs = [];

    public List<string> nameConfigs = [];
    public List<string> invalidConfigs = [];
    public ServerConfig serverConfig = new();
    public List<LanguageConfig> languageConfigs = [];
    /// <summary>
    /// Set only after the list has loaded, so a failed attempt is tried again by the next call.
    /// </summary>
    public bool languageLoaded;

    /// <summary>Loads every table.</summary>
    /// <exception cref="TableException">A table is missing or malformed.</exception>
    public void Reload()
    {
        // Disposes the banks of an earlier load before opening new ones, so a LevelBank held
        // across Reload must not be used again.
        LoadLevelBanks();
        skinConfigs = LoadRows<SkinConfig>(SKIN_CONFIGS);
        skin2Configs = LoadRows<SkinConfig>(SKIN_2_CONFIGS);
        storeConfigList = LoadRows<StoreConfig>(STORE_CONFIGS);
        LoadServers();
        dailyBonusList = LoadRows<RewardConfig>(DAILY_BONUS_CONFIGS);
        itemConfigs = LoadRows<PropConfig>(ITEM_CONFIGS);
        itemStoreConfigs = LoadRows<StoreConfig>(ITEM_STORE_CONFIGS);
        endlessTreasureConfigs = LoadRows<RewardConfig>(ENDLESS_TREASURE_CONFIGS);
        activityConfigs = LoadRows<ActivityConfig>(ACTIVITY_CONFIGS);
        hourRaceRewardConfigs = LoadRows<RewardConfig>(HOUR_RACE_REWARD_CONFIGS);
        dayRaceRewardConfigs = LoadRows<RewardConfig>(DAY_RACE_REWARD_CONFIGS);
        collectGoodsRewardConfigs = LoadRows<RewardConfig>(COLLECT_GOODS_REWARD_CONFIGS);
        nameConfigs = LoadRows<string>(NAME_CONFIGS);
        avatarSkinConfigs = LoadRows<SkinConfig>(AVATAR_SKIN_CONFIGS);
        avatarFrameSkinConfigs = LoadRows<SkinConfig>(AVATAR_FRAME_SKIN_CONFIGS);
        shoppingPassNormalConfigs = LoadRows<RewardConfig>(SHOPPING_PASS_NORMAL_CONFIGS);
        shoppingPassPurchaseConfigs = LoadRows<RewardConfig>(SHOPPING_PASS_PURCHASE_CONFIGS);
        shoppingPassConfigs = LoadRows<ShoppingPassConfig>(SHOPPING_PASS_CONFIGS);
        itemRewardConfigs = LoadRows<ItemRewardConfig>(ITEM_REWARDS_CONFIGS);
        truckConfigs = LoadRows<TruckConfig>(TRUCK_CONFIGS);
        truckRewardConfigs = LoadRows<RewardConfig>(TRUCK_REWARD_CONFIGS);
        timeContestRewardConfigs = LoadRows<RewardConfig>(TIME_CONTEST_REWARD_CONFIGS);
        itemGuideConfigs = LoadRows<ItemGuideConfig>(ITEM_GUIDE_CONFIGS);
        advancedPackConfigs = LoadRows<StoreConfig>(ADVANCED_PACK_CONFIGS);
        wheelConfigs = LoadRows<RewardConfig>(WHEEL_CONFIGS);
        returnConfigs = LoadRows<RewardConfig>(RETURN_CONFIGS);
        invalidConfigs = LoadRows<string>(INVALID_WORDS_CONFIGS);
        LoadCatalogues();
        LoadDormantTables();

        // Must follow the loading of itemConfigs, or the split would use the previous rows. Each
        // prop lands in exactly one of the two lists.
        startPropConfigs = itemConfigs.FindAll(prop => prop.start);
        gamePropConfigs = itemConfigs.FindAll(prop => !prop.start);
        // Does nothing when the boot has already loaded the languages.
        ReloadLanguageConfigs();
    }

    /// <summary>Loads the language list, which the boot needs before any other table.</summary>
    public void ReloadLanguageConfigs()
    {
        if (languageLoaded)
            return;

        languageConfigs = LoadRows<LanguageConfig>(LANGUAGE_CONFIGS);
        languageLoaded = true;
    }

    /// <exception cref="TableException">The table is missing or malformed.</exception>
    public T loadConfig<T>(string path) => ParseTable<T>(path, File.ReadAllText(RequireTable(path)));

    /// <summary>
    /// Takes the text separately from the path, which serves only to name the table in errors.
    /// DataJson.Default must be able to deserialize T; for a new kind of row that means its
    /// List&lt;T&gt;.
    /// </summary>
    internal static T ParseTable<T>(string path, string text)
    {
        object? table;
        try
        {
            table = JsonSerializer.Deserialize(text, typeof(T), DataJson.Default);
        }
        catch (JsonException error)
        {
            var position = $"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}";
            throw new TableException(path, $"malformed at {position} ({error.Path})", error);
        }

        // JSON allows null as a list element, which would otherwise fail much later inside a
        // lookup. [{}, null] is reported as row 2. Only the first null of the outer list is found;
        // a table that is a single object skips this check.
        if (table is IList rows && rows.IndexOf(null) is var index and >= 0)
            throw new TableException(path, $"row {index + 1} is null");
        // A file holding just the literal null parses without error, so it is refused here.
        return (T)(table ?? throw new TableException(path, "the whole table is null"));
    }

    /// <summary>
    /// Answers null for a missing file, which lets BaseBank fall back to the default; RequireTable
    /// turns the same null into an exception.
    /// </summary>
    private static string? FindTable(string path) => ResourceFiles.Find($"{AppConstant.GamePrefix}{path}.json");

    private static string RequireTable(string path) => FindTable(path) ?? throw new TableException(path, "the file is missing");

    private List<T> LoadRows<T>(string path) => loadConfig<List<T>>(path);

    private void LoadServers()
    {
        // An entry absent from the JSON keeps its empty default from ServerConfig, while an
        // explicit null overwrites it and is caught in the loop. ParseTable's row check does not
        // look inside this object.
        serverConfig = loadConfig<ServerConfig>(SERVER_CONFIGS);
        // Runs for all four servers, not just the one that GetServerHttpConfig selects.
        foreach (var entry in new[] { serverConfig.debug, serverConfig.release, serverConfig.local, serverConfig.localprod })
            ServerSettings.Current.ApplyTo(entry ?? throw new TableException(SERVER_CONFIGS, "an entry is null"));
    }

    private void LoadCatalogues()
    {
        // The unsuffixed table becomes theme 0. GetThemeId divides an id by 100, so item 215 is
        // sought under theme 2 and items below 100 here.
        holeItemMap = new() { [0] = LoadRows<HoleItemConfig>(HOLE_ITEM_CONFIGS) };
        holeGroundMap = [];
        for (var theme = 1; theme <= ThemeCount; theme++)
        {
            // Rows must sit in the table that their id points to: an item numbered 215 in the "_1"
            // table would not be found by GetHoleItemConfig.
            holeItemMap[theme] = LoadRows<HoleItemConfig>($"{HOLE_ITEM_CONFIGS}_{theme}");
            holeGroundMap[theme] = LoadRows<GroundConfig>($"{GROUND_CONFIGS}_{theme}");
        }

        holeUpgradeConfigs = LoadRows<HoleUpgradeConfig>(HOLE_UPGRADE_CONFIGS);
    }
}
