/*
 * Checks that energy bought with diamonds or earned by a video arrives once, and that a charge and
 * its energy are stored together or not at all. Every flow starts from Open, with 1000 diamonds
 * and no energy, and its check compares both numbers for the moment of the kill.
 */
namespace Vorn.Game.Tests.Durability;

public sealed class EnergyKills : KillTest
{
    private const int Savings = 1000;

    public static TheoryData<string, string> Cases => CasesOf(Flows(null!));

    private static EnergyMan Energy => EnergyMan.Instance;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Energy_that_is_bought_or_earned_arrives_once(string flow, string moment) => KillAt(Flows(this), flow, moment);

    private static IEnumerable<Flow> Flows(EnergyKills test)
    {
        // Set by the start of whichever flow runs, and used by its first moment.
        LackEnergyComponent dialog = null!;
        yield return new("for diamonds", () => dialog = test.Open(),
            [
                ("bought", () => test.Game.Tap(dialog.CostDiamondsClicked)),
                .. Showing(test),
            ],
            _ => AssertEnergy(Savings - Constant.EnergyCostDiamonds, Energy.GetMaxEnergy()));
        // A crash during the charge must leave neither side of the trade: all 1000 diamonds and no
        // energy.
        yield return new("for diamonds, dying as they are charged", () => dialog = test.Open(),
            [("bought", () => test.CrashOn(Constant.UpdateDiamonds, () => test.Game.Tap(dialog.CostDiamondsClicked)))],
            _ => AssertEnergy(Savings, 0), Crashes: true);
        // Asking for the video gives nothing yet. The energy counts once it has been watched,
        // before its dialog is taken.
        yield return new("for a video", () => dialog = test.Open(),
            [
                ("asked", () => test.Game.Tap(dialog.WatchAdsClicked)),
                ("watched", () => test.Game.SitThroughRewardedVideo()),
                .. Showing(test),
            ],
            moment => AssertEnergy(Savings, moment == "asked" ? 0 : Constant.WatchAdsGetEnergyCount));
    }

    private static List<(string, Action)> Showing(EnergyKills test) =>
    [
        ("showing", () => test.Game.WaitFor<GetItemComponent>()),
        ("taken", () => test.Game.Tap(test.Game.TopDialog!.Get<GetItemComponent>().OkClicked)),
    ];

    private static void AssertEnergy(int diamonds, int energy) =>
        Assert.Equal((diamonds, energy), (Record.diamonds, Energy.GetEnergy()));

    /// <summary>The dialog that the energy bar opens, with no energy left.</summary>
    private LackEnergyComponent Open()
    {
        // Tops the diamonds up to exactly 1000, whatever the record holds: with 200 it adds 800.
        Game.LaunchAtHome(2, () => Player.AddDiamonds(Savings - Record.diamonds, GAItemType.IAP, "test"));
        // Leaves the free half hour behind, in which the cost below would take nothing and the
        // energy would stay full.
        Game.Skip(TimeSpan.FromHours(1));
        Energy.CostEnergy(Energy.GetEnergy(), "test");
        CloseDialogs();
        Game.Tap(Home.ndEnergy);
        return Game.WaitFor<LackEnergyComponent>();
    }
}
