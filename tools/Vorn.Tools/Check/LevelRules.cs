/*
 * Checks the level banks and yields a line of text for each fault. CheckCommand runs each method
 * marked as a rule in a newly launched game, which gives ConfigMan its tables. One rule gathers
 * the findings of LevelChecks, the other walks the levels of group "a" and has FaultsOf judge them
 * one by one.
 */
namespace Vorn.Tools;

internal static class LevelRules
{
    private const int MostTargets = 6, FirstBombLevel = 8;
    private const float MapLimit = 40, StartClearance = 0.8f;

    private static LevelSequence Levels => ConfigMan.Instance.GetLevelConfigs("a");

    [Rule]
    public static IEnumerable<string> TheEditorsChecksFindNothing() =>
    [
        .. LevelChecks.Unwinnable(Levels),
        .. LevelChecks.StrayDecoration(Levels),
        .. LevelChecks.Duplicates(Levels),
        .. LevelChecks.Groups.DistinctBy(LevelsOf)
            .SelectMany(group => LevelChecks.BrokenLimits(ConfigMan.Instance.GetLevelConfigs(group), group)),
    ];

    [Rule]
    public static IEnumerable<string> EachIsWellFormed()
    {
        if (Levels.Count < ConfigMan.BankSize)
            yield return $"there are only {Levels.Count} levels";
        // Index counts from zero and ids from one, so the level at index 0 must have the id 1.
        foreach (var (index, level) in Levels.Index())
            foreach (var fault in FaultsOf(level, number: index + 1))
                yield return $"level {index + 1} {fault}";
    }

    /// <summary>Equal for groups that play just the same base bank, which need be read only once.</summary>
    private static string LevelsOf(string group)
    {
        var baseBank = ConfigMan.Instance.GetPrefixLevelConfigs(group);
        // A group whose count differs from its base bank's is keyed by its own name, so it isn't
        // merged with groups that share the file.
        return ConfigMan.Instance.GetLevelConfigs(group).Count == baseBank.Count ? baseBank.FilePath : group;
    }

    private static IEnumerable<string> FaultsOf(LevelConfig level, int number)
    {
        if (level.id != number)
            yield return $"has the id {level.id}";
        if (level.bomb > 0 && number < FirstBombLevel)
            yield return "has bombs before they are taught";
        if (level.grounds.Count == 0 || level.grounds.Exists(group => ConfigMan.Instance.GetGroundConfig(group.id) == null))
            yield return "has no floor, or unknown tiles";
        if (level.items.Concat(level.grounds).SelectMany(group => group.items).Any(placement => !IsStorable(placement.pos)))
            yield return "has a position off the map or with more than two decimals";
        if (level.items.DistinctBy(group => group.id).Count() != level.items.Count)
            yield return "lists an item twice";

        // Hidden items are left out of all the checks below, but their positions were tested
        // above.
        var groups = level.items.FindAll(group => group.id != HoleEditorScene.HiddenItemId);
        if (groups.Exists(group => ConfigMan.Instance.GetHoleItemConfig(group.id) is not { scale: 1, id: > 0 }))
        {
            yield return "has an unknown or scaled item";
            // ItemOf takes for granted that the item is known, so the checks below can't run
            // without it.
            yield break;
        }

        // Counts the placements of each targeted item, ordered by GetMid. The sort is stable, so
        // items of equal size keep the order of their groups, and the targets must list them in
        // that order too.
        var tally = groups.Select(group => (Item: ItemOf(group), group.items.Count))
            .Where(row => row.Item.CanTarget() && level.targets.Exists(target => target.id == row.Item.id))
            .OrderBy(row => row.Item.GetMid())
            .Select(row => (row.Item.id, row.Count));
        var targets = level.targets.ConvertAll(target => (target.id, target.count));
        if (targets.Count is 0 or > MostTargets || !tally.SequenceEqual(targets))
            yield return $"doesn't have 1 to {MostTargets} targets, in order of size, that count their placements";

        var items = groups
            .SelectMany(group => group.items, (group, placement) => (Item: ItemOf(group), placement.pos))
            .ToList();
        if (items.Exists(item => item.pos.GetDistance(level.hole) < StartClearance))
            yield return "has no clear floor around its start";

        // A designer may pile things up as they like.
        if (!ConfigMan.Instance.levelConfigs.FilePath.StartsWith(ResourceFiles.GeneratedRoot) || number > ConfigMan.BankSize)
            yield break;
        // Heights are compared in whole hundredths, which absorbs float error. An item on the
        // floor with a y of 30 has its top at 30, so one placed at height 0.3 stands on it, if x
        // and z are exactly equal.
        var tops = items.Select(item => (item.pos.x, item.pos.z, MathF.Round((item.pos.y * 100) + item.Item.y))).ToHashSet();
        if (items.Exists(item => item.pos.y != 0 && !tops.Contains((item.pos.x, item.pos.z, MathF.Round(item.pos.y * 100)))))
            yield return "has an item that stands neither on the floor nor squarely on another";
    }

    private static HoleItemConfig ItemOf(PlaceItemConfig group) => ConfigMan.Instance.GetHoleItemConfig(group.id)!;

    /// <summary>
    /// The limit itself is allowed: 40 passes and 40.01 doesn't. The point must also equal its own
    /// Copy, at a distance of exactly zero.
    /// </summary>
    private static bool IsStorable(Point3Pos point) =>
        MathF.Max(MathF.Abs(point.x), MathF.Abs(point.z)) <= MapLimit && point.GetDistance(point.Copy()) == 0;
}
