/*
 * Plays a new player through 45 levels and several nights in one game, with a server attached. The
 * Traveller answers what the screen shows and enters the diamonds won and paid in its Notebook,
 * and AssertBalance compares that account with the game's after a level and after a morning's
 * visits. At the end the test checks that the listed dialogs and guides were met, that the sources
 * of diamonds are the expected ones, and that the server holds the same level and balance.
 */
using Xunit.Abstractions;

namespace Vorn.Game.Tests.Journey;

public sealed class JourneyTests(ITestOutputHelper output)
{
    private const int LastLevel = 45;

    /// <summary>The levels after which the player goes to bed. One day is long enough to climb the pyramid.</summary>
    private static readonly int[] Evenings = [4, 9, 13, 18, 21, 23, 33, 40, LastLevel];

    /// <summary>
    /// Compared with Traveller.Met, so an entry must be a dialog's node name, a prop's item type or
    /// AvatarEntrance. Meeting more than these is no failure.
    /// </summary>
    private static readonly string[] Sights =
    [
        // Props and the profile, each by its guide
        "SIZE_UP", "MAGNET", "RADAR", "FROZEN", "CLOCK", "EXP", "DOUBLE_REWARDS", "AvatarEntrance",

        // Events
        "GoodsRewardView", "SpeedRankView", "ShoppingRankView", "BattleView", "TruckView", "TimeContestView", "ShoppingPassView",
        "RankView",

        // Offers and the rest
        "GiftPackView", "RemoveAdsOffer", "PigbankView", "ShopFreePackView", "ShoppingView", "LuckySpinView", "ChooseOneView",
        "ShopView", "DailyBonus", "RateView", "ContinueAddTimeView", "FailView",
    ];

    [Fact]
    public void A_new_player_reaches_level_45_over_several_days_with_every_diamond_accounted_for()
    {
        using var game = new GameDriver { FrameTime = 1f / 25 }.WithServer();
        var (player, complaints) = (new Traveller(game), new List<string>());
        using var missing = new Tools.MissingResources(complaints.Add);
        game.Server!.AddRival("Rita", score: 30, step: 5);
        game.Launch();

        for (var level = 1; level <= LastLevel; level++)
        {
            player.EnterLevel();
            // The player may already stand in this level, because a win can lead straight into the
            // next one.
            Assert.Equal(level, TripleScene.Instance!.config.id);
            // Set before the level is played, since the Traveller reads it when the success dialog
            // comes up.
            player.MultipliesCoins = level % 5 == 0;
            if (level is 18 or 33)
                RunOutOfTime(pay: level == 33);
            player.PlayLevel();
            AssertBalance();

            if (Evenings.Contains(level))
                ComeBackTomorrow(kill: level % 2 == 0);
            // Offers that show up earlier are closed. From here a wish is used up when its offer
            // is taken, so each of the three is bought at most once.
            if (level == 12)
                player.Wishes.UnionWith(
                    [typeof(FirstPurchaseOfferComponent), typeof(PigBankComponent), typeof(ShoppingPassPurchaseComponent)]);
        }

        // The time contest waits for its turn after the truck, and home shows only three dialogs a visit.
        ComeBackTomorrow(kill: false);
        for (var visit = 0; visit < 3; visit++)
        {
            game.Restart();
            player.Settle();
        }

        AssertBalance();
        output.WriteLine($"{player.Notebook.Balance} diamonds: {player.Notebook}\n{string.Join(' ', player.Met)}");
        Assert.Empty(Sights.Except(player.Met));
        // Reasons leaves out entries of zero, so each of these must have moved diamonds at least
        // once.
        Assert.Equal(
            ["chest", "coins", "pack", "pyramid", "revive", "reward", "video", "wheel"], player.Notebook.Reasons.Order());
        Assert.Empty(complaints);
        Assert.DoesNotContain(" Error ", game.LogText);

        // The server has it all too.
        PlayerMan.Instance.UploadToServer(force: true);
        // Lets the upload reach the server before the profile is read back.
        game.Step(2);
        var profile = game.Server.Login(Utils.Instance.GetDeviceId()).Profile!;
        Assert.Equal((LastLevel + 1, player.Notebook.Balance), ((int)profile["level"]!, (int)profile["diamonds"]!));

        void RunOutOfTime(bool pay)
        {
            // Assigned on both calls, so an earlier choice cannot linger. Unpaid, the level is
            // lost and started again; paid, the same run goes on.
            player.PaysForRevive = pay;
            game.RunOutOfTime();
            player.EnterLevel();
        }

        void ComeBackTomorrow(bool kill)
        {
            game.Relaunch(kill);
            // The clock moves while the game is down, so the launch finds a new day. 25 hours also
            // exceed the 86,400 seconds between daily bonuses.
            game.Clock.Advance(TimeSpan.FromHours(25));
            game.Launch();
            player.Visit<DiamondsComponent>();
            player.Visit<RankEntrance>();
            player.Visit<ShoppingPassEntrance>();
            player.Visit<FreePackEntrance>();
            player.Visit<AdvancedPackEntrance>();
            player.Visit<TruckEntranceComponent>();
            AssertBalance();
        }

        void AssertBalance()
        {
            var (held, noted) = (PlayerMan.Instance.GetDiamonds(), player.Notebook.Balance);
            Assert.True(held == noted, $"The game has {held} diamonds, the notebook {noted}: {player.Notebook}");
        }
    }
}
