namespace Vorn.Game.Editor;

/// <summary>
/// The designers' batch checks. Each gives one line for every finding and changes no level. Items that are not in the
/// catalogue are passed over, so that one bad level doesn't stop a batch.
/// </summary>
public static class LevelChecks
{
    /// <summary>The groups whose banks the field check reads, in its order.</summary>
    public static readonly IReadOnlyList<string> Groups = ["a", "b", "c", "d", "e", "f"];

    /// <summary>The opening's diameter at size 1, in world units.</summary>
    private const float FirstOpening = 0.6f;

    private const int PositionsPerGroup = 3;

    private static readonly (string Text, Func<LevelConfig, bool> IsBroken)[] Limits =
    [
        ("时间低于70:", level => level.time < 70),
        ("相似大于20:", level => level.similar > 20),
        ("相同大于20:", level => level.same > 20),
        ("钥匙大于1:", level => level.key > 1),
        ("冰冻大于30:", level => level.frozen > 30),
        ("level error:", level => LayoutSize(level) < level.groups * PositionsPerGroup),
        ("冰冻和未知同时存在，关卡id:", level => level.frozen > 0 && level.unknown > 0),
        ("组数/冰冻数<4，关卡id:", level => level.frozen > 0 && level.groups / level.frozen <= 3),
    ];

    public static IEnumerable<string> Unwinnable(IEnumerable<LevelConfig> levels) =>
        levels.Where(IsUnwinnable).Select(level => $"level id: {level.id} 不能通关！");

    public static IEnumerable<string> StrayDecoration(IEnumerable<LevelConfig> levels) =>
        levels.Where(GroundCheckHelper.Instance.CheckGroundAndDecorate).Select(level => $"level id: {level.id} 装饰配置错误！");

    public static IEnumerable<string> Duplicates(IEnumerable<LevelConfig> levels) =>
        from level in levels
        let count = KnownGroups(level).Sum(kind => CountDuplicates(kind.Placements, kind.Item))
        where count > 0
        select $"level id: {level.id} 有重复元素！，数量：{count}";

    public static IEnumerable<string> BrokenLimits(IEnumerable<LevelConfig> levels, string group) =>
        from level in levels
        from limit in Limits
        where limit.IsBroken(level)
        select $"{limit.Text}{level.id},group:{group}";

    /// <summary>Whether a target is still too large once the hole has eaten, from small to large, all that it can.</summary>
    public static bool IsUnwinnable(LevelConfig level)
    {
        var (score, growth) = (0, ConfigMan.Instance.holeUpgradeConfigs);
        var radius = growth[0].radius;
        foreach (var (item, placements) in KnownGroups(level).OrderBy(kind => kind.Item.GetMid()))
        {
            if (radius * FirstOpening >= item.GetMid() / 100)
            {
                score += placements.Count * item.score;
                radius = growth[HoleLevelAt(score) - 1].radius;
            }
            else if (level.targets.Exists(target => target.id == item.id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hole level that a score falls into; outside the growth table, the last one.</summary>
    public static int HoleLevelAt(int score)
    {
        var growth = ConfigMan.Instance.holeUpgradeConfigs;
        for (var i = 0; i < growth.Count - 1; i++)
            if (growth[i].exp <= score && score < growth[i + 1].exp)
                return growth[i].hole_lv;
        return growth[^1].hole_lv;
    }

    private static IEnumerable<(HoleItemConfig Item, List<PlaceItemValue> Placements)> KnownGroups(LevelConfig level) =>
        from kind in level.items
        let item = kind.id == 0 ? null : ConfigMan.Instance.GetHoleItemConfig(kind.id)
        where item != null
        select (item, kind.items);

    private static int CountDuplicates(List<PlaceItemValue> placements, HoleItemConfig item)
    {
        var count = 0;
        for (var i = 0; i < placements.Count; i++)
        {
            var placement = placements[i];
            if (placements.FindIndex(i + 1, later => placement.IsPosEqual(later, item)) >= 0)
                count++;
        }

        return count;
    }

    private static int LayoutSize(LevelConfig level) => ConfigMan.Instance.GetPositionConfig(level.pId)?.positions.Count ?? 0;
}
