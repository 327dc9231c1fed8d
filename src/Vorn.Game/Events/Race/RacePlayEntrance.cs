/*
 * Fills a home panel with the first of the time contest, hour race or day race that has something
 * to show. Refresh picks the type, stores it in activityType, dresses the panel and switches on
 * the group that fits: the offer, the top rows or the finish. The button handlers and the frame
 * update then work from that stored type. Joining and claiming lead to the board of the race or
 * contest and hand it Refresh, so that the panel can be redrawn from the new state.
 */
namespace Vorn.Game.Events;

/// <summary>A home panel that shows one race at a time: its offer, its top five, or how it finished.</summary>
public sealed class RacePlayEntrance : Component
{
    internal const int ShownRows = 5;

    private static readonly ActivityType[] ByPriority = [ActivityType.TimeContest, ActivityType.HourRace, ActivityType.DayRace];

    public Label lblTitle = null!;
    public Label lblJoinInfo = null!;
    public Label lblRankEnd = null!;
    public Label lblTime = null!;
    public Label lblEnergyTime = null!;
    public Image spRace = null!;
    public Image spEndRace = null!;
    public Image spBg = null!;
    public Node ndParticle = null!;

    /// <summary>The gift of energy, which only the hour race has.</summary>
    public Node ndTime = null!;

    public Node ndNotStart = null!;
    public Node ndStarted = null!;
    public Node ndEnd = null!;
    public Node? ndLife;
    public RecyclingList mLoopListView = null!;
    public RecyclingList contestListView = null!;

    private ActivityType activityType;
    private List<RankConfig> rankConfigs = [];
    /// <summary>
    /// True from the start of a race join until RaceJoiner calls back, so that a second click
    /// cannot start another join. The contest path does not set it.
    /// </summary>
    private bool claming;

    private static ActivityMan Events => ActivityMan.Instance;

    private static TimeContestMan Contest => TimeContestMan.Instance;

    private bool IsContest => activityType == ActivityType.TimeContest;

    /// <summary>
    /// A joined race shows while it is open or its reward can still be claimed, one not joined
    /// while its offer stands. The contest has further rules, because it is asked first and could
    /// crowd out the races.
    /// </summary>
    public static bool CanShowActivityType(ActivityType type)
    {
        var joined = Events.IsActivityJoined(type);
        if (type != ActivityType.TimeContest)
            return joined
                ? Events.IsActivityOpen(type) || Events.CanClaimReward(type, Events.GetMyRank(type))
                : Events.IsOfferStanding(type);

        var isUndecided = !Contest.Has3RobotRankTop3AndCompleteMax();
        if (joined && isUndecided && Events.GetActivityAppearLeftTimeInSec(type) > 0)
            return true;
        // With the contest first in ByPriority, a fresh contest gives way here to an hour or day
        // race already joined, which it would otherwise hide.
        if (isUndecided && Contest.CanRaceAgain())
            return !Events.IsActivityJoined(ActivityType.HourRace) && !Events.IsActivityJoined(ActivityType.DayRace);
        return Events.IsOfferStanding(type);
    }

    public void Refresh()
    {
        // FindIndex gives -1 when no type fits; the panel is then hidden and activityType keeps
        // its last value.
        var chosen = Array.FindIndex(ByPriority, CanShowActivityType);
        Node.Active = chosen >= 0;
        if (Node.Active)
        {
            activityType = ByPriority[chosen];
            Dress();
            // Clears what an earlier state left on, since the methods below switch on their own
            // group and do not switch off the others.
            ndNotStart.Active = ndStarted.Active = ndEnd.Active = ndParticle.Active = false;
            if (IsContest)
                ShowContest();
            else
                ShowRace();
        }

        ndLife?.Active = Node.Active;
        ndTime.Active = activityType == ActivityType.HourRace;
    }

    public void OnClaimClicked()
    {
        PlayClick();
        if (IsContest)
            TimeContestComponent.CreateAndPop(activityType, Refresh);
        else
            RaceRankComponent.CreateAndPop(activityType, false, Refresh);
    }

