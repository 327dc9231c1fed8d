/*
 * Plays the game client against a server hosted in the test and checks what the client sends, what
 * it keeps for later and what it logs. The constructor launches a game at level 3, logs it in and
 * only then installs the wire, so the bodies that the wire records start after the first login.
 * Tests act through Player and Http, let game time pass with Step, Wait or Skip, and then look at
 * the wire, the prefs, the log and the server's own copy. Those about startup build a second
 * GameDriver and call EmbeddedServer.Connect before its launch.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Vorn.Server;

namespace Vorn.Game.Tests.Account;

public sealed class ClientTests : GameTest
{
    private const string Login = "/session/login";
    private const string Update = "/profile/update";

    private readonly Wire wire;

    public ClientTests() : base(new GameDriver().WithServer().LaunchWithoutScene(level: 3).LogIn()) => wire = Wire.Install();

    private static HttpMan Http => HttpMan.Instance;

    /// <summary>
    /// Asks the server by a login of its own for the device, outside the wire, so it doesn't add to
    /// the counts of login bodies. It needs a profile on the server.
    /// </summary>
    private int LevelOnServer => (int)Game.Server!.Login(Utils.Instance.GetDeviceId()).Profile!["level"]!;

    [Fact]
    public void A_changed_record_goes_up_every_two_minutes_and_an_unchanged_one_does_not()
    {
        Game.FrameTime = 0.1f;
        Player.SetLevel(4);
        Game.Wait(119);
        Assert.Equal(3, LevelOnServer);

        // 121 seconds have now passed, one more than the interval, where 119 were one too few.
        Game.Wait(2);
        Assert.Equal(4, LevelOnServer);

        Game.Wait(130);
        Assert.Single(wire.BodiesTo(Update));
    }

    [Fact]
    public void What_changes_during_a_slow_upload_is_still_to_be_sent()
    {
        var slow = new TaskCompletionSource();
        wire.Delay = slow.Task;
        Player.UploadToServer(force: true);
        Player.AddLevelData(1, [1]);
        Player.AddLevelData(2, [2]);
        slow.SetResult();
        Game.Step(2);
        // The end of the slow upload must not clear the flag: level 2 was added after it began and
        // is still noted in log_key.
        Assert.True(Player.dirty);
        Assert.Contains("data.levelDataMap.2", Prefs.GetString("log_key"));

        Player.AddLevelData(2, [3]);
        Player.UploadToServer(force: true);
        Game.Step(2);
        // With no change during this upload, flag and log are both cleared. The body is compared
        // without whitespace, and Trim takes off the blank that parts the raw string's quotes from
        // its first character.
        Assert.Equal((false, ""), (Player.dirty, Prefs.GetString("log_key")));
        // The server has level 1 already.
        Assert.EndsWith(
            """ "data.platform":2,"data.levelDataMap.2":[3]}""".Trim(),
            string.Concat(wire.BodiesTo("/profile_log/update")[^1].Where(letter => !char.IsWhiteSpace(letter))));
    }

    [Fact]
    public void Nothing_is_lost_while_the_server_is_down()
    {
        Game.Server!.IsUp = false;
        Player.SetLevel(4);
        Player.AddLevelData(3, [1]);
        // Upload reports failure, yet both the flag and the logged level record must outlive it.
        // Nothing is set again before the second try, so that one can only send what was kept.
        Assert.False(Upload());
        Assert.Equal((true, true), (Player.dirty, Prefs.GetString("log_key").Contains("levelDataMap.3")));

        Game.Server.IsUp = true;
        Assert.True(Upload());
        Assert.Equal(4, LevelOnServer);
    }

    [Fact]
    public void An_expired_token_is_renewed_without_an_account_that_the_player_declined()
    {
        FacebookManager.Instance.FBLogin(_ => { });
        Game.Wait(1);
        Game.Tap("Alice Archer");
        Game.Wait(1);
        // Makes sure the client holds an account token; without one, the empty facebookToken
        // asserted below would prove nothing.
        Assert.NotEmpty(FacebookManager.Instance.GetToken());

        Game.Skip(TimeSpan.FromDays(2));
        Player.SetLevel(4);
        Assert.True(Upload());
        Assert.Equal(4, LevelOnServer);
        Assert.Empty(Game.Tracked("HttpErrorLog"));
        Assert.StartsWith("""{"facebookToken":"","appleToken":"","appleId":"","deviceId":""",
            Assert.Single(wire.BodiesTo(Login)));
    }

    [Fact]
    public void Requests_refused_for_their_session_share_one_new_login_and_go_again()
    {
        Game.Skip(TimeSpan.FromDays(2));
        var answers = new List<bool>();
        Http.FetchLeaderboardList(RankType.Week, 10, (ok, _) => answers.Add(ok));
        Http.FetchMyLeaderboardResult(RankType.Week, (ok, _) => answers.Add(ok));
        Http.FetchMyPrevLeaderboardResult(RankType.Week, (ok, _) => answers.Add(ok));
        // Neither success, 0, nor failure, -1, so the assertion also shows that the callback ran.
        var refreshed = -2;
        Http.RefreshToken((errno, _) => refreshed = errno);
        Game.WaitUntil(() => answers.Count == 3);

        Assert.Equal([true, true, true], answers);
        Assert.Equal((0, 1), (refreshed, wire.BodiesTo(Login).Count));
        Assert.Equal(2, wire.BodiesTo("/leaderboard_auth/me").Count);
    }

    [Fact]
    public void A_request_refused_after_the_same_player_logged_in_anew_goes_again_in_that_session()
    {
        Game.Skip(TimeSpan.FromDays(2));
        var letGo = wire.Hold(Game, "/leaderboard_auth/list");
        bool? listed = null;
        Http.FetchLeaderboardList(RankType.Week, 10, (ok, _) => listed = ok);
        Game.LogIn();
        letGo();
        Game.Step(3);

        // The two list bodies are the refused one and its repeat; the one login is LogIn's, so the
        // late refusal started none of its own.
        Assert.Equal((true, 2, 1), (listed, wire.BodiesTo("/leaderboard_auth/list").Count, wire.BodiesTo(Login).Count));
    }

    [Theory]
    [InlineData(ErrorCode.TokenExpire)]
    [InlineData(ErrorCode.TokenError)]
    public void A_second_refusal_is_the_answer_and_nothing_goes_round(int errno)
    {
        wire.Answers["/leaderboard_auth/list"] = wire.Answers[Update] = $$"""{"errno":{{errno}},"errmsg":"refused"}""";
        var listed = true;
        Http.FetchLeaderboardList(RankType.Week, 10, (ok, _) => listed = ok);
        Game.Wait(2);
        // Refused, logged in once, sent again, refused again: two bodies and one login, then the
        // failure goes to the caller.
        Assert.Equal((false, 2, 1), (listed, wire.BodiesTo("/leaderboard_auth/list").Count, wire.BodiesTo(Login).Count));

        Assert.False(Upload());
        Game.Wait(2);
        Assert.Equal(2, wire.BodiesTo(Update).Count);
        Assert.Contains($"errno:{errno},", Assert.Single(Game.Tracked("HttpErrorLog")));
    }

    /// <summary>
    /// The replies are empty, no JSON, cut short, of a wrong type or without a member that a
    /// session needs; "hush" marks the values that must not turn up in a log.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("<html>Sign in to the hotel's network</html>")]
    [InlineData("""{"errno":0,"data":{"playerId":9}}""")]
    [InlineData("""{"errno":0,"data":{"playerId":"9","token":"hush","secret":"hush"}}""")]
    [InlineData("""{"errno":0,"data":{"token":"hush","secret":"hush""")]
    public void A_junk_login_reply_is_an_error_that_keeps_the_session_and_leaks_nothing(string reply)
    {
        wire.Answers[Login] = reply;
        // The two outcomes start at their success values, so a callback that never comes fails the
        // test.
        var (id, loggedIn, refreshed) = (Player.GetPlayerId(), true, 0);
        AccountMan.Instance.Login((success, _) => loggedIn = success);
        Http.RefreshToken((errno, _) => refreshed = errno);
        Game.Step(2);

        Assert.Equal((false, -1, id), (loggedIn, refreshed, Player.GetPlayerId()));
        // Only the login path has a canned answer, so this upload reaches the server and shows
        // that the old session still holds.
        Assert.True(Upload());
        Assert.DoesNotContain("hush", Game.LogText + Assert.Single(Game.Tracked("HttpErrorLog")));
    }

    /// <summary>
    /// An errno other than 0 fails even beside good data, while a missing errno counts as success:
    /// {"data":{"list":null}} gives an empty board. Data that is absent or an array is a failure.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"errno":7,"data":{"list":[]}}""", false)]
    [InlineData("""{"data":[]}""", false)]
    [InlineData("""{"data":{"list":null}}""", true)]
    [InlineData("""{"data":{"list":[null]}}""", true)]
    public void A_board_without_data_is_a_failure_and_one_without_rows_is_empty(string reply, bool succeeds)
    {
        wire.Answers["/leaderboard_auth/list"] = wire.Answers["/leaderboard_auth/me"] = reply;
        var answers = new List<(bool, bool)>();
        // The pattern holds only for a board whose list is there and empty, so null and [null]
        // must both have become [].
        Http.FetchLeaderboardList(RankType.World, 10, (ok, board) => answers.Add((ok, board is { list: [] })));
        Http.FetchMyLeaderboardResult(RankType.World, (ok, own) => answers.Add((ok, own != null)));
        Game.Step(2);

        Assert.Equal([(succeeds, succeeds), (succeeds, succeeds)], answers);
    }

    [Fact]
    public void The_log_holds_no_credential_and_no_personal_id()
    {
        Http.SaveFbToken("hush-token");
        Player.UpdatePlayerName("Ann", "hush@example.org", "hush-fb", "hush-apple");
        Upload();
        Game.LogIn();

        Assert.Contains("login result:", Game.LogText);
        Assert.DoesNotContain("hush", Game.LogText);
        Assert.DoesNotContain(Utils.Instance.GetDeviceId(), Game.LogText);
        // Cuts the token's value out of a request URL: "?token=abc&" gives abc.
        Assert.DoesNotContain(Http.GetUrl(ProtocolName.TEST, true, "").Split("token=")[1].Split('&')[0], Game.LogText);
    }

    [Fact]
    public void Without_a_named_server_the_game_hosts_one_with_a_secret_of_its_own()
    {
        using var device = new GameDriver();
        EmbeddedServer.Connect(device.Host);
        device.LaunchWithoutScene().LogIn();
        var (id, secret) = (Player.GetPlayerId(), Http.GetAppSecret());

        device.Relaunch(kill: true);
        EmbeddedServer.Connect(device.Host);
        device.LaunchWithoutScene().LogIn();

        Assert.Equal((id, secret), (Player.GetPlayerId(), Http.GetAppSecret()));
        Assert.Contains(secret, File.ReadAllText(device.Host.Folder.PathOf("settings.json")));
    }

    [Fact]
    public void A_secret_made_for_a_section_named_in_another_case_is_kept_in_it()
    {
        using var device = new GameDriver();
        File.WriteAllText(device.Host.Folder.PathOf("settings.json"), """{ "Server": {} }""");
        device.Relaunch(kill: true);
        EmbeddedServer.Connect(device.Host);
        var secret = ServerSettings.Current.Secret;

        // No Connect follows, so the secret read below comes from the file and is not a new one.
        device.Relaunch(kill: true);

        Assert.Equal(secret, ServerSettings.Current.Secret);
    }

    [Fact]
    public void The_first_start_adds_its_secret_to_the_settings_and_changes_nothing_else()
    {
        using var device = new GameDriver();
        const string Written = """
            {
              // Ads fail until the new network is in.
              "standIns": { "ads": "loadFails" },
              "services": { "feedbackEmail": "café@x.org" }, /* mine */
            }
            """;
        var path = device.Host.Folder.PathOf("settings.json");
        File.WriteAllText(path, Written);
        device.Relaunch(kill: true);
        EmbeddedServer.Connect(device.Host);

        var secret = ServerSettings.Current.Secret;
        // The new section goes in after the last member's line; that member already ends in a
        // comma, so none is added. Comments, the trailing comma and the é stay as written.
        Assert.Equal(Written.Replace(" /* mine */\n", $" /* mine */\n  \"server\": {{ \"secret\": \"{secret}\" }}\n"),
            File.ReadAllText(path));
        device.Relaunch(kill: true);
        device.LaunchWithoutScene();
        Assert.Equal((secret, "café@x.org"), (ServerSettings.Current.Secret, ServiceSettings.Current.FeedbackEmail));
    }

    [Fact]
    public void A_secret_that_cant_be_stored_stops_the_start_and_says_why()
    {
        using var device = new GameDriver();
        // A folder where the new settings would be written fails the write as a full disk does.
        Directory.CreateDirectory(device.Host.Folder.PathOf("settings.json.new"));

        // Startup has to stop here, as a secret that isn't stored would be gone at the next start.
        var refusal = Assert.Throws<StartupException>(() => EmbeddedServer.Connect(device.Host));
        Assert.Contains("settings.json can't be written", refusal.Message);
    }

    /// <summary>
    /// The address shows its port, 80 for a plain http URL, drops the last slash and has the host
    /// in lower case; a zone after % stays as written.
    /// </summary>
    [Theory]
    [InlineData("http://play.vorn.example", "http://play.vorn.example:80", true)]
    [InlineData("https://play.vorn.example:8443/", "https://play.vorn.example:8443", false)]
    [InlineData("http://[fe80::1%25eth0]:5191", "http://[fe80::1%25eth0]:5191", true)]
    [InlineData("http://[FE80::1%eth0]", "http://[fe80::1%eth0]:80", true)]
    public void A_named_server_is_used_with_a_warning_unless_it_is_secure(string url, string address, bool warns)
    {
        using var device = new GameDriver();
        ServerSettings.Current.Url = url;
        EmbeddedServer.Connect(device.Host);
        device.LaunchWithoutScene();
        Wire.Install().Answers[Login] = "{}";
        Http.Login((_, _, _) => { });
        device.Step(2);

        Assert.Equal((address, warns), (Http.GetServerUrl(), device.LogText.Contains("not reached by https")));
        // No database in the device's folder means that no server was hosted there.
        Assert.False(File.Exists(device.Host.Folder.PathOf("server.db")));
    }

    /// <summary>
    /// {0} is the interface's name and {1} its scope number, so a zone reads %25eth0, %eth0 or, for
    /// scope 2, %252.
    /// </summary>
    [Theory]
    [InlineData("%25{0}")]
    [InlineData("%{0}")]
    [InlineData("%25{1}")]
    public void A_server_at_a_link_local_address_is_reached_in_its_zone(string zone)
    {
        // A link-local address is one only in the zone of its network interface; a machine without one can't test this.
        var linkLocal = NetworkInterface.GetAllNetworkInterfaces()
            .Where(face => face.OperationalStatus == OperationalStatus.Up)
            .SelectMany(face => face.GetIPProperties().UnicastAddresses.Select(unicast => (face.Name, unicast.Address)))
            .FirstOrDefault(local => local.Address.IsIPv6LinkLocal);
        if (linkLocal.Address == null)
            return;
        var folder = Directory.CreateTempSubdirectory("vorn-server-");
        using var listener = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(linkLocal.Address, 0));
        listener.Listen();
        using var server = GameServer.Start(new ServerOptions(folder.FullName, TestServer.Secret), listener);

        using var device = new GameDriver();
        // Built from the bytes alone, the address loses its scope, which its text would otherwise
        // add next to the zone under test.
        var unzoned = new IPAddress(linkLocal.Address.GetAddressBytes());
        var host = $"[{unzoned}{string.Format(zone, linkLocal.Name, linkLocal.Address.ScopeId)}]";
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        File.WriteAllText(device.Host.Folder.PathOf("settings.json"),
            $$"""{ "server": { "url": "http://{{host}}:{{port}}", "secret": "{{TestServer.Secret}}" } }""");
        device.Relaunch(kill: true);
        EmbeddedServer.Connect(device.Host);
        device.LaunchWithoutScene();
        (int Errno, string? Text)? answer = null;
        Http.Login((errno, text, _) => answer = (errno, text));
        device.WaitUntil(() => answer != null);

        Assert.Equal(((0, ""), true), (answer, Http.IsLogined()));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Null means not answered yet: the game runs on until the callback comes, with success or
    /// failure, and that result is returned.
    /// </summary>
    private bool Upload()
    {
        bool? uploaded = null;
        Game.Step(2);
        Player.ForceUploadPlayerData(success => uploaded = success);
        Game.WaitUntil(() => uploaded != null);
        return uploaded!.Value;
    }
}
