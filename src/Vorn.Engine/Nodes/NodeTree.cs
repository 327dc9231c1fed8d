/*
 * Work on components and nodes is queued or listed here and carried out later, when the matching
 * method is called. A new component waits in a queue until StartNewComponents runs its start step,
 * while Enlist puts it on the lists that Run walks. Doom only queues; DestroyDoomed does the
 * ending, so nothing leaves the tree in the middle of a step.
 */
namespace Vorn.Engine;

[Flags]
internal enum Step
{
    None = 0,
    Start = 1,
    Physics = 2,
    Frame = 4,
    LateFrame = 8,
}

/// <summary>A host's nodes, and the books on which of their components are to be started, stepped and destroyed.</summary>
internal sealed class NodeTree
{
    private static readonly Dictionary<Type, Step> StepsByType = [];

    /// <summary>
    /// Start has no list because the unstarted queue serves it, so Run(Step.Start) would throw.
    /// </summary>
    private readonly Dictionary<Step, List<Component>> stepLists = new()
    {
        [Step.Physics] = [],
        [Step.Frame] = [],
        [Step.LateFrame] = [],
    };

    private readonly Queue<Component> unstarted = [];
    private readonly Queue<Component> doomedComponents = [];
    private readonly Queue<Node> doomedNodes = [];

    public HashSet<Node> Roots { get; } = [];

    /// <summary>The host is gone, and nothing in this tree is live any more.</summary>
    public bool IsAbandoned { get; private set; }

    public static Step StepsOf(Type type) =>
        StepsByType.TryGetValue(type, out var steps) ? steps : StepsByType[type] = Component.StepsOf(type);

    public void StartSoon(Component component) => unstarted.Enqueue(component);

    public void Doom(Node node) => doomedNodes.Enqueue(node);

    public void Doom(Component component) => doomedComponents.Enqueue(component);

    public void Abandon() => IsAbandoned = true;

    public void Enlist(Component component)
    {
        // Steps of Start, Frame and LateFrame (13) with Frame (4) already listed leave 8,
        // LateFrame alone, so no list holds a component twice.
        var missing = component.Steps & ~component.Listed & ~Step.Start;
        if (missing == Step.None)
            return;
        component.Listed |= missing;
        foreach (var (step, list) in stepLists)
        {
            if ((missing & step) != 0)
                list.Add(component);
        }
    }

    public void StartNewComponents()
    {
        // Components queued by a start step are started in this same call; one no longer live is
        // dropped unstarted.
        while (unstarted.TryDequeue(out var component))
        {
            if (component.IsLive)
                component.Run(Step.Start);
        }
    }

    public void Run(Step step)
    {
        var list = stepLists[step];
        // The count is taken first, so a component enlisted during the step waits for the next
        // run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { IsActive: true, HasStarted: true, IsLive: true } component)
                component.Run(step);
        }

        // Closes the gaps in order; clearing the Listed bit lets Enlist add a dropped component
        // again.
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive)
                list[kept++] = list[i];
            else
                list[i].Listed &= ~step;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public void DestroyDoomed()
    {
        // Ending one thing may doom another, so both queues are drained until neither refills.
        while (doomedNodes.Count + doomedComponents.Count > 0)
        {
            while (doomedComponents.TryDequeue(out var component))
            {
                component.End();
                component.Node.Detach(component);
            }

            while (doomedNodes.TryDequeue(out var node))
                node.DestroyNow();
        }
    }

    public void DestroyScene() => DestroyRoots(root => !root.OutlivesScene);

    public void DestroyEverything() => DestroyRoots(_ => true);

    private void DestroyRoots(Func<Node, bool> which)
    {
        // Copied, because DestroyNow takes the root out of Roots.
        foreach (var root in Roots.Where(which).ToList())
            root.DestroyNow();
        DestroyDoomed();
    }
}
