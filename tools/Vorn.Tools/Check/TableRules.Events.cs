/*
 * Checks the live events, the shopping pass and the reward tables against what the code expects of
 * them. Each rule builds one or more tables, chains checks that add a line per fault, and returns
 * the gathered lines, so tables without faults give an empty list. Reward tables go through
 * Rewards, which tests what a row grants, and those split by rank go through RankedRewards on top
 * of it. Tables and GameProps are shared with the rules for the other tables.
 */
using static Vorn.Game.Data.ConfigMan;

namespace Vorn.Tools;

// The live events and every table of rewards.
internal static partial class TableRules
{
    /// <summary>
    /// Lowest unlockLevel allowed for an event; the pyramid alone is exempt.
    /// </summary>
    private const int FirstEventLevel = 17;
    private const int DailyBonusDays = 25;
    private const int WheelSectors = 8;

    // An event's opponents are stored under its name, beside these.
    private static readonly string[] StoredKeys =
    [
        PlayerMan.PLAYER_KEY, PlayerMan.LEVEL_DATA_KEY, PlayerMan.FIRST_ENTER_KEY, LogMan.LogKey, AppConstant.AppPlayerKey,
        Utils.DeviceIdKey, CrossPromoManager.CrossKey, "FbToken", "AppleId", "effect_on", "music_on", "vibrate_on", "country",
        "countryFull", "RondoTroasCache", "randomLevelNum", "cur_language", "rank_score",
    ];

    [Rule]
    public static IEnumerable<string> Events()
    {
        // With type unique, the rules below that pick by type speak of one row each.
        var events = Table.Of(ACTIVITY_CONFIGS, Tables.activityConfigs)
            .Unique(row => row.type, "type")
            .Unique(row => row.name, "name")
            .Each(row => row.name.Length > 0 && !StoredKeys.Contains(row.name), "name must be free to use as a stored key")
            .Each(row => row.unlockLevel >= FirstEventLevel || row.type == ActivityType.Pyramid,
                $"unlockLevel must be {FirstEventLevel} or more")
            .Each(row => row.group < row.playerCount, "group must be below playerCount")
            .Each(row => row.timeInSec > 0, "timeInSec must be above 0");

        // The result can be dropped here and below because Event and For add their faults to
        // events itself.
        Event(ActivityType.HourRace, Constant.UpdateHourRace)
            .For(Is(ActivityType.HourRace), row => row is { group: >= 1 and <= 3, rewardMaxRank: 0 },
                "the hour race needs group 1 to 3 and rewardMaxRank 0");
        Event(ActivityType.DayRace, Constant.UpdateDayRace)
            .For(Is(ActivityType.DayRace),
                row => row is { timeInSec: 2 * Constant.DayInSeconds, group: >= 2 and <= 5, rewardMaxRank: 9, playerCount: > 10 },
                "the day race needs two days, group 2 to 5, rewardMaxRank 9 and more than 10 players");
        Event(ActivityType.Pyramid, Constant.UpdatePyramid)
            .For(Is(ActivityType.Pyramid),
                row => row is { timeInSec: >= Constant.HourInSeconds, waitIntervalInSec: > 0, playerCount: >= 30 }
                    and { showInEveryDay: true, appearIntervalInSec: Constant.DayInSeconds },
                "the pyramid needs an hour or more, a wait, 30 players or more, and to show every day for a day");
        // With an appearIntervalInSec of 3600, a timeInSec of 3600 passes and 3599 does not.
        Event(ActivityType.TimeContest, Constant.UpdateTimeContest)
            .For(Is(ActivityType.TimeContest),
                row => row is { playerCount: 7, showInEveryDay: false, rewardMaxRank: 2, appearIntervalInSec: > 0 }
                    && row.timeInSec >= row.appearIntervalInSec,
                "the time contest needs 7 players, rewardMaxRank 2, and one window that timeInSec covers");
        Event(ActivityType.CollectGoods, Constant.UpdateGoodsRace);
        // Event returns the shared table, so this hands back the faults of the whole method, not
        // just the truck's.
        return Event(ActivityType.Truck, Constant.UpdateTruck);

        static Func<ActivityConfig, bool> Is(ActivityType type) => row => row.type == type;

        // For demands at least one row of the type, so an event missing from the table is reported
        // as well as one with the wrong notifyName.
        Table<ActivityConfig> Event(ActivityType type, string heard) =>
            events.For(Is(type), row => row.notifyName == heard, $"the views of {type} listen to \"{heard}\"");
    }

