/*
 * Checks the loading of the game's configuration tables, the lookups that ConfigMan offers on
 * them, and the rules in TableRules that look for faulty rows. Replace puts a table's text into
 * the game's data directory and overlays it on the resources. Tests call it before
 * LaunchWithoutScene, so that the game starts on the replaced tables, and then ask Tables for the
 * results.
 */
using System.Text.Json.Nodes;
using Vorn.Tools;

namespace Vorn.Game.Tests.Data;

public sealed class TableTests : GameTest
{
    private static ConfigMan Tables => ConfigMan.Instance;

    /// <summary>
    /// The positions can be counted out. Column 16 is just past "two" on the third line, byte 18 is
    /// the end of the 18-byte text that breaks off, and byte 10 is where the second level begins.
    /// Rows are counted from 1, bytes from 0.
    /// </summary>
    [Theory]
    [InlineData("TruckConfigs", "[\n  { \"id\": 1 },\n  { \"id\": \"two\" }\n]", "line 3, column 16")]
    [InlineData("TruckConfigs", "[{ \"id\": 1 }, null]", "row 2")]
    [InlineData("TruckConfigs", "null", "null")]
    [InlineData("ServerConfigs", "[]", "line 1")]
    [InlineData("LevelConfigs", "[{\"id\":1,\"items\":[", "byte 18")]
    [InlineData("LevelConfigs", "{\"id\":1}", "byte 0")]
    [InlineData("LevelConfigs", "[{\"id\":1},{\"id\":true}]", "byte 10")]
    public void A_malformed_table_stops_the_start_with_its_name_and_the_position(string table, string text, string position)
    {
        Replace(table, text);
        var failure = Assert.ThrowsAny<StartupException>(() => Game.LaunchWithoutScene());
        Assert.Contains($"Config/{table}", failure.Message);
        Assert.Contains(position, failure.Message);
    }

    [Fact]
    public void A_missing_table_is_named() =>
        Assert.Contains("Config/None",
            Assert.Throws<TableException>(() => Tables.loadConfig<List<string>>("Config/None")).Message);

    /// <summary>
    /// Levels are found by their place in the joined banks and not by id: the third is the one with
    /// id 1501, after two from the first bank. Groups without banks of their own here, "" and "c",
    /// play those of "a". Group d takes its third level from its own More2 bank, in place of More1.
    /// </summary>
    [Theory]
    [InlineData("a", 10, 30)]
    [InlineData("", 10, 30)]
    [InlineData("c", 10, 30)]
    [InlineData("b", 11, 31)]
    [InlineData("d", 10, 32)]
    public void A_group_plays_its_banks_end_to_end(string group, int firstTime, int thirdTime)
    {
        Replace("LevelConfigs", Bank((1, 10), (2, 20)));
        Replace("LevelConfigs_B", Bank((1, 11), (2, 21)));
        Replace("LevelConfigs_More1", Bank((1501, 30)));
        Replace("LevelConfigs_More1_B", Bank((1501, 31)));
        Replace("LevelConfigs_More2_D", Bank((3001, 32)));
        Game.LaunchWithoutScene();

        Assert.Equal((firstTime, thirdTime), (Tables.GetLevelConfig(1, group)!.time, Tables.GetLevelConfig(3, group)!.time));
        Assert.Null(Tables.GetLevelConfig(4, group));
        // This is the id of the last level in the default banks, neither the count of three nor
        // the 3001 of group d.
        Assert.Equal(1501, Tables.GetMaxLevel());
    }

    [Fact]
    public void A_level_is_found_in_a_large_bank_without_reading_the_others()
    {
        var levels = Enumerable.Range(1, 400).Select(id => LevelJson.Write(Level(id, id))).ToArray();
        // Index 100 is level 101. The launch must get past it, and only asking for that level may
        // throw.
        levels[100] = """{"id":"damaged"}""";
        Replace("LevelConfigs", $"[\n{string.Join(",\n", levels)}\n]");
        // This text isn't JSON, so the launch would fail if it parsed the bank of a group that
        // nobody plays.
        Replace("LevelConfigs_E", "never opened");
        Game.LaunchWithoutScene();

        foreach (var id in Enumerable.Range(1, 400).Except([101]))
            Assert.Equal(levels[id - 1], LevelJson.Write(Tables.GetLevelConfig(id, "a")!));
        Assert.Throws<TableException>(() => Tables.GetLevelConfig(101, "a"));

        // However many are read after it, a level that was set stays; one that was only read is let go.
        var (edited, read) = (Tables.GetLevelConfig(1, "a")!, Tables.GetLevelConfig(2, "a"));
        Tables.SetLevelConfig(edited, "a");
        // Reads 50 levels, enough for the unedited level 2 to be let go. It stops short of the
        // damaged level 101, which would throw.
        Assert.Equal(50, Tables.levelConfigs.Take(50).Count(level => level.time > 0));
        Assert.Same(edited, Tables.GetLevelConfig(1, "a"));
        Assert.NotSame(read, Tables.GetLevelConfig(2, "a"));
    }

