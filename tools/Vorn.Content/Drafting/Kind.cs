namespace Vorn.Content;

/// <summary>A catalogue item with the measures that laying it out takes, in world units.</summary>
internal sealed class Kind
{
    /// <summary>An opening this much wider than an item swallows it in passing.</summary>
    private const float Comfort = 1.1f;

    /// <summary>A tall item tips as it falls and would wedge in an opening narrower than this share of its slant.</summary>
    private const float TippedShare = 0.75f;

    public Kind(HoleItemConfig config)
    {
        Config = config;
        Size = new Vector3(config.x, config.y, config.z) / 100;
        IsRound = Model.Find("Vorn/" + config.prefab)?.Collider?.Kind != ShapeKind.Box && config.x == config.z;
        Width = IsRound ? Size.X : float.Hypot(Size.X, Size.Z);
        Need = MathF.Max(Width * Comfort, float.Hypot(Width, Size.Y) * TippedShare) / (2 * Catalogue.HoleRadius);
    }

    public HoleItemConfig Config { get; }

    public string Name => Config.image;

    public Vector3 Size { get; }

    public bool IsRound { get; }

    /// <summary>The diameter of the circle around its footprint.</summary>
    public float Width { get; }

    /// <summary>The hole size from which it is swallowed with ease.</summary>
    public float Need { get; }

    public bool Stacks => Config.topId == Config.id;

    /// <summary>A stack of this item, or just one if it has no flat top.</summary>
    public static Pile operator *(Kind kind, int height) => new(kind, kind.Stacks ? Math.Max(height, 1) : 1);
}

/// <summary>Items that stand on one spot: <paramref name="Height"/> of one kind, and perhaps a smaller one on top.</summary>
internal sealed record Pile(Kind Kind, int Height = 1, Kind? Topping = null)
{
    public IEnumerable<Kind> Items => Enumerable.Repeat(Kind, Height).Concat(Topping == null ? [] : [Topping]);

    public int Count => Height + (Topping == null ? 0 : 1);

    public int Score => (Kind.Config.score * Height) + (Topping?.Config.score ?? 0);

    public float Need => MathF.Max(Kind.Need, Topping?.Need ?? 0);

    public static implicit operator Pile(Kind kind) => new(kind);

    public Pile Under(Kind topping) =>
        Kind.Stacks && topping.Width <= MathF.Min(Kind.Size.X, Kind.Size.Z) ? this with { Topping = topping } : this;
}
