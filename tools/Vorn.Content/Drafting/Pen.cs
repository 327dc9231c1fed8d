namespace Vorn.Content;

/// <summary>Draws shapes of items about a point of a draft. Angles are degrees from +x towards +z.</summary>
internal readonly record struct Pen(Draft Draft, Vector2 Centre)
{
    /// <summary>The floor left between the items of a shape.</summary>
    public const float Gap = 0.05f;

    private const int CurveSamples = 200;
    private const float ElongatedRatio = 1.5f;

    public static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>The distance between neighbours that may be turned any way.</summary>
    public static float Pitch(Kind kind) => kind.Width + Gap;

    /// <summary>How many of a kind fit side by side in a length, along x and along z.</summary>
    public static (int Columns, int Rows) Fit(Kind kind, float length) =>
        ((int)((length + Gap) / (kind.Size.X + Gap)), (int)((length + Gap) / (kind.Size.Z + Gap)));

    public Pen Moved(Vector2 offset) => this with { Centre = Centre + offset };

    public Pen Moved(float x, float z) => Moved(new Vector2(x, z));

    /// <summary>Pens spread evenly on a circle about this one.</summary>
    public IEnumerable<Pen> Around(int count, float radius, float firstAngle = 90)
    {
        for (var i = 0; i < count; i++)
            yield return Moved(Towards(firstAngle + (360f * i / count)) * radius);
    }

    public IEnumerable<Pen> Corners(float half) => Around(4, half * MathF.Sqrt(2), 45);

    public void Put(Pile pile, float yaw = 0) => Draft.Place(new Placement(pile, Centre, yaw));

    public void Rug(int width, int depth, int bevel = 0) => Draft.Rugs.Add(Centre.X, Centre.Y, width, depth, bevel);

    public void Line(Pile pile, Vector2 from, Vector2 to) => Curve(pile, t => Vector2.Lerp(from, to, t));

    public void Curve(Pile pile, Func<float, Vector2> path) => Curve(pile.Kind, _ => pile, path);

    /// <summary>Spreads piles evenly along a path from t = 0 to t = 1, which may end where it began.</summary>
    public void Curve(Kind widest, Func<float, Pile> pileAt, Func<float, Vector2> path)
    {
        var points = new Vector2[CurveSamples + 1];
        var lengths = new float[CurveSamples + 1];
        for (var i = 0; i <= CurveSamples; i++)
        {
            points[i] = path((float)i / CurveSamples);
            lengths[i] = i == 0 ? 0 : lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }

        var sample = 1;
        foreach (var length in HoleHelper.GenerateCoordinates(0, lengths[^1], Pitch(widest)))
        {
            while (sample < CurveSamples && lengths[sample] < length)
                sample++;
            var (from, to) = (points[sample - 1], points[sample]);
            var point = Vector2.Lerp(from, to, Maths.InverseLerp(lengths[sample - 1], lengths[sample], length));
            Moved(point).PutAlong(pileAt((float)sample / CurveSamples), to - from);
        }
    }

    /// <summary>An even number of piles on a circle, the same to the left and to the right.</summary>
    public void Ring(Pile pile, float radius)
    {
        var count = HoleHelper.CalculateItemCount(radius, pile.Kind.Width, Gap);
        foreach (var pen in Around(count > 4 ? count / 2 * 2 : count, radius))
            pen.PutAlong(pile, new Vector2(pen.Centre.Y - Centre.Y, Centre.X - pen.Centre.X));
    }

    /// <summary>Concentric rings that fill a circle. <paramref name="heightAt"/> is asked by ring, 0 for the outermost.</summary>
    public void Disc(Kind kind, float radius, Func<int, int> heightAt)
    {
        var rings = (int)((radius / Pitch(kind)) + 0.5f);
        foreach (var point in HoleHelper.GeneratePoints(default, rings, rings, Gap, 1, kind.Width, kind.Width, kind.Size.Y))
        {
            var tangent = Vector3.Transform(-Vector3.UnitX, point.rotation).XZ();
            Moved(point.position.XZ()).PutAlong(kind * heightAt(rings - 1 - point.ringIndex), tangent);
        }
    }

    /// <summary>A grid spaced for a kind, turned by an angle. A cell for which there is no pile stays empty.</summary>
    public void Grid(Kind kind, int columns, int rows, Func<HoleHelper.PointData, Pile?> pileAt, float turn = 0, float gap = Gap)
    {
        var size = kind.Size;
        var cells = HoleHelper.GeneratePoints(default, columns, rows, int.MaxValue, gap, 1, turn, size.X, size.Z, size.Y);
        foreach (var cell in cells)
            if (pileAt(cell) is { } pile)
                Moved(cell.position.XZ()).Put(pile, pile.Kind.IsRound ? 0 : -turn);
    }

    /// <summary>A square that rises in steps towards its middle.</summary>
    public void Pyramid(Kind kind, int side, int maxHeight = int.MaxValue, float turn = 0) =>
        Grid(kind, side, side, cell => kind * Math.Min(cell.ring + 1, maxHeight), turn);

    /// <summary>A filled triangle, like bowling pins, whose tip points along an angle.</summary>
    public void Triangle(Pile pile, int side, float angle)
    {
        var width = pile.Kind.Width;
        foreach (var (position, _) in HoleHelper.GenerateTrianglePoints(default, side, side, Gap, width, 0, width, 1, 90 - angle))
            Moved(position.XZ()).Put(pile);
    }

    /// <summary>Bricks and long things lie along a line; whatever has a face keeps it to the player.</summary>
    private void PutAlong(Pile pile, Vector2 direction)
    {
        var kind = pile.Kind;
        var isBrick = kind.Stacks && kind.Size.Y > kind.Size.X / 2;
        var turns = !kind.IsRound && (isBrick || kind.Size.X > ElongatedRatio * kind.Size.Z);
        Put(pile, turns ? -float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)) : 0);
    }
}
