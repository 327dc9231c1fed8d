/*
 * Shows the truck on a scrolling road and plays what changed since the last look. `OnStarted`
 * builds the road, then `ShowProgress` compares the stored position with the one from `TruckMan`
 * and starts `Drive`, `BreakDown` or neither. While the truck moves, `SetMoving` holds back
 * closing and scrolling. If the activity is already over, leftover rewards are presented and
 * closing the board ends it.
 */
namespace Vorn.Game.Events;

/// <summary>
/// The truck's road. The truck drives on for the wins since the last look, or breaks down for a loss. A position on the
/// road is the number of stages passed plus the share of the next.
/// </summary>
public sealed class TruckComponent : EventBoard
{
    internal const string Path = "Vorn/Prefabs/Truck/TruckView";
    internal const string Broken = "Broken";
    internal const string Restart = "Restart";
    internal const float StageWidth = 640;
    internal const float StageTravel = 450;

    private const float CarY = -110;
    private const float CarSpeed = 500;

    /// <summary>The view follows the truck only beyond this point of the road.</summary>
    private const float FollowFrom = 200;

    private const float RoadEnd = 100;
    private const float AnimationDelay = 0.5f;

    public Func<Node> ndRoadItem = null!;
    public Func<Node> ndTruckItem = null!;
    public ScrollView mScrollRect = null!;
    public Node ndScrollContent = null!;
    public Node ndCar = null!;
    public Animator ndCarAnim = null!;
    public Node ndCarCount = null!;
    public Label lblCarCount = null!;
    public Label lblButtonTitle = null!;
    public Node ndBg = null!;
    public Node ndEnded = null!;

    private readonly List<TruckConfig> truckConfigs = ConfigMan.Instance.truckConfigs;
    private readonly float scollBgParam = Utils.Instance.IsPad() ? 280 : 460;
    private bool isActivityEnded;

    public TruckComponent() => (activityType, canClose) = (ActivityType.Truck, false);

    private static TruckMan Truck => TruckMan.Instance;

    /// <summary>The road's length without its last stretch, which the view never needs to reach.</summary>
    private float DrivenWidth => StageWidth * truckConfigs.Count + RoadEnd / 2;

    public static void CreateAndPop(ActivityType activityType, bool showHelp, Action? endAction)
    {
        var road = Create<TruckComponent>(Path, endAction);
        road.activityType = activityType;
        if (showHelp)
            road.ShowRulesSoon();
        road.Popup();
    }

    /// <summary>
    /// Position 2.5 gives 2 * 640 + 0.5 * 450 = 1505. A stage's travel is shorter than its width,
    /// so passing a stage also covers the 190 left over.
    /// </summary>
    public float GetCarPosX(float stageWidth, float travel, float position)
    {
        // At the road's end the truck stays in the last stage.
        if (position >= truckConfigs.Count)
            position = truckConfigs.Count - 0.01f;
        return MathF.Floor(position) * stageWidth + position % 1 * travel;
    }

    public void OnPlayClicked() => CloseClicked();

    public override void OnHelpClicked()
    {
        PlayClick();
        ShowRules();
    }

    protected override void OnStarted()
    {
        BuildRoad();
        ShowProgress();
        isActivityEnded = Events.IsActivityEnded(activityType);
        if (!isActivityEnded)
            return;
        lblButtonTitle.Term = "end";
        if (Truck.GetTotalUnClaimedRewards() is { Count: > 0 } rewards)
            EventChest.Present(Node, 0, rewards, "", _ => Truck.ClaimRewards(rewards));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ndEnded.Active = SecondsLeft <= 0;
        var scrolled = Maths.Clamp01(mScrollRect.NormalizedPosition);
        // The background shifts against the scroll: with 460 it goes from 230 at the road's start
        // to -230 at its end. Clamping keeps it there when the view is pulled past an end.
        ndBg.LocalPosition = ndBg.LocalPosition with { X = scollBgParam * (0.5f - scrolled) };
    }

    protected override void OnClosed()
    {
        // Goes by the state found in `OnStarted`. An activity that runs out while the board is
        // open isn't ended here, as its leftover rewards weren't presented.
        if (isActivityEnded)
            Events.EndActivity(activityType);
        base.OnClosed();
    }

