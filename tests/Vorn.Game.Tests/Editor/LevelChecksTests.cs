/*
 * Feeds small hand-made levels to the static level checks and compares the lines they return. The
 * game is launched without a scene, as the checks take their levels as arguments. At builds one
 * group of one kind, and each test puts values just inside and just outside a limit.
 */
namespace Vorn.Game.Tests.Editor;

public sealed class LevelChecksTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    private const int Blueberry = 101, Pumpkin = 115, Windmill = 122, Unknown = 999;
    private const int Cell = 104, Rug = 108;

    /// <summary>
    /// With no berries the pumpkin stays out of reach, with 100 it does not, while the windmill
    /// needs more than those and the pumpkin give. A single berry as its own target is within reach
    /// from the start. The unknown id among the items must not stop the check.
    /// </summary>
    [Theory]
    [InlineData(0, Pumpkin, true)]
    [InlineData(100, Pumpkin, false)]
    [InlineData(100, Windmill, true)]
    [InlineData(1, Blueberry, false)]
    public void A_level_is_unwinnable_when_smaller_things_cannot_grow_the_hole_to_a_target(int berries, int target, bool reported)
    {
        var level = new LevelConfig
        {
            id = 7,
            items = [At(Windmill, 0), At(Unknown, 0), At(Pumpkin, 0), At(Blueberry, new float[berries])],
            targets = [new() { id = target, count = 1 }],
        };

        Assert.Equal(reported ? ["level id: 7 不能通关！"] : [], LevelChecks.Unwinnable([level]));
    }

    /// <summary>
    /// The three duplicates come as one line for the level, not one per group, and the level with
    /// nothing set adds none. The last group keeps its four items, so the check counts without
    /// removing.
    /// </summary>
    [Fact]
    public void Duplicates_are_counted_over_all_groups_and_left_in_place()
    {
        var level = new LevelConfig { id = 7, items = [At(Unknown, 0, 0), At(Pumpkin, 0, 0.5f, 5), At(Blueberry, 1, 1, 1, 2)] };

        Assert.Equal(["level id: 7 有重复元素！，数量：3"], LevelChecks.Duplicates([new LevelConfig(), level]));
        Assert.Equal(4, level.items[^1].items.Count);
    }

    /// <summary>
    /// The rug in level 1 lies on the cell; the one in level 2 lies a whole unit beside it.
    /// </summary>
    [Fact]
    public void A_rug_beside_the_floor_is_reported()
    {
        LevelConfig[] levels =
        [
            new() { id = 1, grounds = [At(Cell, 0.5f), At(Rug, 0.5f)] },
            new() { id = 2, grounds = [At(Cell, 0.5f), At(Rug, 1.5f)] },
        ];

        Assert.Equal(["level id: 2 装饰配置错误！"], LevelChecks.StrayDecoration(levels));
    }

    /// <summary>
    /// Level 1 sits on the limits and gives no line. Level 2 has 15 groups for 4 frozen, which is
    /// 3.75 and too few, while the 16 of level 3 make exactly 4 and pass.
    /// </summary>
    [Fact]
    public void Each_broken_limit_gives_a_line_and_a_missing_layout_counts_as_empty()
    {
        LevelConfig[] levels =
        [
            new() { id = 1, time = 70, similar = 20, same = 20, key = 1, pId = Unknown },
            new() { id = 2, time = 69, frozen = 4, groups = 15, unknown = 1, pId = Unknown },
            new() { id = 3, time = 70, frozen = 4, groups = 16, key = 2, pId = Unknown },
        ];

        Assert.Equal(
            ["时间低于70:2", "level error:2", "冰冻和未知同时存在，关卡id:2", "组数/冰冻数<4，关卡id:2", "钥匙大于1:3", "level error:3"],
            LevelChecks.BrokenLimits(levels, "c").Select(line => line.Split(",group:c")[0]));
    }

    private static PlaceItemConfig At(int id, params float[] xs) =>
        new() { id = id, items = [.. xs.Select(x => new PlaceItemValue { pos = new(x, 0, 0.5f), r = new(0, 0, 0) })] };
}
