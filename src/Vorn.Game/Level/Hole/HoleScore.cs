namespace Vorn.Game.Level;

/// <summary>
/// The space under the opening. What has its middle in here is past the worst and can only go down: it is seen down the
/// shaft, and counted once when all of it is below the floor.
/// </summary>
public sealed class HoleScore() : Trigger(TripleScene.HoleRadius, bottom: -4, top: 0)
{
    private const float FallTime = 1;
    private const float MaxFallSpeed = 7;

    /// <summary>How briskly a falling thing is drawn to the middle of the shaft, per second.</summary>
    private const float Centring = 2.5f;

    /// <summary>The share of the hole's own motion that a falling thing takes on in one step.</summary>
    private const float Carry = 0.35f;

    private const int TimerSeconds = 15;
    private const int PowerPoints = 10;

    public readonly HashSet<int> itemIds = [];
    public float maxY = -0.15f;

    private readonly List<(RigidBody Body, float Until)> falling = [];
    private Vector3 lastPosition;

    /// <summary>Something has been counted.</summary>
    public event Action<Swallowable>? Swallowed;

    public static float GetHighestYValue(Node target) => target.Find<ModelRenderer>()?.Bounds.Max.Y ?? target.Position.Y;

    /// <summary>Counts a thing if it is deep enough and has not been counted before.</summary>
    public bool CheckItem(Collider other)
    {
        var node = other.Node;
        if (!node.TryGet<Swallowable>(out var thing) || GetHighestYValue(node) >= maxY || !itemIds.Add(thing.itemId))
            return false;
        if (thing is GameItem)
            TripleScene.Instance!.OnRemoveItem(node);
        else
            Collect(node);
        Swallowed?.Invoke(thing);
        return true;
    }

    protected override void OnPhysicsStep()
    {
        var position = Node.Position;
        var drift = (position - lastPosition) / Time.PhysicsStep;
        lastPosition = position;
        for (var i = falling.Count - 1; i >= 0; i--)
        {
            var (body, until) = falling[i];
            // The shaft moves with the hole, and takes along what is in it.
            var velocity = Vector3.Lerp(body.Velocity, drift + (position - body.Centre) * Centring, Carry);
            body.Velocity = velocity with { Y = MathF.Max(body.Velocity.Y, -MaxFallSpeed) };

            if (float.IsInfinity(until) && CheckItem(body.Collider))
                falling[i] = (body, Time.Now + FallTime);
            if (Time.Now < until)
                continue;
            body.Node.Destroy();
            falling.RemoveAt(i);
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Body is not { IsKinematic: false, Centre.Y: < 0 } body)
            return;
        // It can no longer choke the throat, or be knocked back out by the wall of a fast hole.
        other.Enabled = false;
        falling.Add((body, float.PositiveInfinity));
    }

    private static void Collect(Node node)
    {
        var scene = TripleScene.Instance!;
        var audio = AudioPlayer.Instance;
        audio.Vibrate("soft");
        switch (node.Tag)
        {
            case Tags.Bomb:
                scene.OnBombed(node);
                audio.PlayEffectByKey("collect_bomb");
                break;
            case Tags.Timer:
                scene.ShowAddTimerAnim(TimerSeconds, null);
                audio.PlayEffectByKey("collect_time");
                break;
            case Tags.Power:
                scene.AddExp(PowerPoints);
                audio.PlayEffectByKey("collect_star");
                break;
            case Tags.Gold:
                audio.PlayEffectByKey("collect_gold");
                scene.OnCollectGold(node);
                break;
            case Tags.Gift:
                audio.PlayEffectByKey("collect_gift");
                break;
            case Tags.Special:
                audio.PlayEffectByKey("collect_special");
                break;
        }
    }
}
