using System.Collections.Concurrent;

namespace Vorn.Engine.Graphics;

/// <summary>
/// A shape described by a text file (see resources/MODELS.md). One that states its size has bounds and a collider without
/// any mesh being built; meshes are made when first drawn, as finely as their size on the screen needs.
/// </summary>
public sealed class Model
{
    public const string Extension = ".model";

    private const float ErrorInPixels = 0.55f;
    private const float DetailsPerDoubling = 1.5f;
    private const int DetailCount = 17;

    private static readonly ConcurrentDictionary<string, Model> Loaded = [];

    private readonly Mesh?[] meshes = new Mesh?[DetailCount];
    private readonly Lazy<Bounds> drafted;
    private readonly Vector3? size;

    /// <exception cref="InvalidDataException">The text is no model.</exception>
    public Model(string path, string text)
    {
        Path = path;
        drafted = new(() => MeshBuilder.Measure(Pieces));
        ShapeKind? collider = null;
        foreach (var line in text.Split('\n').Select((words, i) => new ModelLine(path, i + 1, words)).Where(line => !line.IsDone))
        {
            switch (line.Word())
            {
                case "size": size = line.Factors(); break;
                case "material": MaterialPath = line.Word(); break;
                case "collider": collider = line.Choice<ShapeKind>(); break;
                case var shape: Pieces.AddRange(new PieceReader(line).Read(shape)); break;
            }
        }

        if (Pieces.Count == 0)
            throw new InvalidDataException($"{path}{Extension} holds no shape.");
        if (collider != null)
            Collider = new ColliderShape(collider.Value, Bounds.Centre, Bounds.Size);
    }

    public string Path { get; }

    public string MaterialPath { get; } = "graphics/Lit";

    /// <summary>A model that states its size stands centred on its origin.</summary>
    public Bounds Bounds => size is { } stated ? new Bounds(new Vector3(0, stated.Y / 2, 0), stated) : Drafted;

    /// <summary>Fills the bounds. Whatever has a collider also casts a shadow.</summary>
    public ColliderShape? Collider { get; }

    /// <summary>The factors that bring the shapes to the stated size; where they differ, the model is distorted.</summary>
    public Vector3 Stretch => size / Drafted.Size ?? Vector3.One;

    internal List<Piece> Pieces { get; } = [];

    /// <summary>The bounds in the units that the shapes are written in.</summary>
    private Bounds Drafted => drafted.Value;

    public static Model Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no model at {path}.");

    public static Model? Find(string path) =>
        Loaded.TryGetValue(path, out var model) ? model
        : ResourceFiles.ReadText(path + Extension) is { } text ? Loaded.GetOrAdd(path, new Model(path, text))
        : null;

    /// <summary>Reads and measures every packaged model ahead of its first use. Any thread may call this.</summary>
    public static void PrepareAll()
    {
        foreach (var file in Directory.EnumerateFiles(ResourceFiles.SourceRoot, "*" + Extension, SearchOption.AllDirectories))
            Load(System.IO.Path.GetRelativePath(ResourceFiles.SourceRoot, file)[..^Extension.Length].Replace('\\', '/'))
                .MeshAt(0);
    }

    /// <summary>A mesh that looks round when one unit covers that many pixels.</summary>
    public Mesh GetMesh(float pixelsPerUnit) => MeshAt(DetailFor(pixelsPerUnit));

    internal static int DetailFor(float pixelsPerUnit) => (int)MathF.Round(MathF.Log2(pixelsPerUnit) * DetailsPerDoubling);

    /// <summary>Any thread may call this.</summary>
    internal Mesh MeshAt(int detail)
    {
        detail = Math.Clamp(detail, 0, DetailCount - 1);
        if (meshes[detail] is { } known)
            return known;
        var built = Build(ErrorInPixels / float.Exp2(detail / DetailsPerDoubling));
        return Interlocked.CompareExchange(ref meshes[detail], built, null) ?? built;
    }

    private Mesh Build(float tolerance)
    {
        if (size == null)
            return MeshBuilder.Build(Pieces, Matrix4x4.Identity, tolerance);

        var fit = Matrix4x4.CreateTranslation(-Drafted.Centre) * Matrix4x4.CreateScale(Stretch)
            * Matrix4x4.CreateTranslation(Bounds.Centre);
        return MeshBuilder.Build(Pieces, fit, tolerance / Stretch.X);
    }
}
