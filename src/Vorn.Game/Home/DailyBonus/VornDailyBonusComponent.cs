/*
 * Runs the daily bonus calendar from opening to payout. InitWith lays out the cells and, after a
 * short delay, claims the day that is due; a video can claim the following one. Both ways go
 * through ClaimNextDay, which advances the last claimed id and notes the reward as owed, and then
 * PopupReward, which shows it. The player's saved progress decides which buttons are offered.
 */
namespace Vorn.Game.Home;

/// <summary>The calendar of daily rewards. It claims a day that is due by itself, and offers the next for a video.</summary>
public sealed class VornDailyBonusComponent : CallbackDialog
{
    public const int COL_COUNT = 5;
    public const int ROW_COUNT = 5;

    private const string Source = "daily_bonus";
    private const float ClaimDelay = 0.5f;
    private static readonly Vector2 CellPitch = new(122, 120);

    public readonly List<VornDailyBonusItemComponent> ndDailyBonusNodes = [];
    public Func<Node> dailyBonusPrefab = null!;
    public Node ndContainer = null!;
    public Label lblTime = null!;
    public Node ndWatchAds = null!;
    public Node ndNoThanks = null!;
    public Node ndClose = null!;

    private readonly List<RewardConfig> dailyBonusConfigs = ConfigMan.Instance.dailyBonusList;

    private static PlayerMan Player => PlayerMan.Instance;

    /// <summary>
    /// Compares ids, so once the last claimed id reaches that of the final configured day no next
    /// day is offered.
    /// </summary>
    private static bool IsCycleOver => Player.player.lastClaimDailyBonusId >= ConfigMan.Instance.GetMaxDailyBonus().id;

    public static void CreateAndPop(Action? endAction)
    {
        var calendar = Create<VornDailyBonusComponent>("Prefabs/DailyBonus/DailyBonus");
        calendar.InitWith(endAction);
        calendar.Popup();
    }

    public void InitWith(Action? endAction)
    {
        closeAction = endAction;
        for (var day = 0; day < COL_COUNT * ROW_COUNT; day++)
        {
            // Centres the grid on the container, with day 0 at the top left. Day 7 is column 2 of
            // row 1, which gives (0, 1) and so the place (0, 120); day 0 lands at (-244, 240). The
            // whole-number halves centre it exactly only while both counts are odd.
            var place = CellPitch * new Vector2(day % COL_COUNT - COL_COUNT / 2, ROW_COUNT / 2 - day / COL_COUNT);
            var cell = dailyBonusPrefab().At(place.X, place.Y).Get<VornDailyBonusItemComponent>();
            cell.Node.SetParent(ndContainer);
            cell.InitWith(dailyBonusConfigs.ElementAtOrDefault(day), day);
            ndDailyBonusNodes.Add(cell);
        }

        // A day that is due clears the watched mark of the previous one.
        // SetNextDayDailyBonusStatus refreshes the buttons itself, so only the other branch has
        // to.
        if (GameMan.Instance.CanClaimDailyBonus())
            SetNextDayDailyBonusStatus(false);
        else
            RefreshButtons();
        Node.After(ClaimDelay, PopupCurrentReward);
    }

    public void OnClaimNextDay()
    {
        PlayClick();
        // Shared by the two callbacks: earned stores the claim, and the other shows it. If nothing
        // was claimed it stays null and PopupReward does nothing.
        Claim? next = null;
        WatchVideo(Source, () =>
        {
            RefreshButtons();
            PopupReward(next, watchAds: true);
        }, earned: () =>
        {
            Player.SetNextDayDailyBonusWatched(true);
            next = ClaimNextDay();
        });
    }

    public void PopupCurrentReward()
    {
        // Asked again because this runs after a delay, and the claim must rest on the state at
        // that moment.
        if (GameMan.Instance.CanClaimDailyBonus())
            PopupReward(ClaimDueDay(), watchAds: false);
    }

    public void SetNextDayDailyBonusStatus(bool watched)
    {
        Player.SetNextDayDailyBonusWatched(watched);
        RefreshButtons();
    }

    public void RefreshButtons()
    {
        // The offer and its refusal appear together, and the plain close button only without them,
        // so one way out is always active.
        var offersNextDay = !Player.player.nextDayDailyBonusClaimed && !IsCycleOver;
        (ndWatchAds.Active, ndNoThanks.Active, ndClose.Active) = (offersNextDay, offersNextDay, !offersNextDay);
    }

    public void RefreshDailyBonusItems() => ndDailyBonusNodes.ForEach(cell => cell.Refresh());

    protected override void OnFrame() => lblTime.ShowTime(GameMan.Instance.GetDailyBonusLeftTimeSec(), shortForm: false);

    private static Claim? ClaimDueDay()
    {
        Claim? due = null;
        Prefs.Together(() => due = ClaimNextDay());
        return due;
    }

    // The day is claimed in the same transaction as the note of its reward, so that a game that dies with the reward
    // showing pays it at the next start.
    private static Claim? ClaimNextDay()
    {
        // Relies on ids that follow each other without gaps: a missing next id counts as the end
        // and yields null.
        if (ConfigMan.Instance.GetDailyBonusConfig(Player.player.lastClaimDailyBonusId + 1) is not { } day)
            return null;

        Player.SetLastClaimDailyBonusId(day.id);

        // The calendar repeats, so sooner or later it has no new avatar to give.
        var item = ConfigMan.Instance.GetReplaceRewardConfig(day).CreateItemCfg();
        return new(item, StoreMan.Instance.Owe(new OwedItem(item, GAItemType.DailyBonus, Source)));
    }

    private void PopupReward(Claim? claim, bool watchAds)
    {
        if (claim is not { Item: var item, Reward: var reward })
            return;

        // The claim has already moved the last claimed id, so the cells are redrawn to show the
        // new check mark before the reward covers them.
        RefreshDailyBonusItems();
        StoreMan.Instance.PopupDoubleItemDlg(reward, item, GAItemType.DailyBonus, Source, OnGranted, ignoreStartSceneAnim: true);

        void OnGranted()
        {
            // After a due day the calendar stays open, so that the next day can still be offered
            // for a video. It closes after a video's reward or at the end of the cycle.
            if (watchAds || IsCycleOver)
                Close();
        }
    }

    private readonly record struct Claim(ItemConfig Item, OwedReward Reward);
}
