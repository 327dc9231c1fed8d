namespace Vorn.Content;

/// <summary>
/// Drafts a level from a seed. A recipe may turn out something unfit; its review then fails and the next seed is tried.
/// </summary>
internal abstract class Recipe
{
    /// <summary>The share of the score laid out so far that the player is taken to have on coming to what is next.</summary>
    protected const float ScoreOnArrival = 0.6f;

    private const int FewestItems = 150, MostItems = 1500;
    private const int MaxAttempts = 500, AttemptsPerLayout = 6;

    /// <summary>The place in each wave that is a breather on one round island.</summary>
    private const int MandalaPlace = 6;

    /// <summary>The level by which levels are as large as they get.</summary>
    private const float FullSizeLevel = 600;

    /// <summary>About what a level must yield for the hole to be sure of a giant.</summary>
    private const float FeastScore = 2400;

    protected Recipe(int id, int attempt)
    {
        // Close seeds give generators that start alike, so the seed is scrambled first.
        Random = new Random(new Random((id * MaxAttempts) + attempt).Next() ^ (id * 7919));

        Steady = new Random(new Random(id).Next() ^ (attempt / AttemptsPerLayout * 7919));

        // Themes take turns, so that neighbours never look alike.
        Palette = new Palette(1 + (id % Catalogue.ThemeCount), Random);

        var progress = MathF.Min(MathF.Sqrt(id / FullSizeLevel), 1);
        Scale = Campaign.HasGiant(id) ? 1 : (0.3f * progress) + (0.7f * Campaign.SwellOf(id) * float.Lerp(0.6f, 1, progress));
        Lavish = Math.Clamp((int)(0.5f + (2 * Scale) + Random.NextSingle()), 1, 3);
    }

    protected Random Random { get; }

    /// <summary>Throws the same for several attempts, so that awkward layouts aren't crowded out by easy ones.</summary>
    protected Random Steady { get; }

    protected Palette Palette { get; }

    /// <summary>How large the level should be, from 0 to 1: levels grow through the game and within each wave.</summary>
    protected float Scale { get; }

    /// <summary>How high things are stacked, from 1 to 3.</summary>
    protected int Lavish { get; }

    public static Draft Draft(int id)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            // The floor is cut for the size that the hole reaches, which is known only once the floor is furnished.
            var recipe = For(id, attempt);
            var giant = Campaign.HasGiant(id) ? recipe.Palette.Giant : null;
            var likelyScore = giant != null ? FeastScore : float.Lerp(400, 1700, recipe.Scale);
            var (draft, regions) = recipe.Compose(Catalogue.SizeAt(likelyScore));
            while (Review.LargestHole(draft) > draft.LargestHole)
                (draft, regions) = (recipe = For(id, attempt)).Compose(Review.LargestHole(draft));
            if (draft.ItemCount is < FewestItems or > MostItems)
                continue;

            TargetChoice.Choose(draft, regions);
            recipe.Finish(draft);
            if ((giant == null || draft.Targets.Contains(giant)) && Review.Fault(draft) == null)
                return draft;
        }

        throw new InvalidOperationException($"No recipe for level {id} passed its review.");
    }

    /// <summary>The floor between the edge and the nearest item that a hole of this size can still get under.</summary>
    protected static float MarginFor(float largestHole) => 0.2f + (largestHole * (Catalogue.RimRadius - Catalogue.HoleRadius));

    /// <returns>The furnished floor, and the parts of it into which targets should lead, the start's first.</returns>
    protected abstract (Draft Draft, List<Room> Regions) Compose(float largestHole);

    /// <summary>Whatever depends on the choice of targets.</summary>
    protected virtual void Finish(Draft draft)
    {
    }

    private static Recipe For(int id, int attempt) =>
        id % Campaign.WaveLength == MandalaPlace ? new MandalaRecipe(id, attempt) : new RoomsRecipe(id, attempt);
}
