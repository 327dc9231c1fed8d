/*
 * Opens in a fixed order: CreateAndPop creates the board, InitWith places a marker for each ranked
 * row, and then the state of the run decides what plays. A lost climb falls, an unclaimed prize is
 * split, and a fresh win climbs one floor. Fall and Climb hold canClose off until their animation
 * is over. PyramidMan owns the stored run; the board keeps just the player's marker, its floor and
 * whether the player failed.
 */
namespace Vorn.Game.Events;

/// <summary>
/// The pyramid with everyone on their floor. It plays the player's climb or fall, and splits the prize at the end.
/// </summary>
public sealed class PyramidComponent : EventBoard
{
    internal const string Path = "Vorn/Prefabs/Battle/BattleView";
    internal const string Jump = "Jump";

    private const float OwnLift = 16;
    private const int ShownWinners = 20;

    public Func<Node> ndAvatarItem = null!;
    public Func<Node> ndMyAvatarItem = null!;

    /// <summary>Where the markers of each floor stand, from the ground up.</summary>
    public readonly Node[] ndFloors = new Node[Constant.PyramidMaxScore + 1];

    public readonly Label[] lblPlayerCounts = new Label[Constant.PyramidMaxScore + 1];
    public Label lblButtonTitle = null!;
    public Node ndFailed = null!;
    public Node ndBubbleView = null!;
    public Node ndRewardBox = null!;
    public Node ndTapContinue = null!;

    private Node ndMyRank = null!;
    private int myRankFloor;
    private bool playerFailed;

    public PyramidComponent() => activityType = ActivityType.Pyramid;

    private static PyramidMan Pyramid => PyramidMan.Instance;

    /// <summary>
    /// With <paramref name="failed"/> the player falls from floor <paramref name="lastCount"/>, with <paramref name="success"/>
    /// climbs to the present one. The rules come with the offer, so <paramref name="showHelp"/> changes nothing.
    /// </summary>
    public static void CreateAndPop(
        ActivityType activityType, bool showHelp, bool failed, bool success, int lastCount, Action? endAction)
    {
        var board = Create<PyramidComponent>(Path, endAction);
        board.InitWith(activityType, failed, success, lastCount);
        board.Popup();
    }

    public void OnRewardHelpClicked()
    {
        PlayClick();
        BubbleView.CreateAndShow(ndBubbleView, ndRewardBox.Position, Terms.Get("battle_desc"), BubbleSeconds, null, 420, 0);
    }

    public override void Close()
    {
        base.Close();
        // After a fall the start dialog follows in its waiting state, provided the event is still
        // showing.
        if (playerFailed && Events.IsActivityAppeared(activityType))
            PyramidStartComponent.CreateAndPop(true, null);
    }

    /// <summary>
    /// Keeps the result a valid index into ndFloors and lblPlayerCounts, which have one more entry
    /// than the top score because the ground counts as floor 0.
    /// </summary>
    private static int FloorOf(RankConfig row) => Math.Clamp(row.GetWholeCount(), 0, Constant.PyramidMaxScore);

    private void InitWith(ActivityType type, bool failed, bool playerSuccess, int lastCount)
    {
        (activityType, playerFailed) = (type, failed);
        var rows = Events.GetRankConfigs(type);
        // The stake has set the stored count to 0. Putting the old floor back before the markers
        // are placed lets the player start from where the fall begins.
        if (failed)
            Events.GetMyRank(rows)!.count = lastCount;
        rows.ForEach(Place);
        // Relies on rows holding the player's own row, since Place sets ndMyRank from it. Coming
        // after the loop, it keeps rivals placed later from covering the player.
        ndMyRank.BringToFront();
        var floorPlayerDict = rows.CountBy(FloorOf).ToDictionary();
        for (var floor = 0; floor < lblPlayerCounts.Length; floor++)
            lblPlayerCounts[floor].Text = $"{floorPlayerDict.GetValueOrDefault(floor)}";

        if (failed)
        {
            // The animation is just started here, and the run is ended straight after it. That is
            // possible because the fall uses marker positions and reads nothing from storage.
            Fall();
            Pyramid.EndLostRun();
        }
        else if (Pyramid.HasUnClaimedRewards())
        {
            SplitPrize();
        }
        else if (Events.IsActivityEnded(type))
        {
            // The time ran out below the top and the caller reported no failure: there is no fall
            // to play, but the run still has to end.
            Pyramid.EndLostRun();
        }

        // The ground has no floor below it, and Climb starts from myRankFloor - 1.
        if (playerSuccess && myRankFloor > 0)
            Climb();
    }

