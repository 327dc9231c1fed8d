/*
 * Checks the tables of props, growth, guides, skins, the store, words, languages and layouts. A
 * rule wraps its rows with Table.Of and chains checks; each check adds its faults to that table at
 * once and hands it back, so the finished chain is itself the list of faults. SkinTable and
 * Products hold the checks that several tables share. Some checks only prove their point together,
 * such as a row count with ids that run from 1, so removing one can weaken another.
 */
using static Vorn.Game.Data.ConfigMan;

namespace Vorn.Tools;

/// <summary>What the game's code takes for granted of its tables.</summary>
internal static partial class TableRules
{
    private const int LatestClockLevel = 13;

    /// <summary>
    /// Props that belong in rows whose start is false; those for rows with start true are in
    /// Constant.StartProps.
    /// </summary>
    private static readonly ItemType[] GameProps = [ItemType.SIZE_UP, ItemType.MAGNET, ItemType.RADAR, ItemType.FROZEN];

    private static ConfigMan Tables => ConfigMan.Instance;

    /// <summary>
    /// The count, the unique types and the allowed types together prove that no prop is missing,
    /// which none of them shows alone. unlockLevel is unique only among props with the same start,
    /// so a start prop and another prop may unlock at one level.
    /// </summary>
    [Rule]
    public static IEnumerable<string> Props() => Table.Of(ITEM_CONFIGS, Tables.itemConfigs)
        .Require(Tables.itemConfigs.Count == GameProps.Length + Constant.StartProps.Length,
            "it needs a row for each of the seven props")
        .Unique(prop => prop.type, "type")
        .Each(prop => (prop.start ? Constant.StartProps : GameProps).Contains(prop.type), "type and start don't go together")
        .Unique(prop => (prop.start, prop.unlockLevel), "unlockLevel")
        .For(prop => prop == Tables.startPropConfigs.FirstOrDefault(),
            prop => prop is { type: ItemType.CLOCK, unlockLevel: <= LatestClockLevel },
            $"the first start prop must be the clock, unlocked by level {LatestClockLevel}")
        .Each(prop => prop.price > 0, "price must be above 0")
        .Each(prop => AudioClip.Find(AppConstant.GamePrefix + AudioPlayer.AUDIO_PREFIX + prop.audioName) != null,
            "audioName is no sound")
        .Sprite(ItemConfig.UIAtlas, prop => prop.image)
        .Sprite(ItemConfig.UIAtlas, prop => prop.imageInfinite)
        .Sprite(ItemConfig.UIAtlas, prop => prop.grayImage)
        .Term(prop => prop.name)
        .Term(prop => prop.desc);

    /// <summary>
    /// Both curves must rise strictly: exp of 0, 10, 10 is reported at row 3. The last row thereby
    /// has the largest radius, which ModelRules takes as the widest hole.
    /// </summary>
    [Rule]
    public static IEnumerable<string> Growth() => Table.Of(HOLE_UPGRADE_CONFIGS, Tables.holeUpgradeConfigs)
        .NumberedFromOne(step => step.hole_lv)
        .Each((step, position) => position > 1 || step is { exp: 0, radius: 1 }, "the first step must have exp 0 and radius 1")
        .Rising(step => step.exp, "exp")
        .Rising(step => step.radius, "radius");

    [Rule]
    public static IEnumerable<string> ItemGuides() => Table.Of(ITEM_GUIDE_CONFIGS, Tables.itemGuideConfigs)
        .Unique(guide => guide.guideId, "guideId")
        .Sprite(ItemConfig.UIAtlas, guide => guide.image)
        .Term(guide => guide.title)
        .Term(guide => guide.desc);

    /// <summary>
    /// For is content with any one of the frames 2, 3, 4 and 15; that all four exist follows from
    /// the 15 rows and the numbering in SkinTable. Only reward frames need a desc that is a term.
    /// </summary>
    [Rule]
    public static IEnumerable<string> Skins() =>
    [
        .. SkinTable(SKIN_CONFIGS, ItemType.SKIN, "skin", atLeast: 1),
        .. SkinTable(SKIN_2_CONFIGS, ItemType.EGG_SKIN, "house", atLeast: 1),
        .. SkinTable(AVATAR_SKIN_CONFIGS, ItemType.AVATAR, "avatar", atLeast: 12),
        .. SkinTable(AVATAR_FRAME_SKIN_CONFIGS, ItemType.AVATAR_FRAME, "frame", atLeast: 15)
            .For(frame => frame.id is 2 or 3 or 4 or 15, frame => frame.type == SkinRewardType.Reward,
                "the frames of the pass, the two boards and the wheel must be rewards")
            .Each(frame => frame.type != SkinRewardType.Reward || Terms.Has(frame.desc), "desc is no term"),
    ];

