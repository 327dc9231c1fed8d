namespace Vorn.Game.Data;

/// <summary>One kind of goods of the sorting mode.</summary>
public sealed class GoodsDetailConfig
{
    public int id;
    public int type;
    public string modelName = "";
    public string prefabName = "";

    /// <summary>How many colour variants there are.</summary>
    public int color;

    public bool special;
    public int unlockLevel;
    public int originalId;
    public int shapeId;
}

/// <summary>The ranges from which a sorting level is generated.</summary>
public sealed class GenerateConfig
{
    public int id;
    public List<int> layersRate = [];
    public List<int> groupRange = [];
    public List<int> similar = [];
    public int rotatePosibility;
    public List<int> same = [];
    public int time;
    public int discrete;
    public List<int> fireworksRange = [];
    public List<int> keyRange = [];
    public List<int> frozenRange = [];
    public int similarHard;
}

/// <summary>How many special goods a range of levels holds.</summary>
public sealed class SpecialGoodsConfig
{
    public int id;

    /// <summary>The first and the last level.</summary>
    public List<int> levelRange = [];

    public List<List<int>> bulbRanges = [];
    public List<List<int>> snowmanRanges = [];
}

/// <summary>Goods that are easily mistaken for each other.</summary>
public sealed class SimilarConfig
{
    public int id;
    public int hard;
    public List<int> groups = [];
}

/// <summary>Goods of one shape.</summary>
public sealed class SameShapeConfig
{
    public int id;
    public List<int> groups = [];
}

/// <summary>The eight goods that a level unlocks.</summary>
public sealed class UnlockLevelConfig
{
    public int lv;
    public int id1, id2, id3, id4, id5, id6, id7, id8;

    private List<int>? ids;

    public List<int> GetUnlockedItemIds() => ids ??= [id1, id2, id3, id4, id5, id6, id7, id8];
}
