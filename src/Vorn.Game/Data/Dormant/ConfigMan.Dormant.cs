/*
 * Keeps the dormant tables as public lists and answers lookups by searching them from the first
 * row, so the earliest match wins. LoadDormantTables fills the lists and then derives the two
 * total goods lists, in which each colour is a row of its own. Where a table has two versions,
 * group "b" picks the second and other names the first. A lookup without a match gives null, -1 or
 * 0, depending on the method.
 */
namespace Vorn.Game.Data;

// The tables of game modes that are switched off, and the editor's layouts.
public sealed partial class ConfigMan
{
    /// <summary>
    /// Leaves room for the colour in a variant's id: goods 12 in colour 3 becomes 12003. Colours
    /// above 1000 would run into the ids of the next goods.
    /// </summary>
    private const int ColorsPerGoods = 1000;
    private const int LastPlainLayoutId = 40;

    public List<GoodsDetailConfig> goodsDetailConfigs = [];
    public List<GoodsDetailConfig> goodsDetailConfigsB = [];

    /// <summary>The goods with every colour variant as a row of its own.</summary>
    public List<GoodsDetailConfig> totalGoodsDetailConfigs = [];

    public List<GoodsDetailConfig> totalGoodsDetailConfigsB = [];
    public List<ElementDetailConfig> wormDetailConfigs = [];
    public List<BrickStateConfig> brickStateConfigs = [];
    public List<BallConfig> ballConfigs = [];
    public List<GenerateConfig> generateConfigs = [];
    public List<SpecialGoodsConfig> specialGoodsConfigs = [];
    public List<SimilarConfig> similarConfigs = [];
    public List<SimilarConfig> similarConfigsB = [];
    public List<SameShapeConfig> sameShapeConfigs = [];
    public List<PositionConfig> positionConfigs = [];
    public List<UnlockLevelConfig> unlockLevelConfigs = [];
    public List<UnlockLevelConfig> unlockLevelConfigsB = [];

    public List<UnlockLevelConfig> GetUnlockLevelConfigs(string group) => group == "b" ? unlockLevelConfigsB : unlockLevelConfigs;

    /// <summary>
    /// Gives the level of the first row that lists the item, or -1 if none does;
    /// UpdateGoodsDetailConfigs relies on that -1 to drop variants.
    /// </summary>
    public int GetUnlockLevel(int itemId, string group) =>
        GetUnlockLevelConfigs(group).Find(row => row.GetUnlockedItemIds().Contains(itemId))?.lv ?? -1;

    /// <summary>
    /// Null means that the level has no row. The list is the one the row caches, so changing it
    /// would change later answers too.
    /// </summary>
    public List<int>? GetCurrentUnlockedItemIds(int level, string group) =>
        GetUnlockLevelConfigs(group).Find(row => row.lv == level)?.GetUnlockedItemIds();

    /// <summary>
    /// Zero stands for no known shape: group "a" gets it without a search, other groups when no row
    /// lists the item.
    /// </summary>
    public int GetShapeId(int itemId, string group) =>
        group == "a" ? 0 : sameShapeConfigs.Find(row => row.groups.Contains(itemId))?.id ?? 0;

    public List<SimilarConfig> GetSimilarConfigs(string group) => group == "b" ? similarConfigsB : similarConfigs;

    /// <summary>
    /// One row must list both ids. Rows [1, 2] and [2, 3] do not make 1 and 3 similar, and an item
    /// is not similar to itself.
    /// </summary>
    public bool IsModelSimilar(int id1, int id2, string group) =>
        id1 != id2 && GetSimilarConfigs(group).Exists(row => row.groups.Contains(id1) && row.groups.Contains(id2));

    public List<GoodsDetailConfig> GetTotalGoodsDetailConfigs(string group) =>
        group == "b" ? totalGoodsDetailConfigsB : totalGoodsDetailConfigs;

    /// <summary>
    /// Searches the expanded rows, so it takes a variant's id such as 12003; a row's own id is
    /// found only for special goods without colours.
    /// </summary>
    public GoodsDetailConfig? GetGoodsDetailConfig(int id, string group) =>
        GetTotalGoodsDetailConfigs(group).Find(row => row.id == id);

    /// <summary>
    /// Both ends count, so [5, 10] covers levels 5 to 10. A row with fewer than two numbers is
    /// passed over.
    /// </summary>
    public SpecialGoodsConfig? GetSpecialGoodsConfig(int level) =>
        specialGoodsConfigs.Find(row => row.levelRange is [var from, var to, ..] && from <= level && level <= to);

    public GenerateConfig? GetGenerateConfig(int id) => generateConfigs.Find(row => row.id == id);

    public BrickStateConfig? GetBrickStateConfig(int id) => brickStateConfigs.Find(row => row.id == id);

    public BrickStateConfig? GetMaxStateConfig() => brickStateConfigs.LastOrDefault();

    /// <summary>Bricks have no table, so there is never a row.</summary>
    public BrickDetailConfig? GetBrickDetailConfig(int id) => null;

    /// <inheritdoc cref="GetBrickDetailConfig(int)"/>
    public BrickDetailConfig? GetBrickDetailConfig(BrickType type, bool union) => null;

    /// <inheritdoc cref="GetBrickDetailConfig(int)"/>
    public List<BrickDetailConfig> GetCommonBrickConfigs() => [];

