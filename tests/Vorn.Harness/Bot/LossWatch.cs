namespace Vorn.Harness;

/// <summary>Watches a level for things that leave the floor by any other way than through the hole.</summary>
public sealed class LossWatch
{
    /// <summary>Far enough below the floor that the hole would have counted it.</summary>
    private const float SunkDepth = -0.6f;

    private readonly TripleScene scene;
    private readonly HashSet<Swallowable> onFloor;
    private readonly List<string> losses = [];

    public LossWatch(TripleScene scene)
    {
        this.scene = scene;
        onFloor = [.. scene.ndGameView.FindAllBelow<Swallowable>()];
        scene.ndBlackHole.Get<HoleScore>().Swallowed += OnSwallowed;
    }

    /// <summary>What has been lost so far, and how.</summary>
    public IReadOnlyList<string> Losses()
    {
        foreach (var thing in onFloor.ToList())
            if (FaultOf(thing) is { } fault)
                Lose(thing, fault);
        return losses;
    }

    private string? FaultOf(Swallowable thing) =>
        !thing.IsLive ? "vanished"
        : thing.rb.IsKinematic ? null
        : HoleScore.GetHighestYValue(thing.Node) < SunkDepth ? "sank through the floor"
        : !scene.IsPointInAnyCollider(thing.rb.Centre.OnFloor()) ? "left the floor"
        : null;

    private void OnSwallowed(Swallowable thing)
    {
        if (!onFloor.Remove(thing))
            Lose(thing, "was counted twice");
        // The hole may have driven on a little while it fell.
        else if (Flat.Distance(thing.rb.Centre, scene.currentPosition) > scene.holeRimRadius + 0.3f)
            Lose(thing, "fell beside the hole");
    }

    private void Lose(Swallowable thing, string how)
    {
        onFloor.Remove(thing);
        losses.Add($"{thing.Node.Name} {how} at {thing.Node.Position:F1}");
    }
}
