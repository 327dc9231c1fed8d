/*
 * Taps through skin stores, two purchase offers and a level page, then checks what they leave in
 * the player's record. The constructor launches the game at home before a test opens its dialog by
 * code, without a way in from the home screen. Purchases are judged by the diamonds left and the
 * skin owned or worn, so the tests set the diamonds first. The waits matter, because dialogs open,
 * draw and close over several frames.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class DormantDialogTests : HomeTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each begins with its own launch. The 3 is the
    /// level reached, on which the level page test relies.
    /// </summary>
    public DormantDialogTests() => Game.LaunchAtHome(3);

    [Fact]
    public void A_random_skin_comes_from_the_page_in_sight_and_is_paid_for_when_its_dialog_closes()
    {
        // One short of the price: the first tap must start no draw, and one more diamond makes
        // exactly 300.
        Record.diamonds = 299;
        VornSkinComponent.CreateAndPop(ItemType.SKIN);
        var store = Game.WaitFor<VornSkinComponent>();
        // A drag of 520 to the left turns from page 0 to page 1. The wait lets the page settle
        // before its index is read.
        Game.Drag(new Vector2(620, 640), new Vector2(100, 640));
        Game.Wait(0.5f);
        Game.Tap(store.DiamondGetSkinClicked);
        Assert.Equal((1, false), (store.GetCurrentPageIndex(), store.isRandoming));

        Record.diamonds++;
        Game.Tap(store.DiamondGetSkinClicked);
        // Closing is tried in the middle of the draw, and the store must still be on top 2.9
        // seconds later.
        Game.Tap(store.CloseClicked);
        Game.Wait(2.9f);
        Assert.Same(store.Node, Game.TopDialog);
        var prize = Game.WaitFor<GetItemComponent>();
        // The prize is on show but not yet paid for; the 300 go when its dialog is confirmed.
        Assert.Equal(300, Record.diamonds);

        Game.Tap(prize.OkClicked);
        Assert.Equal((0, 10), (Record.diamonds, Player.GetCurrentSkinId(ItemType.SKIN)));
        // The page has nothing left to give after this draw, which is why the prize can be
        // asserted by its id.
        Assert.True(store.ndRandomUnlockAllUnlocked.Active && store.btnBack.Interactable);
    }

    [Fact]
    public void The_tenth_skin_of_a_page_is_drawn_though_it_has_no_cell()
    {
        Record.diamonds = 300;
        // With 2 to 9 claimed, skin 10 is the one that the draw has to find.
        for (var id = 2; id < 10; id++)
            Player.SetClaimedSkin(id, ItemType.SKIN);
        VornStoreComponent.CreateAndPop(ItemType.SKIN);
        Game.Tap(Game.WaitFor<VornStoreComponent>().DiamondGetSkinClicked);
        Game.Tap(Game.WaitFor<GetItemComponent>().OkClicked);
        Assert.True(Player.HasSkin(10, ItemType.SKIN));
    }

    [Fact]
    public void Arrows_lead_to_the_neighbouring_pages_only()
    {
        var skins = ConfigMan.Instance.skinConfigs;
        // The new elements are gathered before the list grows. Ten skins become 10 + 10 + 3 = 23,
        // which fills two pages and starts a third.
        skins.AddRange([.. skins, .. skins[..3]]);
        VornStoreComponent.CreateAndPop(ItemType.SKIN);
        var store = Game.WaitFor<VornStoreComponent>();
        Assert.Equal([10, 10, 3], store.GetPageViews().Select(page => page.skinConfigs.Count));
        Assert.Equal((false, true), Arrows());

        // Two taps go from page 0 to page 2, the last, so only the left arrow remains.
        Game.Tap(store.RightClicked);
        Game.Tap(store.RightClicked);
        Assert.Equal((true, false), Arrows());

        Game.Tap(store.WallTabClicked);
        Assert.Equal(((false, false), false), (Arrows(), store.ndBottom.Active));

        (bool, bool) Arrows() => (store.leftButton.IsActive, store.rightButton.IsActive);
    }

    [Fact]
    public void The_offers_report_whether_they_were_taken()
    {
        Record.diamonds = 300;
        List<bool> reports = [];
        // The first button declines and the second accepts, so each offer adds false and then true
        // to the reports.
        foreach (var button in (string[])["Close", "skin_buy"])
            Answer(() => VornPurchaseSkinComponent.CreateAndPop(4, ItemType.SKIN, reports.Add), button);
        foreach (var button in (string[])["Close", "mode_unlock"])
            Answer(() => UnlockStageComponent.CreateAndPop(LevelListType.Bat, reports.Add), button);

        Assert.Equal([false, true, false, true], reports);
        Assert.Equal((0, 4), (Record.diamonds, Player.GetCurrentSkinId(ItemType.SKIN)));

        // Waiting until no dialog is left keeps the offers apart, so that the next tap cannot
        // reach the one before.
        void Answer(Action open, string button)
        {
            open();
            Game.Wait(0.3f);
            Game.Tap(button);
            Game.WaitUntil(() => Game.TopDialog == null);
        }
    }

    [Fact]
    public void A_level_page_starts_only_levels_that_the_player_has_reached()
    {
        var page = Utils.Instance.CreateGameObject("Prefabs/Level/LevelPageView", Home.ndCenterObj).Get<VornLevelPageComponent>();
        page.InitWith([.. Enumerable.Range(1, 5).Select(id => new LevelConfig { id = id })], Screen.Width);
        page.Load();
        // A second load must not build the cells again: five levels stay five cells, not ten.
        page.Load();
        Assert.Equal(5, Game.Showing<VornLevelItemComponent>().Count());

        // Level 4 is out of reach and is tapped first. Had it started, the level id below would be
        // 4.
        Game.Tap("LV4");
        Game.Tap("LV3");
        Game.WaitForScene(SceneName.Level);
        Assert.Equal(3, GameMan.Instance.levelConfig.id);
    }
}
