/*
 * Stages the views of the shopping pass, the pig bank, the rankings, the treasure and the wheel.
 * Launch starts the game over the meadow and begins the pass; OpenPass, OpenPig and OpenRanks call
 * it, put sample data into the player or the server, and only then open their view. RankEmpty
 * alone goes round Launch, as it needs a server without rivals. Some shots go on after the view is
 * open, with a tap, a scroll or a further change.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The shopping pass, the pig bank, the leaderboards, the endless treasure and the lucky wheel.</summary>
internal static class PassShots
{
    /// <summary>
    /// Used for the launch and, less one, as the level reported to the leaderboard, which is
    /// therefore 59.
    /// </summary>
    private const int PlayerLevel = 60;

    /// <summary>
    /// Looked up at each use and not kept in a field, as every shot plays on a GameDriver of its
    /// own.
    /// </summary>
    private static PlayerMan Player => PlayerMan.Instance;

    [Shot]
    public static void Ladder(GameDriver game) => OpenPass(game, notes: 5, bought: false);

    [Shot]
    public static void LadderBought(GameDriver game) => OpenPass(game, notes: 24, bought: true);

    [Shot]
    public static void LadderFull(GameDriver game)
    {
        OpenPass(game, notes: 9999, bought: true);
        // The coins come after the pass is open, on top of the 9999 notes that OpenPass added
        // before opening it.
        Player.AddShoppingPassCoins(Constant.ShoppingPassMaxCoins);
    }

    [Shot]
    public static void BonusLocked(GameDriver game)
    {
        OpenPass(game, notes: 0, bought: false);
        // Count is one past the last index of the config rows, so the target lies beyond the final
        // row.
        game.WaitFor<ShoppingPassComponent>().mLoopListView.ScrollTo(ConfigMan.Instance.shoppingPassConfigs.Count);
    }

    [Shot]
    public static void Perk(GameDriver game)
    {
        OpenPass(game, notes: 3, bought: true);
        // Lets the opened pass play for 0.3 seconds before anything is tapped.
        game.Wait(0.3f);
        game.Tap("prop_live2");
        // The first tap must bring up GetItemComponent; this waits for it and then taps what its
        // OkClicked handles.
        game.Tap(game.WaitFor<GetItemComponent>().OkClicked);
    }

    [Shot]
    public static void Offer(GameDriver game)
    {
        Launch(game);
        ShoppingPassPurchaseComponent.CreateAndPop(null);
    }

    [Shot]
    public static void Rules(GameDriver game)
    {
        Launch(game);
        ShoppingPassHelpComponent.CreateAndPop(null);
    }

    [Shot]
    public static void PigHalf(GameDriver game) => OpenPig(game, 2500);

    [Shot]
    public static void PigFull(GameDriver game) => OpenPig(game, Constant.PigBankMaxCount);

    [Shot]
    public static void RankWeek(GameDriver game) => OpenRanks(game, RankType.Week, rivalScore: 400);

    [Shot]
    public static void RankWorld(GameDriver game)
    {
        OpenRanks(game, RankType.World, rivalScore: 1400);
        // Needs a cell at index 1 that is already built, which is why the rivals are added and the
        // ranking is opened first.
        game.WaitFor<RankComponent>().mWorldLoopListView.CellAt(1)!.Get<RankItem>().OnGiftClicked();
    }

    /// <summary>
    /// With 61 as the top score, the eleven rivals hold 61 down to 51. The longer settle gives the
    /// view 2.2 seconds instead of the default one.
    /// </summary>
    [Shot(Settle = 2.2f)]
    public static void RankReward(GameDriver game) => OpenRanks(game, RankType.Week, rivalScore: 61);

    [Shot]
    public static void RankEmpty(GameDriver game)
    {
        // Logs in to a server to which no rival was added, and no score is sent, so there are no
        // sample entries to list.
        game.WithServer().LaunchWithoutScene().LogIn();
        RankComponent.CreateAndPop(RankType.Week, null);
    }

    [Shot]
    public static void RankOffline(GameDriver game)
    {
        // No WithServer and no LogIn here, unlike in the other leaderboard shots.
        Launch(game);
        RankComponent.CreateAndPop(RankType.Week, null);
    }

    [Shot]
    public static void RankStars(GameDriver game)
    {
        Launch(game);
        var grid = Kit.Grid(2, 60);
        // Ranks 0 to 3 get 90, 89, 88 and 87 stars, so the item is seen once for each of four
        // ranks.
        for (var rank = 0; rank < 4; rank++)
            Templates.Instantiate<PlayerStarItem>("Vorn/Prefabs/Rank/PlayerStarItem", grid)
                .Init(new() { id = 7, r = rank, s = 90 - rank });
        DialogManager.Instance.Popup(Kit.Layer(grid));
    }

    [Shot(Settle = 3)]
    public static void Treasure(GameDriver game)
    {
        Launch(game);
        // Set before the view is created, so that it opens on this index.
        Player.player.currentTreasureIndex = 2;
        EndlessTreasureComponent.CreateAndPop(null);
    }

    [Shot]
    public static void Wheel(GameDriver game)
    {
        Launch(game);
        WheelComponent.CreateAndPop(null);
    }

    [Shot(Settle = 4.4f)]
    public static void WheelWon(GameDriver game)
    {
        Wheel(game);
        // Wheel has already opened the view; the diamonds must be there before the tap below,
        // which spends them on a spin.
        Player.AddDiamonds(800, GAItemType.Wheel, "sample");
        game.Tap(game.WaitFor<WheelComponent>().OnCostDiamondsClicked);
    }

    private static void Launch(GameDriver game)
    {
        game.LaunchOnMeadow(PlayerLevel);
        LogicMan.Instance.TryResetTimeControl();
        ShoppingPassMan.Instance.StartShoppingPass();
    }

    private static void OpenPass(GameDriver game, int notes, bool bought)
    {
        Launch(game);
        Player.AddGoldNote(notes);
        Player.SetPassingShopPurchased(bought);
        // ReachedTiers is read after the notes have been added, so it counts them. The claimed
        // mark is set one below that number.
        Player.SetNormalPassingShopRewardClaimed(ShoppingPassMan.Instance.ReachedTiers - 1);
        ShoppingPassComponent.CreateAndPop(showHelp: false, null);
    }

    private static void OpenPig(GameDriver game, int count)
    {
        Launch(game);
        Player.AddPigBankCount(count);
        PigBankComponent.CreateAndPop(null);
    }

    private static void OpenRanks(GameDriver game, RankType tab, int rivalScore)
    {
        string[] names = ["Marisol", "Theo", "Bartholomew III", "Ines", "Kenji", "Olga", "Pip", "Ravi", "Sofia", "Wim", "Zoe"];
        // The server has to be attached before the launch, and it must exist for the loop below,
        // which uses game.Server without a null check.
        Launch(game.WithServer());
        // Place runs from 0 to 10, so a rivalScore of 400 gives scores from 400 down to 390. The
        // next argument falls from 40 to 10 in threes, the last two numbers rise from 2 to 12, and
        // the first rival alone has a gold name.
        foreach (var (place, name) in names.Index())
            game.Server!.AddRival(name, rivalScore - place, 40 - 3 * place, place + 2, place + 2, goldName: place == 0);
        // Login follows the rivals, and the player's own score follows the login. The game is then
        // stepped on before the view opens.
        game.LogIn();
        RankMan.Instance.UpdateLeaderboard(PlayerLevel - 1, 30);
        game.Step(3);
        RankComponent.CreateAndPop(tab, null);
    }
}
