/*
 * Stages the level's interface and the dialogs around a level: guides, the start dialog,
 * purchases, pause, revival, results and rewards. Shots of play enter a level through
 * LaunchInLevel or EnterLevel, while dialogs that need no running level go through Open, which
 * launches the meadow and then runs the given action. The helpers at the end prepare what a view
 * depends on, such as stock, stakes or a test group, before that view opens. The dialogs for
 * leaving a level form a chain in which a shot replays the one before it and taps one step
 * further.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The level's interface and the dialogs before, in and after a level.</summary>
internal static class FlowShots
{
    private const int MagnetLevel = 5;
    private const int ClockLevel = 11;
    private const int SeasonedLevel = 38;

    private static PlayerMan Player => PlayerMan.Instance;

    [Shot]
    public static void GuideMove(GameDriver game) => game.Launch();

    [Shot]
    public static void GuideSwallow(GameDriver game) => PlayUntil(game, scene => scene.holeCollectGuided);

    [Shot]
    public static void GuideTargets(GameDriver game) => PlayUntil(game, scene => scene.holeCollectDoneGuide);

    [Shot]
    public static void GuideProp(GameDriver game) => game.LaunchInLevel(MagnetLevel);

    /// <summary>
    /// Taps two props, with two seconds before each tap and two more after the last, so that one
    /// has time to take effect before the next input. The pointer then goes down and moves 30 units
    /// on both axes without being released, which keeps the steering control in the picture.
    /// </summary>
    [Shot]
    public static void HudWithProps(GameDriver game)
    {
        var scene = game.LaunchInLevel(SeasonedLevel, StockUp);
        foreach (var type in (ItemType[])[ItemType.RADAR, ItemType.FROZEN])
        {
            game.Wait(2);
            game.Tap(scene.propView.GetPropNode(Prop(type))!);
        }

        game.Wait(2);
        game.Press(LevelBot.Grip);
        game.MoveTo(LevelBot.Grip + new Vector2(30, 30));
    }

    /// <summary>
    /// The limit is written after the launch, so it replaces what level 20 set, and the level goes
    /// on with 9 seconds.
    /// </summary>
    [Shot(Settle = 0.5f)]
    public static void HudHurry(GameDriver game) => game.LaunchInLevel(20).limitTimeSec = 9;

    [Shot(Settle = 0.5f)]
    public static void HudHints(GameDriver game)
    {
        var scene = game.LaunchInLevel(SeasonedLevel, StockUp);
        scene.propView.CheckUseProp();
        scene.ShowCollectCoins(Vector3.Zero, 10, end: false, null);
    }

    /// <summary>
    /// The debug flag is set between the launch and the entry into the level, so it is already on
    /// when the level is built as a test.
    /// </summary>
    [Shot]
    public static void HudEditorTest(GameDriver game)
    {
        game.LaunchWithoutScene();
        AppConstant.IsDebug = true;
        game.EnterLevel(ConfigMan.Instance.GetLevelConfig(4, "a")!, asTest: true);
    }

    [Shot]
    public static void StartWithGuide(GameDriver game) => OpenStart(game, ClockLevel);

    /// <summary>
    /// The unlimited EXP is given after the dialog is open and the clock prop has been tapped, so
    /// the dialog has to pick it up while it is showing.
    /// </summary>
    [Shot]
    public static void StartWithStreak(GameDriver game)
    {
        var start = OpenStart(game, 20);
        game.Tap(start.startPropView.GetPropObject(ItemType.CLOCK)!);
        Player.AddUnlimitedPropTime(ItemType.EXP, 1800);
    }

    [Shot]
    public static void StreakHelp(GameDriver game) => game.Tap(OpenStart(game, 21).OnContinuousRewardHelpClicked);

    [Shot]
    public static void PropHelp(GameDriver game) => game.Tap(OpenStart(game, 21).HelpClicked);

    [Shot]
    public static void BuyProp(GameDriver game) => OpenPurchase(game, "a");

    [Shot]
    public static void BuyPropB(GameDriver game) => OpenPurchase(game, "b");

    [Shot]
    public static void BuyPropC(GameDriver game) => OpenPurchase(game, "c");

    [Shot]
    public static void Pause(GameDriver game) => game.Tap(EnterWithStakes(game).OnPauseClicked);

    /// <summary>
    /// Second link of the chain Pause, LifeLost, LeaveStreak, LeaveEvents. The stakes from
    /// EnterWithStakes feed the later dialogs, so removing the streak or the goods there can stop a
    /// later wait from finding its component.
    /// </summary>
    [Shot]
    public static void LifeLost(GameDriver game)
    {
        Pause(game);
        game.Tap(game.WaitFor<PauseComponent>().HomeClicked);
    }

    [Shot]
    public static void LeaveStreak(GameDriver game)
    {
        LifeLost(game);
        game.Tap(game.WaitFor<ReduceEnergyComponent>().YesClicked);
    }

    [Shot]
    public static void LeaveEvents(GameDriver game)
    {
        LeaveStreak(game);
        game.Tap(game.WaitFor<PauseLeaveComponent>().OnQuitClicked);
    }

    [Shot]
    public static void ReviveTime(GameDriver game)
    {
        EnterWithStakes(game);
        game.RunOutOfTime();
    }

    [Shot]
    public static void ReviveLastTime(GameDriver game) =>
        Open(game, () => ReviveComponent.CreateAdd60SMoveAndPop(3, 0, 0, 0, null));

    [Shot]
    public static void ReviveBomb(GameDriver game) => Open(game, () => ReviveComponent.CreateRevoke3MoveAndPop(0, 0, 0, 0, null));

    [Shot]
    public static void ReviveTips(GameDriver game) =>
        Open(game, () => ReviveTipsComponent.CreateAddPop(0, true, 2, 0, 0, false, null));

    /// <summary>
    /// The group is chosen inside the action, after the launch and before the dialog is created, so
    /// the dialog is built for group b.
    /// </summary>
    [Shot]
    public static void ReviveTipsTwoVideos(GameDriver game) =>
        Open(game, () =>
        {
            Player.SetGroup(ABTestType.Revive2, "b");
            ReviveTipsComponent.CreateAddPop(1, true, 5, 0, 1, false, null);
        });

    [Shot]
    public static void Fail(GameDriver game) => game.LaunchInLevel(SeasonedLevel, StockUp).OnFail(FailType.Timeout);

    /// <summary>
    /// The diamonds are set before OnWin, since the success view follows from that call.
    /// SuccessWithoutCoins leaves the count as the level has it.
    /// </summary>
    [Shot(Settle = 1.7f)]
    public static void Success(GameDriver game)
    {
        var scene = game.LaunchInLevel(12);
        scene.currentDiamonds = 35;
        scene.OnWin();
    }

    [Shot(Settle = 2)]
    public static void SuccessWithoutCoins(GameDriver game) => game.LaunchInLevel(2).OnWin();

    [Shot(Settle = 1.15f)]
    public static void GiftBoxOpening(GameDriver game) => game.LaunchInLevel(2).TryOpenGiftBox(Vector3.Zero);

    [Shot]
    public static void GiftBox(GameDriver game) => Open(game, () => GiftBoxComponent.CreateAndPop(null));

    [Shot]
    public static void NewItems(GameDriver game) => Open(game, () => NewItemComponent.CreateAndPop([], null));

    [Shot]
    public static void NewItemGuide(GameDriver game) =>
        Open(game, () => NewItemDescComponent.CreateAndPop(ConfigMan.Instance.itemGuideConfigs[0], null));

    [Shot]
    public static void GetItem(GameDriver game) =>
        Open(game, () => GetItemComponent.CreateAndPop(Kit.Art("coin_3"), "x100", null));

    [Shot]
    public static void GetFrame(GameDriver game) =>
        Open(game, () => StoreMan.Instance.PopupRewardItemDlg(
            new RewardConfig(ItemType.AVATAR_FRAME, 1, 10080) { skinid = 3 }.CreateItemCfg(), GAItemType.Activity, "shot", null));

    /// <summary>
    /// Uses the same component as GetItem but names another view prefab, so a change to the
    /// component touches both shots.
    /// </summary>
    [Shot]
    public static void GetItemTwice(GameDriver game) =>
        Open(
            game,
            () => GetItemComponent.CreateAndPop(Kit.Art("prop_magnet"), "x2", null, "Prefabs/Notice/GetItemX2View", "shot"));

    [Shot]
    public static void GetModel(GameDriver game) =>
        Open(game, () => GetItem3DComponent.CreateAndPop(Material.Load("graphics/Unlit"), 3, null));

    [Shot]
    public static void LuckySpin(GameDriver game) =>
        Open(game, () => LuckySpinComponent.CreateAndPop(12, Constant.MultiClaimRange, null));

    [Shot]
    public static void LackDiamonds(GameDriver game) => Open(game, () => LackDiamondsComponent.CreateAndPop(null));

    [Shot]
    public static void Newbie(GameDriver game) => Open(game, NewbieComponent.CreateAndPop);

    [Shot]
    public static void Consent(GameDriver game) => Open(game, PrivacyPolicyComponent.CreateAndPop);

    /// <summary>
    /// The exclamation mark checks nothing at run time: a type without a config would be handed on
    /// as null to the caller.
    /// </summary>
    private static PropConfig Prop(ItemType type) => ConfigMan.Instance.GetPropItemConfig(type)!;

    /// <summary>
    /// Takes an action and not a ready dialog so that everything inside it, such as a config looked
    /// up through ConfigMan.Instance, is evaluated after the launch.
    /// </summary>
    private static void Open(GameDriver game, Action open)
    {
        game.LaunchOnMeadow(SeasonedLevel);
        open();
    }

    /// <summary>
    /// Gives 12 of four props. It needs a launched player, so it is passed as the callback of
    /// LaunchInLevel or, in OpenStart, called after the meadow launch.
    /// </summary>
    private static void StockUp()
    {
        foreach (var type in (ItemType[])[ItemType.RADAR, ItemType.FROZEN, ItemType.SIZE_UP, ItemType.CLOCK])
            Player.AddItem(type, 12, GAItemType.IAP, "shot");
    }

    /// <summary>
    /// Enters a level with something to lose: the stakes are given and the goods event is joined in
    /// the launch callback, and the 12 goods are added once there is a scene to hold them.
    /// </summary>
    private static TripleScene EnterWithStakes(GameDriver game)
    {
        var scene = game.LaunchInLevel(SeasonedLevel, () =>
        {
            GameDriver.GiveStakes(3, 2);
            ActivityMan.Instance.JoinActivity(ActivityType.CollectGoods);
        });
        scene.AddGoodsCount(12);
        return scene;
    }

    /// <summary>
    /// Stock and stakes are given before StartGame, so the dialog opens with props to choose from
    /// and a streak to show. Returns the open dialog so that a shot can tap its buttons.
    /// </summary>
    private static StartComponent OpenStart(GameDriver game, int level)
    {
        game.LaunchOnMeadow(level);
        StockUp();
        GameDriver.GiveStakes(3);
        GameMan.Instance.StartGame();
        game.Wait(0.5f);
        return game.WaitFor<StartComponent>();
    }

    /// <summary>
    /// Sets the test group before the dialog is created, so the three purchase shots differ only in
    /// the letter passed here.
    /// </summary>
    private static void OpenPurchase(GameDriver game, string group) =>
        Open(game, () =>
        {
            Player.SetGroup(ABTestType.PurchaseProp, group);
            PurchasePropComponent.CreateAndPop(Prop(ItemType.MAGNET), null);
        });

    /// <summary>
    /// Lets the bot play level 1 until the condition holds. The condition is tested before a move,
    /// so the bot makes none once it is met, and again after it, so a move that fulfils it ends the
    /// wait in the same pass. The level's own time limit, read once at the start, bounds the wait.
    /// </summary>
    private static void PlayUntil(GameDriver game, Predicate<TripleScene> done)
    {
        var scene = game.LaunchInLevel(1);
        var bot = new LevelBot(scene);
        game.WaitUntil(() =>
        {
            if (!done(scene))
                bot.Play();
            return done(scene);
        }, scene.limitTimeSec);
    }
}
