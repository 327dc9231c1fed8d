/*
 * Fills one room with a motif, laid through the pen onto the pen's draft. The static lists hold
 * delegates that run on a Motifs instance; Arena is in none of them and takes a room size of its
 * own. Many motifs begin with Showpiece, which fills or spares the middle and returns the radius
 * to keep clear, and end with Ornaments, which tries the corners against the draft as the motif
 * left it. Stack and Heap limit heights, Slim swaps out kinds too wide for the room, and Bands and
 * Frame work out how much fits.
 */
namespace Vorn.Content;

/// <summary>
/// The arrangements that fill a room. Round ones keep within <paramref name="half"/> of the pen, square ones within
/// <paramref name="square"/> on both axes. <paramref name="lavish"/>, from 1 to 3, is how high they stack.
/// </summary>
internal sealed class Motifs(Pen pen, float half, float square, Cast cast, int lavish, Random random)
{
    /// <summary>Motifs that leave room for the hole's start in their middle.</summary>
    public static readonly Action<Motifs>[] Openings =
        [m => m.Rings(), m => m.Spiral(), m => m.Sunburst(), m => m.Blossom(), m => m.Frames(), m => m.Emblem(), m => m.Arrows()];

    /// <summary>Motifs worth a grand room.</summary>
    public static readonly Action<Motifs>[] Finales =
        [m => m.Mosaic(), m => m.Castle(), m => m.Towers(), m => m.Rings(), m => m.Quarters()];

    /// <summary>
    /// Openings must stay declared above this, because static fields are initialised in textual
    /// order and the spread would otherwise meet a null.
    /// </summary>
    public static readonly Action<Motifs>[] All =
    [
        .. Openings, m => m.Pyramid(), m => m.Tiers(), m => m.Field(), m => m.Mosaic(), m => m.Quarters(), m => m.Castle(),
        m => m.Waves(), m => m.Chequers(), m => m.Towers(), m => m.Skittles(),
    ];

    private const float TallestStack = 1.5f, Spacing = 0.14f;

    /// <summary>Rings of alternating kinds about the showpiece.</summary>
    public void Rings()
    {
        var inner = Showpiece();
        Pile[] piles = [Heap(cast.Small), Heap(cast.Main), Heap(Slim(cast.Brick), 1)];
        foreach (var (pile, edge) in Bands(piles, half, inner))
            pen.Ring(pile, edge - (pile.Kind.Width / 2));
        Ornaments();
    }

    /// <summary>Arms that wind in towards the showpiece, their stacks rising on the way.</summary>
    public void Spiral()
    {
        var inner = Showpiece();
        var (small, brick) = (cast.Small, Slim(cast.Brick));
        var arms = random.Pick<Kind[]>([brick], [small, Slim(cast.Main)], [small, brick, small, brick]);
        var width = arms.Max(Pen.Pitch);
        // One turn moves an arm inwards by the width all arms need side by side, so windings stay
        // Spacing apart. With half 3, inner 0.87 and width 0.5, one arm gets 1.63 / 0.64 = 2.5
        // turns and four arms 0.64. The floor of 0.3 keeps a bend in cramped rooms, and the random
        // sign sets the direction.
        var turns = MathF.Max((half - inner - width) / (arms.Length * (width + Spacing)), 0.3f) * random.Pick(-1, 1);
        var (from, to) = (half - (width / 2), inner + (width / 2));
        foreach (var (arm, kind) in arms.Index())
        {
            pen.Curve(kind, t => Stack(kind, 1 + (int)(t * (lavish + 1))),
                t => Pen.Towards(360 * ((t * turns) + ((float)arm / arms.Length))) * float.Lerp(from, to, t));
        }

        Ornaments();
    }

    /// <summary>Rays of two kinds from the showpiece outwards.</summary>
    public void Sunburst()
    {
        var inner = Showpiece();
        var rays = half > 2.8f ? 16 : random.Pick(8, 12);
        // The radius at which all rays, half of each kind, stand side by side. Pitches of 0.4 and
        // 0.6 with 16 rays give 8 / 6.28 = 1.27, and rays stop there even if the showpiece is
        // smaller.
        var hub = (Pen.Pitch(cast.Small) + Pen.Pitch(Slim(cast.Main))) * rays / 2 / MathF.Tau;
        for (var ray = 0; ray < rays; ray++)
        {
            var kind = ray % 2 == 0 ? cast.Small : Slim(cast.Main);
            var direction = Pen.Towards(90 + (360f * ray / rays));
            var from = MathF.Max(inner + (kind.Width / 2), hub);
            // The inner end is held to the outer one, so in a small room a ray shrinks to a point
            // instead of running out past the rim.
            pen.Line(Heap(kind), direction * (half - (kind.Width / 2)), direction * MathF.Min(from, half - (kind.Width / 2)));
        }

        Ornaments();
    }

