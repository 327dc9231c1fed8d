namespace Vorn.Game.Level;

// The labels and icons that answer a swallow. Dozens can appear in a second, so they are pooled.
public sealed partial class TripleScene
{
    private const float LabelLift = 150;
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.1f;

    /// <summary>A place for each score label; more at once would only hide each other.</summary>
    private static readonly Vector2[] ScoreLanes = [new(0, 0), new(-72, -14), new(72, -14), new(-138, -52), new(138, -52)];

    public readonly List<ScoreView> scoreViews = [];

    private readonly Stack<FlyItemView> idleFlyers = [];
    private readonly Dictionary<int, Action> targetArrivals = [];
    private int lastScoreLane;

    /// <summary>Where the hole is on the screen.</summary>
    public Vector2 HoleScreenPoint => mCamera.WorldToScreenPoint(ndBlackHole.Position).XY();

    private Vector3 LabelPoint => mCanvas.ToLocal(HoleScreenPoint.WithZ()) + new Vector3(0, LabelLift, 0);

    public Node CreateEffect(Vector3 worldPosition, string prefabPath, float delayRemoveTime)
    {
        var effect = Spawn(prefabPath, ndGameView, delayRemoveTime);
        effect.Position = worldPosition;
        return effect;
    }

    /// <summary>An effect that moves and grows with the hole.</summary>
    public Node CreateHoleEffect(Vector3 worldPosition, string prefabPath, float delayRemoveTime)
    {
        var effect = Spawn(prefabPath, ndBlackHole, delayRemoveTime);
        effect.Position = worldPosition;
        return effect;
    }

    public Node CreateCanvasEffect(Vector3 localPosition, string path, float delayRemoveTime)
    {
        var effect = Spawn(path, mCanvas, delayRemoveTime);
        effect.LocalPosition = localPosition;
        return effect;
    }

    public void ShowAddScoreAnim(int score)
    {
        if (score > 0)
            GetScoreViewFromPool(LabelPoint).Get<ScoreView>().Init(score);
    }

    /// <summary>The first idle label; when all are busy, they are taken over in turn.</summary>
    public Node GetScoreViewFromPool(Vector3 pos)
    {
        var lane = scoreViews.FindIndex(static view => !view.Node.Active);
        if (lane < 0 && scoreViews.Count < ScoreLanes.Length)
        {
            lane = scoreViews.Count;
            scoreViews.Add(CreateCanvasEffect(pos, "Prefabs/ScoreView", 0).Get<ScoreView>());
            scoreViews[lane].Lane = ScoreLanes[lane];
        }

        lastScoreLane = lane < 0 ? (lastScoreLane + 1) % ScoreLanes.Length : lane;

        var node = scoreViews[lastScoreLane].Node;
        (node.LocalPosition, node.Active) = (pos, true);
        return node;
    }

    public void ShowSizeUpAnim(int holeLv) =>
        CreateCanvasEffect(LabelPoint, "Prefabs/SizeView", SizeView.Duration).Get<SizeView>().Init(holeLv);

    public void ShowCollectItemAnim(Node item)
    {
        var row = item.Get<GameItem>().itemConfig;
        if (ndTargetView.GetTargetView(row.id)?.Get<GameTargetItem>() is not { } cell)
            return;
        if (!targetArrivals.TryGetValue(row.id, out var arrive))
            targetArrivals[row.id] = arrive = CreateArrival(cell, row.id);
        Launch(cell.spItem.Node, arrive).Init(row);
    }

    /// <summary>
    /// A clock flies to the timer, which shows the time when it gets there. The level has that time from now on: a clock
    /// that is counted as the timer runs out, or under the offer of more time, is not a level out of time.
    /// </summary>
    public void ShowAddTimerAnim(int addTime, Action? end)
    {
        timeOnItsWay += addTime;
        WithdrawNeedlessRevive();
        ShowCollectPropAnim("prop_clock", lblTime.Node, () =>
        {
            timeOnItsWay -= addTime;
            Pulse(ndTimeIcon);
            AddExtraTime(addTime);
            end?.Invoke();
        });
    }

    public void ShowCollectPropAnim(string image, Node target, Action? end) =>
        Launch(target, end).Init(image);

    public void ShowCollectGoldAnim() => ShowCollectPropAnim("top_coin", coinsEndEffect, () =>
    {
        Pulse(ndCoinsIcon);
        lblDiamonds.Text = currentDiamonds.ToString();
    });

    /// <summary>A depth in front of every item.</summary>
    public float GetAnimZOrder() => MathF.Min(-2, items.Select(item => item.Position.Z).Append(100).Min() - 1);

    private static void Pulse(Node icon)
    {
        icon.KillTweens();
        icon.Sequence().Append(icon.ScaleTo(PulseScale, PulseTime)).Append(icon.ScaleTo(1, PulseTime));
    }

    private Node Spawn(string path, Node parent, float delayRemoveTime)
    {
        var effect = Templates.Instantiate(AppConstant.GamePrefix + path, parent);
        effect.Scale = globalScale;
        if (delayRemoveTime > 0)
            effect.Destroy(delayRemoveTime);
        return effect;
    }

    private Action CreateArrival(GameTargetItem cell, int id)
    {
        var showDone = () => ndTargetView.ShowCollectDoneAnim(id);
        return () =>
        {
            cell.ShowScaleAnim();
            ndTargetView.OnCollected(id);
            OnShowCollectDoneGuide(showDone);
        };
    }

    private FlyItemView Launch(Node target, Action? arrive)
    {
        if (!idleFlyers.TryPop(out var flyer))
        {
            flyer = CreateCanvasEffect(Vector3.Zero, "Prefabs/Tips/FlyItemView", 0).Get<FlyItemView>();
            flyer.Landed += idleFlyers.Push;
        }

        flyer.Fly(HoleScreenPoint, target, arrive);
        return flyer;
    }

    /// <summary>Flies won coins to the counter, on a curve at the level's end, while it counts up from the balance.</summary>
    public void ShowCollectCoins(Vector3 startPos, int count, bool end, Action? endAction)
    {
        const int MostCoins = 10;
        var flight = ndUIView.GetOrAdd<CoinsManager>();
        flight.Init(MostCoins, ndUIView, AppConstant.GamePrefix + "Prefabs/FlyingCoin");
        flight.SetBezierMove(end, new Vector3(-150, -50, 0));
        flight.AddCoins(
            startPos, ndUIView.ToLocal(coinsEndEffect.Position), Math.Clamp(count, 1, MostCoins), CountUp, endAction, 0.05f);

        void CountUp()
        {
            var (counter, balance) = (lblDiamonds.Node.GetOrAdd<NumberAnimation>(), PlayerMan.Instance.GetDiamonds());
            counter.Init();
            counter.SetTime(end ? 0.5f : 0.3f);
            counter.PlayNumAnim(balance, balance + count);
            AudioPlayer.Instance.PlayEffectByKey("coin_click");
            AudioPlayer.Instance.VibrateShort();
        }
    }
}
