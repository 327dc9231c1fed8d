/*
 * Stages the live events: their offers, rules, boards, side panels and home buttons. A shot
 * launches a level on the meadow or the home screen, puts the event's stored state where it is
 * wanted, then pops the component to be pictured. The private helpers at the end hold those steps,
 * and Join is the one the boards rest on: it enters the event, sets its count and moves the clock
 * on. Some shots call another shot first and carry on from the state it leaves, so a change to the
 * earlier one shows in both.
 */
using Vorn.Harness;
using static Vorn.Game.Framework.ActivityType;

namespace Vorn.Tools;

/// <summary>The live events: their offers, rules, boards and home buttons.</summary>
internal static class EventShots
{
    /// <summary>
    /// Looked up again at each use and not kept in a field, so a shot gets the instance that is
    /// current after its own launch.
    /// </summary>
    private static ActivityMan Events => ActivityMan.Instance;

    [Shot]
    public static void HourRaceOffer(GameDriver game) => Offer(game, HourRace);

    [Shot]
    public static void DayRaceOffer(GameDriver game) => Offer(game, DayRace);

    [Shot]
    public static void GoodsOffer(GameDriver game) => Offer(game, CollectGoods);

    [Shot]
    public static void TruckOffer(GameDriver game) => Offer(game, Truck);

    [Shot(Settle = 0.45f)]
    public static void PyramidOffer(GameDriver game) => Offer(game, Pyramid);

    /// <summary>
    /// The contest has a start component of its own, so this can't go through Offer, which pops
    /// RaceRankStartComponent.
    /// </summary>
    [Shot(Settle = 0.45f)]
    public static void ContestOffer(GameDriver game)
    {
        Launch(game);
        TimeContestStartComponent.CreateAndPop(null);
    }

    [Shot]
    public static void HourRaceRules(GameDriver game) => Rules(game, HourRace);

    [Shot]
    public static void DayRaceRules(GameDriver game) => Rules(game, DayRace);

    [Shot]
    public static void GoodsRules(GameDriver game) => Rules(game, CollectGoods);

    [Shot]
    public static void TruckRules(GameDriver game) => Rules(game, Truck);

    [Shot]
    public static void PyramidRules(GameDriver game) => Rules(game, Pyramid);

    [Shot]
    public static void ContestRules(GameDriver game) => Rules(game, TimeContest);

    [Shot]
    public static void Searching(GameDriver game)
    {
        Offer(game, HourRace);
        game.Tap(game.WaitFor<RaceRankStartComponent>().OnStartClicked);
    }

    /// <summary>
    /// Carries on from Searching, whose tap on the start button comes first, and returns once a
    /// ClockEffect exists, so the picture is timed from the effect and not from the tap.
    /// </summary>
    [Shot(Settle = 0.6f)]
    public static void EnergyGift(GameDriver game)
    {
        Searching(game);
        game.WaitFor<ClockEffect>();
    }

    [Shot]
    public static void HourRaceBoard(GameDriver game) => RaceBoard(game, HourRace, score: 480, minutes: 45);

    /// <summary>
    /// The minutes are written as hours times 60: 30 * 60 is 1800 minutes, so the clock moves 30
    /// hours past the moment of joining.
    /// </summary>
    [Shot]
    public static void DayRaceBoard(GameDriver game) => RaceBoard(game, DayRace, score: 31, minutes: 30 * 60);

    [Shot]
    public static void RaceRewards(GameDriver game)
    {
        RaceBoard(game, DayRace, score: 37, minutes: 30 * 60);
        game.Tap("speed_2_1");
    }

    /// <summary>
    /// Calls Join directly because RaceBoard would bring in the server and then wait for a
    /// RaceRankItemComponent. Here the game runs without WithServer, and the board is popped with
    /// no wait for rows.
    /// </summary>
    [Shot]
    public static void RaceOffline(GameDriver game)
    {
        Join(game, HourRace, score: 0, minutes: 1);
        RaceRankComponent.CreateAndPop(HourRace, false, null);
    }

    [Shot(Settle = 2.2f)]
    public static void RaceChest(GameDriver game) => RaceBoard(game, DayRace, score: 500, minutes: 49 * 60);

    /// <summary>
    /// Joins the event in the callback handed to the launch, not after it, so the win that brings
    /// 120 goods home comes when the event has already been joined.
    /// </summary>
    [Shot(Settle = 0.6f)]
    public static void GoodsComingHome(GameDriver game)
    {
        game.LaunchAtHome(level: 20, () => Events.JoinActivity(CollectGoods));
        game.ComeHomeFromWin(coins: 0, goods: 120, doubled: true).WaitFor<ClockEffect>();
    }

    [Shot]
    public static void GoodsTrack(GameDriver game)
    {
        Join(game, CollectGoods, score: 320, minutes: 90);
        CollectGoodsComponent.CreateAndPop(false, null);
    }

    [Shot(Settle = 2.2f)]
    public static void PyramidClimb(GameDriver game)
    {
        Join(game, Pyramid, score: 4, minutes: 35);
        PyramidComponent.CreateAndPop(Pyramid, false, false, true, 0, null);
    }

    [Shot]
    public static void PyramidPrizeHint(GameDriver game)
    {
        PyramidClimb(game);
        game.Tap(game.WaitFor<PyramidComponent>().OnRewardHelpClicked);
    }

    [Shot(Settle = 2.6f)]
    public static void PyramidFall(GameDriver game)
    {
        Join(game, Pyramid, score: 0, minutes: 70);
        PyramidComponent.CreateAndPop(Pyramid, false, true, false, 5, null);
    }