    /// <summary>Round petals about the showpiece.</summary>
    public void Blossom()
    {
        Showpiece();
        var petals = random.Pick(5, 6, 6);
        var heart = cast.Main.Width < half * 0.25f ? cast.Main : cast.Small;
        // Centres at 0.68 of half put the petals' outer edges on half. Six such centres lie 0.68
        // of half apart and a petal is 0.64 across, so neighbours stay apart.
        var radius = half * 0.32f;
        foreach (var (i, petal) in pen.Around(petals, half - radius).Index())
        {
            // Edges alternate only with six petals, since five would leave two odd ones out side
            // by side.
            var edge = heart == cast.Small || (petals == 6 && i % 2 == 1) ? Slim(cast.Brick) : cast.Small;
            petal.Put(Heap(heart, 2));
            petal.Ring(Heap(edge), radius - (edge.Width / 2));
        }
    }

    /// <summary>Nested squares, or diamonds, of alternating kinds.</summary>
    public void Frames()
    {
        var inner = Showpiece();
        var turn = half > 2.6f && random.Chance(0.5) ? 45 : 0;
        Pile[] piles = [Heap(cast.Main), Heap(cast.Small), Heap(cast.Brick, 1)];
        foreach (var (pile, edge) in Bands(piles, turn == 0 ? square : half * 0.74f, inner))
            Frame(pile, edge, turn);
        if (turn != 0)
            Ornaments();
    }

    /// <summary>The outline of a heart, a star or a clover leaf, drawn twice.</summary>
    public void Emblem()
    {
        Showpiece();
        var lobes = random.Between(4, 6);
        var outline = random.Pick<Func<float, Vector2>>(
            Heart, Star, t => Pen.Towards(90 + (360 * t)) * (0.82f + (0.18f * float.CosPi(2 * lobes * t))));
        var outer = half - (cast.Small.Width / 2);
        pen.Curve(Heap(cast.Small), t => outline(t) * outer);
        pen.Curve(Heap(Slim(cast.Brick), 1), t => outline(t) * (outer - 0.6f));
        Ornaments();
    }

    /// <summary>Four triangles that point at the showpiece.</summary>
    public void Arrows()
    {
        Showpiece();
        foreach (var (i, wedge) in pen.Around(4, half * 0.68f).Index())
        {
            var kind = i % 2 == 0 ? cast.Small : Slim(cast.Main);
            wedge.Triangle(Heap(kind), Math.Min((int)(half * 0.85f / Pen.Pitch(kind)), 7), angle: 270 + (90 * i));
        }

        Ornaments();
    }

    /// <summary>A stepped pyramid inside a fence.</summary>
    public void Pyramid()
    {
        var fitting = Pen.Fit(cast.Brick, 2 * (square - cast.Main.Width - Spacing)).Columns;
        var side = Math.Clamp(fitting, 3, 3 + (2 * lavish) + random.Pick(0, 2));
        pen.Pyramid(cast.Brick, side, MaxHeight(cast.Brick));
        Frame(cast.Main, square);
    }

    /// <summary>A round tower of tiers, like a cake, inside a ring.</summary>
    public void Tiers()
    {
        var radius = MathF.Min(half - cast.Main.Width - 0.3f, Pen.Pitch(cast.Brick) * (2.6f + lavish));
        // Each ring stands one higher than the last until MaxHeight, which gives a flat top when
        // there are more rings than that.
        pen.Disc(cast.Brick, radius, ring => Math.Min(ring + 1, MaxHeight(cast.Brick)));
        pen.Ring(cast.Main, half - (cast.Main.Width / 2));
        Ornaments();
    }