    [Fact]
    public void The_editor_replaces_or_appends_a_level_in_one_group_only()
    {
        Replace("LevelConfigs", Bank((1, 10), (2, 20)));
        Game.LaunchWithoutScene();

        Tables.SetLevelConfig(Level(2, 99), "c");
        // There is no level 77, so this one is appended and numbered 3, after the last of the
        // bank. The More2 bank starts numbering at 3001 in the same way.
        Tables.SetLevelConfig(Level(77, 98), "c");
        Tables.SetLevelConfigMore2(Level(0, 97), "c");

        Assert.Equal([(1, 10), (2, 99), (3, 98), (3001, 97)],
            Tables.GetLevelConfigs("c").Select(level => (level.id, level.time)));
        Assert.Equal([10, 20], Tables.levelConfigs.Select(level => level.time));
        // An id that the group has comes back unchanged; the unknown 9 gives 5, the place after
        // the group's four levels.
        Assert.Equal((3001, 5), (Tables.GetLevelConfigId(Level(3001, 0), "c"), Tables.GetLevelConfigId(Level(9, 0), "c")));
    }

    [Fact]
    public void A_level_is_read_as_stored_and_its_copy_is_rounded_and_apart()
    {
        var level =
            LevelJson.Parse("""{"rotation":null,"hole":{"x":0.125,"y":-0.125,"z":0.135},"targets":[{"id":1,"count":2}]}""");
        var copy = level.Copy();
        copy.targets[0].count = 0;

        Assert.Equal(new Vector3(0.125f, -0.125f, 0.135f), level.hole.ToVector3());
        // Copying rounds to two decimals. 0.125 lies exactly halfway and goes to the even 0.12,
        // while 0.135 as a float is slightly above halfway and goes to 0.14.
        Assert.Equal(new Vector3(0.12f, -0.12f, 0.14f), copy.hole.ToVector3());
        Assert.Empty(copy.rotation!);
        Assert.Equal(2, level.targets[0].count);
    }

    [Fact]
    public void A_random_avatar_is_one_the_player_lacks_and_then_gives_way_to_the_wheel_frame()
    {
        Game.LaunchWithoutScene();
        var reward = new RewardConfig(ItemType.AVATAR, 1, 0) { id = 8, rank = 1 };
        var player = Player;

        // All but three avatars can be drawn by a new player. Each turn claims the one it drew, so
        // the next draw has to find another, and the loop ends when none is left.
        for (var lacking = Tables.avatarSkinConfigs.Count - 3; lacking > 0; lacking--)
        {
            Assert.Same(reward, Tables.GetReplaceRewardConfig(reward));
            var item = reward.CreateItemCfg();
            Assert.False(player.HasSkin(item.skinId, ItemType.AVATAR));
            Assert.Equal($"avatar_{item.skinId}", item.GetSprite()!.Name);
            player.SetClaimedSkin(item.skinId, ItemType.AVATAR);
        }

        var none = reward.CreateItemCfg();
        player.SetClaimedSkin(none.skinId, ItemType.AVATAR);
        // With nothing left to draw, claiming and wearing the result must neither grant skin 0 nor
        // take off skin 1.
        player.SetCurrentSkinId(none.skinId, ItemType.AVATAR);
        Assert.Equal((false, 1), (player.HasSkin(0, ItemType.AVATAR), player.GetCurrentSkinId(ItemType.AVATAR)));
        // The frame that steps in keeps the id and rank of the reward it replaces.
        Assert.True(
            Tables.GetReplaceRewardConfig(reward) is { type: ItemType.AVATAR_FRAME, skinid: 15, time: 20160, id: 8, rank: 1 });
    }

    [Fact]
    public void A_refused_word_is_found_behind_capitals_and_underscores()
    {
        Replace("InvalidWords", """["rude"]""");
        Game.LaunchWithoutScene();
        // "xR_u_DEx" becomes "xrudex" without capitals and underscores, and that contains "rude";
        // "rudi" doesn't.
        Assert.Equal((true, false), (Tables.IsContainInvalidWord("xR_u_DEx"), Tables.IsContainInvalidWord("Rudi")));
    }

