/*
 * Builds a round hole by laying bands of pieces about the centre, working outwards until the shore
 * margin is reached. Compose sizes a cast for the current radius, lets a band method draw there,
 * then moves on by the width it returns plus BandGap. A band method must therefore keep its pieces
 * between that radius and the radius plus its returned width. The folds are drawn once, before the
 * loop, and shared by the bands.
 */
namespace Vorn.Content;

/// <summary>One round island, patterned in bands from the start in its middle out to the largest things at its shore.</summary>
internal sealed class MandalaRecipe(int id, int attempt) : Recipe(id, attempt)
{
    private const float InnerRadius = 0.9f, BandGap = 0.3f;

    private int folds;

    /// <summary>Draws a band outwards from a radius and returns its width.</summary>
    private delegate float Band(Pen pen, float radius, Cast cast);

    protected override (Draft Draft, List<Room> Regions) Compose(float largestHole)
    {
        var diameter = 2 * Random.Between(8, 9 + (int)(6 * Scale));
        var floor = new Cells().Add(0, 0, diameter, diameter, bevel: Random.Pick(diameter / 4, diameter / 5));
        var draft = new Draft(floor, Vector2.Zero, largestHole);
        var pen = draft.At(0, 0);
        var shore = (diameter / 2f) - MarginFor(largestHole) - BandGap;
        folds = Random.Pick(5, 6, 8);
        pen.Rug(6, 6, Random.Next(3));

        var bands = Random.Shuffled<Band>([Circle, Garland, Beads, Mounds, Rays]);
        var radius = InnerRadius;
        for (var i = 0; radius < shore; i++)
        {
            // Sized inside the loop, since the score to go by is that of the bands already laid.
            var size = Catalogue.SizeAt(draft.Score * ScoreOnArrival);
            var cast = Palette.CastFor(MathF.Min(radius, 2 * (shore - radius)), size, size);
            // Rays need 1.2 plus the gap of 0.3, hence 1.5. The first band and any squeezed
            // against the shore are plain circles, so bands[1] leads the pattern and bands[0]
            // waits until i is 5.
            var fits = i > 0 && shore - radius > 1.5f;
            radius += (fits ? bands[i % bands.Length] : Circle)(pen, radius, cast) + BandGap;
        }

        var quarters = pen.Corners(diameter / 4f)
            .Select(corner => new Room(corner.Centre, diameter / 2, IsGrand: false, Depth: 1));
        return (draft, [new Room(default, diameter / 2, IsGrand: false, Depth: 0), .. quarters]);
    }

    private float Circle(Pen pen, float radius, Cast cast)
    {
        pen.Ring(cast.Main * Lavish, radius + (cast.Main.Width / 2));
        return cast.Main.Width;
    }

    private float Garland(Pen pen, float radius, Cast cast)
    {
        // The wave dips to the radius and crests at the returned width; its count is whole, so the
        // curve closes at t = 1.
        var swell = MathF.Min(radius * 0.12f, 0.4f);
        var middle = radius + swell + (cast.Small.Width / 2);
        var waves = radius > 3 ? 2 * folds : folds;
        pen.Curve(cast.Small * (Lavish + 1), t => Pen.Towards(90 + (360 * t)) * (middle + (swell * float.CosPi(2 * waves * t))));
        return (2 * swell) + cast.Small.Width;
    }

    private float Beads(Pen pen, float radius, Cast cast)
    {
        var width = cast.Showpiece.Width;
        foreach (var bead in Spread(pen, radius, width))
            bead.Put(cast.Showpiece * 2);
        return width;
    }

    private float Mounds(Pen pen, float radius, Cast cast)
    {
        var rings = cast.Brick.Width < 0.45f ? 2 : 1;
        var width = ((2 * rings) - 1) * Pen.Pitch(cast.Brick);
        foreach (var mound in Spread(pen, radius, width))
            mound.Disc(cast.Brick, width / 2 + Pen.Gap, ring => Math.Min(Lavish, 2) + (2 * ring));
        return width;
    }

    private float Rays(Pen pen, float radius, Cast cast)
    {
        const float Length = 1.2f;
        var reach = (Length - cast.Small.Width) / 2;
        // The pen stands at the origin, so a ray's centre also gives its outward direction.
        foreach (var ray in pen.Around(folds * (radius > 3 ? 4 : 2), radius + (Length / 2)))
            ray.Line(cast.Small, ray.Centre.Normalized() * -reach, ray.Centre.Normalized() * reach);
        return Length;
    }

    /// <summary>One or two places for each fold, as things of this width allow.</summary>
    private IEnumerable<Pen> Spread(Pen pen, float radius, float width)
    {
        var middle = radius + (width / 2);
        // With 6 folds and width 0.8, twelve places need a circumference above 12 * 1.3 = 15.6: a
        // middle of 3 gives 18.8, but 2 gives 12.6 and gets six.
        return pen.Around(MathF.Tau * middle > 2 * folds * (width + 0.5f) ? 2 * folds : folds, middle);
    }
}