    /// <summary>Planted rows of two kinds.</summary>
    public void Field()
    {
        var (main, reach) = (cast.Main, square - (cast.Main.Width / 2));
        var along = random.Pick(Vector2.UnitX, Vector2.UnitY);
        var across = Vector2.One - along;
        // This step leaves 1.5 spacings, 0.21, on either side of the small row that goes midway
        // between two main rows.
        var rows = HoleHelper.GenerateCoordinates(-reach, reach, main.Width + cast.Small.Width + (3 * Spacing));
        foreach (var (i, row) in rows.Index())
        {
            pen.Moved(across * row).Line(Heap(main), -along * reach, along * reach);
            if (i > 0)
                pen.Moved(across * (row + rows[i - 1]) / 2).Line(Heap(cast.Small), -along * reach, along * reach);
        }
    }

    /// <summary>A picture of cubes, framed if there is room.</summary>
    public void Mosaic()
    {
        var picture = random.Pick([.. Picture.All.Where(picture => picture.Half <= MathF.Max(half, 1.5f))]);
        var zoom = 2 * picture.Half <= square ? 2 : 1;
        picture.Draw(pen, zoom);
        // Zoom is settled first, so a fence gets only what is left: a picture with Half 1.5 in a
        // square of 3 doubles to fill it and goes unfenced.
        var fence = new[] { cast.Main, cast.Small }
            .FirstOrDefault(kind => (zoom * picture.Half) + kind.Width + Spacing <= square);
        if (fence != null)
            Frame(fence, square);
    }

    /// <summary>Four little pyramids about the showpiece.</summary>
    public void Quarters()
    {
        Showpiece();
        var brick = Slim(cast.Brick);
        // Pyramids centred at 0.66 of square and at most that wide reach from 0.33 to 0.99 of it,
        // clear of the axes and the edge.
        var side = Math.Min(Pen.Fit(brick, square * 0.66f).Columns, 3 + lavish);
        foreach (var quarter in pen.Corners(square * 0.66f))
            quarter.Pyramid(brick, side, MaxHeight(brick));
        foreach (var gap in pen.Around(4, half * 0.72f))
            gap.Disc(cast.Main, MathF.Max(half * 0.28f, Pen.Pitch(cast.Main) * 0.6f), _ => lavish);
    }

    /// <summary>Battlements and corner towers about the showpiece.</summary>
    public void Castle()
    {
        var inner = Showpiece();
        var brick = Slim(cast.Brick);
        // The counts are then rounded down to odd ones (6 gives 5, 7 stays 7), so that battlements
        // alternating from both ends meet in one middle cell; an even count would put two equal
        // heights side by side there.
        var (columns, rows) = Pen.Fit(brick, 2 * MathF.Min(square, 2.6f));
        (columns, rows) = ((columns - 1) | 1, (rows - 1) | 1);
        pen.Grid(brick, columns, rows, cell =>
        {
            // Distances to the nearer edge let one rule serve all sides: the outer 2 by 2 cells
            // are towers, the rest of ring 0 is wall, and null leaves a cell empty.
            var (x, z) = (Math.Min(cell.col, columns - 1 - cell.col), Math.Min(cell.row, rows - 1 - cell.row));
            if (x < 2 && z < 2)
                return Stack(brick, lavish + 2);
            return cell.ring == 0 ? Stack(brick, Math.Min(lavish, 2) + ((x + z) % 2)) : null;
        });
        if (inner + cast.Main.Width < (rows * brick.Size.Z / 2) - brick.Size.Z)
            pen.Ring(cast.Main, inner + (cast.Main.Width / 2));
    }

    /// <summary>Wavy rows of three kinds.</summary>
    public void Waves()
    {
        const float Swell = 0.3f;
        Kind[] kinds = [Slim(cast.Main), cast.Small, Slim(cast.Brick)];
        var width = kinds.Max(Pen.Pitch);
        var reach = square - (width / 2);
        // Rows stop Swell short of reach, since a wave strays by 0.3 to both sides. They share one
        // phase, so the distance between them holds along the whole curve.
        foreach (var (i, z) in HoleHelper.GenerateCoordinates(Swell - reach, reach - Swell, width + (2 * Spacing)).Index())
            pen.Curve(Heap(kinds[i % 3]), t => new Vector2(reach * ((2 * t) - 1), z + (Swell * float.CosPi(4 * t))));
    }