    /// <summary>
    /// The key is a tuple compared by value, so a type may have one plain and one timed icon, but
    /// not two of either.
    /// </summary>
    [Rule]
    public static IEnumerable<string> RewardIcons() => Table.Of(ITEM_REWARDS_CONFIGS, Tables.itemRewardConfigs)
        .Unique(icon => (icon.type, icon.infinite), "type and infinite")
        .Sprite(ItemConfig.UIAtlas, icon => icon.image)
        // Packs are made of these in code, with no row of a reward table to vouch for them.
        .Require(
            GameProps.Concat([.. Constant.StartProps, ItemType.DIAMOND, ItemType.ENERGY])
                .All(type => Tables.GetItemRewardConfig(type, false) != null)
            && Constant.StartProps.Append(ItemType.UNLIMITED_ENERGY).All(type => Tables.GetItemRewardConfig(type, true) != null),
            "it needs an icon for diamonds, energy and every prop, and a timed one for energy and the start props");

    /// <summary>
    /// Wheel ranks are 0 and 1, so that table needs 16 sectors. Counting by rank sees only the
    /// ranks that occur; it is RankedRewards that notices an absent one.
    /// </summary>
    [Rule]
    public static IEnumerable<string> HomeRewards() =>
    [
        .. Rewards(DAILY_BONUS_CONFIGS, Tables.dailyBonusList)
            .NumberedFromOne(day => day.id)
            .Require(Tables.dailyBonusList.Count == DailyBonusDays, $"it needs {DailyBonusDays} days"),
        .. RankedRewards(RETURN_CONFIGS, Tables.returnConfigs, lastRank: 2),
        .. RankedRewards(WHEEL_CONFIGS, Tables.wheelConfigs, lastRank: 1)
            .Unique(sector => (sector.rank, sector.id), "id")
            .Require(Tables.wheelConfigs.CountBy(sector => sector.rank).All(rank => rank.Value == WheelSectors),
                $"each rank needs {WheelSectors} sectors"),
    ];

    [Rule]
    public static IEnumerable<string> EndlessTreasure()
    {
        var rows = Tables.endlessTreasureConfigs;
        // Without a store row this is null, which equals no price, so the paid step is then
        // reported.
        var price = Tables.storeConfigList.Find(row => row.type == StoreType.EndlessTreasure)?.price;
        // Rows of one step share an id: 1, 1, 2, 3 passes, while 1, 3 leaves a gap and 2, 1 goes
        // back. The limit of three is tested per row, so a step with four rewards is reported four
        // times.
        return Rewards(ENDLESS_TREASURE_CONFIGS, rows)
            .Each((row, position) => position == 1 ? row.id == 1 : row.id - rows[position - 2].id is 0 or 1,
                "steps must run from 1 without gaps")
            .Each(row => Tables.GetEndlessTreasures(row.id).Count <= 3, "a step holds three rewards at most")
            .For(IsPaid, row => row.price == price,
                $"step {Constant.EndlessTreasurePurchaseId} must have the price of its store row")
            .Each(row => IsPaid(row) || row.price == 0, $"only step {Constant.EndlessTreasurePurchaseId} can be bought");

        static bool IsPaid(RewardConfig row) => row.id == Constant.EndlessTreasurePurchaseId;
    }

