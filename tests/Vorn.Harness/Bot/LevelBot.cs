namespace Vorn.Harness;

/// <summary>
/// Plays a level as a competent person would, with the joystick alone: it eats what is near and fits, goes for the targets
/// once they all fit, and keeps clear of bombs. It uses no props and takes no revives.
/// </summary>
public sealed class LevelBot(TripleScene scene)
{
    private const float RethinkInterval = 0.4f;

    /// <summary>The share of the opening's width that an item may have to be worth a try.</summary>
    private const float FitShare = 0.97f;

    /// <summary>Below this share of the opening's width, an item drops while the hole drives on.</summary>
    private const float SnackShare = 0.55f;

    private const float TurnCost = 0.35f;
    private const float BrakingTime = 0.06f;
    private const float WiggleAfter = 0.9f;
    private const float WiggleRate = 7;
    private const float GiveUpAfter = 3;
    private const float ShunTime = 8;
    private const float SnagTime = 0.8f;
    private const float WaryTime = 3;

    /// <summary>How long a real mouse may take to be noticed.</summary>
    private const float TouchPatience = 0.3f;

    private readonly FloorRoutes routes = new(scene);
    private readonly List<GameItem> items = scene.items.ConvertAll(item => item.Get<GameItem>());
    private readonly List<GameItem> candidates = [];
    private readonly Dictionary<GameItem, float> shunnedUntil = [];
    private readonly Stack<Vector2> route = [];
    private GameItem? goal;
    private Vector2 heading;
    private float nextThought;

    /// <summary>Seconds spent at the goal.</summary>
    private float waited;

    private (Vector2 Position, float Time) lastProgress;
    private float waryUntil;
    private float? pressedAt;

    /// <summary>A spot on the screen that the HUD leaves free.</summary>
    public static Vector2 Grip => Screen.Size * new Vector2(0.5f, 0.3f);

    private Vector2 Position => scene.currentPosition.XZ();

    /// <summary>Feeds the pointer for the coming frame.</summary>
    public void Play()
    {
        var (pointer, down) = Decide();
        Input.Feed.Move(pointer);
        Input.Feed.Button(MouseButton.Left, down);
    }

    /// <summary>Where the finger should be for the coming frame, and whether it is on the screen.</summary>
    public (Vector2 Pointer, bool Down) Decide()
    {
        var wantsTouch = scene.gameStep is GameStep.Start or GameStep.HandGuide && !scene.HasTopUI();
        if (wantsTouch && scene.isDragging && pressedAt != null)
            return (Grip + Steer() * scene.bigCircleRadius, true);

        // A tip ends the drag and waits for a new touch.
        pressedAt = !wantsTouch || Time.Now - pressedAt > TouchPatience ? null : pressedAt ?? Time.Now;
        return (Grip, pressedAt != null);
    }

    /// <summary>The joystick's deflection for the coming frame.</summary>
    public Vector2 Steer()
    {
        NoticeSnags();
        if (goal != null && IsGoingDown(goal))
            (goal, nextThought) = (null, 0);
        if (Time.Now >= nextThought)
            Think();
        if (goal == null)
            return Vector2.Zero;

        while (route.TryPeek(out var next) && (Vector2.Distance(next, Position) < 0.3f || CanSkip()))
            route.Pop();
        var way = (route.TryPeek(out var corner) ? corner : Aim(goal)) - Position;
        if (way.Length() > 0.05f)
            heading = way.Normalized();
        return way.Normalized() * MathF.Min(way.Length() / (scene.TopSpeed * BrakingTime), 1);

        bool CanSkip()
        {
            var step = route.Pop();
            var clear = route.TryPeek(out var after) && routes.IsClear(Position, after);
            route.Push(step);
            return clear;
        }
    }

    private static Vector2 PositionOf(GameItem item) => item.rb.Centre.XZ();

    private static float WidthOf(GameItem item) => item.rb.Collider.Shape.Width * item.Node.Scale;

    /// <summary>Getting nowhere on the way to something, it plans again with more care, and then tries something else.</summary>
    private void NoticeSnags()
    {
        if (goal == null || waited > 0 || Vector2.Distance(Position, lastProgress.Position) > scene.currentRadius)
            lastProgress = (Position, Time.Now);
        else if (Time.Now - lastProgress.Time > SnagTime)
        {
            if (routes.IsWary)
                shunnedUntil[goal] = Time.Now + ShunTime;
            (goal, nextThought, waryUntil, lastProgress.Time) = (null, 0, Time.Now + WaryTime, Time.Now);
        }

        routes.IsWary = Time.Now < waryUntil;
    }

