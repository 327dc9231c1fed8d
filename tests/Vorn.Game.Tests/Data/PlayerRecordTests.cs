/*
 * Checks how the player's record is stored as JSON text in Prefs, loaded, reset, replaced by
 * another record and compared by version. A launch loads the record, so tests that need a
 * particular stored text write it to Prefs first and then call LaunchWithoutScene. After that they
 * change the player through Player and look either at the loaded Record or at Stored, the raw
 * text.
 */
using System.Text.Json.Nodes;

namespace Vorn.Game.Tests.Data;

public sealed class PlayerRecordTests : GameTest
{
    private static string Stored => Prefs.GetString("vorn_player_key");

    [Fact]
    public void A_new_record_is_stored_with_its_first_change_in_the_form_that_servers_keep()
    {
        var now = (long)(Game.Clock.UtcNow - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        Game.LaunchWithoutScene();
        Assert.Empty(Stored);

        Player.GetActivityStorage(ActivityType.Truck);
        Player.SetGroup(ABTestType.Rank, "b");
        Player.AddPurchaseCount(1.99f, StoreType.Diamonds);

        // The placeholders for times and version lose their quotes and become numbers, while
        // DEVICE is replaced inside its string. 1,800,000 is 30 minutes in milliseconds. Parsing
        // and writing the file again drops its layout but keeps the order of its members, so that
        // order is part of what is compared.
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/NewPlayer.json"))
            .Replace("\"NOW\"", $"{now}")
            .Replace("\"IN_30_MINUTES\"", $"{now + 1_800_000}")
            .Replace("\"VERSION\"", $"{Utils.Instance.GetPlatformVersion()}")
            .Replace("DEVICE", Utils.Instance.GetDeviceId());
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), Stored);
    }

    [Fact]
    public void Changes_survive_a_kill()
    {
        Game.LaunchWithoutScene(level: 7);
        // The level is expected to be 7 after the relaunch, so setting a lower one must not take
        // the player back.
        Player.SetLevel(5);
        Player.AddDiamonds(200, GAItemType.Pass, "test");
        Player.UpdatePlayerName("Zoë \"雪\"");
        Player.AddLevelData(6, [40, 1, 0, 12, 3, 0]);
        Player.AddLevelData(7, [0, 1, 0, 0, 0, 0]);

        Game.Relaunch(kill: true);
        // Launched with no level given, so that the 7 checked below can only come from what was
        // stored before the kill.
        Game.LaunchWithoutScene();

        Assert.Equal((7, 200, "Zoë \"雪\""), (Player.GetLevel(), Player.GetDiamonds(), Player.GetPlayerName()));
        Assert.Equal([40, 1, 0, 12, 3, 0], Player.GetLevelData(6));
        Assert.Equal(5, Player.localVersionMap.GetVersion(Utils.Instance.GetDeviceId()));
    }

    /// <summary>
    /// An item's key may be its name or its number: "SIZE_UP" and "10" both load as three of the
    /// same item. The other members are unknown, missing or null, at the top or one map deeper.
    /// </summary>
    [Theory]
    [InlineData("""{"itemMap":{"SIZE_UP":3}}""", 3)]
    [InlineData(
        """{"itemMap":{"10":3},"unknown":[1],"allSkinMap":null,"currentSkinMap":null,"trySkinDict":null,"guides":null}""", 3)]
    [InlineData("""{"itemMap":{"10":3},"allSkinMap":{"SKIN":null,"AVATAR":{"3":true}},"skinTimeMap":{"AVATAR_FRAME":null}}""",
        3)]
    [InlineData("""{"itemMap":null,"purchaseMap":null,"versionMap":null,"activityStorageDataMap":null}""", 0)]
    public void A_record_with_gaps_loads_whole(string text, int sizeUps)
    {
        Prefs.SetString("vorn_player_key", text);
        Game.LaunchWithoutScene();
        // These calls write to maps that one case or another leaves null, so a gap that loading
        // didn't fill would show up here.
        Player.SaveGuide(1);
        Player.SetSkinTimeInSec(ItemType.AVATAR_FRAME, 4, 60);
        Player.AddItem(ItemType.MAGNET, 1, GAItemType.Pass, "test");
        Player.AddPurchaseCount(0.99f, StoreType.Diamonds);
        Player.GetActivityStorage(ActivityType.Pyramid);

        // No case states these values, so they are defaults for a stored record. It counts as no
        // newbie, unlike the fresh record that replaces an unreadable one.
        Assert.True(
            Record is { level: 1, diamonds: 100, newbie: false, lastClaimPrevWeekId: "", removeAdsOfferStartTime: > 0 });
        Assert.Equal((sizeUps, 1), (Player.GetItemCount(ItemType.SIZE_UP), Player.GetItemCount(ItemType.MAGNET)));
        Assert.True(Player.HasSkin(3, ItemType.AVATAR));
        foreach (
            var kind in new[] { ItemType.SKIN, ItemType.EGG_SKIN, ItemType.WALL_SKIN, ItemType.AVATAR, ItemType.AVATAR_FRAME })
            Assert.Equal((1, true), (Player.GetCurrentSkinId(kind), Player.HasSkin(1, kind)));
    }

    /// <summary>
    /// In turn: JSON cut short, an item name that doesn't exist, a bare null, and a list where the
    /// level data should be an object.
    /// </summary>
    [Theory]
    [InlineData("vorn_player_key", """{"level":12,"diam""")]
    [InlineData("vorn_player_key", """{"itemMap":{"NO_SUCH_PROP":1}}""")]
    [InlineData("vorn_player_key", "null")]
    [InlineData("level_data_key", "[]")]
    public void An_unreadable_text_is_kept_aside_and_the_game_starts(string key, string text)
    {
        Prefs.SetString(key, text);
        Game.LaunchWithoutScene();
        // Stores new level data after the failed load, which must not overwrite the text set aside
        // under the suffixed key.
        Player.AddLevelData(1, [1]);

        Assert.True(Record is { level: 1, newbie: true });
        Assert.Equal(text, Prefs.GetString(key + PlayerMan.DamagedSuffix));
    }

    [Fact]
    public void A_reset_leaves_nothing_of_the_old_player()
    {
        Game.LaunchWithoutScene(level: 9);
        Player.AddLevelData(8, [1, 2, 3, 4, 5, 6]);
        Prefs.SetString("first_enter", "false");
        // This flag lives in GameMan and not in the record, so a reset has to clear it separately.
        GameMan.Instance.levelPassed = true;

        Player.Reset();

        Assert.Equal((1, false, false), (Player.GetLevel(), Player.dirty, GameMan.Instance.levelPassed));
        Assert.Equal([1], Record.versionMap.Values);
        Assert.Equal(("", ""), (Prefs.GetString("log_key"), Prefs.GetString("first_enter")));
        Assert.Equal("""{"levelDataMap":{}}""", Prefs.GetString("level_data_key"));
    }

    [Fact]
    public void An_adopted_record_keeps_its_versions_and_is_not_paid_the_last_win()
    {
        Game.LaunchWithoutScene();
        GameMan.Instance.levelPassed = true;

        Player.UpdatePlayer(new PlayerInfo { level = 30, clientId = "other", versionMap = { ["other"] = 8 } });

        // Searches the raw text, so the versions must be exactly the adopted ones: 8 for "other",
        // and no entry added for this device.
        Assert.Contains("""
            "versionMap":{"other":8},"clientId":"other"
            """, Stored);
        Assert.Equal((true, false), (Player.dirty, GameMan.Instance.levelPassed));
    }

    [Fact]
    public void Linked_accounts_and_devices_are_not_named_in_the_log()
    {
        Game.LaunchWithoutScene();
        Player.UpdatePlayerName("Ann", "ann@example.org", "fb-4711", "apple-0815");
        var server = new VersionMap();
        // The server's map names this device and a second one, so that comparing and resolving
        // have both ids at hand when they write to the log.
        server.LoadFromMemory("tablet-0042", new() { [Utils.Instance.GetDeviceId()] = 1, ["tablet-0042"] = 3 });
        Player.localVersionMap.GetMergeResult(server);
        Player.localVersionMap.ResolveConflict(server);

        Assert.Contains("UpdatePlayerName: playerName:Ann,email:***,fbId:***,appleId:***", Game.LogText);
        Assert.Contains("refactor-login: after resolve, mine =  key:***,value:", Game.LogText);
        foreach (var secret in new[] { "ann@example.org", "fb-4711", "apple-0815", "tablet-0042", Utils.Instance.GetDeviceId() })
            Assert.DoesNotContain(secret, Game.LogText);
    }

    [Fact]
    public void Spending_is_stored_before_it_is_announced_and_reported()
    {
        Game.LaunchWithoutScene();
        var heard = new List<(int, int, bool)>();
        TTEventDispatcher.Instance.AddEventListener(Constant.UpdateDiamonds, e =>
        {
            var update = (DiamondsUpdate)e.data!;
            // Reads the stored text while the event is being handled; a record saved only after
            // the announcement would give false here.
            heard.Add((update.diamonds, update.delta, Stored.Contains($"\"diamonds\":{update.diamonds},")));
        });

        Player.AddDiamonds(200, GAItemType.Pass, "win");
        // Spending more than the balance goes through and leaves 200 - 300 = -100. Items differ:
        // the third use below is refused, and only the two that succeed are tracked.
        Player.AddDiamonds(-300, GAItemType.Revive, "revive");
        var uses = Enumerable.Range(0, 3).Select(_ => Player.UseItem(ItemType.RADAR, 1, GAItemType.InGame, "bar")).ToList();

        Assert.Equal([(200, 200, true), (-100, -300, true)], heard);
        Assert.Equal([true, true, false], uses);
        Assert.Equal((1, 2), (Game.Tracked("GoldUse").Count, Game.Tracked("UseItems").Count));
    }

    /// <summary>
    /// Each entry is a device's letter and its version, and the local side is device A. A6 B2
    /// against A5 B3 conflicts, as each side is ahead on one device. Equal maps keep the local
    /// record, and a device missing from the server's map counts as behind. In the last case the
    /// server wins through C1, although the local B9 is ahead of B3.
    /// </summary>
    [Theory]
    [InlineData("A5 B2", "A5 B3", UpdatingPathCode.USE_SERVER)]
    [InlineData("A6 B2", "A5 B3", UpdatingPathCode.CONFLICT)]
    [InlineData("A6 B3", "A5 B3", UpdatingPathCode.USE_LOCAL)]
    [InlineData("A5 B3", "A5 B3", UpdatingPathCode.USE_LOCAL)]
    [InlineData("A2 B3", "B3", UpdatingPathCode.USE_LOCAL)]
    [InlineData("A5 B9", "A5 B3 C1", UpdatingPathCode.USE_SERVER)]
    public void Versions_tell_which_record_is_newer_and_merge_to_supersede_both(string local, string server,
        UpdatingPathCode expected)
    {
        var (mine, theirs) = (Vector(local), Vector(server));
        Assert.Equal(expected, mine.GetMergeResult(theirs));

        mine.ResolveConflict(theirs);
        Assert.Equal(UpdatingPathCode.USE_LOCAL, mine.GetMergeResult(theirs));
        // The local map is parsed afresh because resolving changed mine in place. No device's
        // version may have gone down.
        Assert.All(Vector(local).data, before => Assert.True(mine.GetVersion(before.Key) >= before.Value));

        static VersionMap Vector(string text) =>
            new() { clientId = "A", data = text.Split(' ').ToDictionary(entry => entry[..1], entry => int.Parse(entry[1..])) };
    }
}
