/*
 * Runs the dialog from opening to payout. CreateAndPop sets the tab and the close action before
 * Popup, and SetCurrentTab loads the board it turns to. On start the reward checks run in a chain,
 * last week's first and then the world's, each showing its chest through ShowRankRewardsAnim.
 * Meanwhile OnFrame counts the week down and calls TurnWeek once it is over, which showsChest
 * holds back while a chest is up.
 */
namespace Vorn.Game.Events;

/// <summary>The leaderboard dialog: a tab for the week and one for the world. As it opens it pays what the boards owe.</summary>
public sealed partial class RankComponent : EventDialog
{
    internal const string Path = "Vorn/Prefabs/Rank/RankView";

    private const float ChestDelay = 1;

    public Node worldView = null!;
    public Node weekView = null!;
    public Node btnWorldOn = null!;
    public Node btnWorldOff = null!;
    public Node btnWeekOn = null!;
    public Node btnWeekOff = null!;
    public Node ndWeekTime = null!;
    public Label lblWeekTime = null!;

    /// <summary>
    /// Null until the first SetCurrentTab, so that the first choice is not taken for the tab
    /// already shown.
    /// </summary>
    private RankType? currentType;
    /// <summary>
    /// In milliseconds. OnFrame divides what is left by 1000 for the label, so 1999 shows as 1
    /// second and anything under 1000 as 0.
    /// </summary>
    private long weekEndTime = EndOfThisWeek;
    /// <summary>
    /// Starts below any count that OnFrame passes, so the first one is always written.
    /// </summary>
    private long shownSeconds = -1;
    private bool showsChest;

    private static RankMan Ranks => RankMan.Instance;

    private static long EndOfThisWeek => Utils.Instance.GetTotalMillionSeconds(RankMan.WeekEnd);

    public static void CreateAndPop(RankType rankType, Action? endAction)
    {
        var dialog = Templates.Instantiate<RankComponent>(Path);
        dialog.InitWith(rankType, endAction);
        dialog.Popup();
    }

    public void InitWith(RankType type, Action? endAction)
    {
        closeAction = endAction;
        SetCurrentTab(type);
    }

    public void WorldTabClicked() => Click(() => SetCurrentTab(RankType.World));

    public void WeekTabClicked() => Click(() => SetCurrentTab(RankType.Week));

    public void OnRefreshWorldClicked() => Click(() => LoadData(RankType.World));

    public void OnRefreshWeekClicked() => Click(() => LoadData(RankType.Week));

    protected override void OnStarted()
    {
        AdsManager.Instance.RemoveBannerAd("bottom");
        if (PlayerMan.Instance.player.purchaseCount > 0)
            AnalyseManager.Instance.TrackEvent("PurchaserOpenRank");
        CheckLastWeekReward(CheckTotalRankReward);
    }

    protected override void OnFrame()
    {
        if (currentType != RankType.Week)
            return;

        var left = weekEndTime - Utils.Instance.GetUtcCurrentTime();
        if (left >= 0)
            ShowWeekTime(left / 1000);
        else if (!showsChest)
            TurnWeek();
    }

    private static void Click(Action then)
    {
        PlayClick();
        then();
    }

    private void SetCurrentTab(RankType type)
    {
        if (type == currentType)
            return;

        currentType = type;
        var isWeek = type == RankType.Week;
        weekView.Active = ndWeekTime.Active = btnWeekOn.Active = btnWorldOff.Active = isWeek;
        worldView.Active = btnWorldOn.Active = btnWeekOff.Active = !isWeek;
        LoadData(type);
    }

    private void ShowWeekTime(long seconds)
    {
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        lblWeekTime.Text = Terms.Get("rank_week_end", Utils.Instance.GetFormatTime(seconds, shortF: true));
    }

    private void TurnWeek()
    {
        // Moved on first, or OnFrame would call this again on the next frame. Taking the week out
        // of loadedMap lets LoadData fetch it anew, and the week that has just ended is now the
        // one whose reward is checked.
        weekEndTime = EndOfThisWeek;
        loadedMap.Remove(RankType.Week);
        LoadData(RankType.Week);
        CheckLastWeekReward(null);
    }

    /// <summary>
    /// Goes on to then at once if the reward is already claimed, after the answer if there is
    /// nothing to pay, and otherwise only after the chest has been claimed.
    /// </summary>
    private void CheckLastWeekReward(Action? then)
    {
        if (Ranks.IsLastWeekRewardClaimed())
        {
            then?.Invoke();
            return;
        }

        // Noted now, since another week may be the last by the time the chest is claimed.
        var weekId = Ranks.GetLastWeekClaimId();
        Ranks.FetchMyPrevLeaderboardResult(RankType.Week, (_, mine) =>
        {
            if (!IsLive)
                return;

            if (mine != null && RankMan.IsRewarded(RankType.Week, mine.rank))
            {
                ShowRankRewardsAnim(RankType.Week, mine.rank, "rank_last_week", then,
                    record: () => PlayerMan.Instance.SetLastClaimPrevWeekId(weekId));
                return;
            }

            // A null answer leaves the week unclaimed, so that a later check asks again; an answer
            // without a reward settles it.
            if (mine != null)
                Ranks.SetLastWeekRewardClaimed();
            then?.Invoke();
        });
    }

    private void CheckTotalRankReward()
    {
        if (Ranks.IsTotalRankRewardClaimed())
            return;

        Ranks.FetchMyLeaderboardResult(RankType.World, (_, mine) =>
        {
            if (!IsLive || mine == null || !RankMan.IsRewarded(RankType.World, mine.rank))
                return;

            SetCurrentTab(RankType.World);
            ShowRankRewardsAnim(RankType.World, mine.rank, "rank_world", null);
        });
    }

    /// <summary>
    /// The reward depends on the board alone; rank only goes into the text and to the chest. The
    /// week passes record to note its claim, while the world board passes none, since owning the
    /// frame is its record.
    /// </summary>
    private void ShowRankRewardsAnim(RankType type, int rank, string infoTerm, Action? then, Action? record = null)
    {
        var reward = Ranks.GetReward(type);
        var place = "\n<color=yellow><size=40>" + Terms.Get("rank_num", rank + 1) + "</size></color>";
        var gift = Utils.Instance.CreateGameObject("Prefabs/Rank/RankGiftView", Node).Get<GiftAnim>();
        gift.InitRewards(rank, [reward], big: true, Terms.Get(infoTerm, place));
        showsChest = true;

        gift.Node.After(ChestDelay, () => gift.ShowRewardsAnim((_, _) =>
        {
            // Cleared before then runs, as then may lead to the world chest, which sets it again.
            gift.Node.Active = showsChest = false;
            StoreMan.Instance.ClaimAndRecord([reward.CreateItemCfg()], GAItemType.Rank, "rank", record);
            then?.Invoke();
        }));
    }
}
