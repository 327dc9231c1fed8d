namespace Vorn.Harness;

/// <summary>
/// Plays a level as someone new to the game would. It knows only what the screen has shown it, and that a moment late: the
/// hole, the floor, the things and bombs in view, and which kinds the targets' panel asks for. It pushes the joystick in
/// eighths of a turn, changes its mind at most three times a second, and stands still now and then to read or to look
/// about. What it hasn't seen it must go and find. It uses no props and takes no revives.
/// </summary>
public sealed class NoviceBot
{
    /// <summary>How old the look is on which it acts.</summary>
    public const float Lag = 0.3f;

    /// <summary>How often it looks, and so how often it may change its mind.</summary>
    public const float ThinkInterval = 1 / 3f;

    /// <summary>Every so often it stands still for a while.</summary>
    public const float RestEvery = 15, RestFor = 2;

    /// <summary>What the timer and the targets above, and the props below, hide of the floor.</summary>
    private const float HudTop = 260, HudBottom = 180;

    private const int Directions = 8;
    private const float FitShare = 0.97f;

    /// <summary>No screen shows floor further from the hole than this many cells.</summary>
    private const int Sightline = 16;

    /// <summary>Seconds of travel in which it eases off to arrive, so as not to overshoot what it saw late.</summary>
    private const float ArrivalTime = 0.6f;

    private const float WiggleAfter = 0.9f;
    private const float GiveUpAfter = 3;
    private const float SnagTime = 1.5f;
    private const float ShunTime = 8;

    /// <summary>How much nearer something else must be for it to change its goal.</summary>
    private const float Loyalty = 0.7f;

    /// <summary>
    /// What draws it to a place: each second since it last saw the place counts as a second less of the way there, up to
    /// <see cref="Unexplored"/>, which floor at the edge of all it has seen is worth; floor on which it saw a target that is
    /// still wanted is worth <see cref="Remembered"/>.
    /// </summary>
    private const float Unexplored = 40, Remembered = 60;

    private const float TouchPatience = 0.3f;

    /// <summary>Seeing late, it gives bombs a wide berth.</summary>
    private const float BombMargin = 0.6f;

    private readonly TripleScene scene;
    private readonly float startedAt = Time.Now;
    private readonly Queue<Sight> sights = [];

    // What it has learnt of the level, all from what it saw.
    private readonly HashSet<(int X, int Z)> seen = [];
    private readonly Dictionary<(int X, int Z), float> floorSeenAt = [];
    private readonly HashSet<(int X, int Z)> targetsSeen = [];
    private readonly Dictionary<Node, Vector2> bombsSeen = [];
    private readonly Dictionary<int, float> targetWidths = [];

    private readonly Dictionary<GameItem, float> shunnedUntil = [];
    private readonly Stack<Vector2> route = [];

    /// <summary>Ways over the floor seen so far.</summary>
    private FloorRoutes? map;

    private float nextLook = Time.Now;
    private Vector2 stick;
    private GameItem? goal;
    private float waited;
    private (int X, int Z)? exploring;
    private float exploringSince;
    private (Vector2 Position, float Time) lastProgress;
    private float? pressedAt;

    public NoviceBot(TripleScene scene) => this.scene = scene;

    /// <summary>How many times it has made up its mind; each time on a look <see cref="Lag"/> old.</summary>
    public int Thoughts { get; private set; }

    /// <summary>The joystick's deflection that it holds until it thinks again.</summary>
    public Vector2 Stick => IsResting ? Vector2.Zero : stick;

    public bool IsResting => (Time.Now - startedAt) % RestEvery >= RestEvery - RestFor;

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
        Watch();
        var wantsTouch = scene.gameStep is GameStep.Start or GameStep.HandGuide && !scene.HasTopUI() && Stick != Vector2.Zero;
        if (wantsTouch && scene.isDragging && pressedAt != null)
            return (LevelBot.Grip + Stick * scene.bigCircleRadius, true);