    [Fact]
    public void Goods_come_in_colours_and_group_a_has_only_the_unlocked_ones()
    {
        const string Goods = """[{"id":5,"special":true},{"id":6},{"id":12,"color":3,"modelName":"jar"}]""";
        Replace("ElementConfigs", Goods);
        Replace("ElementConfigs_B", Goods);
        Replace("UnlockLevelConfigs", """[{"lv":4,"id8":12002}]""");
        Replace("SameShapeConfigs", """[{"id":9,"groups":[12002]}]""");
        Game.LaunchWithoutScene();

        // A coloured row's id is its own id times 1000 plus the colour: 12 in colour 2 is 12002.
        // Group a keeps that one, which level 4 unlocks, and the special 5, but not 6 or the other
        // colours of 12. Group b has all three colours.
        Assert.Equal([(12002, 4, 0), (5, 0, 0)],
            Tables.totalGoodsDetailConfigs.Select(row => (row.id, row.unlockLevel, row.shapeId)));
        Assert.Equal(["jar_1", "jar_2", "jar_3", ""], Tables.totalGoodsDetailConfigsB.Select(row => row.modelName));
        Assert.True(Tables.GetGoodsDetailConfig(12002, "b") is { unlockLevel: -1, shapeId: 9, originalId: 12 });
    }

    /// <summary>
    /// Each case breaks one field of an existing table. The value is JSON text, which is why
    /// strings bring their own quotes.
    /// </summary>
    [Theory]
    [InlineData(nameof(TableRules.Props), "ItemConfigs", 5, "unlockLevel", "15")]
    [InlineData(nameof(TableRules.Props), "ItemConfigs", 2, "desc", "\"no_such_term\"")]
    [InlineData(nameof(TableRules.Growth), "HoleUpgradeConfigs", 3, "radius", "1")]
    [InlineData(nameof(TableRules.Skins), "AvatarSkinFrameConfigs", 15, "type", "1")]
    [InlineData(nameof(TableRules.Store), "AdvancedPackConfigs", 2, "pid", "\"vorn.remove_ads\"")]
    [InlineData(nameof(TableRules.Store), "StoreConfigs", 14, "count", "1")]
    [InlineData(nameof(TableRules.Store), "StoreConfigs", 9, "type", "1")]
    [InlineData(nameof(TableRules.Store), "StoreConfigs", 8, "price", "0")]
    [InlineData(nameof(TableRules.Events), "ActivityConfigs", 2, "name", "\"log_key\"")]
    [InlineData(nameof(TableRules.HomeRewards), "DailyBonusConfigs", 1, "time", "30")]
    [InlineData(nameof(TableRules.EndlessTreasure), "EndlessTreasureConfigs", 4, "price", "0.5")]
    [InlineData(nameof(TableRules.EventRewards), "TruckRewardConfigs", 2, "type", "4")]
    public void The_check_names_the_row_that_was_broken(string rule, string table, int row, string field, string value)
    {
        var rows = JsonNode.Parse(ResourceFiles.ReadText($"Vorn/Config/{table}.json")!)!;
        rows[row - 1]![field] = JsonNode.Parse(value);
        Replace(table, rows.ToJsonString());
        Game.LaunchWithoutScene();

        // Attributes can hold only constants, so the rule comes as a name and is called by
        // reflection. It has to be a public static method without parameters that returns the
        // faults as strings.
        var faults = (IEnumerable<string>)typeof(TableRules).GetMethod(rule)!.Invoke(null, null)!;
        // The colon after the number keeps row 1 from matching row 15. Further faults caused by
        // the same change are allowed.
        Assert.Contains(faults, fault => fault.StartsWith($"Config/{table} row {row}:"));
    }

    /// <summary>
    /// The id also sets the number of placed items, id % 9, so neighbouring levels differ in
    /// length: level 8 has eight and level 9 none.
    /// </summary>
    private static LevelConfig Level(int id, int time) => new()
    {
        id = id,
        time = time,
        items = [new() { id = 101, items = [.. Enumerable.Range(0, id % 9).Select(Placement)] }],
    };

    private static PlaceItemValue Placement(int x) => new() { pos = new(x, 0, 0), r = new(0, 0, 0) };

    private static string Bank(params (int Id, int Time)[] levels) =>
        LevelJson.WriteBank(levels.Select(level => Level(level.Id, level.Time)));

    /// <summary>
    /// Can be called several times in one test, since each table gets its own file in the same
    /// folder.
    /// </summary>
    private void Replace(string table, string text)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Game.DataDirectory, "Vorn/Config"));
        File.WriteAllText(Path.Combine(folder.FullName, table + ".json"), text);
        ResourceFiles.Overlay(Game.DataDirectory);
    }
}
