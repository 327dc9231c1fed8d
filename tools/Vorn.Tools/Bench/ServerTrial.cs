using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>
/// What a player's requests cost the game server once it holds many players, against what they cost it empty. The players
/// are written straight into its database, as many logins would have left them.
/// </summary>
internal sealed class ServerTrial(Action<Figure> note)
{
    public const string Name = "server";

    private const int StoredPlayers = 100_000;
    /// <summary>The sessions that a login leaves open on a device.</summary>
    private const int SessionsEach = 4;
    private const int Visitors = 100;
    private const int Passes = 3;
    /// <summary>The passes of what takes some milliseconds, where one busy moment of the machine weighs more.</summary>
    private const int QuickPasses = 5;
    private const int RankFetches = 100;
    private const int HighestScore = 3000;
    /// <summary>The few sums of steps that most players share early in a week.</summary>
    private const int CrowdedSteps = 2;

    public void Run()
    {
        var profile = JsonSerializer.Serialize(new PlayerInfo(), DataJson.Default.PlayerInfo);
        using var empty = new TestServer(new ManualClock { UtcNow = DateTimeOffset.UtcNow });
        using var full = new TestServer(empty.Clock);
        full.IsUp = false;
        var watch = Stopwatch.StartNew();
        Seed(full, profile);
        note(new Figure("serverSeedingSeconds", watch.Elapsed.TotalSeconds));

        // The first request waits for the server to bring the file up to date.
        watch.Restart();
        full.IsUp = true;
        full.Login("first after the seeding");
        note(new Figure("serverUpdatingSeconds", watch.Elapsed.TotalSeconds));

        Compare("server", (server, pass) => Visit(server, pass, profile));
        Compare("serverWorldRank", WorldRanks, QuickPasses);
        Compare("serverReopen", Reopen, QuickPasses);
        // The full server's purge of the past week outlasts all the passes.
        empty.Clock.Advance(TimeSpan.FromDays(7));
        Compare("serverWeekTurn", WeekTurn, QuickPasses);

        // Taking turns, both see the same load of the machine.
        void Compare(string name, Func<TestServer, int, double> work, int passes = Passes)
        {
            var (emptyTimes, fullTimes) = (new List<double>(), new List<double>());
            for (var pass = 0; pass < passes; pass++)
            {
                emptyTimes.Add(work(empty, pass));
                fullTimes.Add(work(full, pass));
            }

            var (emptyMs, fullMs) = (emptyTimes.Min(), fullTimes.Min());
            note(new Figure($"{name}EmptyMs", emptyMs));
            note(new Figure($"{name}100kPlayersMs", fullMs));
            note(new Figure($"{name}100kOverEmpty", fullMs / emptyMs, AtMost: 1.5));
        }
    }

    /// <summary>How long a player whose score lies below every other takes to look up its world rank, again and again.</summary>
    private static double WorldRanks(TestServer server, int pass)
    {
        var client = server.Login($"last {pass}");
        Require(client.Post("/leaderboard_auth/update", Report(client, score: 1, step: 0)));
        var watch = Stopwatch.StartNew();
        for (var fetch = 0; fetch < RankFetches; fetch++)
            Require(client.Post("/leaderboard_auth/me", """{"type":0}"""));
        var elapsed = watch.Elapsed.TotalMilliseconds;
        Require(client.Post("/session/delete"));
        return elapsed;
    }

