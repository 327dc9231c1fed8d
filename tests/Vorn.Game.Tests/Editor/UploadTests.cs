/*
 * Tests the way of a level bank from the editor over HTTP to the bank files on disk. A save goes
 * through GameMan, which changes the tables in memory, posts the JSON to the level server and
 * reports the outcome as a toast; WaitForToast holds a test back until that is done. Other tests
 * skip the editor and use Post to send forms to the server, then check that a refused one left the
 * file as it was. A server must be connected before a save can reach a file; one test puts Wire in
 * place of the network to read the requests themselves.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Vorn.Game.Tests.Account;
using Vorn.Server;
using Vorn.Tools;
using static Vorn.Harness.LevelSketch;

namespace Vorn.Game.Tests.Editor;

public sealed class UploadTests : EditorTest
{
    private static GameMan Manager => GameMan.Instance;

    [Fact]
    public void Saved_levels_are_there_after_a_restart_and_the_previous_bank_is_kept()
    {
        EmbeddedServer.Connect(Game.Host, forEditor: true);
        Choose(Berry);
        Game.Tap("Block");
        Game.Fill(Editor.layerCountInputField, "90");
        Game.ClickFloor(0, 0);
        Game.Stroke(Key.KeypadEnter);
        Game.Step();
        WaitForToast("save success");
        // Kept for the comparison below: the second save must leave exactly this text in the .bak
        // file.
        var previous = File.ReadAllText(BankFile("LevelConfigs"));

        Load(1);
        Game.Fill(Editor.limitTimeInputField, "75");
        Game.Tap(Editor.OnSaveClicked);
        WaitForToast("save success");
        Assert.Equal(previous, File.ReadAllText(BankFile("LevelConfigs") + ".bak"));

        // After the relaunch the levels come from the saved file and not from tables still in
        // memory.
        Game.Relaunch();
        Game.LaunchWithoutScene();
        var levels = ConfigMan.Instance.GetLevelConfigs("a");
        Assert.Equal([(1, 75, 4), (2, 300, 0), (3, 120, 0)], levels.Select(level => (level.id, level.time, level.hard)));
        Assert.Equal(16 * 90, levels[2].items[0].items.Count);
    }

    [Fact]
    public void A_server_that_was_not_started_for_the_editor_takes_no_bank()
    {
        EmbeddedServer.Connect(Game.Host);
        // The address is set by hand so that the save does reach this server, which answers 404
        // for want of the upload path.
        EditorSettings.Current.LevelServerUrl = ServerSettings.Current.HostedAt!.ToString();
        Game.Tap(Editor.OnSaveClicked);

        WaitForToast("save failed:HTTP/1.1 404 Not Found");
        // The test bank has two levels. The new one joins the table in memory before the upload
        // and stays there although the upload fails.
        Assert.Equal(3, ConfigMan.Instance.GetMaxLevel());
    }

    [Fact]
    public void Without_a_level_server_a_bank_is_sent_nowhere()
    {
        Game.Tap(Editor.OnSaveClicked);
        WaitForToast("save failed:Not an http or https address");
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("192.168.1.7", false)]
    public void Only_this_computer_may_send_a_bank(string sender, bool allowed)
    {
        var request = new DefaultHttpContext { Connection = { RemoteIpAddress = IPAddress.Parse(sender) } };
        Assert.Equal(allowed, LevelApi.IsFromEditor(request));
    }

    [Fact]
    public void The_server_refuses_what_is_no_bank_and_what_a_web_page_sends()
    {
        EmbeddedServer.Connect(Game.Host, forEditor: true);
        var bank = File.ReadAllText(BankFile("LevelConfigs"));
        // Besides broken JSON there are texts that parse but hold no proper level: null or empty
        // objects at different depths, an unknown member whose string contains a bracket, and
        // 1e99, which is beyond the range of a float.
        string[] junk =
        [
            "", "null", "[]", "[1]", "[null]", "[{}]", bank[..^9], bank + "x", """[{"id":1,"items":[null]}]""",
            """[{"id":1,"note":"]"}]""", """[{"id":1,"items":[{"id":1,"items":[{}]}]}]""", """[{"id":1,"y":1e99}]""",
        ];

        Assert.All(junk, text => Assert.Equal(HttpStatusCode.BadRequest, Post("save_supply_area", text)));
        Assert.Equal(HttpStatusCode.BadRequest, Post("save_supply_area", bank, field: "payload"));
        Assert.Equal(HttpStatusCode.BadRequest, Post("save_position", bank));
        Assert.Equal(HttpStatusCode.Forbidden, Post("save_supply_area", bank, origin: "https://page.example"));
        Assert.Equal(HttpStatusCode.NotFound, Post("save_supply_area_more2_b", bank));
        // Assert.Single also shows that no .bak or other file was left beside the bank by the
        // refused posts.
        Assert.Equal(bank, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(BankFile(""))!))));
    }

    [Theory]
    [InlineData("""{"id":1,"JUNK":1}""")]
    [InlineData("""{"id":1,"note":"JUNK"}""")]
    [InlineData("""{"id":"JUNK"}""")]
    [InlineData("""{"id":1,"items":[{"id":1,"JUNK":[]}]}""")]
    public void The_level_server_refuses_a_bank_that_is_no_UTF8(string level)
    {
        EmbeddedServer.Connect(Game.Host, forEditor: true);
        var bank = File.ReadAllText(BankFile("LevelConfigs"));
        // Dropping the bank's opening bracket lets the test level go in front of the real ones.
        // JUNK marks the place for the bytes: 0xC3 needs a continuation byte, which 0x28 isn't,
        // and 0xFF occurs nowhere in UTF-8. They are sent as bytes because encoding a string would
        // yield valid UTF-8.
        var parts = ("[" + level + "," + bank[1..]).Split("JUNK");
        byte[] text = [.. Encoding.UTF8.GetBytes(parts[0]), 0xC3, 0x28, 0xFF, .. Encoding.UTF8.GetBytes(parts[1])];

        Assert.Equal(HttpStatusCode.BadRequest, Post("save_supply_area", text));
        Assert.Equal(bank, File.ReadAllText(BankFile("LevelConfigs")));
    }

    [Theory]
    [InlineData("items")]
    [InlineData("targets")]
    [InlineData("grounds")]
    [InlineData("hole")]
    [InlineData("items.0.items")]
    public void A_null_list_or_hole_is_read_everywhere_as_if_the_level_had_none_and_its_bank_still_saves(string member)
    {
        // Level 2 holds the member as null and level 3 doesn't hold it at all; otherwise they are the same level.
        // The windmill is too large to be eaten, which the winnable check looks at the targets for.
        var sketch = new LevelSketch(4, 4).Put(Berry, 1, 1).Put(Orange, -1, 1).Put(Windmill, -1, -1).Wanting(Berry).HoleAt(1, -1);
        var (nulled, missing) = (Sketch(2), Sketch(3));
        // For items.0.items the parents are items and 0, and the name is the last items. For hole
        // there are no parents, and ParentIn returns the level itself.
        var (parents, name) = (member.Split('.')[..^1], member.Split('.')[^1]);
        ParentIn(nulled)[name] = null;
        ParentIn(missing).Remove(name);
        var first = LevelJson.Write(ConfigMan.Instance.GetLevelConfig(1, "a")!);
        var bank = $"[{first},{nulled.ToJsonString()},{missing.ToJsonString()}]";
        // Written straight to disk, so that the game reads the null as it stands, with no editor
        // or server rewriting it first.
        File.WriteAllText(BankFile("LevelConfigs"), bank);

        // The player's level only rises.
        var played = Played(2);
        Assert.Equal(Played(3), played);

        Game.Relaunch();
        Game.LaunchEditor();
        // Arguments are evaluated from left to right, so level 2 is the one left open in the
        // editor for the status line and the checks below.
        Assert.Equal(Loaded(3), Loaded(2));
        Assert.StartsWith("Level 2 ", Editor.lblStatus.Text);
        Game.Tap(Editor.OnCheckLevelPass);
        Game.Tap(Editor.OnCheckGroundAndDecorate);
        Game.Tap(Editor.OnFixLevel);
        Game.Tap(Editor.OnCheckLevelConfigs);
        Game.Step();
        Assert.Equal(4, Game.LogText.Split("check done").Length - 1);
        var faults = LevelRules.EachIsWellFormed().Concat(LevelRules.TheEditorsChecksFindNothing()).ToList();
        Assert.Equal(FaultsOf(3), FaultsOf(2));

        EmbeddedServer.Connect(Game.Host, forEditor: true);
        // The server takes the nulls as they are. The editor's save then writes the bank out
        // again, after which the two levels may differ in their ids alone.
        Assert.Equal(HttpStatusCode.OK, Post("save_supply_area", bank));
        Load(1);
        Game.Tap(Editor.OnSaveClicked);
        WaitForToast("save success");
        var saved = JsonNode.Parse(File.ReadAllText(BankFile("LevelConfigs")))!;
        saved[1]!["id"] = 3;
        Assert.True(JsonNode.DeepEquals(saved[2], saved[1]), $"{saved[1]}");

        JsonObject Sketch(int id)
        {
            var level = JsonNode.Parse(LevelJson.Write(sketch.Level))!.AsObject();
            level["id"] = id;
            return level;
        }

        JsonObject ParentIn(JsonObject level) =>
            parents.Aggregate((JsonNode)level, (node, step) => int.TryParse(step, out var at) ? node[at]! : node[step]!)
                .AsObject();

        (Vector3, int, string) Played(int id)
        {
            Game.Relaunch();
            var scene = Game.LaunchInLevel(id);
            Assert.Equal(id, scene.config.id);
            var targets = string.Join(',', scene.config.targets.Select(target => $"{target.id}:{target.count}"));
            return (scene.ndBlackHole.Position, scene.items.Count, targets);
        }

        // Passes a level through the editor and back to JSON, with the id blanked so that two
        // levels can be compared.
        string Loaded(int id)
        {
            Load(id);
            var level = Editor.CreateLevelConfig();
            level.id = 0;
            return LevelJson.Write(level);
        }

        // Finds a level's faults in either wording and takes the id out, so that the lists of two
        // levels can be compared.
        IEnumerable<string> FaultsOf(int id) =>
            from fault in faults
            where fault.StartsWith($"level {id} ") || fault.StartsWith($"level id: {id} ")
            select fault.Replace($" {id} ", " ");
    }

    [Theory]
    [InlineData("c", 1499, "LevelConfigs_C")]
    [InlineData("c", 1500, "LevelConfigs_More1")]
    [InlineData("b", 2999, "LevelConfigs_More1_B")]
    [InlineData("b", 3000, "LevelConfigs_More2")]
    [InlineData("d", 4500, "LevelConfigs_More3_D")]
    [InlineData("a", 6000, "LevelConfigs_More4")]
    public void A_new_level_goes_to_the_end_of_its_groups_last_bank(string group, int existing, string file)
    {
        EmbeddedServer.Connect(Game.Host, forEditor: true);
        var tables = ConfigMan.Instance;
        LevelBank[] banks =
        [
            tables.GetPrefixLevelConfigs(group), tables.GetMore1LevelConfigs(group), tables.GetMore2LevelConfigs(group),
            tables.GetMore3LevelConfigs(group),
        ];
        // Levels 1 and 2 are there already. With banks of 1,500, id 1500 still belongs to index 0
        // and id 1501 to index 1, hence the id - 1.
        for (var id = 3; id <= existing; id++)
            banks[(id - 1) / ConfigMan.BankSize].Add(new LevelConfig { id = id });

        Manager.SaveLevelConfig(new LevelConfig { time = 77 }, group);
        WaitForToast("save success");

        using var saved = new LevelBank(file, BankFile(file));
        // With 1,499 levels the new one is number 1,500 in the same bank; with 1,500 it is the
        // first in the next bank and has id 1501.
        Assert.Equal((existing % ConfigMan.BankSize + 1, existing + 1, 77), (saved.Count, saved[^1].id, saved[^1].time));
    }

    [Fact]
    public void A_request_holds_the_table_as_it_was_when_it_was_saved()
    {
        var wire = Wire.Install();
        EditorSettings.Current.LevelServerUrl = "http://levels.test";
        (wire.Answers["/save_supply_area"], wire.Answers["/save_position"]) = ("", "");
        Manager.SaveLevelConfig(new LevelConfig { id = 2, scale = 2 }, "a");
        // Changes the table right after the save. The request must still carry scale 2 and time 0,
        // so it can't read the table later than the call.
        ConfigMan.Instance.SetLevelConfig(new LevelConfig { id = 2, time = 5 }, "a");
        ConfigMan.Instance.positionConfigs.Clear();
        Manager.SavePositionConfig(new PositionConfig { scale = 1, positions = [new(1.29f, -0.11f, 3)] });
        WaitForToast("save success");

        Assert.EndsWith(
            """
            },{"id":2,"groups":0,"hard":0,"pId":0,"time":0,"similar":0,"rotate":0,"same":0,"discrete":0,"fires":0,"key":0,
            "frozen":0,"unknown":0,"y":0.0,"scale":2.0,"rotation":null,"similarHard":0,"bomb":0,"items":[],"targets":[],
            "grounds":[],"hole":{"x":0.0,"y":0.0,"z":0.0}}]
            """.ReplaceLineEndings(""),
            Sent("/save_supply_area"));
        // Coordinates are cut to the tenth below and not towards zero: 1.29 becomes 1.2 and -0.11
        // becomes -0.2. The config gets id 1 because the table was cleared before.
        Assert.Equal(
            """content=[{"id":1,"y":0.0,"scale":1.0,"rotation":[0.0,0.0,0.0],"positions":[[1.2,-0.2,3.0]]}]""",
            Sent("/save_position"));

        string Sent(string path) => WebUtility.UrlDecode(Assert.Single(wire.BodiesTo(path)));
    }

    /// <summary>
    /// Seven digits do if they read back as the same float. 0.3333333 doesn't, so 1/3 gets nine.
    /// 1e-5 and 3e7 are values that .NET writes with an exponent by default.
    /// </summary>
    [Fact]
    public void Floats_have_seven_digits_or_else_nine_and_never_an_exponent() =>
        Assert.Contains(
            "[1.0,-0.25,359.99,0.333333343,0.00001,30000000.0]",
            Manager.GetLevelConfigs([new LevelConfig { rotation = [1, -0.25f, 359.99f, 1f / 3, 1e-5f, 3e7f] }]));

    private static HttpStatusCode Post(string path, string text, string field = "content", string? origin = null) =>
        Post(path, new FormUrlEncodedContent([new(field, text)]), origin);

    /// <summary>Posts a bank of bytes, which need not be text.</summary>
    private static HttpStatusCode Post(string path, byte[] text) =>
        Post(path, new ByteArrayContent([.. "content="u8, .. WebUtility.UrlEncodeToBytes(text, 0, text.Length)]), origin: null);

    private static HttpStatusCode Post(string path, HttpContent form, string? origin)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Manager.SERVER_URL}/{path}");
        request.Content = form;
        if (origin != null)
            request.Headers.Add("Origin", origin);
        return client.Send(request).StatusCode;
    }

    private void WaitForToast(string text)
    {
        // The last toast is read only once no save is running; otherwise an earlier toast with the
        // same text could pass for the new one.
        Game.WaitUntil(() => !Manager.IsSaving);
        Assert.Equal(text, Game.Showing<TipsComponent>().Last().lbTips.Text);
    }
}