    /// <summary>
    /// The truck's reward ranks count from 0 but its stages from 1: with five stages, ids run 1 to
    /// 5 and ranks 0 to 4.
    /// </summary>
    [Rule]
    public static IEnumerable<string> EventRewards() =>
    [
        .. RankedRewards(HOUR_RACE_REWARD_CONFIGS, Tables.hourRaceRewardConfigs, lastRank: 0),
        .. RankedRewards(DAY_RACE_REWARD_CONFIGS, Tables.dayRaceRewardConfigs, lastRank: 3),
        .. RankedRewards(TIME_CONTEST_REWARD_CONFIGS, Tables.timeContestRewardConfigs, lastRank: 2),
        .. Rewards(COLLECT_GOODS_REWARD_CONFIGS, Tables.collectGoodsRewardConfigs)
            .NumberedFromOne(tier => tier.id)
            .Each(tier => tier.score > 0, "score must be above 0"),
        .. Table.Of(TRUCK_CONFIGS, Tables.truckConfigs)
            .NumberedFromOne(stage => stage.id)
            .Each(stage => stage.count > 0, "count must be above 0"),
        .. RankedRewards(TRUCK_REWARD_CONFIGS, Tables.truckRewardConfigs, lastRank: Tables.truckConfigs.Count - 1),
    ];

    [Rule]
    public static IEnumerable<string> ShoppingPass()
    {
        return
        [
            .. Table.Of(SHOPPING_PASS_CONFIGS, Tables.shoppingPassConfigs)
                .NumberedFromOne(tier => tier.id)
                .Each(tier => tier.score > 0, "score must be above 0"),
            .. Track(SHOPPING_PASS_NORMAL_CONFIGS, Tables.shoppingPassNormalConfigs),
            .. Track(SHOPPING_PASS_PURCHASE_CONFIGS, Tables.shoppingPassPurchaseConfigs)
                .For(tier => tier.id == 1,
                    tier => tier is { type: ItemType.AVATAR_FRAME, skinid: (int)SpecialAvatarFrameId.ShoppingPass },
                    "the first paid tier must be the pass's frame"),
        ];

        // Equal counts, and ids from 1 on both sides, pair each reward with the pass tier of the
        // same id.
        static Table<RewardConfig> Track(string path, List<RewardConfig> rows) => Rewards(path, rows)
            .NumberedFromOne(tier => tier.id)
            .Require(rows.Count == Tables.shoppingPassConfigs.Count, "it needs one reward for each tier of the pass");
    }

    /// <summary>
    /// A lastRank of 2 allows ranks 0, 1 and 2 and wants a row for each; several rows may share a
    /// rank.
    /// </summary>
    private static Table<RewardConfig> RankedRewards(string path, List<RewardConfig> rows, int lastRank) => Rewards(path, rows)
        .Each(row => row.rank >= 0 && row.rank <= lastRank, $"rank must be 0 to {lastRank}")
        .Require(Enumerable.Range(0, lastRank + 1).All(rank => rows.Exists(row => row.rank == rank)),
            $"each rank from 0 to {lastRank} needs a reward");

    /// <summary>
    /// The checks ask in turn whether a row grants something, whether its type may be timed, and
    /// whether it can be shown. Unlimited energy with count 1 and time 0 passes the first but fails
    /// the second. The atlas decides the third: a row drawn from the skins atlas needs a skin of
    /// that id and type, any other an icon, which must be the timed one if time is above 0.
    /// </summary>
    private static Table<RewardConfig> Rewards(string path, List<RewardConfig> rows) => Table.Of(path, rows)
        .Each(row => row.count > 0 || row.time > 0, "it grants nothing")
        .Each(row => row.type switch
        {
            ItemType.AVATAR_FRAME or ItemType.UNLIMITED_ENERGY => row.time > 0,
            _ => row.time == 0 || Constant.StartProps.Contains(row.type),
        }, "frames and unlimited energy need a time, start props may have one, and nothing else can")
        .Each(row => row.GetAtlas() == ItemConfig.SkinsAtlas
            ? Tables.GetSkinConfig(row.skinid, row.type) != null
            : Tables.GetItemRewardConfig(row.type, row.time > 0) != null, "it has no icon, or skinid names no skin");
}
