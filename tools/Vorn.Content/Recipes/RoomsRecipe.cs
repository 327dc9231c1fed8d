namespace Vorn.Content;

/// <summary>A floor of rooms with trails between them, each with a motif that suits the hole on its arrival.</summary>
internal sealed class RoomsRecipe(int id, int attempt) : Recipe(id, attempt)
{
    /// <summary>A showpiece is for the hole that has eaten this much in its room; in a grand room, everything before.</summary>
    private const float ScoreInRoom = 60;

    /// <summary>A fence this wide leaves room for a bomb inside.</summary>
    private const int FenceDiameter = 7;

    private const int MostBombs = 4;

    /// <summary>Bombs are as large as a level's largest item, so a level with bombs has none that need a larger hole.</summary>
    private const float LargestNeedWithBombs = 3.3f;

    private readonly bool hasBombs = Campaign.HasBombs(id);
    private readonly int parity = id % 2;
    private Kind crumb = null!;

    protected override (Draft Draft, List<Room> Regions) Compose(float largestHole)
    {
        var plan = MakePlan(largestHole);
        var draft = new Draft(plan.Floor, plan.Rooms[0].Centre, largestHole);
        var margin = MarginFor(largestHole);
        var strands = Random.Pick(Trails.All);
        var motifs = new Queue<Action<Motifs>>(Random.Shuffled(Motifs.All));
        crumb = Palette.CastFor(radius: 2, holeSize: 1, showpieceSize: 1).Small;
        LayRugs(draft, plan);

        // Rooms that mirror each other about the start are furnished alike. The grand ones come last, for the largest things.
        foreach (var twins in plan.Rooms.OrderBy(room => room.IsGrand).GroupBy(room => Likeness(room, draft.Start)))
        {
            var first = twins.First();
            var half = (first.Size / 2f) - margin;
            var motif = first switch
            {
                { Depth: 0 } => Random.Pick(Motifs.Openings),
                { IsGrand: true } when hasBombs => m => m.Arena(first.Size),
                { IsGrand: true } when Random.Chance(0.6) => Random.Pick(Motifs.Finales),
                _ => motifs.Dequeue(),
            };
            var (cast, seed) = (CastFor(draft, half, first.IsGrand), Random.Next());
            var square = half - 0.15f - (0.3f * first.Bevel);
            var lavish = first.Depth == 0 ? 1 : Lavish;
            foreach (var room in twins)
                motif(new Motifs(new Pen(draft, room.Centre), half, square, cast, lavish, new Random(seed)));
            foreach (var (from, to) in plan.Links.Where(link => twins.Contains(link.To)))
                LayTrail(draft, hasBombs ? crumb : cast.Small, from, to, strands);
        }

        return (draft, plan.Rooms);
    }

    protected override void Finish(Draft draft)
    {
        if (!hasBombs)
            return;

        // Bombs keep their distance from targets, so a trail of targets keeps the passages open.
        var survey = new BombSurvey(draft);
        if (!survey.IsFair())
            draft.Targets.Add(crumb);
        draft.Bombs = Math.Clamp(survey.Capacity(), 1, MostBombs);
    }

    private static (int, bool, Vector2) Likeness(Room room, Vector2 start) =>
        (room.Depth, room.IsGrand, Vector2.Round(Vector2.Abs(room.Centre - start) * 10));

    private Plan MakePlan(float largestHole)
    {
        var roomCount = float.Lerp(2.6f, 9.5f, Scale);
        var narrowest = (int)MathF.Ceiling((2 * largestHole * Catalogue.RimRadius) + 0.3f);
        var room = Math.Max(Random.Pick(6, 7, 7, 8), narrowest + 2);
        if (Random.Chance(0.25) && parity == 0 && roomCount > 4 && !hasBombs)
            return Plan.Round(roomCount > 6.5f ? 8 : 6, room, hasPond: roomCount > 6.5f || Random.Chance(0.5));

        // Odd and even levels draw from different layouts, so that neighbours never share one.
        var layouts = Layout.All.Where((one, i) => i % 2 == parity && MathF.Abs(one.RoomCount - roomCount) <= 1.6f);
        var layout = Steady.Pick([.. layouts]);
        var isBroad = Random.Chance(0.3);
        var isPlaza = isBroad && layout.IsOpen && Random.Chance(0.7);
        var arena = FenceDiameter + (Lavish / 3) + (int)MathF.Round(2 * BombSurvey.WalkFor(largestHole));
        return layout.Build(new Proportions(
            Room: room,
            GrandRoom: hasBombs ? arena + ((arena - room) & 1) : room + (isPlaza ? 0 : 2),
            Passage: isBroad ? room : narrowest + ((room - narrowest) % 2),
            Gap: isPlaza ? 0 : 2,
            IsBevelled: Random.Chance(0.4),
            IsMirrored: Random.Chance(0.5),
            IsSideways: Random.Chance(0.15)));
    }

    private Cast CastFor(Draft draft, float half, bool isGrand)
    {
        var ceiling = hasBombs ? LargestNeedWithBombs : float.MaxValue;
        var onArrival = Catalogue.SizeAt(draft.Score * ScoreOnArrival);
        var onLeaving = Catalogue.SizeAt((draft.Score * (isGrand ? 1 : ScoreOnArrival)) + ScoreInRoom);
        return Palette.CastFor(half, MathF.Min(onArrival, ceiling), MathF.Min(onLeaving, ceiling));
    }

    private void LayRugs(Draft draft, Plan plan)
    {
        var (hasRug, hasRunners) = Random.Pick<(Func<Room, bool>, bool)>(
            (_ => true, false), (room => room.Depth % 2 == 0, false), (room => room.IsGrand, true), (_ => false, true));
        foreach (var room in plan.Rooms.Where(room => room.IsOnGrid && hasRug(room)))
            new Pen(draft, room.Centre).Rug(room.Size - 2, room.Size - 2, Math.Min(room.Bevel, 1));
        foreach (var (from, to) in plan.Links.Where(link => hasRunners && link.From.IsOnGrid && link.To.IsOnGrid))
            Layout.Join(draft.Rugs, from, to, width: 2 + (from.Size % 2));
    }

    private void LayTrail(Draft draft, Kind kind, Room from, Room to, Func<float, float[]> strands)
    {
        const float Lead = 0.4f, Shortest = 1.6f;
        var margin = MarginFor(draft.LargestHole);
        var along = (to.Centre - from.Centre).Normalized();
        var start = from.Centre + (along * ((from.Size / 2f) - margin + Lead));
        var end = to.Centre - (along * ((to.Size / 2f) - margin + Lead));
        if (Vector2.Dot(end - start, along) >= Shortest)
            Trails.Lay(draft, kind * (Lavish - 1), start, end, strands);
    }
}