    private void BuildRoad()
    {
        ndScrollContent.Size = new Vector2(StageWidth * truckConfigs.Count + RoadEnd, 400);
        Lay(ndRoadItem(), -1);
        Lay(ndRoadItem(), truckConfigs.Count);
        foreach (var (index, stage) in truckConfigs.Index())
            Lay(ndTruckItem(), index).Get<TruckItem>().Init(stage);
        // The truck is in the content from the template, so the pieces laid after it would
        // otherwise cover it.
        ndCar.BringToFront();

        Node Lay(Node piece, int place)
        {
            piece.At(Anchor.Left, StageWidth * place).SetParent(ndScrollContent);
            return piece;
        }
    }

    private void ShowProgress()
    {
        var players = PlayerMan.Instance;
        var end = Truck.GetRoadPosition();
        // Both values must be read before they are overwritten below. Say the last look was at
        // 1.0, wins led to 1.4 and a loss brought the truck back to 1.0: the peak of 1.4 becomes
        // the start, and clearing it shows that breakdown once.
        var (shown, peak) = (players.player.lastTruckProgress, players.player.lastTruckFailProgress);
        players.SetLastTruckProgress(end);
        players.SetLastTruckFailProgress(0);
        // Wins that were made and lost again since the last look show as a breakdown where they had led.
        var start = end == shown ? Math.Max(peak, end) : shown;

        ndCarCount.Active = !Truck.IsFull();
        lblCarCount.Text = $"{Truck.GetCurrentCount()}";
        // Puts the start's stage at the left edge. With five stages and a start of 2.4 that is
        // 1280 / 2610, about 0.49; the last stages would exceed 1 and are capped.
        mScrollRect.NormalizedPosition = Math.Min(MathF.Floor(start) * StageWidth / Math.Max(DrivenWidth - StageWidth, 1), 1);
        ndCar.LocalPosition = CarPlace(start);
        SetMoving(start != end);
        if (start < end)
            Node.After(AnimationDelay, () => Drive(end));
        else if (start > end)
            Node.After(AnimationDelay, () => BreakDown(start, end));
    }

    private void Drive(float end)
    {
        Log.Info("ShowTruckAnimLoop");
        // From 0 to 225 the truck moves 225 but the view just 25, because following begins at 200.
        // A negative distance is harmless at the road's start, where the offset is held at 0.
        var distance = CarPlace(end).X - Math.Max(ndCar.LocalPosition.X, FollowFrom);
        var duration = Math.Max(0.6f, Math.Abs(distance) / CarSpeed);
        var offset = Math.Max(Math.Min(mScrollRect.Offset + distance, DrivenWidth - mScrollRect.Node.Width), 0);
        Node.Sequence()
            .Append(ndCar.MoveLocalTo(CarPlace(end), duration).Ease(Ease.InOutSine))
            .Join(Tween.Value(mScrollRect.Offset, offset, duration, value => mScrollRect.Offset = value).Ease(Ease.InOutSine))
            .Call(() => SetMoving(false));
    }

    private void BreakDown(float start, float end)
    {
        // Shows the wins that were lost: a start of 1.4 in a stage of five gives 2. Rounding
        // removes the float error of the share.
        lblCarCount.Text = $"{MathF.Round(start % 1 * Truck.GetCurrentMaxCount())}";
        ndCarAnim.Trigger(Broken);
        // The view's `Broken` animation has faded the truck out by 2.45, so the jump back at 2.5
        // isn't seen.
        Node.Sequence()
            .Wait(2.5f)
            .Call(() =>
            {
                ndCarAnim.Trigger(Restart);
                ndCar.LocalPosition = CarPlace(end);
                lblCarCount.Text = $"{Truck.GetCurrentCount()}";
            })
            .Wait(1)
            .Call(() => SetMoving(false));
    }

    private Vector3 CarPlace(float position) => new(GetCarPosX(StageWidth, StageTravel, position), CarY, 0);

    private void SetMoving(bool moving) => canClose = mScrollRect.Enabled = !moving;
}
