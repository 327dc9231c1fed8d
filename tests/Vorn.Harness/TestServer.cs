using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorn.Server;

namespace Vorn.Harness;

/// <summary>The real game server on a loopback port and a test's clock. It outlives the devices that share it.</summary>
public sealed class TestServer : IDisposable
{
    public const string Secret = "a test's secret";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorn-server-");
    private readonly ServerOptions options;
    private EmbeddedServer? running;

    public TestServer(ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock();
        options = new ServerOptions(folder.FullName, Secret) { Clock = Clock };
        running = new EmbeddedServer(options);
        Address = running.Address;
    }

    public ManualClock Clock { get; }

    public Uri Address { get; }

    public string DatabasePath => Path.Combine(folder.FullName, "server.db");

    /// <summary>Takes the server down, or brings it back with all its data.</summary>
    public bool IsUp
    {
        get => running != null;
        set
        {
            if (value == IsUp)
                return;
            running?.Dispose();
            running = value ? new EmbeddedServer(options, Address.Port) : null;
        }
    }

    /// <summary>Logs a device in without a game on it.</summary>
    public ServerClient Login(string deviceId, string facebookToken = "") => new(Address, Secret, deviceId, facebookToken);

    /// <summary>
    /// Puts another player on the boards: <paramref name="score"/> on the world's, <paramref name="step"/> on the week's.
    /// </summary>
    public ServerClient AddRival(string name, int score, int step, int avatarId = 1, int frameId = 1, bool goldName = false)
    {
        var rival = Login("device of " + name);
        var report = new JsonObject
        {
            ["score"] = score,
            ["step"] = step,
            ["avatarId"] = avatarId,
            ["frameId"] = frameId,
            ["nameStatus"] = goldName ? 1 : 0,
            ["playerName"] = name,
        };
        rival.Post("/leaderboard_auth/update", report.ToJsonString());
        return rival;
    }

    /// <summary>What the server keeps in one of its tables of deliveries, and for whom.</summary>
    public List<(int Player, string Body)> Deliveries(string table)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var command = new SqliteCommand($"SELECT player, body FROM {table}", database);
        using var rows = command.ExecuteReader();
        List<(int, string)> bodies = [];
        while (rows.Read())
            bodies.Add((rows.GetInt32(0), rows.GetString(1)));
        return bodies;
    }

    /// <summary>How many of the uploads of level statistics that the server keeps hold a level's.</summary>
    public int LogsOf(int level) => Deliveries("level_logs").Count(row => row.Body.Contains($"\"data.levelDataMap.{level}\""));

    public void Dispose()
    {
        IsUp = false;
        folder.Delete(recursive: true);
    }
}
