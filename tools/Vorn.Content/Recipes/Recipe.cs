namespace Vorn.Content;

/// <summary>
/// Drafts a level from a seed: a floor plan, a motif in each room with items that suit the hole by the time it gets
/// there, trails between the rooms, and targets that lead all over the floor.
/// </summary>
internal sealed class Recipe
{
    private const int FewestItems = 150, MostItems = 1500, MostBombs = 4;
    private const int MaxAttempts = 500;
    private const int LeastRoomScore = 70;

    /// <summary>The level by which levels are as large as they get.</summary>
    private const float FullSizeLevel = 600;

    /// <summary>The share of the score laid out so far that the player is taken to have when entering the next room.</summary>
    private const float ScoreOnArrival = 0.6f;

    /// <summary>A showpiece is for the hole that has eaten this much in its room; in a grand room, all before it.</summary>
    private const float ScoreInRoom = 60;

    /// <summary>A room this wide lets the hole circle a bomb.</summary>
    private const int ArenaSize = 10;

    /// <summary>Bombs are as large as a level's largest item, so a level with bombs has none that need a larger hole.</summary>
    private const float LargestNeedWithBombs = 3.3f;

    private readonly Random random;
    private readonly Palette palette;
    private readonly Layout layout;
    private readonly bool hasBombs;
    private readonly int lavish;

    private Recipe(int id, Difficulty difficulty, int attempt)
    {
        random = new Random(new Random((id * MaxAttempts) + attempt).Next() ^ (id * 7919));
        palette = new Palette(1 + (id % Catalogue.ThemeCount), random);
        hasBombs = difficulty == Difficulty.VeryHard || id % Campaign.WaveLength == 3 || id % 14 == 7;

        // From 0 to 1: levels grow through the game, and within each half of a wave.
        var progress = MathF.Min(MathF.Sqrt(id / FullSizeLevel), 1);
        var swell = difficulty == Difficulty.Easy ? id % (Campaign.WaveLength / 2) / 8f : (int)difficulty / 5f;
        var scale = (0.3f * progress) + (0.7f * swell * (0.6f + (0.4f * progress)));
        lavish = Math.Clamp((int)(0.5f + (2 * scale) + random.NextSingle()), 1, 3);

        // Odd and even levels draw from different plans, and themes take turns, so that neighbours never look alike.
        var rooms = float.Lerp(2.6f, 9.5f, scale);
        layout = random.Pick([.. Layout.All.Where((plan, i) => i % 2 == id % 2 && MathF.Abs(plan.RoomCount - rooms) <= 1.5f)]);
    }

    public static Draft Draft(int id, Difficulty difficulty)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            // The floor is cut for the size that the hole reaches, which is known only once the floor is furnished.
            var recipe = new Recipe(id, difficulty, attempt);
            var draft = recipe.Compose(Catalogue.SizeAt(recipe.layout.RoomCount * LeastRoomScore * (1 + recipe.lavish)));
            while (Review.LargestHole(draft) > draft.LargestHole)
                draft = new Recipe(id, difficulty, attempt).Compose(Review.LargestHole(draft));

