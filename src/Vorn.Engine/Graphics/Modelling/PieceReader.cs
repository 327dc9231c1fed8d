/*
 * Parses the rest of a shape line, taking words from the shared ModelLine strictly from left to
 * right. Read expects a paint, numbers and options, or hands a "use" line to ReadUse, which
 * borrows another model's pieces. Both paths send moves to ReadMove, which builds up the
 * placements that the pieces are made from. Those placements outlast a Read, so a reader serves
 * one line.
 */
using System.Text.Json;

namespace Vorn.Engine.Graphics;

/// <summary>Turns one shape line of a model file into pieces. Its moves and copies apply in the order written.</summary>
internal sealed class PieceReader(ModelLine line)
{
    private static readonly Lazy<Dictionary<string, string>> Palette = new(ReadPalette);

    private List<Matrix4x4> placements = [Matrix4x4.Identity];

    public IEnumerable<Piece> Read(string kind)
    {
        if (kind == "use")
            return ReadUse();

        var paints = Array.ConvertAll(line.Word().Split(','), ReadPaint);
        var shape = new Shape(kind, line.Numbers());
        if (!Shape.Accepts(kind, shape.Numbers.Length))
            throw line.Fault($"there is no shape \"{kind}\" of {shape.Numbers.Length} numbers");

        while (!line.IsDone)
            shape = ReadOption(shape, line.Word());
        // Paints take turns over the copies: with two, copies 0 and 2 share the first. The copies
        // also share one Shape object, so MeshBuilder groups them and builds it once.
        return placements.Select((placement, i) => new Piece(shape, paints[i % paints.Length], placement));
    }

    private static Dictionary<string, string> ReadPalette()
    {
        using var json = JsonDocument.Parse(ResourceFiles.ReadText("graphics/palette.json") ?? "{}");
        return json.RootElement.EnumerateObject().ToDictionary(color => color.Name, color => color.Value.ToString());
    }

    private IEnumerable<Piece> ReadUse()
    {
        var path = line.Word();
        var used = Model.Find(path) ?? throw line.Fault($"there is no model {path}");
        while (!line.IsDone)
            ReadMove(line.Word());
        // The left matrix applies first: a piece takes its place in the used model, then this line
        // moves it.
        return placements.SelectMany(placement =>
            used.Pieces.Select(piece => piece with { Placement = piece.Placement * placement }));
    }

    private Paint ReadPaint(string text)
    {
        // The palette is searched for the whole text before the split, so an entry may hold two
        // ends, but the halves of a written pair must be colours themselves.
        var ends = Array.ConvertAll(Palette.Value.GetValueOrDefault(text, text).Split('>'), end =>
            Color.TryParse(end, out var color) ? color.ToVector4().AsVector3() : throw line.Fault($"\"{end}\" is no colour"));
        return new Paint(ends[0], ends[^1]);
    }

    private Shape ReadOption(Shape shape, string word)
    {
        switch (word)
        {
            case "round": return shape with { Round = line.Number() };
            case "bevel": return shape with { Bevel = line.Number() };
            case "smooth": return shape with { Smooth = true };
            case "arc": return shape with { Degrees = line.Number() };
            case "sides": return shape with { Sides = (int)line.Number() };
            case "lobes": return shape with { Lobes = (int)line.Number(), LobeDepth = line.Number() };
            default:
                ReadMove(word);
                return shape;
        }
    }

    private void ReadMove(string word)
    {
        // A mirror keeps the original and adds a reflection: for x, the factors are 1 - 2 * (1, 0,
        // 0) = (-1, 1, 1).
        Matrix4x4[] moves = word switch
        {
            "at" => [Matrix4x4.CreateTranslation(line.Vector())],
            "turn" => [Matrix4x4.CreateFromQuaternion(Maths.Euler(line.Vector()))],
            "scale" => [Matrix4x4.CreateScale(line.Factors())],
            "mirror" => [Matrix4x4.Identity, Matrix4x4.CreateScale(Vector3.One - 2 * ReadAxis())],
            "around" => Around((int)line.Number()),
            "repeat" => Row((int)line.Number(), line.Vector()),
            _ => throw line.Fault($"\"{word}\" is no option"),
        };
        // Each move acts on the result of earlier ones, and copies multiply. "at 2 0 0 around 4"
        // makes a circle of radius 2; the other way round, four copies turn on the spot and shift
        // together.
        placements = [.. moves.SelectMany(move => placements.Select(placement => placement * move))];

        static Matrix4x4[] Around(int count) =>
            [.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count))];

        static Matrix4x4[] Row(int count, Vector3 step) =>
            [.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(step * i))];
    }

    private Vector3 ReadAxis() => line.Word() switch
    {
        "x" => Vector3.UnitX,
        "y" => Vector3.UnitY,
        "z" => Vector3.UnitZ,
        var word => throw line.Fault($"\"{word}\" is no axis"),
    };
}