    private bool IsSnack(GameItem item) => WidthOf(item) < SnackShare * 2 * scene.currentRadius;

    private bool IsGoingDown(GameItem item)
    {
        if (!item.IsLive || !item.rb.Collider.Enabled)
            return true;
        if (item.rb.IsKinematic || Vector2.Distance(PositionOf(item), Position) > scene.currentRadius)
            return false;
        return item.rb.Velocity.Y < -0.8f && item.rb.Centre.Y < (IsSnack(item) ? item.rb.Collider.Shape.Size.Y / 2 : 0);
    }

    private Vector2 Aim(GameItem item)
    {
        var spot = PositionOf(item);
        var stand = routes.StandFor(spot);
        var distance = Vector2.Distance(stand, Position);
        if (distance < scene.currentRadius)
            waited += Time.Delta;
        // It has been knocked away, and is a journey again.
        else if (distance > scene.currentRadius + scene.holeRimRadius)
            waited = 0;
        if (waited > GiveUpAfter)
            (shunnedUntil[item], goal, nextThought) = (Time.Now + ShunTime, null, 0);

        // Beside an edge it leans toward the item, as near as the rim allows.
        var aim = routes.IsSafe(spot) ? spot : stand;
        return waited > WiggleAfter ? aim + Flat.Heading(waited * WiggleRate).XZ() * scene.currentRadius * 0.4f : aim;
    }

    private void Think()
    {
        nextThought = Time.Now + RethinkInterval;
        routes.Refresh();
        // Having arrived it sees the job through, and on a detour it doesn't turn back for what merely looks near.
        if (goal != null && (waited > 0 || route.Count > 0 && routes.IsClear(Position, route.Peek())))
            return;

        GatherCandidates();
        var previous = goal;
        route.Clear();
        goal = Cheapest(byRoute: false);
        if (goal != null && !routes.IsClear(Position, routes.StandFor(PositionOf(goal))))
        {
            routes.Survey(Position);
            goal = Cheapest(byRoute: true);
            if (goal != null)
                routes.Trace(routes.StandFor(PositionOf(goal)), route);
        }

        if (goal != previous || goal == null)
            waited = 0;
    }

    private void GatherCandidates()
    {
        items.RemoveAll(static item => !item.IsLive || !item.rb.Collider.Enabled);
        var widest = FitShare * 2 * MathF.Min(scene.currentRadius, scene.targetRadius);
        var mustGrow = false;
        foreach (var item in items)
            mustGrow |= WidthOf(item) > widest && scene.IsTargetItem(item.itemConfig);

        Gather(widest, targetsOnly: !mustGrow);
        // With nothing sensible left, anything is worth a try.
        if (candidates.Count == 0)
            Gather(widest, targetsOnly: false);
        if (candidates.Count == 0)
            Gather(widest * 1.4f, targetsOnly: false);
    }

    private void Gather(float widest, bool targetsOnly)
    {
        candidates.Clear();
        foreach (var item in items)
            if (WidthOf(item) <= widest
                && (!targetsOnly || scene.IsTargetItem(item.itemConfig))
                && shunnedUntil.GetValueOrDefault(item) <= Time.Now
                && !IsGoingDown(item))
                candidates.Add(item);
    }

    private GameItem? Cheapest(bool byRoute)
    {
        var (best, bestCost) = ((GameItem?)null, float.PositiveInfinity);
        foreach (var item in candidates)
        {
            var way = PositionOf(item) - Position;
            var worth = scene.IsTargetItem(item.itemConfig) ? 1.6f : 1;
            // What lies on top of something else comes down when that goes.
            var extra = TurnCost * scene.holeRimRadius * (1 - Vector2.Dot(way.Normalized(), heading))
                + 2 * MathF.Max(item.rb.Centre.Y - item.rb.Collider.Shape.Size.Y, 0);
            var cost = (way.Length() + extra) / worth;
            if (byRoute && cost < bestCost)
                cost = (routes.DistanceTo(routes.StandFor(PositionOf(item))) + extra) / worth;
            if (cost < bestCost)
                (best, bestCost) = (item, cost);
        }

        return best;
    }
}