    /// <summary>How long a restart takes until the first login is answered.</summary>
    private static double Reopen(TestServer server, int pass)
    {
        server.IsUp = false;
        var watch = Stopwatch.StartNew();
        server.IsUp = true;
        server.Login($"after restart {pass}");
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// How long reports of a new week take, each with the week's list asked beside it; the first pass holds the week's
    /// first report, which leaves the full server a past week of every player to purge.
    /// </summary>
    private static double WeekTurn(TestServer server, int pass)
    {
        var clients = Enumerable.Range(0, Visitors).Select(visitor => server.Login($"turn {pass}.{visitor}")).ToList();
        var watch = Stopwatch.StartNew();
        foreach (var client in clients)
        {
            var list = Task.Run(() => client.Post("/leaderboard_auth/list", """{"type":1,"count":50}"""));
            Require(client.Post("/leaderboard_auth/update", Report(client, score: 1, step: 1)));
            Require(list.Result);
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Players come, play and leave, one after another: each logs in, uploads its record and a score, logs in again as the
    /// game does on its next start, looks up its ranks and deletes its account. Its week's steps put it among a crowd of
    /// equals. How long they all took.
    /// </summary>
    private static double Visit(TestServer server, int pass, string profile)
    {
        var random = new Random(pass);
        var watch = Stopwatch.StartNew();
        for (var visitor = 0; visitor < Visitors; visitor++)
        {
            var device = $"visitor {pass}.{visitor}";
            var client = server.Login(device);
            Require(client.Post("/profile/create", profile));
            Require(client.Post("/profile/update", profile));
            var score = Report(client, random.Next(1, HighestScore), random.Next(1, CrowdedSteps + 1));
            Require(client.Post("/leaderboard_auth/update", score));
            client = server.Login(device);
            Require(client.Post("/leaderboard_auth/me", """{"type":0}"""));
            Require(client.Post("/leaderboard_auth/me", """{"type":1}"""));
            Require(client.Post("/session/delete"));
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    private static string Report(ServerClient client, int score, int step) => new JsonObject
    {
        ["score"] = score,
        ["step"] = step,
        ["avatarId"] = 1,
        ["frameId"] = 1,
        ["nameStatus"] = 0,
        ["playerName"] = $"player {client.PlayerId}",
    }.ToJsonString();

    private static void Require(JsonNode reply)
    {
        if ((int)reply["errno"]! != 0)
            throw new InvalidOperationException($"The server refused the bench: {reply.ToJsonString()}");
    }

    /// <summary>
    /// Players with a profile, a device, its open sessions, a card, a world score above the visitors', each of them
    /// another, last week's steps and most of them this week's, one of a few sums as early in a week, each reached a
    /// second after the last over a day and more. The file is left as a server without indices, triggers or a version
    /// would have written it, which also makes the seeding quicker.
    /// </summary>
    private static void Seed(TestServer server, string profile)
    {
        using var connection = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Written once, straight into the file; the server takes up its log again as it opens.
        command.CommandText = "PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF; PRAGMA cache_size = -200000;";
        command.ExecuteNonQuery();
        using var transaction = connection.BeginTransaction();
        command.Transaction = transaction;
        command.CommandText = "SELECT type, name FROM sqlite_schema WHERE type IN ('index', 'trigger') AND sql NOT NULL";
        var derived = new List<string>();
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
                derived.Add($"DROP {row.GetString(0)} \"{row.GetString(1)}\";");
        }

        command.CommandText = string.Concat(derived) + "PRAGMA user_version = 0;";
        command.ExecuteNonQuery();
        var now = server.Clock.GetUtcNow();
        command.Parameters.AddWithValue("$players", StoredPlayers);
        command.Parameters.AddWithValue("$profile", profile);
        command.Parameters.AddWithValue("$now", now.ToUnixTimeSeconds());
        command.Parameters.AddWithValue("$ticks", now.UtcTicks);
        command.Parameters.AddWithValue("$week", DateOnly.FromDateTime(now.UtcDateTime).DayNumber / 7);
        command.Parameters.AddWithValue("$sessions", SessionsEach);
        command.Parameters.AddWithValue("$score", HighestScore);
        command.Parameters.AddWithValue("$steps", CrowdedSteps);
        command.Parameters.AddWithValue("$apart", TimeSpan.TicksPerSecond);
        command.CommandText = """
            CREATE TEMP TABLE seeded AS WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $players)
                SELECT i FROM n;
            INSERT INTO players (profile) SELECT $profile FROM seeded;
            CREATE TEMP TABLE fresh AS SELECT id FROM players ORDER BY id DESC LIMIT $players;
            INSERT INTO devices SELECT 'seeded ' || id, id FROM fresh;
            -- Sessions of logins some hours apart, the last of them within a day.
            INSERT INTO sessions SELECT lower(hex(randomblob(32))), lower(hex(randomblob(24))),
                $now + 86400 - (id % 24) * 3600 - k.i * 7200, id, 'seeded ' || id
                FROM fresh, (SELECT i FROM seeded WHERE i <= $sessions) k;
            INSERT INTO cards SELECT id, 'player ' || id, 1, 1, 0 FROM fresh;
            INSERT INTO scores SELECT -1, id, $score + id, $ticks - id * $apart FROM fresh;
            INSERT INTO scores SELECT $week - 1, id, 1 + id % 50, $ticks - 604800 * $apart - id * $apart FROM fresh;
            INSERT INTO scores SELECT $week, id, 1 + id % $steps, $ticks - id * $apart FROM fresh WHERE id % 3 > 0;
            DROP TABLE seeded;
            DROP TABLE fresh;
            """;
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