    private void Place(RankConfig row)
    {
        var floor = FloorOf(row);
        var marker = row.own ? ndMyAvatarItem() : ndAvatarItem();
        // PyramidView gives the floor nodes one common parent, so local positions are comparable
        // across floors and a marker can move between them without a new parent.
        marker.SetParent(ndFloors[floor].Parent);
        marker.FindBelow<AvatarAndFrame>()!.Init(row);
        // Each floor is narrower than the one below.
        var x = Rand.Range(15 * floor - 240, 210 - 15 * floor);
        // A rival on the ground gets an x from -240 to 210, one on floor 4 from -180 to 150. The
        // player stands in the middle, raised by OwnLift.
        marker.LocalPosition = row.own ? OwnPlaceOn(floor) : new Vector3(x, ndFloors[floor].LocalPosition.Y, 0);
        if (row.own)
            (ndMyRank, myRankFloor) = (marker, floor);
    }

    private Vector3 OwnPlaceOn(int floor) => new(0, ndFloors[floor].LocalPosition.Y + OwnLift, 0);

    private void Fall()
    {
        // There is no height to fall from, as when the entrance reports a lost run with a
        // lastCount of 0.
        if (myRankFloor == 0)
        {
            ShowFailure();
            return;
        }

        // ShowFailure turns this back on, so the sequence has to end with it or the board stays
        // locked.
        canClose = false;
        Node.Sequence()
            .Wait(1)
            .Call(() => AudioPlayer.Instance.PlayEffectByKey("pyramid_drop"))
            .Append(ndMyRank.MoveLocalTo(ndFloors[0].LocalPosition, 1).Ease(Ease.OutBounce))
            .Join(ndMyRank.TurnBy(360, 0.7f))
            .Call(ShowFailure);
    }

    private void ShowFailure()
    {
        lblButtonTitle.Term = "you_failed";
        ndFailed.Active = canClose = true;
    }

    private void Climb()
    {
        canClose = false;
        // The stored count already includes the win, so the marker is set back one floor first: a
        // player now on 3 is seen going from 2 to 3.
        ndMyRank.LocalPosition = OwnPlaceOn(myRankFloor - 1);
        var animator = ndMyRank.Get<Animator>();
        Node.Sequence()
            .Wait(0.5f)
            .Call(() => animator.Trigger(Jump))
            .Wait(0.5f)
            .Call(() => AudioPlayer.Instance.PlayEffectByKey("pyramid_up"))
            .Append(ndMyRank.MoveLocalTo(OwnPlaceOn(myRankFloor), 0.5f).Ease(Ease.OutBack))
            .Call(() =>
            {
                animator.Trigger(Jump);
                ndTapContinue.Active = canClose = true;
            });
    }

    private void SplitPrize()
    {
        var winners = Pyramid.GetMaxLevelRankConfigs();
        // Counts the full list, although at most ShownWinners get a portrait: 30 winners receive
        // 334 each. The list must not be empty, because ShareAmong divides by its length.
        var share = PyramidMan.ShareAmong(winners.Count);
        var prize = Templates.Instantiate<AverageCoinsGiftAnim>(AverageCoinsGiftAnim.Path, Node);
        prize.InitRankConfigs([.. winners.Take(ShownWinners)]);
        Node.After(1, () => prize.ShowFinalCoins(share, () =>
        {
            prize.Node.Active = false;
            Pyramid.ClaimPrize(share);
        }));
    }
}