            if (draft.ItemCount is >= FewestItems and <= MostItems && Review.Fault(draft) == null)
                return draft;
        }

        throw new InvalidOperationException($"No recipe for level {id} passed its review.");
    }

    private Draft Compose(float largestHole)
    {
        var measures = Measure(largestHole);
        var plan = layout.Build(measures);
        var draft = new Draft(plan.Floor, plan.Rooms[0].Center, largestHole);
        var margin = 0.2f + (largestHole * (Catalogue.RimRadius - Catalogue.HoleRadius));
        var trail = new Trail(palette.CastFor(1, 1, 1).Small * (lavish - 1), random.Pick(Trails.All));
        var motifs = new Queue<Action<Motifs>>(random.Shuffled(Motifs.All));
        LayRugs(draft, plan, measures);

        // Rooms as far from the start as each other are twins, which keeps the floor symmetrical.
        var rooms = plan.Rooms.OrderBy(room => room.IsGrand);
        foreach (var twins in rooms.GroupBy(room => (room.Depth, room.IsGrand, Vector2.Abs(room.Center - draft.Start))))
        {
            var half = (twins.First().Size / 2f) - margin;
            var square = half - 0.15f - (0.3f * measures.BevelOf(twins.First().Size));
            var motif = twins.Key switch
            {
                { Depth: 0 } => random.Pick(Motifs.Openings),
                { IsGrand: true } when hasBombs => m => m.Arena(measures.GrandRoom),
                _ => motifs.Dequeue(),
            };
            var cast = CastFor(draft, half, twins.Key.IsGrand);
            var seed = random.Next();
            foreach (var room in twins)
                motif(new Motifs(new Pen(draft, room.Center), half, square, cast, twins.Key.Depth == 0 ? 1 : lavish, new Random(seed)));
            foreach (var (from, to) in plan.Links.Where(link => twins.Contains(link.To) && measures.Gap > 0))
                LayTrail(draft, trail, from, to, margin);
        }

        if (Review.LargestHole(draft) > largestHole)
            return draft;

        TargetChoice.Choose(draft, plan.Rooms);
        if (hasBombs)
            PlanBombs(draft, trail.Pile.Kind);
        return draft;
    }

    private Proportions Measure(float largestHole)
    {
        var narrowest = (int)MathF.Ceiling((2 * largestHole * Catalogue.RimRadius) + 0.3f);
        var room = Math.Max(random.Pick(6, 7, 7, 8), narrowest + 2);
        var passage = narrowest + ((room - narrowest) % 2);
        var isBroad = random.Chance(0.3);
        var isPlaza = isBroad && layout.IsOpen && random.Chance(0.7);
        return new Proportions(
            Room: room,
            GrandRoom: hasBombs ? ArenaSize + (room % 2) + (room % 2 == 0 && lavish > 1 ? 2 : 0) : room + (isPlaza ? 0 : 2),
            Passage: isBroad ? room : passage,
            Gap: isPlaza ? 0 : 2,
            IsBevelled: random.Chance(0.4),
            IsMirrored: random.Chance(0.5),
            IsSideways: random.Chance(0.15));
    }

    private Cast CastFor(Draft draft, float half, bool isGrand)
    {
        var ceiling = hasBombs ? LargestNeedWithBombs : float.MaxValue;
        var onArrival = Catalogue.SizeAt(draft.Score * ScoreOnArrival);
        var onLeaving = Catalogue.SizeAt(isGrand ? draft.Score : (draft.Score * ScoreOnArrival) + ScoreInRoom);
        return palette.CastFor(half, MathF.Min(onArrival, ceiling), MathF.Min(onLeaving, ceiling));
    }

    private void LayRugs(Draft draft, Plan plan, Proportions measures)
    {
        var style = random.Next(4);
        foreach (var room in plan.Rooms.Where(room => style == 0 || (style == 1 && room.Depth % 2 == 0) || (style == 2 && room.IsGrand)))
            new Pen(draft, room.Center).Rug(room.Size - 2, room.Size - 2, measures.IsBevelled ? 1 : 0);
        foreach (var (from, to) in plan.Links.Where(_ => style >= 2))
            Layout.Join(draft.Rugs, from, to, 2 + (measures.Room % 2));
    }

    private static void LayTrail(Draft draft, Trail trail, Room from, Room to, float margin)
    {
        var along = (to.Center - from.Center).Normalized();
        var inset = margin - 0.4f;
        Trails.Lay(draft, trail.Pile, from.Center + (along * ((from.Size / 2f) - inset)), to.Center - (along * ((to.Size / 2f) - inset)), trail.Strands);
    }

    private static void PlanBombs(Draft draft, Kind trailKind)
    {
        // Bombs keep their distance from targets, so a trail of targets keeps the passages open.
        var survey = new BombSurvey(draft);
        if (!survey.IsFair())
            draft.Targets.Add(trailKind);
        draft.Bombs = Math.Clamp(survey.Capacity(), 1, MostBombs);
    }

    private sealed record Trail(Pile Pile, Func<float, float[]> Strands);
}