    public ElementDetailConfig? GetElementDetailConfig(int id) => wormDetailConfigs.Find(row => row.id == id);

    public ElementDetailConfig? GetElementDetailConfig(WormType type) => wormDetailConfigs.Find(row => row.type == type);

    public List<ElementDetailConfig> GetProductionElementDetails() => wormDetailConfigs.FindAll(row => row.production);

    public BallConfig? GetBallConfig(ItemType type) => ballConfigs.Find(row => row.type == type);

    public PositionConfig? GetPositionConfig(int id) => positionConfigs.Find(row => row.id == id);

    /// <summary>
    /// Reads the last row instead of comparing ids, so the result is the highest only while the
    /// table is in ascending order.
    /// </summary>
    public int GetMaxPositionId() => positionConfigs.LastOrDefault()?.id ?? -1;

    public List<PositionConfig> GetResizedPositionConfigs() => positionConfigs.FindAll(row => row.id > LastPlainLayoutId);

    /// <summary>Replaces the layout of the same id in memory, or appends this one under the next id.</summary>
    public void SetPositionConfig(PositionConfig positionConfig)
    {
        if (positionConfigs.FindIndex(row => row.id == positionConfig.id) is var index and >= 0)
        {
            positionConfigs[index] = positionConfig;
            return;
        }

        // Counts rows to get the id: after layouts 1 to 40 comes 41, which is free only while ids
        // run from 1 without gaps. The caller's own object receives the id and is stored.
        positionConfig.id = positionConfigs.Count + 1;
        positionConfigs.Add(positionConfig);
    }

    /// <summary>
    /// Drops the variants that no level unlocks, since their unlock level is -1. Special goods
    /// without colours do not pass through this filter.
    /// </summary>
    public void UpdateGoodsDetailConfigs() =>
        totalGoodsDetailConfigs = ExpandColors(goodsDetailConfigs, "a", keep: variant => variant.unlockLevel > 0);

    public void UpdateGoodsDetailConfigsB() => totalGoodsDetailConfigsB = ExpandColors(goodsDetailConfigsB, "b", keep: _ => true);

    private List<GoodsDetailConfig> ExpandColors(List<GoodsDetailConfig> table, string group, Func<GoodsDetailConfig, bool> keep)
    {
        var goods = new List<GoodsDetailConfig>();
        // Called as a static method because the list's own Reverse would reorder the loaded table
        // in place. The last row's goods come first, while the colours within a row still ascend.
        foreach (var row in Enumerable.Reverse(table))
        {
            if (row.color > 0)
            {
                goods.AddRange(Enumerable.Range(1, row.color).Select(color => Variant(row, color, group)).Where(keep));
            }
            else if (row.special)
            {
                // Special goods without colours stand for themselves: the loaded row itself joins
                // the result, so this id shows in the source table too. Rows with neither colours
                // nor the special mark are left out.
                row.originalId = row.id;
                goods.Add(row);
            }
        }

        return goods;
    }

    private GoodsDetailConfig Variant(GoodsDetailConfig row, int color, string group)
    {
        // Worked out first because the unlock and shape tables are searched by the variant's id,
        // not by the row's.
        var id = row.id * ColorsPerGoods + color;
        return new GoodsDetailConfig
        {
            id = id,
            type = row.type,
            modelName = $"{row.modelName}_{color}",
            special = row.special,
            originalId = row.id,
            unlockLevel = GetUnlockLevel(id, group),
            shapeId = GetShapeId(id, group),
        };
    }

    private void LoadDormantTables()
    {
        goodsDetailConfigs = LoadRows<GoodsDetailConfig>(ELEMENT_CONFIGS);
        goodsDetailConfigsB = LoadRows<GoodsDetailConfig>(ELEMENT_CONFIGS_B);
        wormDetailConfigs = LoadRows<ElementDetailConfig>(WORM_DETAIL_CONFIGS);
        brickStateConfigs = LoadRows<BrickStateConfig>(STATE_STATE_CONFIGS);
        ballConfigs = LoadRows<BallConfig>(BALL_CONFIGS);
        generateConfigs = LoadRows<GenerateConfig>(GENERATE_CONFIGS);
        specialGoodsConfigs = LoadRows<SpecialGoodsConfig>(SPECIAL_GOODS_CONFIGS);
        similarConfigs = LoadRows<SimilarConfig>(SIMILAR_CONFIGS);
        similarConfigsB = LoadRows<SimilarConfig>(SIMILAR_CONFIGS_B);
        sameShapeConfigs = LoadRows<SameShapeConfig>(SAME_SHAPE_CONFIGS);
        positionConfigs = LoadRows<PositionConfig2>(POSITION_CONFIGS).ConvertAll(row => row.CreatePos());
        unlockLevelConfigs = LoadRows<UnlockLevelConfig>(UNLOCK_LEVEL_CONFIGS);
        unlockLevelConfigsB = LoadRows<UnlockLevelConfig>(UNLOCK_LEVEL_CONFIGS_B);
        // Expansion reads the unlock and shape tables, so it has to follow their loading; with no
        // unlock rows, every coloured variant of the first table would be dropped.
        UpdateGoodsDetailConfigs();
        UpdateGoodsDetailConfigsB();
    }
}
