namespace Vorn.Game.Level;

/// <summary>An icon that jumps out of the hole and flies to its place on the HUD.</summary>
public sealed class FlyItemView : Component
{
    private const float Duration = 0.6f;
    private const float PeakScale = 1.4f;

    private static readonly Vector3 Bow = new(-150, -50, 0);

    public Image spItem = null!;

    private Vector3 start;
    private Node target = null!;
    private Action? arrive;
    private float age;
    private HoleItemConfig? shownItem;

    /// <summary>It has hidden itself and can fly again.</summary>
    public event Action<FlyItemView>? Landed;

    public void Init(HoleItemConfig config)
    {
        if (shownItem != config)
            HoleHelper.SetItemImage(spItem, config.id, config.image);
        shownItem = config;
    }

    public void Init(string image)
    {
        Utils.Instance.SetSpriteFrame(spItem, "UI", image);
        shownItem = null;
    }

    public void Fly(Vector2 from, Node to, Action? onArrival)
    {
        (start, target, arrive, age) = (from.WithZ(), to, onArrival, 0);
        (Node.Position, Node.Scale, Node.Active) = (start, 0, true);
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        var t = Maths.Clamp01(age / Duration);
        // The target is asked every frame: cells of the panel move up while icons are on their way.
        var end = target.Position;
        Node.Position = Utils.Instance.Bezier2(start, (start + end) / 2 + Bow, end, Ease.InCubic.Apply(t));
        Node.Scale = t < 0.5f ? PeakScale * Ease.OutQuad.Apply(2 * t) : float.Lerp(PeakScale, 1, Ease.OutQuad.Apply(2 * t - 1));
        if (t < 1)
            return;
        Node.Active = false;
        arrive?.Invoke();
        Landed?.Invoke(this);
    }
}
