using System.Diagnostics.CodeAnalysis;

namespace Vorn.Engine;

/// <summary>
/// A thing in the world or on the screen: a place in the tree, a transform, a rectangle and the components that give it
/// behaviour. A node without a parent belongs to the current scene and ends with it.
/// </summary>
public sealed partial class Node
{
    private readonly NodeTree tree = GameHost.Current.Tree;
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool doomed;
    private bool destroyed;

    public Node(string name = "", Node? parent = null)
    {
        Name = name;
        Parent = parent;
        IsActiveInTree = parent?.IsActiveInTree ?? true;
        Join();
    }

    /// <summary>Every node without a parent.</summary>
    public static IReadOnlyCollection<Node> Roots => GameHost.Current.Tree.Roots;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child lies on top of an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. An inactive node and all below it are not drawn, hit or stepped.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    /// <summary>False from the moment that this node, or one above it, is told to <see cref="Destroy"/> itself.</summary>
    public bool IsLive => !doomed && !destroyed && !tree.IsAbandoned && Parent?.IsLive != false;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children.Remove(this) == true)
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    internal bool OutlivesScene { get; private set; }

    /// <summary>Makes this the last child of another node, or a root. Its local values stay unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (destroyed)
            return;
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Leave();
        Parent = parent;
        Join();
        Invalidate();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets this root and all below it survive scene changes.</summary>
    public Node KeepAcrossScenes()
    {
        OutlivesScene = true;
        return this;
    }

    /// <summary>Ends the node and all that is still below it when the frame ends, or so many seconds later.</summary>
    public void Destroy(float delay = 0)
    {
        if (doomed || destroyed)
            return;
        if (delay > 0)
        {
            this.After(delay, () => Destroy()).Lasting();
            return;
        }

        doomed = true;
        tree.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component and runs its creation step.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this, tree);
        return component;
    }

    /// <summary>This node's component of a type; its absence is a programming error.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) != null;

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this node or below it, active or not.</summary>
    public T? FindBelow<T>() where T : class => FindAllBelow<T>().FirstOrDefault();

    public IEnumerable<T> FindAllBelow<T>() where T : class =>
        SelfAndDescendants().SelectMany(node => node.components).Where(component => !component.IsRemoved).OfType<T>();

    /// <summary>The first node of this name below this one.</summary>
    public Node? FindNode(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>Depth first, a parent before its children, without the nodes below that are being destroyed.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (!node.children[i].doomed)
                    pending.Push(node.children[i]);
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Every live component of a type in the game. It walks the whole tree: not for a per-frame path.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. Roots.Where(root => root.IsLive).SelectMany(root => root.FindAllBelow<T>())];

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (destroyed)
            return;
        destroyed = true;
        IsActiveInTree = false;
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        // A destroyed tree keeps its shape, so that code still holding a node can read it.
        if (Parent is not { destroyed: true })
            Leave();
    }

    private void Join()
    {
        if (Parent == null)
            tree.Roots.Add(this);
        else
            Parent.children.Add(this);
        // Nothing would ever end a node that arrives under one already destroyed.
        if (Parent is { destroyed: true })
            Destroy();
    }

    private void Leave()
    {
        if (Parent == null)
            tree.Roots.Remove(this);
        else
            Parent.children.Remove(this);
    }

    private void RefreshActivity()
    {
        var active = Active && !destroyed && Parent?.IsActiveInTree != false;
        if (active == IsActiveInTree)
            return;
        IsActiveInTree = active;
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshActivity();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
    }
}
