namespace Vorn.Game.Framework;

// Making, finding and releasing nodes.
public sealed partial class Utils
{
    private static readonly Vector3[] WorldCorners = new Vector3[4];

    /// <summary>Instantiates one of the game's templates at a local position.</summary>
    public Node CreateGameObject(string prefabName, Node? parent, Vector3 position = default)
    {
        var node = Templates.Instantiate(AppConstant.GamePrefix + prefabName, parent);
        node.LocalPosition = position;
        node.Scale = 1;
        return node;
    }

    /// <summary>Releases what the last scene left behind, at a moment when a pause goes unnoticed.</summary>
    public void DoGC(bool clearTween = false)
    {
        if (clearTween)
            Tween.KillAll();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    public void WalkNode(Node t, Action<Node> findAction)
    {
        foreach (var node in t.SelfAndDescendants().Skip(1))
            findAction(node);
    }

    public Node? FindChild(Node fatherTrans, string tagName) => FindChilds(fatherTrans, tagName)?.FirstOrDefault();

    /// <summary>The outermost nodes with a tag, depth first; null for an empty tag.</summary>
    public List<Node>? FindChilds(Node fatherTrans, string tagName)
    {
        return tagName == "" ? null : [.. Tagged(fatherTrans)];

        IEnumerable<Node> Tagged(Node node) => node.Tag == tagName ? [node] : node.Children.SelectMany(Tagged);
    }

    public Node DrawLine(Vector3 start, Vector3 end, Color color, Node? parentNode) =>
        new Node("Line", parentNode).With(new LineRenderer { From = start, To = end, Width = 0.1f, Color = color });

    /// <summary>The upright rectangle around a node's, in its parent's space.</summary>
    public Rect GetRectTransformBounds(Node rect)
    {
        var (min, max) = rect.Rect;
        WorldCorners[0] = rect.ToWorld(new(min.X, min.Y, 0));
        WorldCorners[1] = rect.ToWorld(new(min.X, max.Y, 0));
        WorldCorners[2] = rect.ToWorld(new(max.X, max.Y, 0));
        WorldCorners[3] = rect.ToWorld(new(max.X, min.Y, 0));

        var corners = Array.ConvertAll(WorldCorners, corner => (rect.Parent?.ToLocal(corner) ?? corner).XY());
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
