using System.Reflection;

namespace Vorn.Engine;

/// <summary>
/// A behaviour on a node. Override the steps that it needs; a step that is not overridden costs nothing.
/// </summary>
public abstract class Component
{
    private NodeTree? tree;
    private bool running;
    private bool ended;

    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component gets no frame or physics steps.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsActive => running;

    public bool IsLive => tree != null && !IsRemoved && Node.IsLive;

    internal bool IsRemoved { get; private set; }

    internal bool HasStarted { get; private set; }

    internal Step Steps { get; private set; }

    /// <summary>The step lists that hold this component; they drop it lazily once it stops running.</summary>
    internal Step Listed { get; set; }

    /// <summary>Takes this component off its node when the frame ends. The node stays.</summary>
    public void Remove()
    {
        if (IsRemoved)
            return;
        IsRemoved = true;
        tree?.Doom(this);
    }

    /// <summary>Runs an iterator up to its first wait now, and on from there with the frames.</summary>
    public void StartRoutine(IEnumerator<Wait> steps) => new Routine(this, steps).Start();

    /// <summary>As the component is added. A view's fields are bound by then, but it has no parent yet.</summary>
    protected virtual void OnCreated() { }

    /// <summary>
    /// Once, before the component's first frame and after the creation steps around it; also if it is inactive.
    /// </summary>
    protected virtual void OnStarted() { }

    /// <summary>Whenever <see cref="IsActive"/> becomes true, the first time right after creation.</summary>
    protected virtual void OnEnabled() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame step, routine and tween.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Whenever <see cref="IsActive"/> becomes false, also just before destruction.</summary>
    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal static Step StepsOf(Type type)
    {
        return Overridden(nameof(OnStarted), Step.Start) | Overridden(nameof(OnPhysicsStep), Step.Physics)
            | Overridden(nameof(OnFrame), Step.Frame) | Overridden(nameof(OnLateFrame), Step.LateFrame);

        Step Overridden(string method, Step step)
        {
            const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;
            return type.GetMethod(method, Hidden, Type.EmptyTypes)?.DeclaringType == typeof(Component) ? Step.None : step;
        }
    }

    internal void Attach(Node node, NodeTree nodeTree)
    {
        if (tree != null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {Node}.");
        (Node, tree) = (node, nodeTree);
        Steps = NodeTree.StepsOf(GetType());
        HasStarted = (Steps & Step.Start) == 0;
        if (!HasStarted)
            tree.StartSoon(this);
        GameHost.Guard(this, static component => component.OnCreated());
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var shouldRun = tree != null && Enabled && !ended && Node.IsActiveInTree;
        if (shouldRun == running)
            return;
        running = shouldRun;
        if (running)
        {
            tree!.Enlist(this);
            GameHost.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            GameHost.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Run(Step step)
    {
        HasStarted = true;
        GameHost.Guard((Component: this, Step: step), static call =>
        {
            switch (call.Step)
            {
                case Step.Start: call.Component.OnStarted(); break;
                case Step.Physics: call.Component.OnPhysicsStep(); break;
                case Step.Frame: call.Component.OnFrame(); break;
                case Step.LateFrame: call.Component.OnLateFrame(); break;
            }
        });
    }

    internal void End()
    {
        if (ended)
            return;
        ended = true;
        RefreshActivity();
        GameHost.Guard(this, static component => component.OnDestroyed());
    }
}