    public void OnJoinClicked()
    {
        PlayClick();
        if (claming)
            return;
        // The panel may be out of date when clicked. If the contest is already joined, or the race
        // can no longer be offered, the click just redraws.
        if (IsContest ? Events.IsActivityJoined(activityType) : !Events.CanShowActivityPop(activityType))
        {
            Refresh();
        }
        else if (IsContest)
        {
            Utils.Instance.ShowSearchingWithRandomTime(JoinContest);
        }
        else
        {
            claming = true;
            RaceJoiner.Join(activityType, PersistentUI.Instance.dialogParent, lblEnergyTime.Node, ndTime, () =>
            {
                claming = false;
                RaceJoiner.OpenBoard(activityType, Refresh);
            });
        }
    }

    protected override void OnCreated() => Refresh();

    protected override void OnFrame()
    {
        // A race not yet joined keeps the full length written by ShowRace; the countdown takes
        // over once it is joined.
        if (IsContest || Events.IsActivityJoined(activityType))
            lblTime.ShowTimeLeft(Events.GetRunOrAppearLeftTimeInSec(activityType));
    }

    /// <summary>
    /// Runs as the callback of the search display. The join comes before the track opens, because
    /// the track reads the player list as it starts.
    /// </summary>
    private void JoinContest()
    {
        AnalyseManager.Instance.TrackEvent("TimeContestJoined_Start");
        Events.JoinActivity(activityType);
        TimeContestComponent.CreateAndPop(activityType, Refresh);
    }

    private void Dress()
    {
        (lblTitle.Term, lblJoinInfo.Term) = activityType switch
        {
            ActivityType.TimeContest => ("time_title", "time_contest_join"),
            ActivityType.HourRace => ("speed_contest", "speed_contest_join"),
            _ => ("shopping_contest", "shopping_contest_join"),
        };
        spRace.Sprite = Kit.Art(RaceRankItemComponent.ChestSprite(activityType, 0));
        if (!IsContest)
            return;
        spBg.Sprite = RacePlayView.Background("Textures/bg_competition2");
        spBg.SetNativeSize();
        lblTitle.Node.Outlined(Color.Bytes(195, 109, 27));
        lblJoinInfo.Node.Outlined(Color.Bytes(12, 106, 52));
        lblRankEnd.Node.Outlined(Color.Bytes(12, 106, 52));
    }

    private void ShowRace()
    {
        if (Events.IsActivityOpen(activityType))
        {
            ShowTop(mLoopListView, Events.GetRankConfigs(activityType));
        }
        else if (Events.IsActivityJoined(activityType))
        {
            ShowFinish(Events.GetMyRank(activityType));
        }
        else
        {
            ndNotStart.Active = true;
            lblTime.ShowTimeLeft(ActivityMan.ConfigOf(activityType).timeInSec);
        }
    }

    private void ShowContest()
    {
        // Without a join, this overrides what Refresh decided: the whole panel is hidden again if
        // no further contest may be raced.
        if (!Events.IsActivityJoined(activityType))
            Node.Active = ndNotStart.Active = Contest.CanRaceAgain();
        else if (Contest.HasUnClaimedRewards())
            ShowFinish(Contest.GetMyRank());
        else if (!Contest.Has3RobotRankTop3AndCompleteMax())
            ShowTop(contestListView, Contest.GetRankConfigs(activityType));
    }

    private void ShowFinish(int rank)
    {
        ndEnd.Active = true;
        spEndRace.Sprite = Kit.Art(RaceRankItemComponent.ChestSprite(activityType, rank));
        // Ranks count from 0, so rank 2 is written as 3.
        lblRankEnd.Text = rank == 0
            ? Terms.Get("finish_first")
            : Terms.Get("finish_rank", "\n<color=yellow><size=40>" + Terms.Get("rank_num", rank + 1) + "</size></color>");
    }

    /// <summary>The first five; a player further down takes the last of these rows.</summary>
    private void ShowTop(RecyclingList list, List<RankConfig> ranking)
    {
        var own = Events.GetMyRank(ranking)!;
        ndStarted.Active = true;
        ndParticle.Active = own.rank >= ShownRows;
        // A player at rank 7 gives ranks 0 to 3 plus their own row, five in all; at rank 4 the
        // plain first five already include them. This relies on a ranking that is sorted and holds
        // the player.
        rankConfigs = own.rank >= ShownRows ? [.. ranking.Take(ShownRows - 1), own] : [.. ranking.Take(ShownRows)];
        mLoopListView.Node.Active = contestListView.Node.Active = false;
        list.Node.Active = true;
        list.Show<RaceRankItemComponent>(rankConfigs.Count, (row, index) => row.Init(rankConfigs[index], activityType));
    }
}