    /// <summary>A chessboard of blocks and single pieces.</summary>
    public void Chequers()
    {
        // Both counts are odd, and the rest relies on it: i % 2 then alternates between rows as
        // well as along them, and the whole-number halves centre the board, from -1 to 1 or -2 to
        // 2.
        var squares = half > 3.2f ? 5 : 3;
        var side = 2 * square / squares;
        var brick = Slim(cast.Brick);
        var (columns, rows) = Pen.Fit(brick, MathF.Min(side - Spacing, 1.15f));
        var piece = cast.Showpiece.Width < side ? cast.Showpiece : cast.Main;
        for (var i = 0; i < squares * squares; i++)
        {
            var field = pen.Moved(new Vector2((i % squares) - (squares / 2), (i / squares) - (squares / 2)) * side);
            if (i % 2 == 1)
                field.Grid(brick, columns, rows, _ => Heap(brick));
            else if (piece.Width > side / 2.5f)
                field.Put(piece);
            else
                field.Disc(piece, side / 2, _ => lavish);
        }
    }

    /// <summary>A circle of slender towers, crowned if they can be, about the showpiece.</summary>
    public void Towers()
    {
        var inner = Showpiece();
        var brick = cast.Brick;
        var side = brick.Width < 0.5f ? 2 : 1;
        // Half a tower's width is added to inner so that its near face, not its middle, clears the
        // showpiece.
        foreach (var tower in pen.Around(half > 2.8f ? 8 : 6, MathF.Max(half * 0.55f, inner + (side * brick.Width / 2))))
            tower.Grid(brick, side, side, _ => Stack(brick, lavish + 3).Under(cast.Small));
        pen.Ring(cast.Small, half - (cast.Small.Width / 2));
        Ornaments();
    }

    /// <summary>One great triangle, flanked by two discs.</summary>
    public void Skittles()
    {
        // The triangle and the discs shift opposite ways, both by tip, so its sign mirrors the
        // whole motif.
        var tip = random.Pick(-1, 1);
        var side = Math.Min((int)(1.8f * half / Pen.Pitch(cast.Main)), 10);
        pen.Moved(0, -tip * half * 0.22f).Triangle(Heap(cast.Main), side, angle: 90 * tip);
        foreach (var x in new[] { -0.68f, 0.68f })
            pen.Moved(x * half, tip * half * 0.55f).Disc(Slim(cast.Brick), half * 0.3f, ring => ring + lavish);
    }

    /// <summary>A fence of targets with bait inside and an empty middle, where the game will put a bomb.</summary>
    public void Arena(int roomSize)
    {
        // Showpiece is not called, so the middle stays empty. The fence is set by the room's size
        // and the largest hole, while half bounds only the border.
        var fence = (roomSize / 2f) - BombSurvey.WalkFor(pen.Draft.LargestHole);
        var post = cast.Main.Width < 0.6f ? cast.Main : cast.Small;
        pen.Ring(post, fence);
        foreach (var bait in pen.Around(random.Pick(12, 16), fence - 1))
            bait.Put(Palette.Bait * 4);

        var border = post == cast.Small ? Slim(cast.Main) : cast.Small;
        var radius = half - (border.Width / 2);
        if (random.Chance(0.5))
            pen.Ring(Heap(border), radius);
        else
            foreach (var spot in pen.Around(random.Pick(12, 16), radius))
                spot.Put(Heap(border, 2));
        Ornaments();
        pen.Draft.Targets.Add(post);
    }

    /// <summary>
    /// The familiar heart curve with t in whole turns, scaled so that x runs from -1 to 1. The 1.5
    /// shifts it towards the middle: y is 0.41 at the notch, t = 0, and -0.97 at the tip, t = 0.5.
    /// </summary>
    private static Vector2 Heart(float t)
    {
        var sin = float.SinPi(2 * t);
        var y = (13 * float.CosPi(2 * t)) - (5 * float.CosPi(4 * t)) - (2 * float.CosPi(6 * t)) - float.CosPi(8 * t);
        return new Vector2(sin * sin * sin, (y + 1.5f) / 16);
    }

