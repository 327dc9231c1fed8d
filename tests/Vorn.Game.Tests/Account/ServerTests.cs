/*
 * Checks the server from two sides: through its HTTP operations, with ServerClient as the player,
 * and through its SQLite file, which Rows reads and writes directly. Each test has a TestServer of
 * its own with a clock that the test can set. Login gives a client with a session; Post sends a
 * body with that session's token and checksum, while Send leaves both to the test. The rank tests
 * put scores in, change the board, the clock or the file, and then compare each rank with the
 * order that SQL gives over the scores table.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorn.Server;

namespace Vorn.Game.Tests.Account;

public sealed class ServerTests : IDisposable
{
    private const string Update = "/profile/update";
    /// <summary>
    /// Type 0 asks for the world's board and type 1 for the week's; in the file the world's is
    /// board -1 and a week's board has the week's number.
    /// </summary>
    private const string World = """{"type":0,"count":3}""";
    private const string Week = """{"type":1,"count":3}""";
    // Where a body holds bytes that are no UTF-8.
    private const string Junk = "JUNK";

    // What the last server derived from the scores at each open, in short: players by score and by spans of time.
    private const string LastServersCounts = """
        DROP TRIGGER IF EXISTS score_entered;
        DROP TRIGGER IF EXISTS score_left;
        DROP TRIGGER IF EXISTS score_changed;
        DROP TABLE IF EXISTS standings;
        DROP VIEW IF EXISTS spans;
        CREATE VIEW spans (span, parent) AS VALUES (64, NULL), (46, 64), (40, 46), (34, 40), (28, 34);
        CREATE TABLE standings (
            board INTEGER NOT NULL, span INTEGER NOT NULL, score INTEGER NOT NULL, bucket INTEGER NOT NULL,
            players INTEGER NOT NULL, PRIMARY KEY (board, span, score, bucket)) WITHOUT ROWID;
        CREATE TRIGGER score_entered AFTER INSERT ON scores BEGIN
            INSERT INTO standings SELECT new.board, span, new.score, new.reached >> span, 1 FROM spans WHERE true
                ON CONFLICT DO UPDATE SET players = players + 1;
        END;
        CREATE TRIGGER score_left AFTER DELETE ON scores BEGIN
            UPDATE standings SET players = players - 1
                WHERE (board, span, score, bucket) IN (SELECT old.board, span, old.score, old.reached >> span FROM spans);
        END;
        INSERT INTO standings SELECT board, span, score, reached >> span, count(*) FROM scores, spans GROUP BY 1, 2, 3, 4;
        """;

    // A deletion from a week's board that takes some milliseconds, as a long week's purge takes in all.
    private const string SlowDeletions = """
        CREATE TRIGGER slowly AFTER DELETE ON scores WHEN old.board >= 0 BEGIN SELECT randomblob(4000000); END;
        """;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_the_right_secret_token_and_checksum_open_a_profile()
    {
        const string Body = """{"level":5}""";
        var (alice, mallory) = (server.Login("alice"), server.Login("mallory"));
        alice.Post("/profile/create", """{"level":2}""");

        // A wrong secret, like a wrong checksum, is answered 2002; a missing token is 1000, an
        // unknown one 2000 and an expired one 2001.
        Assert.Equal(2002, Errno(new ServerClient(server.Address, "a guess", "alice").LoginReply));
        Assert.Equal(1000, Errno(alice.Send($"{Update}?checksum={alice.Checksum(Body)}", Body)));
        Assert.Equal(2000, Errno(alice.Send($"{Update}?token=' OR 1=1 --&checksum={alice.Checksum(Body)}", Body)));
        Assert.Equal(2002, Errno(alice.Send($"{Update}?token={alice.Token}&checksum={mallory.Checksum(Body)}", Body)));
        Assert.Equal(2002, Errno(alice.Send($"{Update}?token={alice.Token}&checksum={alice.Checksum(Body)}", Body + " ")));
        Assert.Equal(10001, Errno(alice.Post("/profile/create", Body)));
        // The update is accepted but its playerId is not: the last two assertions show that
        // mallory keeps her own id and alice her level 2.
        Assert.Equal(0, Errno(mallory.Post(Update, $$"""{"level":9,"playerId":{{alice.PlayerId}}}""")));
        server.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(2001, Errno(alice.Post(Update, Body)));

        Assert.Equal(2, (int)server.Login("alice").Profile!["level"]!);
        Assert.Equal(mallory.PlayerId, (int)server.Login("mallory").Profile!["playerId"]!);
    }

    [Fact]
    public void Junk_is_turned_down_and_changes_nothing()
    {
        var client = server.AddRival("'); DROP TABLE scores; --", score: 4, step: 1);
        client.Post(Update, """{"level":2}""");
        (string Path, string Body, int Answer)[] cases =
        [
            (Update, "", 400),
            (Update, "null", 400),
            (Update, "[1]", 400),
            (Update, """{"level":"ten"}""", 400),
            (Update, """{"x":{"a":1,"a":2}}""", 400),
            (Update, """{"x":"\ud800"}""", 400),
            (Update, new string('[', 5000), 400),
            (Update, $$"""{"playerName":"{{new string('x', GameServer.MaxBodyBytes)}}"}""", 413),
            ("/session/login", """{"deviceId":7}""", 400),
            ("/session/login", """{"deviceId":null}""", 1000),
            ("/session/login", """{"deviceId":"d","checksum":null}""", 2002),
            ("/profile/bind", """{"facebookToken":null}""", 10000),
            ("/profile/bind", """{"facebookToken":"f","appleId":"a"}""", 10000),
            ("/profile_log/update", "7", 400),
            ("/leaderboard_auth/update", """{"score":9,"step":-1}""", 400),
            ("/leaderboard_auth/update", """{"score":1e40}""", 400),
            ("/leaderboard_auth/list", """{"type":7}""", 400),
            ("/nowhere", "{}", 404),
        ];

        // Post signs each body, so a refusal is for its content. The long name alone fills
        // MaxBodyBytes, and the braces and member name around it take the body over the limit.
        Assert.All(cases, junk => Assert.Equal(junk.Answer, Errno(client.Post(junk.Path, junk.Body))));
        Assert.Equal(2, (int)server.Login("device of '); DROP TABLE scores; --").Profile!["level"]!);
        Assert.Equal((0, 4), Rank(client, "me", World));
    }

    /// <summary>
    /// Each operation that reads a body as JSON, with a body that it takes, and the answer to that; a member holds the
    /// text <see cref="Junk"/>, as a value or as the member's name.
    /// </summary>
    public static TheoryData<string, string, int> JsonBodies()
    {
        var checksum = ServerClient.LoginChecksum("phone", TestServer.Secret);
        (string Path, string Body, int Answer)[] operations =
        [
            ("/session/login", $$"""{"deviceId":"phone","checksum":"{{checksum}}",""", 0),
            ("/profile/create", """{"level":3,""", 10001),
            (Update, """{"level":3,""", 0),
            ("/profile_log/update", """{"data.version":"1",""", 0),
            ("/user_complain", """{"userMessage":"Too hard",""", 0),
            ("/profile/bind", """{"facebookToken":"fb",""", 0),
            ("/leaderboard_auth/update", """{"score":5,"step":1,"playerName":"phone",""", 0),
            ("/leaderboard_auth/list", """{"type":0,"count":3,""", 0),
            ("/leaderboard_auth/me", """{"type":0,""", 0),
            ("/leaderboard_auth/mePrevRank", """{"type":1,""", 0),
        ];
        var bodies = new TheoryData<string, string, int>();
        // Each fragment ends in a comma and is closed here in two ways, such as
        // {"level":3,"note":"JUNK"} and {"level":3,"JUNK":1}, which makes 20 cases of 10
        // operations.
        foreach (var (path, body, answer) in operations)
        {
            bodies.Add(path, $$"""{{body}}"note":"{{Junk}}"}""", answer);
            bodies.Add(path, $$"""{{body}}"{{Junk}}":1}""", answer);
        }

        return bodies;
    }

    [Theory]
    [MemberData(nameof(JsonBodies))]
    public void A_body_that_is_no_UTF8_anywhere_is_refused_whole_and_nothing_of_it_is_stored(string path, string body, int answer)
    {
        var phone = server.Login("phone");
        phone.Post("/profile/create", """{"level":2}""");
        var stored = Stored();

        // 0xC3 calls for a continuation byte and 0x28 is none; 0xFF occurs nowhere in UTF-8.
        Assert.Equal(400, Errno(Send([0xC3, 0x28, 0xFF])));
        Assert.Equal(stored, Stored());
        // The same body with plain text in that place gets its usual answer, so nothing else in it
        // caused the refusal.
        Assert.Equal(answer, Errno(Send("ok"u8.ToArray())));

        JsonNode Send(byte[] junk)
        {
            // The body is put together as bytes because a string can't carry invalid UTF-8; Split
            // gives the two parts on either side of the marker.
            var parts = body.Split(Junk);
            byte[] bytes = [.. Encoding.UTF8.GetBytes(parts[0]), .. junk, .. Encoding.UTF8.GetBytes(parts[1])];
            return path == "/session/login" ? phone.Send(path, bytes) : phone.Post(path, bytes);
        }
    }

    [Fact]
    public void An_account_stays_with_its_first_profile_until_that_is_deleted()
    {
        const string Account = """{"facebookToken":"fb"}""";
        var (owner, other) = (server.AddRival("owner", 5, 5), server.Login("other"));
        // The owner has a score but no profile yet, and an account can't be linked without one.
        // The updates below make the profiles.
        Assert.Equal(10002, Errno(owner.Post("/profile/bind", Account)));
        owner.Post(Update, """{"level":6}""");
        other.Post(Update, """{"level":2}""");

        // Select runs the three binds in order. The first links the account and finds no earlier
        // profile, the second finds the owner's own, and the third shows other the owner's profile
        // without handing it over.
        Assert.Equal([null, owner.PlayerId, owner.PlayerId], new[] { owner, owner, other }.Select(Bind));
        Assert.Equal(other.PlayerId, server.Login("other").PlayerId);

        owner.Post("/profile/unbind");
        // Unbinding ends the session, so the old token is unknown, and the device no longer leads
        // to the profile; the account still does, as the tablet's login shows.
        Assert.Equal(2000, Errno(owner.Post(Update, "{}")));
        Assert.Null(server.Login("device of owner").Profile);

        var tablet = server.Login("tablet", "fb");
        Assert.Equal(6, (int)tablet.Profile!["level"]!);
        tablet.Post("/session/delete");
        Assert.Null(server.Login("tablet", "fb").Profile);
        Assert.Empty(Top(other, World));
        Assert.Null(Bind(other));

        static int? Bind(ServerClient client) => (int?)client.Post("/profile/bind", Account)["data"]!["profile"]?["playerId"];
    }

    [Fact]
    public void An_account_that_was_linked_on_another_server_still_holds_the_profile_after_a_logout()
    {
        var phone = server.Login("phone", "fb");
        phone.Post("/profile/create", """{"level":6}""");
        phone.Post("/profile/unbind");

        Assert.Equal(6, (int?)server.Login("tablet", "fb").Profile?["level"]);
    }

    [Fact]
    public void The_world_ranks_by_score_and_the_week_by_steps_until_monday()
    {
        // A Sunday, one minute before the week ends at midnight UTC.
        server.Clock.UtcNow = new DateTimeOffset(2026, 3, 15, 23, 59, 0, TimeSpan.Zero);
        var veteran = server.AddRival("veteran", score: 90, step: 0);
        var late = server.AddRival("late", score: 2, step: 2);
        server.AddRival("early", score: 3, step: 3, avatarId: 7, frameId: 4, goldName: true);
        server.Clock.Advance(TimeSpan.FromSeconds(59));
        // late now has score 3 and 2 + 1 = 3 steps, equal to early on both boards, but reached
        // them 59 seconds later and so ranks behind.
        server.AddRival("late", score: 3, step: 1);

        Assert.Equal(["veteran", "early", "late"], Top(late, World));
        Assert.Equal(
            """{"id":3,"s":3,"r":0,"aid":7,"fid":4,"ns":1,"pn":"early"}""",
            late.Post("/leaderboard_auth/list", Week)["data"]!["list"]![0]!.ToJsonString());
        // Ranks count from 0. The veteran added no steps and is not on the week's board, which
        // reads as rank -1 with score 0.
        Assert.Equal(((2, 3), (1, 3), (-1, 0)), (Rank(late, "me", World), Rank(late, "me", Week), Rank(veteran, "me", Week)));

        // Exactly midnight: from this second on reports belong to the new week, and late's 3 steps
        // are found only under mePrevRank.
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        server.AddRival("veteran", score: 91, step: 1);
        Assert.Equal(["veteran"], Top(late, Week));
        Assert.Equal(((-1, 0), (1, 3)), (Rank(late, "me", Week), Rank(late, "mePrevRank", Week)));
        Assert.Equal(((-1, 0), (-1, 0)), (Rank(veteran, "mePrevRank", Week), Rank(veteran, "mePrevRank", World)));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("a score raised and steps added")]
    [InlineData("the same score again")]
    [InlineData("an account deleted")]
    [InlineData("two weeks later")]
    [InlineData("a crowd thinned")]
    [InlineData("months later")]
    [InlineData("scores written by an older server")]
    [InlineData("a file of an older server")]
    [InlineData("a file of a server that counted by score alone")]
    [InlineData("a file of the last server")]
    [InlineData("this server's file, opened by the last server")]
    [InlineData("this server's file without its counts")]
    [InlineData("reopened")]
    public void Every_rank_is_the_place_on_its_board_after_any_change(string change)
    {
        // Equals on both boards, some within seconds of each other and some days apart, across the bounds of every span of
        // time that ranks count by: the longest of them begins on Thursday 06:24.
        server.Clock.UtcNow = new DateTimeOffset(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);
        // Fourteen players with equal numbers, each the given seconds after the one before, over
        // some 50 hours from Wednesday noon to Friday. ToList runs the reports now, before the
        // rivals come.
        var crowd = new[] { 1, 1, 30, 120, 1, 2400, 10, 18000, 1, 72000, 60, 86400, 3, 1860 }
            .Select((seconds, index) =>
            {
                server.Clock.Advance(TimeSpan.FromSeconds(seconds));
                server.AddRival($"crowd {index}", score: 5, step: 2);
                return $"crowd {index}";
            })
            .ToList();
        var players = new List<ServerClient>();
        // The last of them lie across the bounds of every span of scores.
        (int, int)[] scores =
        [
            (5, 1), (5, 2), (3, 1), (7, 3), (3, 3), (9, 0),
            (0, 16), (15, 255), (16, 256), (255, 4096), (256, 4095), (65535, 65536), (65536, 1 << 20), (1 << 20, 16777215),
            (16777216, 268435456), (268435455, 15), (268435456, int.MaxValue), (int.MaxValue, 16), (int.MaxValue - 1, 0),
        ];
        foreach (var (score, step) in scores)
        {
            players.Add(server.AddRival($"rival {players.Count}", score, step));
            server.Clock.Advance(TimeSpan.FromMinutes(1));
        }

        var names = players.Select((_, index) => $"rival {index}").Concat(crowd).ToList();

        switch (change)
        {
            case "a score raised and steps added":
                // Rival 2 goes to score 6 and 1 + 2 = 3 steps, level with rival 3; rival 4 keeps
                // score 3, so only its week changes, from 3 to 4.
                server.AddRival("rival 2", score: 6, step: 2);
                server.AddRival("rival 4", score: 3, step: 1);
                break;
            case "the same score again":
                server.AddRival("rival 0", score: 5, step: 0);
                break;
            case "an account deleted":
                players[3].Post("/session/delete");
                names.RemoveAt(3);
                break;
            case "two weeks later":
                // From Friday to the Saturday of the next week, and then to the one after: rival 1
                // is on last week's board, rival 2 on this week's, and the first week's board is
                // due for the purge.
                server.Clock.Advance(TimeSpan.FromDays(8));
                server.AddRival("rival 1", score: 8, step: 4);
                server.Clock.Advance(TimeSpan.FromDays(7));
                server.AddRival("rival 2", score: 8, step: 1);
                break;
            case "a crowd thinned":
                foreach (var index in new[] { 0, 4, 9, 13 })
                    server.AddRival(crowd[index], score: 6, step: 1);
                foreach (var index in new[] { 2, 7, 11 })
                {
                    server.Login("device of " + crowd[index]).Post("/session/delete");
                    names.Remove(crowd[index]);
                }

                break;
            case "months later":
                // The days add up to 50, 90, 91, 181 and 381, so the equals at score 5 lie more
                // than a year apart.
                foreach (var (days, index) in new[] { 50, 40, 1, 90, 200 }.Select((days, index) => (days, index)))
                {
                    server.Clock.Advance(TimeSpan.FromDays(days));
                    server.AddRival($"latecomer {index}", score: 5, step: 2);
                    names.Add($"latecomer {index}");
                }

                break;
            case "reopened":
                server.IsUp = false;
                server.IsUp = true;
                break;
            // Takes the changes whose names hold "server"; each edits the file while the server is
            // down, and the next start must bring the ranks in line.
            case var older when older.Contains("server"):
                server.IsUp = false;
                // An older file has only tables, without what this server derives from them, and no version; one server
                // counted players by score alone, and the last derived its own counts at each open, whatever the file
                // held. The oldest wrote a score by replacing its row.
                var isOlder = change.StartsWith("a file of", StringComparison.Ordinal);
                // Items without SQL text are the indexes that SQLite makes for keys, which can't
                // be dropped. The query is lazy and runs as the statements are joined below.
                var derived = isOlder || change == "this server's file without its counts"
                    ? Rows("SELECT type || ' ' || name FROM sqlite_schema WHERE type IN ('index', 'trigger', 'view') AND sql NOT NULL")
                        .Select(item => $"DROP {item};").Append("DROP TABLE standings; DROP TABLE tiers;")
                    : [];
                if (isOlder)
                    derived = derived.Append("PRAGMA user_version = 0;");
                // A table of the same name but with other columns: the server must not take it for
                // its own standings.
                if (change == "a file of a server that counted by score alone")
                    derived = derived.Append("""
                        CREATE TABLE standings (board INTEGER, score INTEGER, players INTEGER, PRIMARY KEY (board, score));
                        INSERT INTO standings SELECT board, score, count(*) FROM scores GROUP BY board, score;
                        CREATE TRIGGER score_left AFTER DELETE ON scores BEGIN
                            UPDATE standings SET players = players - 1 WHERE board = old.board AND score = old.score;
                        END;
                        """);
                // That server's counts hold a row for each board, span of time, score and bucket,
                // where the bucket is reached >> span; span 64 shifts every bit out and so counts
                // all times together. Its triggers are in place before the rows below are written.
                if (change.Contains("the last server"))
                    derived = derived.Append(LastServersCounts);
                // Rival 3 drops from 7 to 4, rival 10 rises from 256 to 70000, both reached at
                // time 0, and rival 5 loses its score. SQLite runs no delete triggers for a row
                // that REPLACE removes, unless recursive triggers are on, so counts kept by such
                // triggers alone would still hold the old score.
                Rows(string.Concat(derived) + $"""
                    REPLACE INTO scores VALUES (-1, {players[3].PlayerId}, 4, 0);
                    REPLACE INTO scores VALUES (-1, {players[10].PlayerId}, 70000, 0);
                    DELETE FROM scores WHERE player = {players[5].PlayerId};
                    """);
                server.IsUp = true;
                break;
        }

        AssertEveryRankIsItsPlace(names);
        // Boards before last week go, and so do their counts.
        WaitUntilPurged(ThisWeek);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_rank_is_the_place_on_its_board_after_random_changes(int seed)
    {
        // The powers of 16 up to 16^7, with 0 below and the top of int above; Near picks numbers
        // on both sides of each.
        int[] bounds = [0, 16, 256, 4096, 65536, 1 << 20, 1 << 24, 1 << 28, int.MaxValue - 2];
        TimeSpan[] waits =
        [
            TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(27), TimeSpan.FromMinutes(29),
            TimeSpan.FromHours(30), TimeSpan.FromDays(3), TimeSpan.FromDays(8), TimeSpan.FromDays(81),
        ];
        var dice = new Random(seed);
        var names = Enumerable.Range(0, 16).Select(index => $"player {index}").ToList();
        server.Clock.UtcNow = new DateTimeOffset(2026, 3, 11, 12, 0, 0, TimeSpan.Zero);
        for (var round = 1; round <= 60; round++)
        {
            var name = names[dice.Next(names.Count)];
            switch (dice.Next(12))
            {
                case < 7:
                    server.AddRival(name, Near(bounds[dice.Next(bounds.Length)]), dice.Next(3) == 0 ? Near(1 << 24) : dice.Next(3));
                    break;
                case 7:
                    server.Login("device of " + name).Post("/session/delete");
                    break;
                case 8 or 9:
                    server.Clock.Advance(waits[dice.Next(waits.Length)]);
                    break;
                case 10:
                    server.IsUp = false;
                    server.IsUp = true;
                    break;
                default:
                    // The oldest server replaced a row whole.
                    var player = server.Login("device of " + name).PlayerId;
                    // Written past the running server, which has to keep its counts right all the
                    // same; a time below 1000 puts the row ahead of equals reached by reports.
                    Rows($"REPLACE INTO scores VALUES (-1, {player}, {Near(bounds[dice.Next(bounds.Length)])}, {dice.Next(1000)})");
                    break;
            }

            if (round % 10 == 0)
                AssertEveryRankIsItsPlace(names);
        }

        // A week's first report starts its purge.
        server.AddRival(names[0], score: 1, step: 1);
        WaitUntilPurged(ThisWeek);

        // From bound - 2 to bound + 2, cut to the range of a score: near 0, -2 becomes 0, and the
        // highest bound plus 2 is int.MaxValue exactly.
        int Near(int bound) => (int)Math.Clamp((long)bound + dice.Next(-2, 3), 0, int.MaxValue);
    }

    [Fact]
    public void The_week_s_first_report_and_those_beside_it_wait_on_no_purge_which_goes_on_after_a_restart()
    {
        server.Clock.UtcNow = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        foreach (var index in Enumerable.Range(0, 100))
            server.AddRival($"rival {index}", index, 1);
        server.Clock.Advance(TimeSpan.FromDays(7));
        server.AddRival("rival 8", score: 8, step: 5);
        server.AddRival("rival 9", score: 9, step: 2);
        // Set only now, so that it bears on no earlier report; each row that the purge deletes
        // then costs time, and a hundred rows keep it busy while the answers come.
        Rows(SlowDeletions);
        server.Clock.Advance(TimeSpan.FromDays(7));
        var week = ThisWeek;
        var rivals = Enumerable.Range(0, 10).Select(index => server.Login($"device of rival {index}")).ToList();

        // The week's first report, and a list and a rank asked beside it.
        var answers = new[]
        {
            Task.Run(() =>
            {
                server.AddRival("rival 7", score: 7, step: 3);
                return rivals[7].Post("/leaderboard_auth/me", Week);
            }),
            Task.Run(() => rivals[8].Post("/leaderboard_auth/list", World)),
            Task.Run(() => rivals[9].Post("/leaderboard_auth/mePrevRank", Week)),
        }.Select(answer => answer.Result["data"]!).ToList();
        // Rival 7 is alone in the new week, 99 is the highest of the scores 0 to 99, and rival 9
        // stands behind rival 8 last week, with 2 steps to 5.
        Assert.Equal(
            ("0", "99", "1"),
            ($"{answers[0]["rank"]}", $"{answers[1]["list"]![0]!["s"]}", $"{answers[2]["rank"]}"));
        // Rows left over show that the answers came before the purge ended.
        Assert.NotEqual("0", PastScores());

        server.IsUp = false;
        // Still unfinished with the server down, so the rest is left to the next start; no report
        // is made after it that could set the purge off.
        Assert.NotEqual("0", PastScores());
        server.IsUp = true;
        WaitUntilPurged(week);
        Assert.Equal(((0, 3), (1, 2)), (Rank(rivals[7], "me", Week), Rank(rivals[9], "mePrevRank", Week)));

        string PastScores() => Rows($"SELECT count(*) FROM scores WHERE board >= 0 AND board < {week - 1}")[0];
    }

    [Fact]
    public void On_its_own_it_keeps_what_it_acknowledged_through_a_kill()
    {
        var folder = Directory.CreateTempSubdirectory("vorn-server-").FullName;
        // Run kills the process as soon as the calls return, so the second run finds only what the
        // server had written out by then.
        Run(client =>
        {
            client.Post(Update, """{"level":42}""");
            client.Post("/user_complain", """{"userMessage":"Too hard"}""");
        });
        Run(client => Assert.Equal(42, (int)client.Profile!["level"]!));

        using (var database = new SqliteConnection($"Data Source={folder}/server.db;Pooling=False"))
        {
            database.Open();
            Assert.Contains("Too hard", (string)new SqliteCommand("SELECT body FROM complaints", database).ExecuteScalar()!);
        }

        Directory.Delete(folder, recursive: true);

        void Run(Action<ServerClient> use)
        {
            string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", folder];
            using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            try
            {
                // Waits for the server's first line, whose last word is the address with the port
                // that the system chose for port 0.
                var address = new Uri(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
                var secret = (string)JsonNode.Parse(File.ReadAllText($"{folder}/settings.json"))!["server"]!["secret"]!;
                use(new ServerClient(address, secret, "phone"));
            }
            finally
            {
                // Also reached when an assertion in use fails, so no process is left behind. The
                // wait matters because the next run opens the same files.
                process.Kill();
                process.WaitForExit();
            }
        }
    }

    /// <summary>
    /// Day 0 is a Monday, so whole division by 7 starts a new number each Monday: days 7 to 13 are
    /// week 1. The result has to match the server's board numbers.
    /// </summary>
    private int ThisWeek => DateOnly.FromDateTime(server.Clock.UtcNow.UtcDateTime).DayNumber / 7;

    /// <summary>Each player's rank on the world's board, this week's and last week's, against the order of the scores.</summary>
    private void AssertEveryRankIsItsPlace(IEnumerable<string> names)
    {
        // Sessions may have expired meanwhile.
        var players = names.Select(name => server.Login("device of " + name)).ToList();
        var week = ThisWeek;
        foreach (var (path, board, ask) in new[] { ("me", -1, World), ("me", week, Week), ("mePrevRank", week - 1, Week) })
        {
            // The rule for a place: higher score first, then the earlier time, then the lower
            // player id.
            var places = Rows($"SELECT player FROM scores WHERE board = {board} ORDER BY score DESC, reached, player");
            // IndexOf counts from 0 and gives -1 for a player with no row, just as the server does
            // for one without a rank.
            Assert.All(players, player => Assert.Equal(places.IndexOf($"{player.PlayerId}"), Rank(player, path, ask).Item1));
        }
    }

    private void WaitUntilPurged(int week)
    {
        // The doubled braces leave {0} for the table's name. Boards from last week on stay, and so
        // does the world's, which is -1.
        var left = $"SELECT count(*) FROM {{0}} WHERE board >= 0 AND board < {week - 1}";
        // The purge runs in the background, so this looks again every 50 ms and gives up after a
        // minute.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            var rows = new[] { "scores", "tiers", "standings" }.Select(table => Rows(string.Format(left, table))[0]);
            if (rows.All(count => count == "0"))
                return;
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"Past boards still hold {string.Join(", ", rows)} rows.");
        }
    }

    private static int Errno(JsonNode reply) => (int)reply["errno"]!;

    /// <summary>Every row of every table, as text.</summary>
    private List<string> Stored() =>
    [
        .. Rows("SELECT name FROM sqlite_schema WHERE type = 'table'")
            .SelectMany(table => Rows($"SELECT '{table}', * FROM \"{table}\"")).Order(),
    ];

    /// <summary>What statements read from the server's file, each row as its columns parted by '|'.</summary>
    private List<string> Rows(string statements)
    {
        // A connection apart from the server's, so tests can use it whether the server is up or
        // down; unpooled, it lets go of the file at once.
        using var database = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(statements, database);
        // Runs statements until one gives a result; a batch of only DROP, CREATE or REPLACE is
        // carried out and yields no rows.
        using var row = command.ExecuteReader();
        var rows = new List<string>();
        while (row.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)));
        return rows;
    }

    private static IEnumerable<string?> Top(ServerClient client, string board) =>
        client.Post("/leaderboard_auth/list", board)["data"]!["list"]!.AsArray().Select(row => (string?)row!["pn"]);

    private static (int, int) Rank(ServerClient client, string path, string board)
    {
        var data = client.Post($"/leaderboard_auth/{path}", board)["data"]!;
        return ((int)data["rank"]!, (int)data["score"]!);
    }
}
