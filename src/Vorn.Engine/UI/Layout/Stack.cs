namespace Vorn.Engine.UI;

/// <summary>A component that can size its node by what it holds.</summary>
public interface IContentSized
{
    bool FitsWidth { get; set; }

    bool FitsHeight { get; set; }

    /// <summary>Brings the node's size up to date now instead of at the end of the frame.</summary>
    void Fit();
}

/// <summary>
/// Lines up its node's active children from left to right or from top to bottom. It moves them only when one of them comes,
/// goes or changes size, so tweens on them are left alone. A child that stretches across the line keeps doing so.
/// </summary>
public sealed class Stack : Component, IContentSized
{
    private readonly List<Node> members = [];
    private int arrangedFor;

    public bool IsVertical { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children lie when there is room to spare: (0, 0) is the bottom left.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>After so many children a new line begins, which makes a grid.</summary>
    public int PerLine { get; set; } = int.MaxValue;

    public bool FitsWidth { get; set; } = true;

    public bool FitsHeight { get; set; } = true;

    public void Fit()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true, Floats: false, IsLive: true } child)
                continue;
            child.Find<IContentSized>()?.Fit();
            members.Add(child);
        }

        if (Signature() == arrangedFor)
            return;
        Arrange();
        arrangedFor = Signature();
    }

    protected override void OnCreated() => Fit();

    protected override void OnEnabled() => UiSystem.Instance.Stacks.Add(this);

    protected override void OnDisabled() => UiSystem.Instance.Stacks.Remove(this);

    private int Signature()
    {
        var hash = HashCode.Combine(Node.Size, Node.Pivot, Spacing, Padding, Alignment, PerLine, FitsWidth, FitsHeight);
        foreach (var member in members)
            hash = HashCode.Combine(hash, member, member.Size, member.Pivot);
        return hash;
    }

    // Measures with x along the line and y across it; Turn converts to and from the screen's axes.
    private void Arrange()
    {
        var lines = members.Chunk(Math.Clamp(PerLine, 1, Math.Max(members.Count, 1)))
            .Select(line => (Members: line, Size: Measure(line))).ToList();
        var content = lines.Count == 0
            ? default
            : Turn(new Vector2(lines.Max(line => line.Size.X), lines.Sum(line => line.Size.Y + Spacing) - Spacing));
        if (FitsWidth)
            Node.Width = content.X + Padding.Total.X;
        if (FitsHeight)
            Node.Height = content.Y + Padding.Total.Y;

        var topLeft = new Vector2(Node.Rect.Min.X + Padding.Left, Node.Rect.Max.Y - Padding.Top);
        var room = Turn(Node.Size - Padding.Total);
        var share = Turn(Alignment with { Y = 1 - Alignment.Y });
        var across = (room.Y - Turn(content).Y) * share.Y;
        foreach (var (line, size) in lines)
        {
            var along = (room.X - size.X) * share.X;
            foreach (var member in line)
            {
                var extent = Turn(member.Size);
                var corner = topLeft + Turn(new Vector2(along, across + (size.Y - extent.Y) * share.Y)) * new Vector2(1, -1);
                member.LocalPosition = (corner + member.Size * (member.Pivot - Vector2.UnitY)).WithZ();
                along += extent.X + Spacing;
            }

            across += size.Y + Spacing;
        }
    }

    private Vector2 Measure(Node[] line) => new(
        line.Sum(member => Turn(member.Size).X + Spacing) - Spacing,
        line.Max(member => Turn(member.AnchorMax - member.AnchorMin).Y > 0 ? 0 : Turn(member.Size).Y));

    private Vector2 Turn(Vector2 v) => IsVertical ? new Vector2(v.Y, v.X) : v;
}
