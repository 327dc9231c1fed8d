using Vorn.Game.Tests.Account;

namespace Vorn.Game.Tests.Durability;

/// <summary>
/// A won level's statistics on their way to the server, which keeps every upload that it accepts. Wherever the game dies,
/// the server holds the win only if the device still does after the next start.
/// </summary>
public sealed class StatisticsKills : KillTest
{
    private const int Level = 57;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_server_holds_a_won_levels_statistics_only_if_the_device_keeps_the_win(string flow, string moment) =>
        KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(StatisticsKills test)
    {
        TripleScene scene = null!;
        Action letGo = null!;

        yield return new("uploaded with the win", () => scene = test.Play(),
            [
                ("won, the upload's answer on its way", () =>
                {
                    letGo = Wire.Install().Hold(test.Game, "/profile_log/update", answers: true, once: true);
                    scene.OnWin();
                    test.Game.WaitUntil(() => test.Game.Server!.LogsOf(Level) == 1, what: "the server to keep the upload");
                }),
                ("answered", () =>
                {
                    letGo();
                    test.Game.Step(2);
                }),
                ("showing the coins", () => test.Game.WaitFor<VornSuccessComponent>()),
            ],
            _ => test.AssertWon(on: 1));

        yield return new("dying as the win is recorded", () => scene = test.Play(),
            [("recording", () => test.CrashOn(Constant.UpdateEnergy, scene.OnWin))],
            _ => test.AssertWon(on: 0), Crashes: true);
    }

    private TripleScene Play()
    {
        // With counted energy, whose refund is among the win's last stores.
        var scene = Game.WithServer().LaunchInLevel(Level, () => GameDriver.GiveStakes(streak: 0));
        Game.LogIn();
        return scene;
    }

    /// <summary>
    /// The device holds the win as often as the server holds its statistics: once or not at all, also once the next
    /// outcome has gone up with whatever the log still held.
    /// </summary>
    private void AssertWon(int on)
    {
        Game.Step(2);
        Assert.Equal((Level + on, on), (Player.GetLevel(), Game.Server!.LogsOf(Level)));
        Player.AddLevelData(Level + 1, [0, 0, 0, 0, 0, 1]);
        Game.WaitUntil(() => Game.Server!.LogsOf(Level + 1) == 1, what: "the next outcome's statistics");
        Assert.Equal(on, Game.Server!.LogsOf(Level));
    }
}
