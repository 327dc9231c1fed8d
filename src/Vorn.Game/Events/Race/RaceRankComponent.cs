/*
 * Loads and shows a race's standings, then settles the race if it is over. CreateAndPop sets the
 * type before the popup, since loading begins in OnStarted and needs it. A successful answer leads
 * to ShowStandings, which fills the list and works out isActivityEnded and canClaimReward. A
 * claimable reward is presented at once by Pay, which also ends the race; without one, OnClosed
 * ends it.
 */
namespace Vorn.Game.Events;

/// <summary>The board of the hour race and the day race. It is also where a race that is over gets paid and ended.</summary>
public sealed class RaceRankComponent : EventBoard
{
    internal const string HourRacePath = "Vorn/Prefabs/Race/SpeedRankView";
    internal const string DayRacePath = "Vorn/Prefabs/Race/ShoppingRankView";
    internal const float RowHeight = 160;

    public RecyclingList mLoopListView = null!;
    public Node ndLoading = null!;
    public Node ndLoadingError = null!;

    private List<RankConfig> rankConfigs = [];
    private bool isActivityEnded;
    private bool canClaimReward;

    public static void CreateAndPop(ActivityType activityType, bool showHelp, Action? endAction)
    {
        var board = Create<RaceRankComponent>(activityType == ActivityType.DayRace ? DayRacePath : HourRacePath, endAction);
        board.InitWith(activityType, showHelp);
        board.Popup();
    }

    public void OnRefreshClicked()
    {
        PlayClick();
        LoadData();
    }

    public void OnRewardClicked(Node target)
    {
        PlayClick();
        // The outer chests' bubbles are pushed inwards, to stay on the screen.
        var offsetX = target.Get<RewardComponent>().rewardRank switch { 1 => 30, 3 => -120, _ => 0 };
        BubbleRewardView.CreateAndShowReward(
            Node, target.Position, RewardComponent.RewardsOf(target, activityType), BubbleSeconds, offsetX);
    }

    protected override void OnStarted() => LoadData();

    protected override void OnClosed()
    {
        // The ended flag stays false until standings have been shown, so closing during the first
        // load or after its error ends nothing. With a reward due, ClaimAndEnd does the ending
        // instead.
        if (isActivityEnded && !canClaimReward)
            Events.EndActivity(activityType);
        base.OnClosed();
    }

    private void InitWith(ActivityType type, bool showHelp)
    {
        activityType = type;
        if (showHelp)
            ShowRulesSoon();
    }

    /// <summary>The standings are simulated, but are shown only while the server answers, as live ones would be.</summary>
    private void LoadData()
    {
        ndLoading.Active = true;
        ndLoadingError.Active = mLoopListView.Node.Active = false;
        HttpMan.Instance.Test((errno, _) =>
        {
            // The answer can arrive after the board has gone, and its nodes must not be touched
            // then.
            if (!IsLive)
                return;
            ndLoading.Active = false;
            ndLoadingError.Active = errno != 0;
            if (errno == 0)
                ShowStandings();
        });
    }

    private void ShowStandings()
    {
        isActivityEnded = Events.IsActivityEnded(activityType);
        rankConfigs = Events.GetRankConfigs(activityType);
        var myRankConfig = Events.GetMyRank(rankConfigs)!;
        mLoopListView.Node.Active = true;
        mLoopListView.Show<RaceRankItemComponent>(rankConfigs.Count, (row, index) => row.Init(rankConfigs[index], activityType));
        // In a list 700 high, 4 whole rows of 160 fit: rank 9 scrolls to row 6 and is the last of
        // rows 6 to 9, while rank 2 stays at row 0.
        mLoopListView.ScrollIntoLastPlace(myRankConfig.rank, RowHeight);
        ActivityMan.Notify(activityType);

        canClaimReward = isActivityEnded && Events.CanClaimReward(activityType, myRankConfig.rank);
        if (canClaimReward)
            Pay(myRankConfig.rank);
    }

    private void Pay(int rank) => EventChest.Present(Node, rank, Events.GetRewardConfigs(activityType, rank), "", cells =>
    {
        Events.ClaimAndEnd(activityType, rank, cells);
        Close();
    });
}
