/*
 * Plays a draft through in simulation and adds up the seconds. Run picks a goal, moves the hole
 * towards it and lets Swallow remove what falls, until no target is left. Swallow raises the score
 * and from it the size, which in turn sets the speed and what ChooseGoal may pick next. The list
 * of piles is used up on the way, so Seconds makes a new instance for each run.
 */
namespace Vorn.Content;

/// <summary>A quick model of a good player, who always goes for the nearest pile worth eating. It sets a level's clock.</summary>
internal sealed class Playthrough
{
    /// <summary>The hole's speed at size 1, and what each further size adds.</summary>
    private const float FirstSpeed = 1.6f, SpeedPerSize = 0.6f;

    private const float Stride = 0.3f;

    private readonly Draft draft;
    private readonly List<(Vector2 At, float Radius, float Need, int Score, bool IsTarget)> left;
    private Vector2 position;
    private int score;
    /// <summary>
    /// Follows from the score after each Swallow; 1 holds only until the first.
    /// </summary>
    private float size = 1;

    private Playthrough(Draft draft)
    {
        this.draft = draft;
        position = draft.Start;
        left = draft.Placements.ConvertAll(p => (p.At, p.Radius, p.Pile.Need, p.Pile.Score, draft.IsTarget(p)));
    }

    /// <summary>How long the level takes. Every target must be one that the hole can grow to.</summary>
    public static float Seconds(Draft draft) => new Playthrough(draft).Run();

    private float Run()
    {
        var seconds = 0f;
        while (left.Exists(pile => pile.IsTarget))
        {
            var (goal, distance) = ChooseGoal();
            var from = position;
            // Exact equality works because ChooseGoal returns this same distance for a straight
            // way. A longer way round is taken in one leap, as its path isn't known.
            var isInSight = distance == Vector2.Distance(from, goal);
            // A distance of 1 makes 4 strides of 0.25, so piles on the way fall too and speed up
            // the rest.
            var strides = isInSight ? (int)(distance / Stride) + 1 : 1;
            var isEaten = false;
            for (var i = 1; i <= strides && !isEaten; i++)
            {
                seconds += distance / strides / (FirstSpeed + (SpeedPerSize * (size - 1)));
                // The last stride lands exactly on the goal. Its Need was met, so it surely fits
                // there and each round removes a pile, which ends the loop in Run.
                position = i == strides ? goal : Vector2.Lerp(from, goal, (float)i / strides);
                isEaten = Swallow(goal);
            }
        }

        return seconds;
    }

    private (Vector2 Goal, float Distance) ChooseGoal()
    {
        // Food is worth a detour only while some target is still too large; after that only
        // targets are goals.
        var mustGrow = left.Exists(pile => pile.IsTarget && pile.Need > size);
        var nearest = Nearest(at => Vector2.Distance(position, at));
        if (IsInSight(nearest.Goal))
            return nearest;

        var steps = StepsOverFloor();
        // Steps count whole cells, so the straight distance is the least it can be. Each candidate
        // must stand on floor joined to the hole's cell, or the lookup throws.
        return Nearest(at => MathF.Max(steps[Cells.Of(at)], Vector2.Distance(position, at)));

        (Vector2 Goal, float Distance) Nearest(Func<Vector2, float> distanceTo)
        {
            var best = (Goal: position, Distance: float.MaxValue);
            foreach (var pile in left)
                if (pile.Need <= size && (pile.IsTarget || mustGrow) && distanceTo(pile.At) < best.Distance)
                    best = (pile.At, distanceTo(pile.At));
            return best.Distance < float.MaxValue ? best : throw new InvalidOperationException("The hole can't grow any more.");
        }
    }

    private bool IsInSight(Vector2 goal)
    {
        var distance = Vector2.Distance(position, goal);
        // Samples the line between its ends; a goal within one stride is in sight at once.
        for (var along = Stride; along < distance; along += Stride)
            if (!draft.Floor.Covers(Vector2.Lerp(position, goal, along / distance)))
                return false;
        return true;
    }

    private Dictionary<(int X, int Z), int> StepsOverFloor()
    {
        var steps = new Dictionary<(int X, int Z), int> { [Cells.Of(position)] = 0 };
        var open = new Queue<(int X, int Z)>(steps.Keys);
        while (open.TryDequeue(out var cell))
        {
            ReadOnlySpan<(int X, int Z)> neighbours =
                [(cell.X - 1, cell.Z), (cell.X + 1, cell.Z), (cell.X, cell.Z - 1), (cell.X, cell.Z + 1)];
            // Breadth first, so the first count a cell gets is its least.
            foreach (var next in neighbours)
                if (draft.Floor[next.X, next.Z] && steps.TryAdd(next, steps[cell] + 1))
                    open.Enqueue(next);
        }

        return steps;
    }

    /// <returns>Whether the goal was among what fell.</returns>
    private bool Swallow(Vector2 goal)
    {
        var goalFell = false;
        // Backwards, so that removing a pile doesn't shift those still to be checked.
        for (var i = left.Count - 1; i >= 0; i--)
        {
            var pile = left[i];
            if (pile.Need > size || Vector2.Distance(position, pile.At) > (size * Catalogue.HoleRadius) - pile.Radius)
                continue;
            score += pile.Score;
            goalFell |= pile.At == goal;
            left.RemoveAt(i);
        }

        // Set after the loop: growth counts from the next stride, not for piles in this one.
        size = Catalogue.SizeAt(score);
        return goalFell;
    }
}
