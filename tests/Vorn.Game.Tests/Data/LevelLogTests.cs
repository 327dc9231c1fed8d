using System.Text.RegularExpressions;
using Vorn.Game.Tests.Account;

namespace Vorn.Game.Tests.Data;

/// <summary>The statistics of level outcomes on their way to the server, which keeps every upload it accepts.</summary>
public sealed partial class LevelLogTests : GameTest
{
    private const string Upload = "/profile_log/update";

    /// <summary>A reply that the game can't read, and so takes for a failed upload.</summary>
    private const string Unreadable = "the server is away";

    private static readonly List<int> Restarted = [0, 0, 0, 0, 0, 1];
    private static readonly List<int> RestartedTwice = [0, 0, 0, 0, 0, 2];
    private static readonly List<int> Won = [41, 0, 0, 12, 0, 2];

    private readonly Wire wire;

    public LevelLogTests() : base(new GameDriver().WithServer().LaunchWithoutScene(level: 5).LogIn()) => wire = Wire.Install();

    private static string Pending => Prefs.GetString(LogMan.LogKey);

    /// <summary>
    /// Level 4 is restarted, and while its statistics are on their way a second level end is recorded: another level, or
    /// level 4 once more, or another level while the upload goes on to fail. Then level 5 is won.
    /// </summary>
    public static TheoryData<string> SecondEnds => new() { "another level", "the same level again", "a refused upload" };

    [Theory]
    [MemberData(nameof(SecondEnds))]
    public void Statistics_that_the_server_has_accepted_are_never_sent_again(string path)
    {
        var refused = path == "a refused upload";
        var letGo = wire.Hold(Game, Upload, answers: !refused, once: true);
        Player.AddLevelData(4, Restarted);
        Game.WaitUntil(() => wire.BodiesTo(Upload).Count == 1);
        var (level, stats) = path == "the same level again" ? (4, RestartedTwice) : (3, Restarted);
        Player.AddLevelData(level, stats);
        if (refused)
            wire.Answers[Upload] = Unreadable;
        letGo();
        Game.Step(2);
        wire.Answers.Remove(Upload);

        Player.AddLevelData(5, Won);
        Game.WaitUntil(() => wire.BodiesTo(Upload).Count == 2);
        Game.Step(2);

        var onServer = Game.Server!.Deliveries("level_logs").SelectMany(row => Levels(row.Body)).ToList();
        List<string> sent = [.. Stated(4, Restarted), .. Stated(level, stats), .. Stated(5, Won)];
        Assert.Equal(sent, onServer);
        Assert.Equal("", Pending);
    }

    /// <summary>
    /// The device takes up another player while the first one's statistics are on their way. Their acceptance, which comes
    /// as it came, takes nothing out of the new player's log, not even a level whose statistics read the same.
    /// </summary>
    [Fact]
    public void A_left_players_accepted_statistics_take_nothing_out_of_the_next_players_log()
    {
        var letGo = wire.Hold(Game, Upload, answers: true, once: true);
        Player.AddLevelData(4, Restarted);
        Game.WaitUntil(() => Game.Server!.Deliveries("level_logs").Count == 1);

        LogMan.Instance.Forget();
        wire.Answers[Upload] = Unreadable; // so that the new player's own upload fails, and leaves the log
        Player.AddLevelData(4, Restarted);
        var theirs = Pending;
        letGo();
        Game.Step(3);

        Assert.Equal((2, theirs), (wire.BodiesTo(Upload).Count, Pending));
        Assert.Contains("data.levelDataMap.4", theirs);
    }

    /// <summary>
    /// The statistics of a level wait for the disk to have room. By then the device has let the player go, and what goes
    /// is the log as it stands: nothing.
    /// </summary>
    [Fact]
    public void Statistics_waiting_for_room_go_as_the_log_stands_when_there_is_room()
    {
        var full = Game.FillDiskForPrefs();
        Player.AddLevelData(4, Restarted);
        Game.Step(2);
        LogMan.Instance.Forget();
        full.Dispose();
        Game.Step(2);

        Assert.True(Prefs.IsStored);
        Assert.Equal((0, ""), (wire.BodiesTo(Upload).Count, Pending));
        Assert.Empty(Game.Server!.Deliveries("level_logs"));
    }

    private static List<string> Stated(int level, List<int> stats) => [$"{level}:[{string.Join(',', stats)}]"];

    /// <summary>Each level's statistics in an upload, as "level:[values]".</summary>
    private static IEnumerable<string> Levels(string body) =>
        LevelMember().Matches(body).Select(match => $"{match.Groups[1].Value}:[{Regex.Replace(match.Groups[2].Value, @"\s", "")}]");

    [GeneratedRegex("""
        "data\.levelDataMap\.(\d+)"\s*:\s*\[([^\]]*)\]
        """)]
    private static partial Regex LevelMember();
}
