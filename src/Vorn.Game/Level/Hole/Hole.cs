namespace Vorn.Game.Level;

/// <summary>
/// The space over the opening. It releases what it touches to the physics, which alone decides what falls; it also shows
/// the hole's level and its progress toward the next.
/// </summary>
public sealed class Hole() : Trigger(TripleScene.HoleRadius, bottom: -0.1f, top: Reach)
{
    /// <summary>Higher than any stack.</summary>
    private const float Reach = 30;

    public Node ndProgress = null!;
    public Label lblSize = null!;
    public Material progressMaterial = null!;
    public float animationSpeed = 1;
    public float currentProgress;
    public float targetProgress;
    public int currentHoleLv = 1;
    public int targetHoleLv;

    private readonly Stack<Node> loosened = [];
    private readonly List<RigidBody> nearby = [];

    public void SetProgress(float progress, int targetHoleLevel) =>
        (targetProgress, targetHoleLv) = (Maths.Clamp01(progress), targetHoleLevel);

    public void OnUpdateKinematic(Collider other)
    {
        if (Pulled(other) is not { } thing)
            return;
        if (SetNoneKinematic(other) && thing is GameItem)
            TripleScene.Instance!.OnShowHoleCollectGuide();
        thing.AddDownForce();
        thing.ApplyDownForce();
    }

    public void AddDownForce(Collider other) => Pulled(other)?.AddDownForce();

    public void RemoveDownForce(Collider other) => Pulled(other)?.RemoveDownForce();

    /// <summary>Releases a resting body and the stack on it; false when it was loose already.</summary>
    public bool SetNoneKinematic(Collider other)
    {
        if (other.Body is not { IsKinematic: true } body)
            return false;
        Release(body);
        LoopSetTopRbNoneKinematic(other.Node);
        return true;
    }

    /// <summary>Releases every resting item above a node, and those above them in turn.</summary>
    public void LoopSetTopRbNoneKinematic(Node obj)
    {
        loosened.Push(obj);
        while (loosened.TryPop(out var bottom))
        {
            HoleHelper.TryGetWorldBounds(bottom, out var bounds);
            nearby.Clear();
            PhysicsWorld.Current.FindBodies(Bounds.FromMinMax(bounds.Min, bounds.Max with { Y = Reach }), nearby);
            foreach (var body in nearby)
            {
                if (!body.IsKinematic || body.Node.Tag != Tags.Item || !HoleHelper.IsAbove(body.Node, bounds))
                    continue;
                Release(body);
                loosened.Push(body.Node);
            }
        }
    }

    /// <summary>Adds to a list the bodies that stand less than a distance from the hole's axis.</summary>
    public void FindBodiesWithin(float distance, List<RigidBody> found)
    {
        nearby.Clear();
        PhysicsWorld.Current.FindBodies(new Bounds(Node.Position, 2 * new Vector3(distance, Reach, distance)), nearby);
        foreach (var body in nearby)
            if (Flat.Distance(body.Node.Position, Node.Position) < distance)
                found.Add(body);
    }

    protected override void OnStarted()
    {
        progressMaterial = ndProgress.Get<ModelRenderer>().Material;
        ShowLevel();
    }

    protected override void OnFrame()
    {
        // Each level gained takes one full turn of the ring.
        var levelling = currentHoleLv < targetHoleLv;
        currentProgress = Maths.MoveTowards(currentProgress, levelling ? 1 : targetProgress, animationSpeed * Time.Delta);
        if (levelling && currentProgress >= 1)
        {
            currentProgress = 0;
            currentHoleLv++;
            ShowLevel();
        }

        progressMaterial.SetFloat("_Progress", currentProgress);
    }

    protected override void OnTriggerEnter(Collider other) => OnUpdateKinematic(other);

    protected override void OnTriggerStay(Collider other) => OnUpdateKinematic(other);

    protected override void OnTriggerExit(Collider other) => RemoveDownForce(other);

    private static Swallowable? Pulled(Collider other) =>
        other.Node.Tag is Tags.Item or Tags.Bomb or Tags.Power or Tags.Timer or Tags.Gold ? other.Node.Find<Swallowable>() : null;

    private static void Release(RigidBody body)
    {
        body.IsKinematic = false;
        // A wide stack can come loose beyond the part of the level that is shown.
        body.Node.Active = true;
    }

    private void ShowLevel() => lblSize.Text = Terms.Get("size_info", currentHoleLv);
}