    /// <summary>
    /// Starts from the fall and lets 2.2 seconds of it play before tapping Close, so the tap comes
    /// after that part of the animation and the picture shows what follows the dialog.
    /// </summary>
    [Shot]
    public static void PyramidWait(GameDriver game)
    {
        PyramidFall(game);
        game.Wait(2.2f);
        game.Tap("Close");
    }

    [Shot(Settle = 5.8f)]
    public static void PyramidPrize(GameDriver game)
    {
        Join(game, Pyramid, score: 7, minutes: 25 * 60);
        PyramidComponent.CreateAndPop(Pyramid, false, false, false, 0, null);
    }

    [Shot(Settle = 3)]
    public static void TruckDrive(GameDriver game) => Road(game, stage: 1, wins: 0, shown: 0.5f);

    /// <summary>
    /// Here the progress stored as last shown, 4.5, is ahead of stage 4, while TruckDrive has it
    /// behind, at 0.5 for stage 1. TruckArrived sets both to 6.
    /// </summary>
    [Shot(Settle = 1.9f)]
    public static void TruckBreakdown(GameDriver game) => Road(game, stage: 4, wins: 0, shown: 4.5f);

    /// <summary>
    /// The rewards are claimed first and the clock is moved on two days afterwards, so the time
    /// passes with nothing from that claim left open.
    /// </summary>
    [Shot]
    public static void TruckArrived(GameDriver game)
    {
        Road(game, stage: 6, wins: 0, shown: 6);
        TruckMan.Instance.ClaimRewards(TruckMan.Instance.GetTotalUnClaimedRewards());
        game.Skip(TimeSpan.FromDays(2));
    }

    [Shot(Settle = 2.6f)]
    public static void ContestTrack(GameDriver game) => Track(game, wins: 6, minutes: 60);

    [Shot(Settle = 4.6f)]
    public static void ContestBox(GameDriver game) => Track(game, wins: 10, minutes: 5);

    [Shot(Settle = 3)]
    public static void ContestLost(GameDriver game) => Track(game, wins: 8, minutes: 25 * 60);

    [Shot]
    public static void PanelOffer(GameDriver game)
    {
        Launch(game);
        Events.SetActivityShowed(HourRace);
        Show(RacePlayView.Build());
    }

    [Shot]
    public static void PanelTopFive(GameDriver game)
    {
        Join(game, DayRace, score: 9, minutes: 20 * 60);
        Show(RacePlayView.Build());
    }

    [Shot]
    public static void PanelFinished(GameDriver game)
    {
        Join(game, TimeContest, score: 10, minutes: 5);
        Show(RacePlayView.Build());
    }

    /// <summary>
    /// Join has to come first because it launches the game. Its five minutes pass before the other
    /// events are touched, so they count for the pyramid alone. DayRace is only marked as showed
    /// and never joined here, which puts its button in a different state from the joined ones.
    /// </summary>
    [Shot]
    public static void Entrances(GameDriver game)
    {
        Join(game, Pyramid, score: 4, minutes: 5);
        Events.FirstAppearActivity(TimeContest);
        Events.SetActivityShowed(DayRace);
        Array.ForEach([HourRace, CollectGoods, Truck, TimeContest], Events.JoinActivity);
        Events.AddGoodsCount(100);
        ActivityMan.Change(Truck, storage => storage.index = 1);
        Show(Kit.Column(40,
            EventEntrances.Goods(),
            Kit.Row(
                8,
                EventEntrances.HourRace(),
                EventEntrances.DayRace(),
                EventEntrances.Truck(),
                EventEntrances.Pyramid(),
                EventEntrances.TimeContest())));
    }

    private static void Launch(GameDriver game) => game.LaunchOnMeadow(level: 50);

    private static void Show(Node view) => Canvas.Create("Sample").Holding(view);

    private static void Offer(GameDriver game, ActivityType type)
    {
        Launch(game);
        RaceRankStartComponent.CreateAndPop(type, null);
    }

    private static void Rules(GameDriver game, ActivityType type)
    {
        Launch(game);
        EventRulesComponent.Show(type);
    }

    /// <summary>
    /// Launches, lets the event appear, joins it, writes the score straight into the stored count,
    /// and only then skips the minutes, so the time passes with the event joined and the score in
    /// place. Anything set up by the caller before this must survive a launch.
    /// </summary>
    private static void Join(GameDriver game, ActivityType type, int score, int minutes)
    {
        Launch(game);
        Events.FirstAppearActivity(type);
        Events.JoinActivity(type);
        ActivityMan.Change(type, storage => storage.count = score);
        game.Skip(TimeSpan.FromMinutes(minutes));
    }

    /// <summary>
    /// WithServer is evaluated before Join runs, so the server is set up ahead of the launch. The
    /// final wait holds the shot until at least one row of the board exists.
    /// </summary>
    private static void RaceBoard(GameDriver game, ActivityType type, int score, int minutes)
    {
        Join(game.WithServer(), type, score, minutes);
        RaceRankComponent.CreateAndPop(type, false, null);
        game.WaitFor<RaceRankItemComponent>();
    }

    /// <summary>
    /// Fills three separate values: wins goes to the count through Join, stage to the stored index,
    /// and shown to the player's last truck progress. They must be in place before the component is
    /// popped, and the clock always moves 200 minutes.
    /// </summary>
    private static void Road(GameDriver game, int stage, int wins, float shown)
    {
        Join(game, Truck, wins, minutes: 200);
        ActivityMan.Change(Truck, storage => storage.index = stage);
        PlayerMan.Instance.SetLastTruckProgress(shown);
        TruckComponent.CreateAndPop(Truck, false, null);
    }

    private static void Track(GameDriver game, int wins, int minutes)
    {
        Join(game, TimeContest, wins, minutes);
        TimeContestComponent.CreateAndPop(TimeContest, null);
    }
}