    /// <summary>
    /// Walks ten straight edges between far and near corners. At t = 0.25 it is halfway from corner
    /// 2 to corner 3; at t = 1, corner 10 has the direction of corner 0, so the outline closes.
    /// </summary>
    private static Vector2 Star(float t)
    {
        var corner = (int)(t * 10);
        return Vector2.Lerp(Corner(corner), Corner(corner + 1), (t * 10) - corner);

        static Vector2 Corner(int i) => Pen.Towards(90 + (36 * i)) * (i % 2 == 0 ? 1.05f : 0.6f);
    }

    /// <summary>Lets the piles take turns from an outer edge inwards, passing over any that no longer fits.</summary>
    private static IEnumerable<(Pile Pile, float Edge)> Bands(Pile[] piles, float edge, float inner)
    {
        // Each yield lowers edge by the pile's width plus 0.28, so the turns run out. From 3 down
        // to 0.87 with widths 0.4, 0.6 and 0.3, the edges are 3, 2.32 and 1.44; the next, 0.86, is
        // already inside inner.
        for (var i = 0; piles.Any(Fits); i = (i + 1) % piles.Length)
        {
            if (!Fits(piles[i]))
                continue;
            yield return (piles[i], edge);
            edge -= piles[i].Kind.Width + (2 * Spacing);
        }

        bool Fits(Pile pile) => edge - pile.Kind.Width >= inner;
    }

    /// <summary>
    /// A piece 0.2 high may stack to the full 7 and one 0.4 high to 3, while one 1 high still gets
    /// 2.
    /// </summary>
    private static int MaxHeight(Kind kind) => Math.Clamp((int)(TallestStack / kind.Size.Y), 2, 7);

    private static Pile Stack(Kind kind, int height) => kind * Math.Min(height, MaxHeight(kind));

    /// <summary>
    /// Pieces 0.5 high or more stand single and ignore extra. For lower ones lavish counts only up
    /// to 2, so lavish 3 with extra 1 asks Stack for 3.
    /// </summary>
    private Pile Heap(Kind kind, int extra = 0) => Stack(kind, kind.Size.Y < 0.5f ? Math.Min(lavish, 2) + extra : 1);

    /// <summary>The kind if it is fine enough to draw with in this room, else the small one.</summary>
    private Kind Slim(Kind kind) => kind.Width <= half * 0.27f ? kind : cast.Small;

    /// <returns>The radius that the rest of the motif must keep clear.</returns>
    private float Showpiece()
    {
        const float StartRadius = 0.87f;
        // At the start the space is kept and nothing put down. The comparison is exact, so a pen
        // slightly off the start builds a showpiece.
        if (pen.Centre == pen.Draft.Start)
            return StartRadius;

        pen.Put((cast.Showpiece * 2).Under(cast.Main));
        return (cast.Showpiece.Width / 2) + Spacing;
    }

    private void Frame(Pile pile, float edge, float turn = 0)
    {
        var size = pile.Kind.Size;
        var gap = Pen.Gap + (turn == 0 ? 0 : Pen.Gap);
        // A row of n pieces has n - 1 gaps, so one gap is added before dividing. With edge 2,
        // pieces 0.5 wide and a gap of 0.1, 4.1 / 0.6 gives 6.
        var (columns, rows) = ((int)(((2 * edge) + gap) / (size.X + gap)), (int)(((2 * edge) + gap) / (size.Z + gap)));
        // Shares the leftover out between the pieces, in that example 1 / 5 = 0.2. The smaller
        // axis decides, so that neither passes edge, and Max avoids a division by zero for a
        // single column or row.
        var spread = MathF.Min(
            ((2 * edge) - (columns * size.X)) / Math.Max(columns - 1, 1),
            ((2 * edge) - (rows * size.Z)) / Math.Max(rows - 1, 1));
        pen.Grid(pile.Kind, columns, rows, cell => cell.ring == 0 ? pile : null, turn, spread);
    }

    /// <summary>Fills the corners that a round motif leaves: all four, or none.</summary>
    private void Ornaments()
    {
        var corners = pen.Corners(square - (cast.Main.Width / 2))
            .Select(corner => new Placement(Heap(cast.Main, 1), corner.Centre, 0));
        // All four are tested before the first is placed. The query is lazy and runs again in the
        // loop, so its selector must give the same placements both times.
        if (corners.All(pen.Draft.Accepts))
            foreach (var corner in corners)
                pen.Draft.Place(corner);
    }
}
