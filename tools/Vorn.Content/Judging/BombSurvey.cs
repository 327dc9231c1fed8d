namespace Vorn.Content;

/// <summary>
/// The game drops bombs at random wherever they fit. This finds those places, to tell how many bombs a draft is sure
/// to hold and whether one of them could bar the way to a target.
/// </summary>
internal sealed class BombSurvey(Draft draft)
{
    // The game's own rules of placement.
    private const float SmallestBomb = 0.9f, EdgePadding = 0.5f, TargetDistance = 2, TriesNearItems = 800;

    private const float HitsForCertainty = 10, HitsAtGoodPlace = 6;

    /// <summary>A bomb stays up while its centre is this far outside the opening.</summary>
    private const float SafeMargin = 0.45f;

    private const float Spacing = 0.25f;

    private readonly List<Block> blocks = draft.Floor.Interior().Merge(6, 4, 2);

    /// <summary>The floor that a ring of targets needs outside it, for the hole to pass clear of a bomb inside.</summary>
    public static float WalkFor(float holeSize)
    {
        var shoreToBomb = (holeSize * (Catalogue.RimRadius + Catalogue.HoleRadius)) + SafeMargin + Spacing;
        return MathF.Max(shoreToBomb - TargetDistance, TargetDistance);
    }

    /// <summary>
    /// Counts places so far apart that no bomb, however it falls, can spoil two of them, and so easy to hit that the
    /// game's random tries won't miss them.
    /// </summary>
    public int Capacity()
    {
        var largest = MathF.Max(SmallestBomb, draft.Placements.Max(placement => placement.Pile.Kind.Config.GetMid()) / 100);
        var spots = Spots(largest).ToList();
        var places = new List<Vector2>();
        foreach (var spot in spots)
            if (places.TrueForAll(place => Vector2.Distance(place, spot) > 2 * (largest + EdgePadding)))
                places.Add(spot);

        var anchors = draft.Placements.FindAll(placement => !draft.IsTarget(placement));
        var triesAtEach = TriesNearItems / (1 + anchors.Sum(anchor => anchor.Pile.Count));

        // One bomb may take the best place, so the next needs a good one of its own.
        var goodPlaces = spots.GroupBy(spot => places.MinBy(place => Vector2.DistanceSquared(place, spot)))
            .Count(about => Hits([.. about]) >= HitsAtGoodPlace);
        return Math.Min(Math.Max(goodPlaces, 1), (int)(Hits(spots) / HitsForCertainty));

        float Hits(List<Vector2> among) => triesAtEach * anchors.Sum(anchor => anchor.Pile.Count * HitChance(anchor.At, among));
    }

    /// <summary>Whether the grown hole could reach every target even if a bomb lay on every possible spot.</summary>
    public bool IsFair()
    {
        var range = new HoleRange(draft.Floor, draft.Start, draft.LargestHole, Spots(SmallestBomb), SafeMargin);
        return draft.Placements.Where(draft.IsTarget).All(range.Reaches);
    }

    /// <summary>A try lands anywhere in a disc about an item that is no target, of a random radius.</summary>
    private static float HitChance(Vector2 anchor, List<Vector2> spots)
    {
        const float Narrowest = 1, Widest = 3;
        var density = 0f;
        foreach (var spot in spots)
            if (Vector2.Distance(anchor, spot) is < Widest and var distance)
                density += (1 / MathF.Max(distance, Narrowest)) - (1 / Widest);
        return density / (MathF.PI * (Widest - Narrowest)) * Spacing * Spacing;
    }

    private IEnumerable<Vector2> Spots(float size)
    {
        foreach (var block in blocks)
        {
            var play = (block.Size / 2f) - EdgePadding - (size / 2);
            if (play < 0)
                continue;

            var near = draft.Near(block.Centre, play + TargetDistance).ToList();
            var offsets = HoleHelper.GenerateCoordinates(-play, play, Spacing);
            foreach (var spot in offsets.SelectMany(x => offsets.Select(z => block.Centre + new Vector2(x, z))))
                if (!near.Exists(placement => Excludes(placement, spot, size)))
                    yield return spot;
        }
    }

    private bool Excludes(Placement placement, Vector2 spot, float size)
    {
        var offset = Vector2.Abs(placement.At - spot);
        var footprint = placement.Pile.Kind.Size;
        return MathF.Max(offset.X, offset.Y) <= (size + MathF.Min(footprint.X, footprint.Z)) / 2
            || (offset.Length() < TargetDistance && draft.IsTarget(placement));
    }
}