        pressedAt = !wantsTouch || Time.Now - pressedAt > TouchPatience ? null : pressedAt ?? Time.Now;
        return (LevelBot.Grip, pressedAt != null);
    }

    private static (int X, int Z) CellOf(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    private static Vector2 MiddleOf((int X, int Z) cell) => new(cell.X + 0.5f, cell.Z + 0.5f);

    private static bool IsSinking(GameItem item) =>
        !item.rb.IsKinematic && item.rb.Velocity.Y < -0.8f && item.rb.Centre.Y < item.rb.Collider.Shape.Size.Y / 2;

    private static Vector2 Toward(int eighth)
    {
        var angle = ((eighth % Directions) + Directions) % Directions * MathF.Tau / Directions;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Looks at the screen three times a second, and acts on each look once it has sunk in.</summary>
    private void Watch()
    {
        if (Time.Now >= nextLook)
        {
            nextLook = Time.Now + ThinkInterval;
            sights.Enqueue(Look());
        }

        while (sights.TryPeek(out var sight) && Time.Now - sight.Time >= Lag)
            Think(sights.Dequeue());
    }

    /// <summary>What the screen shows now. Nothing else of the floor, the things or the bombs is ever read.</summary>
    private Sight Look()
    {
        var camera = scene.mCamera;
        var view = new Rect(0, HudBottom, Screen.Width, Screen.Height - HudTop - HudBottom);
        var hole = scene.currentPosition.XZ();
        var wanted = scene.config.targets.Where(target => target.count > 0).Select(target => target.id).ToHashSet();
        var sight = new Sight(Time.Now, hole, scene.currentRadius, wanted, [], [], []);
        foreach (var item in scene.items.Select(node => node.Get<GameItem>()))
        {
            if (item.IsLive && item.rb.Collider.Enabled && IsOnScreen(item.rb.Centre))
            {
                var (kind, width) = (item.itemConfig.id, item.rb.Collider.Shape.Width * item.Node.Scale);
                sight.Things.Add(new Seen(item, kind, item.rb.Centre.XZ(), width, wanted.Contains(kind), IsSinking(item)));
            }
        }

        foreach (var bomb in scene.ndBombs)
            if (bomb.IsLive && bomb.Get<Collider>().WorldCentre is var centre && IsOnScreen(centre))
                sight.Bombs.Add((bomb, centre.XZ()));

        var (x, z) = CellOf(hole);
        for (var i = x - Sightline; i <= x + Sightline; i++)
            for (var j = z - Sightline; j <= z + Sightline; j++)
                if (MiddleOf((i, j)) is var middle && IsOnScreen(new Vector3(middle.X, 0, middle.Y)))
                    sight.Cells.Add(((i, j), scene.validMainColliders.Exists(tile => tile.Footprint.Contains(middle))));

        return sight;

        bool IsOnScreen(Vector3 point) =>
            camera.WorldToScreenPoint(point) is var screen && screen.Z > 0 && view.Contains(screen.XY());
    }

    /// <summary>Chooses what to go for, and which eighth of a turn leads there, from what it saw.</summary>
    private void Think(Sight sight)
    {
        Thoughts++;
        var routes = Learn(sight);
        routes.Survey(sight.Hole);
        var snagged = IsSnagged(sight);
        if (snagged && goal != null)
            shunnedUntil[goal] = Time.Now + ShunTime;
        else if (snagged && exploring is { } cell)
        {
            floorSeenAt[cell] = sight.Time;
            targetsSeen.Remove(cell);
        }

        var chosen = Choose(sight, routes);
        if (chosen?.Item != goal)
            (goal, waited) = (chosen?.Item, 0);
        var aim = chosen != null ? Approach(sight, routes, chosen) : Explore(sight, routes);
        stick = aim is { } point ? Toward(sight, routes, point) : Vector2.Zero;
    }

    /// <summary>Takes in the floor, the bombs and the targets of a look, and finds ways over all the floor seen so far.</summary>
    private FloorRoutes Learn(Sight sight)
    {
        var grew = false;
        foreach (var (cell, isFloor) in sight.Cells)
        {
            seen.Add(cell);
            targetsSeen.Remove(cell);
            if (!isFloor)
                continue;
            grew |= !floorSeenAt.ContainsKey(cell);
            floorSeenAt[cell] = sight.Time;
        }

        foreach (var thing in sight.Things.Where(thing => thing.IsTarget))
        {
            targetsSeen.Add(CellOf(thing.At));
            targetWidths[thing.Kind] = thing.Width;
        }

        foreach (var (bomb, at) in sight.Bombs)
            bombsSeen[bomb] = at;

        if (grew || map == null)
        {
            var floor = floorSeenAt.Keys.Select(cell => new Vector2(cell.X, cell.Z)).ToHashSet();
            map = new FloorRoutes(scene, floor) { BombMargin = BombMargin };
        }

        map.Refresh(bombsSeen.Values);
        return map;
    }

    /// <summary>Whether the hole has got nowhere for a while, though it meant to go somewhere.</summary>
    private bool IsSnagged(Sight sight)
    {
        var isGoing = !IsResting && waited == 0 && stick != Vector2.Zero;
        if (!isGoing || Vector2.Distance(sight.Hole, lastProgress.Position) > sight.Radius)
            lastProgress = (sight.Hole, sight.Time);
        if (sight.Time - lastProgress.Time <= SnagTime)
            return false;
        lastProgress = (sight.Hole, sight.Time);
        return true;
    }

    /// <summary>
    /// The nearest target in sight that fits and that it knows a way to; or, while a target that it has seen is too large,
    /// the nearest thing that fits.
    /// </summary>
    private Seen? Choose(Sight sight, FloorRoutes routes)
    {
        var widest = FitShare * 2 * sight.Radius;
        var available = sight.Things.FindAll(thing =>
            !thing.IsSinking && shunnedUntil.GetValueOrDefault(thing.Item) <= Time.Now && thing.Width <= widest
            && float.IsFinite(routes.DistanceTo(routes.StandFor(thing.At))));
        var targets = available.FindAll(thing => thing.IsTarget);
        var mustGrow = targetWidths.Any(kind => kind.Value > widest && sight.Wanted.Contains(kind.Key));
        var choice = targets.Count > 0 && !mustGrow ? targets : mustGrow ? available : [];
        // It sticks with what it is after unless something is clearly nearer.
        return choice.MinBy(thing => routes.DistanceTo(routes.StandFor(thing.At)) * (thing.Item == goal ? Loyalty : 1));
    }

    /// <summary>Where to drive for the goal: onto it, and once there, to and fro over it until it drops.</summary>
    private Vector2? Approach(Sight sight, FloorRoutes routes, Seen thing)
    {
        exploring = null;
        var stand = routes.StandFor(thing.At);
        if (Vector2.Distance(stand, sight.Hole) < sight.Radius)
            waited += ThinkInterval;
        if (waited > GiveUpAfter)
        {
            (shunnedUntil[thing.Item], goal) = (Time.Now + ShunTime, null);
            return null;
        }

        var aim = routes.IsSafe(thing.At) ? thing.At : stand;
        return waited > WiggleAfter ? aim + Toward(Thoughts * 3) * sight.Radius * 0.5f : aim;
    }

    /// <summary>
    /// Heads for where it saw a target last, for the floor that it saw longest ago or for the edge of all it has seen,
    /// until that is on the screen again.
    /// </summary>
    private Vector2? Explore(Sight sight, FloorRoutes routes)
    {
        if (exploring is not { } cell || floorSeenAt[cell] > exploringSince)
        {
            var bestCost = float.PositiveInfinity;
            exploring = null;
            foreach (var (place, seenAt) in floorSeenAt)
            {
                var worth = targetsSeen.Contains(place) ? Remembered
                    : IsEdgeOfSight(place) ? Unexplored
                    : MathF.Min(sight.Time - seenAt, Unexplored);
                var cost = routes.DistanceTo(SpotOf(place)) / scene.TopSpeed - worth;
                if (worth >= 1 && cost < bestCost)
                    (exploring, bestCost) = (place, cost);
            }

            exploringSince = sight.Time;
        }

        return exploring is { } goal ? SpotOf(goal) : null;

        Vector2 SpotOf((int X, int Z) place) => routes.StandFor(MiddleOf(place));
    }

    private bool IsEdgeOfSight((int X, int Z) cell) =>
        !seen.Contains((cell.X + 1, cell.Z)) || !seen.Contains((cell.X - 1, cell.Z))
        || !seen.Contains((cell.X, cell.Z + 1)) || !seen.Contains((cell.X, cell.Z - 1));

    /// <summary>The eighth of a turn nearest the way there, the first bend of the way when it isn't straight.</summary>
    private Vector2 Toward(Sight sight, FloorRoutes routes, Vector2 aim)
    {
        if (!routes.IsClear(sight.Hole, aim))
        {
            // Where the hole can't go, it goes as near as it can.
            routes.Trace(float.IsFinite(routes.DistanceTo(aim)) ? aim : routes.StandFor(aim), route);
            while (route.Count > 1 && (Vector2.Distance(route.Peek(), sight.Hole) < 0.3f || IsClearAfterNext()))
                route.Pop();
            if (!route.TryPeek(out var bend))
                return Vector2.Zero;
            aim = bend;
        }

        var way = aim - sight.Hole;
        if (way.Length() < 0.05f)
            return Vector2.Zero;
        var eighth = (int)MathF.Round(MathF.Atan2(way.Y, way.X) / (MathF.Tau / Directions));
        return Toward(eighth) * MathF.Min(way.Length() / (scene.TopSpeed * ArrivalTime), 1);

        bool IsClearAfterNext()
        {
            var step = route.Pop();
            var clear = route.TryPeek(out var after) && routes.IsClear(sight.Hole, after);
            route.Push(step);
            return clear;
        }
    }

    /// <summary>What one look took in: the hole, and the floor, things and bombs on the screen, as they were then.</summary>
    private sealed record Sight(
        float Time, Vector2 Hole, float Radius, HashSet<int> Wanted, List<Seen> Things, List<(Node Bomb, Vector2 At)> Bombs,
        List<((int X, int Z) Cell, bool IsFloor)> Cells);

    /// <summary>A thing on the screen; whether it is a target, the targets' panel tells.</summary>
    private sealed record Seen(GameItem Item, int Kind, Vector2 At, float Width, bool IsTarget, bool IsSinking);
}
