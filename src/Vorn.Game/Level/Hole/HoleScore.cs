namespace Vorn.Game.Level;

/// <summary>The space under the opening. It counts each thing once, when all of it is below the floor, and sees it down the shaft.</summary>
public sealed class HoleScore() : Trigger(TripleScene.HoleRimRadius * 2, bottom: -4, top: -0.05f)
{
    private const float FallTime = 1;
    private const float MaxFallSpeed = 7;
    /// <summary>How briskly a falling thing is drawn to the middle of the shaft, per second.</summary>
    private const float Centring = 2.5f;
    private const int TimerSeconds = 15;
    private const int PowerPoints = 10;

    public readonly HashSet<int> itemIds = [];
    public float maxY = -0.15f;

    private readonly Queue<(RigidBody Body, float Until)> falling = [];
    private Vector3 lastPosition;

    /// <summary>Something has been counted.</summary>
    public event Action<Swallowable>? Swallowed;

    public static float GetHighestYValue(Node target) => target.Find<ModelRenderer>()?.Bounds.Max.Y ?? target.Position.Y;

    public void CheckItem(Collider other)
    {
        var node = other.Node;
        if (!node.TryGet<Swallowable>(out var thing) || GetHighestYValue(node) >= maxY || !itemIds.Add(thing.itemId))
            return;

        // From here on it is only for show: it can't jam the throat or be knocked back out.
        other.Enabled = false;
        falling.Enqueue((thing.rb, Time.Now + FallTime));
        if (thing is GameItem)
            TripleScene.Instance!.OnRemoveItem(node);
        else
            Collect(node);
        Swallowed?.Invoke(thing);
    }

    protected override void OnPhysicsStep()
    {
        while (falling.TryPeek(out var first) && first.Until <= Time.Now)
            falling.Dequeue().Body.Node.Destroy();

        // The shaft moves with the hole, and takes along what is in it.
        var position = Node.Position;
        var drift = (position - lastPosition) / Time.PhysicsStep;
        lastPosition = position;
        foreach (var (body, _) in falling)
            body.Velocity = (drift + (position - body.Center) * Centring) with { Y = MathF.Max(body.Velocity.Y, -MaxFallSpeed) };
    }

    protected override void OnTriggerEnter(Collider other) => CheckItem(other);

    protected override void OnTriggerStay(Collider other) => CheckItem(other);

    protected override void OnTriggerExit(Collider other) => CheckItem(other);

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