    [Rule]
    public static IEnumerable<string> Store()
    {
        var rows = Tables.storeConfigList;
        // Shared by both product tables, so that a pid can't be used in one and again in the
        // other.
        var pids = new HashSet<string>();
        var store = Products(STORE_CONFIGS, rows, pids)
            .Unique(row => row.id, "id")
            .For(row => row.id == 1, row => row.type == StoreType.SpecialOffer, "id 1 must be the special offer")
            .For(row => row.type == StoreType.FreeDiamonds, row => row.price == 0, "the free diamonds must have price 0")
            .Require(rows.Exists(row => row is { type: StoreType.Diamonds, price: 0 }),
                "it needs a video row: diamonds at price 0")
            .Each(row => row.price == 0 || row.type is not (StoreType.Skin or StoreType.SkipAds or StoreType.WatchAdsSkipAds),
                "buying this type would grant nothing");

        // Ids 4 to 7 get one call each, because a single For would be satisfied by any one of
        // them.
        foreach (var id in Enumerable.Range(4, 4))
            store.For(row => row.id == id, row => row.type == StoreType.PurchasePack, $"id {id} must be a pack");
        foreach (var id in Enumerable.Range(12, 4))
        {
            // Id 12 starts the run and is measured against 0; 13 must beat 12 in both count and
            // price, and so on to 15.
            var before = id > 12 ? Tables.GetStoreConfig(id - 1) : null;
            store.For(row => row.id == id,
                row => row.type == StoreType.Diamonds && row.count > (before?.count ?? 0) && row.price > (before?.price ?? 0),
                $"id {id} must be diamonds, more and dearer than those before");
        }

        StoreType[] single =
        [
            StoreType.RemoveAds, StoreType.PigBank, StoreType.RemoveAdsOffer, StoreType.RemoveAdsOfferNoDiscount,
            StoreType.EndlessTreasure, StoreType.ShoppingPass,
        ];
        // The game takes the first row of each of these types; another would show in the shop as a second product.
        store.Unique(row => single.Contains(row.type) ? row.type : null, "type");
        // For also demands that the row exists, so with the uniqueness above there must be exactly
        // one of each type.
        foreach (var type in single)
            store.For(row => row.type == type, row => row.price > 0, $"the row of type {type} must be paid");

        // The store rows have already recorded their pids, so one found in both tables is reported
        // against the pack.
        var packs = Products(ADVANCED_PACK_CONFIGS, Tables.advancedPackConfigs, pids)
            .NumberedFromOne(row => row.id)
            .Require(Tables.advancedPackConfigs.Count == 6, "it needs six packs")
            .Each(row => row is { type: StoreType.AdvancedPack, price: > 0 }, "it must be a paid row of type AdvancedPack");
        return [.. store, .. packs];
    }

    /// <summary>
    /// Names are compared with case, so "Tom" and "tom" count as two. An event with 100 players
    /// needs at least 101 names.
    /// </summary>
    [Rule]
    public static IEnumerable<string> Words() =>
    [
        .. Table.Of(INVALID_WORDS_CONFIGS, Tables.invalidConfigs)
            .Each(word => word.Length > 0 && !word.Any(letter => letter == '_' || char.IsUpper(letter)),
                "a word must be lower case, without \"_\", and not empty"),
        .. Table.Of(NAME_CONFIGS, Tables.nameConfigs)
            .Unique(name => name, "the name")
            .Each(name => name.Length > 0 && !Tables.IsContainInvalidWord(name), "a player could not take this name")
            .Require(Tables.activityConfigs.All(activity => Tables.nameConfigs.Count > activity.playerCount),
                "it needs more names than any event has players"),
        .. Table.Of(LANGUAGE_CONFIGS, Tables.languageConfigs)
            .Unique(language => language.id, "id")
            .For(language => language.id == 0, language => language.code == Terms.English, "id 0 must be English")
            .Each(language => TermRules.Languages.Contains(language.code), "no terms are written in this code"),
    ];

    [Rule]
    public static IEnumerable<string> Layouts() =>
        Table.Of(POSITION_CONFIGS, Tables.positionConfigs)
            .Require(Tables.GetPositionConfig(0) != null, "it needs a row with id 0");

    /// <summary>
    /// With the prefix "avatar", row 3 must have id 3 and the image "avatar_3", which must also be
    /// a sprite of the skins atlas.
    /// </summary>
    private static Table<SkinConfig> SkinTable(string path, ItemType kind, string prefix, int atLeast) =>
        Table.Of(path, Tables.GetSkinConfigs(kind))
            .Require(Tables.GetSkinConfigs(kind).Count >= atLeast, $"it needs at least {atLeast} rows")
            .NumberedFromOne(skin => skin.id)
            .Each(skin => skin.itemType == kind, $"itemType must be {(int)kind}")
            .Each(skin => skin.image == $"{prefix}_{skin.id}", $"image must be \"{prefix}_\" and the id")
            .Sprite(ItemConfig.SkinsAtlas, skin => skin.image);

    /// <summary>
    /// Add both tests and records the pid, so the first row to use it passes and later ones fail;
    /// the check must therefore run just once per row. Rows at price 0 need no pid and record none.
    /// </summary>
    private static Table<StoreConfig> Products(string path, List<StoreConfig> rows, HashSet<string> pids) => Table.Of(path, rows)
        .Each(row => row.price == 0 || (row.pid.Length > 0 && pids.Add(row.pid)),
            "a paid row needs a pid that no other product has")
        .Sprite(ItemConfig.UIAtlas, row => row.image);
}
