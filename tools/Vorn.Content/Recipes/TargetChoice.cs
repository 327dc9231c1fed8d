namespace Vorn.Content;

/// <summary>
/// Picks a draft's targets: the largest thing that the hole can manage, then kinds that lead into every room.
/// Scarce kinds are preferred, so that the masses stay food and nobody hunts for the last of five hundred crumbs.
/// </summary>
internal static class TargetChoice
{
    /// <summary>More kinds are added until there are this many targets in all, and this many in each room.</summary>
    private const int EnoughTargets = 70, EnoughPilesInRoom = 6;

    /// <summary>A kind costs this much more than its number of items.</summary>
    private const float CostOfKind = 25;

    public static void Choose(Draft draft, List<Room> rooms)
    {
        var assured = Review.AssuredSize(draft);
        var banned = draft.Placements.Where(placement => placement.Pile.Need > assured)
            .SelectMany(placement => placement.Pile.Items).Append(Palette.Bait).ToHashSet();
        var candidates = draft.Placements.Where(placement => !banned.Contains(placement.Pile.Kind))
            .GroupBy(placement => placement.Pile.Kind)
            .Select(piles => new Candidate(piles.Key, piles.Sum(placement => placement.Pile.Height), PilesByRoom(piles, rooms)))
            .ToList();
        if (candidates.MaxBy(candidate => candidate.Kind.Need) is { } largest)
            draft.Targets.Add(largest.Kind);

        while (draft.Targets.Count < Review.MaxTargets)
        {
            var chosen = candidates.FindAll(candidate => draft.Targets.Contains(candidate.Kind));
            var lacking = rooms
                .Select((_, i) => Math.Max(EnoughPilesInRoom - chosen.Sum(kind => kind.PilesByRoom[i]), 0))
                .ToArray();

            // The hole passes through the first room anyway.
            lacking[0] = 0;
            if (lacking.Sum() < EnoughPilesInRoom && chosen.Sum(candidate => candidate.Count) >= EnoughTargets)
                return;

            var best = candidates.Except(chosen)
                .MaxBy(kind => (1 + lacking.Zip(kind.PilesByRoom, Math.Min).Sum()) / (CostOfKind + kind.Count));
            if (best == null)
                return;
            draft.Targets.Add(best.Kind);
        }
    }

    private static int[] PilesByRoom(IEnumerable<Placement> placements, List<Room> rooms)
    {
        var piles = new int[rooms.Count];
        foreach (var placement in placements)
            if (rooms.FindIndex(room => room.Contains(placement.At)) is var room and >= 0)
                piles[room]++;
        return piles;
    }

    private sealed record Candidate(Kind Kind, int Count, int[] PilesByRoom);
}
