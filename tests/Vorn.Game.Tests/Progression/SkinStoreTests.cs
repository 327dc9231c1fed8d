/*
 * Checks buying a house skin and borrowing one for a video, as seen in the store, at home and
 * after restarts. OpenStore launches with a given number of diamonds and returns the store's
 * cells, where index 0 is house 1. A loan lasts for one level: the tests enter a level, win and
 * come home to see the house go back and the offer to buy it appear. HouseAtHome reads the sprite
 * really shown, not the stored choice.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class SkinStoreTests : HomeTest
{
    private const ItemType House = ItemType.EGG_SKIN;

    private string HouseAtHome => Game.Showing<WornHouse>().Single().Node.Get<Image>().Sprite!.Name;

    [Fact]
    public void A_house_takes_its_exact_price_stands_at_home_and_survives_a_restart()
    {
        // House 2 costs 1000. With 999 the tap leads to the diamond store instead, and one more
        // diamond pays exactly.
        var cells = OpenStore(diamonds: 999);
        Game.Tap(cells[1].ndPurchase);
        Game.Tap(Game.WaitFor<DiamondsStoreComponent>().CloseClicked);
        Assert.Equal((999, false), (Record.diamonds, Player.HasSkin(2, House)));

        Record.diamonds++;
        Game.Tap(cells[1].ndPurchase);
        Assert.Equal((0, "house_2"), (Record.diamonds, HouseAtHome));
        Assert.Same(cells[1], cells.Single(cell => cell.ndUsing.Active));

        // Going back to the owned house 1 costs nothing, and house 2 stays owned.
        Game.Tap(cells[0].btnBg);
        Game.Restart(kill: true);
        Assert.Equal((0, true, "house_1"), (Record.diamonds, Player.HasSkin(2, House), HouseAtHome));
    }

    [Fact]
    public void One_house_at_a_time_is_lent_for_a_level_and_then_offered_for_sale()
    {
        var cells = OpenStore(diamonds: 2000);
        Game.Tap(cells[2].ndTry);
        Game.SitThroughVideo();
        Game.WaitUntil(() => cells[2].ndTrying.Active);
        // While house 3 is on loan, a second trial is refused with a message and the house at home
        // stays.
        Game.Tap(cells[3].ndTry);
        Assert.Contains(Terms.Get("try_skin_tips"), Game.Texts);
        Assert.Equal("house_3", HouseAtHome);

        Game.EnterLevel(new LevelSketch().Block(LevelSketch.Berry, 0, 1.5f, 1, 1).Wanting(LevelSketch.Berry).Level);
        Game.PlayLevel();
        Game.WaitFor<VornSuccessComponent>();
        Game.ComeHomeFromWin(coins: 0);
        var offer = Game.WaitFor<VornFreeSkinComponent>();
        // The loan has ended before the offer is answered, so the old house stands again.
        Assert.Equal("house_1", HouseAtHome);

        Game.Tap(offer.OnPurchaseClicked);
        Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        Assert.Equal((0, "house_3", false, false), (Record.diamonds, HouseAtHome, offer.IsLive, Home.animing));
    }

    [Theory]
    [InlineData(false, "house_3")]
    [InlineData(true, "house_1")]
    public void A_lent_house_is_spent_by_a_level_that_the_game_dies_in_and_kept_until_a_level_begins(
        bool diesInLevel, string houseAfter)
    {
        var cells = OpenStore(diamonds: 0);
        Game.Tap(cells[2].ndTry);
        Game.SitThroughVideo();
        Game.WaitUntil(() => cells[2].ndTrying.Active);
        var level = new LevelSketch().Block(LevelSketch.Berry, 0, 1.5f, 1, 1).Wanting(LevelSketch.Berry).Level;
        // Enters a copy, because the same level is entered again after the restart.
        if (diesInLevel)
            Game.EnterLevel(level.Copy());

        // Killed inside the level, the loan is used up (house_1); killed before it, the loan
        // remains (house_3).
        Game.Restart(kill: true);
        Assert.Equal(houseAfter, HouseAtHome);

        // Only a trial that is still lent is offered for sale after the next win.
        Game.EnterLevel(level);
        Game.PlayLevel();
        Game.WaitFor<VornSuccessComponent>();
        // The extra second gives the offer time to appear, without which its absence in one row
        // would prove nothing.
        Game.ComeHomeFromWin(coins: 0).Wait(1);
        Assert.Equal((!diesInLevel, "house_1"), (Game.Shows<VornFreeSkinComponent>(), HouseAtHome));
    }

    private List<SkinItem> OpenStore(int diamonds)
    {
        Game.LaunchAtHome(2, () => Player.AddDiamonds(diamonds, GAItemType.Pass, "test"));
        Game.Tap(Home.SkinClicked);
        Game.WaitFor<SkinStoreComponent>();
        return [.. Game.Showing<SkinItem>()];
    }
}
