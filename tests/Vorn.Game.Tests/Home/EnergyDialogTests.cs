/*
 * Covers the dialog that offers energy for a video or for diamonds, from home at level 2.
 * PlayWithoutEnergy brings the dialog up the way a player would, and each test then taps one way
 * out of it and checks the energy and diamonds that result.
 */
namespace Vorn.Game.Tests.Home;

public sealed class EnergyDialogTests : HomeTest
{
    public EnergyDialogTests() => Game.LaunchAtHome(2).Skip(TimeSpan.FromHours(1));

    private static EnergyMan Energy => EnergyMan.Instance;

    [Fact]
    public void With_a_full_bar_nothing_is_sold()
    {
        Player.AddDiamonds(500, GAItemType.IAP, "test");
        Game.Tap(Home.ndEnergy);
        Game.Tap(Game.WaitFor<LackEnergyComponent>().CostDiamondsClicked);

        Assert.Contains(Terms.Get("energy_full"), Game.Texts);
        Assert.Equal(500, Record.diamonds);
    }

    [Fact]
    public void A_video_leads_on_into_the_level()
    {
        Game.Tap(PlayWithoutEnergy().WatchAdsClicked);
        Game.SitThroughVideo();
        Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);

        Assert.Equal(2, Energy.GetEnergy());
        Game.WaitForScene(SceneName.Level);
    }

    [Fact]
    public void Energy_that_is_paid_for_arrives_even_if_the_game_is_closed_on_its_dialog()
    {
        // The first tap finds no diamonds and leads to the store. The same dialog then takes all
        // 500 for 5 energy, which must be stored before the reward is claimed, as the restart
        // comes first.
        var dialog = PlayWithoutEnergy();
        Game.Tap(dialog.CostDiamondsClicked);
        Game.Tap(Game.WaitFor<DiamondsStoreComponent>().CloseClicked);

        Player.AddDiamonds(500, GAItemType.IAP, "test");
        Game.Tap(dialog.CostDiamondsClicked);
        Game.WaitFor<GetItemComponent>();
        Game.Restart();

        Assert.Equal((0, 5), (Record.diamonds, Energy.GetEnergy()));
    }

    private LackEnergyComponent PlayWithoutEnergy()
    {
        // Spending all the energy makes Play open this dialog instead of the level.
        Energy.CostEnergy(Energy.GetEnergy(), "test");
        Game.Tap(Home.PlayClicked);
        return Game.WaitFor<LackEnergyComponent>();
    }
}
