namespace Vorn.Game.Framework;

/// <summary>
/// The pieces that every view is composed from (<c>using static Vorn.Game.Framework.Kit;</c>). Each returns a node, which the
/// calls of <see cref="Placement"/> then place and bind. Sizes are canvas units, and y is up.
/// </summary>
public static partial class Kit
{
    public const string UiAtlas = "Vorn/UI";

    /// <summary>How far a notch pushes a page's head down. Its foot keeps as far from the edge.</summary>
    public static float Notch => Utils.Instance.GetOffset();

    /// <summary>A sprite of the game's interface atlas.</summary>
    public static Sprite? Art(string name) => Atlas.Load(UiAtlas)[name];

    /// <summary>Builds a part of a view that has a controller of its own, as a template does.</summary>
    public static Node Compose<T>(out T controller, Func<T, Node> build) where T : Component, new()
    {
        controller = new T();
        return build(controller).With(controller);
    }

    /// <inheritdoc cref="Compose{T}(out T, Func{T, Node})"/>
    public static Node Compose<T>(Func<T, Node> build) where T : Component, new() => Compose(out _, build);

    /// <summary>A node without a size that holds others around its centre.</summary>
    public static Node Group(params ReadOnlySpan<Node?> children) => new Node().Holding(children);

    /// <summary>An invisible rectangle that holds others.</summary>
    public static Node Box(float width, float height, params ReadOnlySpan<Node?> children) =>
        new Node().Size(width, height).Holding(children);

    /// <summary>An invisible rectangle that covers its parent: the root of a full-screen view.</summary>
    public static Node Layer(params ReadOnlySpan<Node?> children) => new Node().Stretch().Holding(children);

    /// <summary>Extra room in a row or a column.</summary>
    public static Node Gap(float size) => Box(size, size);

    /// <summary>
    /// Children from left to right, as large as they are together unless given a size. Hidden ones take no room.
    /// </summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node?> children) =>
        new Node().With(new Stack { Spacing = spacing }).Holding(children);

    /// <summary>
    /// Children from top to bottom, as large as they are together unless given a size. Hidden ones take no room.
    /// </summary>
    public static Node Column(float spacing, params ReadOnlySpan<Node?> children) =>
        new Node().With(new Stack { Spacing = spacing, IsVertical = true }).Holding(children);

    /// <summary>Rows of so many children, each row centred.</summary>
    public static Node Grid(int columns, float spacing, params ReadOnlySpan<Node?> children) =>
        new Node().With(new Stack { Spacing = spacing, PerLine = columns }).Holding(children);

    /// <summary>Room inside a row or a column.</summary>
    public static Node Padded(this Node stack, float sides, float ends) => stack.Padded(sides, ends, sides, ends);

    /// <inheritdoc cref="Padded(Node, float, float)"/>
    public static Node Padded(this Node stack, float left, float top, float right, float bottom) =>
        stack.Set<Stack>(layout => layout.Padding = new Insets(left, top, right, bottom));

    /// <summary>Pushes the children of a row or a column towards an <see cref="Anchor"/>.</summary>
    public static Node Aligned(this Node stack, Vector2 anchor) => stack.Set<Stack>(layout => layout.Alignment = anchor);

    /// <summary>A sprite at its native size.</summary>
    public static Node Picture(string sprite) => Picture(Art(sprite));

    /// <summary>A sprite of a height, as wide as its shape asks.</summary>
    public static Node Picture(string sprite, float height) => Picture(Art(sprite), height);

    /// <summary>
    /// A sprite fitted into a rectangle, or stretched over it if it is sliced. Without a name, code sets it later.
    /// </summary>
    public static Node Picture(string? sprite, float width, float height) =>
        Picture(sprite == null ? null : Art(sprite)).Size(width, height);

    public static Node Picture(Sprite? sprite, float? height = null)
    {
        var native = sprite?.Size ?? Vector2.One;
        var size = native * (height / native.Y ?? 1);
        return new Node(sprite?.Name ?? "").Size(size.X, size.Y).With(new Image { Sprite = sprite });
    }

    /// <summary>A sprite fitted into a square. Without a name, code sets it later.</summary>
    public static Node Icon(string? sprite, float size) => Picture(sprite, size, size);

    /// <summary>A picture that covers the screen at every shape, cut off at the sides or the ends.</summary>
    public static Node Backdrop(string sprite)
    {
        var picture = Picture(sprite);
        var size = picture.Size * Math.Max(Screen.Width / picture.Width, Screen.Height / picture.Height);
        return picture.Size(size.X, size.Y).At(0, 0);
    }

    /// <summary>One colour over the whole parent, unless given a place and a size.</summary>
    public static Node Solid(Color color) => Layer().With(new Image { IsSolid = true, Color = color });

    /// <summary>Stretches a sprite behind whatever the node holds.</summary>
    public static Node Backed(this Node node, string sprite) =>
        node.With(new Image { Sprite = Art(sprite), KeepsAspect = false });

    /// <summary>Puts a rounded rectangle of one colour behind whatever the node holds.</summary>
    public static Node Backed(this Node node, Color color, float radius = 24) =>
        node.With(new Image { Sprite = Art("round"), Color = color, SliceScale = radius / 32 });

    /// <summary>Colours a picture or a text.</summary>
    public static Node Tint(this Node node, Color color) =>
        node.Find<Label>() != null
            ? node.Set<Label>(label => label.Color = color)
            : node.Set<Image>(image => image.Color = color);

    /// <summary>Makes a picture show a share of itself.</summary>
    public static Node Filled(this Node node, FillMode mode, float amount = 0) =>
        node.Set<Image>(image => (image.FillMode, image.FillAmount) = (mode, amount));
}
