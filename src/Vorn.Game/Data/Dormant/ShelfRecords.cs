namespace Vorn.Game.Data;

/// <summary>One piece of goods on a shelf.</summary>
public sealed class GoodsConfig(int id)
{
    public int id = id;
    public int deep;
    public bool key, dark, locked, slime, bubble, ghost;

    public GoodsConfig Copy() => (GoodsConfig)MemberwiseClone();

    public bool IsGift() => id == (int)SpecialGoodsId.Gift;
}

/// <summary>A shelf and its goods, front row first.</summary>
public sealed class ShelfConfig
{
    private const int RowLength = 3;

    public List<GoodsConfig?> goodsList = [];
    public int shelfCount;
    public bool locked, countDown, startOpen;
    public int glassCount;
    public bool spider, fog, fogStartOpen;

    private int surfaceCount;

    public int GetSurfaceGoodsCount()
    {
        if (surfaceCount <= 0)
            surfaceCount = goodsList.Take(RowLength).Count(goods => goods is not null);
        return surfaceCount;
    }
}

/// <summary>A shelf of an interrupted game.</summary>
public sealed class ShelfCacheConfig
{
    public List<GoodsConfig?> totalConfigs = [];
    public int currentDeep;
    public bool locked, spider;
}

/// <summary>An interrupted sorting game.</summary>
public sealed class CacheGameInfo
{
    public List<ShelfCacheConfig> shelfList = [];
    public int mergeCount, moveCount, noneSameShelfMoveCount;
}

/// <summary>A generated sorting level.</summary>
public sealed class GenerateLevelConfig
{
    public List<ShelfConfig> shelfList = [];
    public int limitTimeSec, layerCount;
}

/// <summary>Where one link of a chain of goods stands.</summary>
public sealed class ChainGoodsConfig
{
    public GoodsConfig? config;
    public int shelfId, shelfDeep, index;
}

/// <summary>Where a special piece of goods stands.</summary>
public sealed class SepcialGoodsConfig(GoodsConfig goods, ShelfConfig shelf, int index)
{
    public GoodsConfig goodsConfig = goods;
    public ShelfConfig shelfConfig = shelf;
    public int index = index;
}

/// <summary>A piece of goods in a pile, and its state.</summary>
public sealed class ModelItemConfig(GoodsDetailConfig detail)
{
    public GoodsDetailConfig detailConfig = detail;
    public bool rotate, locked, frozen, unknown;
}

/// <summary>Where a piece of goods lies while its pile is built.</summary>
public sealed class ModelTempConfig
{
    public ModelItemConfig? itemConfig;
    public Vector3 pos;
    public int layer;
}
