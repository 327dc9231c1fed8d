/*
 * Stages the home screen, the rewards that arrive there and its help. Most shots launch at home
 * and then either come home from a win or create one view on Stage or in the scene's centre.
 * Rewards is the shared sample that the chests and bubbles show, whole or in slices. A few shots
 * replay another one and go a step further, waiting for the component they need.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The home screen, its rewards and its help.</summary>
internal static class HomeShots
{
    /// <summary>
    /// Given to the bubbles as their duration, so that none of them has closed by the time the
    /// picture is taken.
    /// </summary>
    private const float UntilAfterThePicture = 60;

    /// <summary>
    /// The order matters because RewardBubbles slices it: [3..] is the avatar frame alone, [..2]
    /// the diamonds and the magnet, and [..3] everything but the frame.
    /// </summary>
    private static readonly RewardConfig[] Rewards =
    [
        new(ItemType.DIAMOND, 500, 0), new(ItemType.MAGNET, 2, 0), new(ItemType.UNLIMITED_ENERGY, 0, 90),
        new(ItemType.AVATAR_FRAME, 1, 10080) { skinid = 3 },
    ];

    /// <summary>
    /// Looked up at each use, so it has to be read after a launch.
    /// </summary>
    private static Node Stage => PersistentUI.Instance.tipsParent;

    [Shot]
    public static void NewPlayer(GameDriver game) => game.LaunchAtHome(2);

    [Shot]
    public static void EveryEntrance(GameDriver game) => game.LaunchAtHomeWithEverything();

    [Shot(Settle = 0.3f)]
    public static void Win(GameDriver game) => game.LaunchAtHome(8).ComeHomeFromWin(coins: 120);

    [Shot(Settle = 0.6f)]
    public static void WinGoods(GameDriver game) =>
        game.LaunchAtHomeWithEverything().ComeHomeFromWin(0, goods: 20, doubled: true);

    /// <summary>
    /// Carries on from WinGoods until the hour race's count rises above zero. The short settling
    /// time then catches the moment just after that change.
    /// </summary>
    [Shot(Settle = 0.12f)]
    public static void WinEvents(GameDriver game)
    {
        WinGoods(game);
        game.WaitUntil(() => ActivityMan.Instance.GetCount(ActivityType.HourRace) > 0);
    }

    [Shot]
    public static void AvatarGuide(GameDriver game)
    {
        game.LaunchAtHome(10).ComeHomeFromWin(coins: 0);
        game.WaitFor<GuideMask>();
    }

    [Shot(Settle = 0.25f)]
    public static void Flights(GameDriver game)
    {
        game.LaunchAtHome(2);
        string[] effects =
        [
            "HourRaceEffect", "DayRaceEffect", "GoldNoteEffect", "CoinsEffect", "PigEffect", "BoxKey", "TruckEffect",
            "TimeEffect", "X2Up", "HomePageIcon",
        ];
        // Lays the effects out five to a row around x = 0, with 130 between columns and 140
        // between rows. Index 7 gives x = (2 - 2) * 130 = 0 and y = 420 - 1 * 140 = 280.
        foreach (var (i, effect) in effects.Index())
            Utils.Instance.CreateGameObject("Prefabs/Effect/" + effect, Stage,
                new Vector3((i % 5 - 2) * 130, 420 - i / 5 * 140, 0));
    }

    [Shot]
    public static void ChestShut(GameDriver game) =>
        Chest(game, "Prefabs/Rank/RankGiftView").InitRewards(1, Rewards, true, Terms.Get("level_complete"));

    /// <summary>
    /// The rewards have to be set before the animation that shows them starts. ChestShut stops
    /// after InitRewards, which leaves its chest closed.
    /// </summary>
    [Shot]
    public static void ChestOpen(GameDriver game)
    {
        var chest = Chest(game, "Prefabs/Box/GiftBoxView");
        chest.InitRewards(0, Rewards, true);
        chest.ShowRewardsAnim((_, _) => { });
    }

    [Shot]
    public static void RewardBubbles(GameDriver game)
    {
        game.LaunchAtHome(2);
        BubbleRewardView.CreateAndShowReward(Stage, new Vector3(200, 900, 0), Rewards, UntilAfterThePicture);
        BubbleRewardView.CreateAndShowRankReward(Stage, new Vector3(560, 900, 0), Rewards[3..], UntilAfterThePicture);
        BubbleRewardView.CreateAndShowRaceReward(Stage, new Vector3(640, 680, 0), Rewards[..2], UntilAfterThePicture);
        BubbleRewardView.CreateAndShowRewardLeft(Stage, new Vector3(500, 560, 0), Rewards[..3], UntilAfterThePicture);
        BubbleView.CreateAndShow(Stage, new Vector3(360, 260, 0), Terms.Get("help_grow"), UntilAfterThePicture, null, 420);
    }

    [Shot]
    public static void TipBubbles(GameDriver game)
    {
        game.LaunchAtHome(2);
        (Direction, int)[] tips = [(Direction.Up, 900), (Direction.Left, 760), (Direction.Right, 600), (Direction.Down, 460)];
        foreach (var (side, y) in tips)
            BubbleTipsView.CreateAndShow(Stage, side, new Vector3(360, y, 0), Terms.Get("help_move"), 290);
    }

    [Shot]
    public static void Help(GameDriver game)
    {
        game.LaunchAtHome(2);
        VornHelpComponent.CreateAndPop();
    }

    [Shot]
    public static void GuideBook(GameDriver game)
    {
        game.LaunchAtHome(2);
        GuideComponent.CreateAndPop(GuideType.Game, null);
    }

    /// <summary>
    /// The book opens on its first page, so the loop starts at 1 and taps one time fewer than there
    /// are pages: four pages would take three taps.
    /// </summary>
    [Shot]
    public static void GuideBookLastPage(GameDriver game)
    {
        GuideBook(game);
        var book = game.WaitFor<GuideComponent>();
        for (var page = 1; page < GuideComponent.GUIDE_PAGE_COUNT; page++)
            game.Tap(book.RightClicked);
    }

    [Shot]
    public static void GuideBookProps(GameDriver game)
    {
        GuideBook(game);
        game.Tap(game.WaitFor<GuideComponent>().PropTabClicked);
    }

    /// <summary>
    /// Needs the home scene, whose centre node becomes the parent, so the launch comes first. The
    /// template must carry a GiftAnim, since that is what the callers work on.
    /// </summary>
    private static GiftAnim Chest(GameDriver game, string template)
    {
        game.LaunchAtHome(2);
        return Utils.Instance.CreateGameObject(template, StartScene.Instance!.ndCenterObj).Get<GiftAnim>();
    }
}
