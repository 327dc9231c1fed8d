namespace Vorn.Game.Level;

/// <summary>A marker at the edge of the screen that points at far targets of one kind.</summary>
public sealed class RadarItemView : Component
{
    public Image spItem = null!;
    public Node ndItemBg = null!;
    public float smoothSpeed = 5;
    /// <summary>The radar's latest sweep placed this marker.</summary>
    public bool isUsing;

    private Vector3? targetPos;

    public void Init(Direction direction, HoleItemConfig itemConfig)
    {
        HoleHelper.SetItemImage(spItem, itemConfig.id, itemConfig.image);
        ndItemBg.Angle = direction switch { Direction.Left => 90, Direction.Right => -90, Direction.Down => 180, _ => 0 };
        isUsing = true;
    }

    public void MoveToPosition(Vector3 position) => (targetPos, isUsing, Node.Active) = (position, true, true);

    public bool IsUsing() => isUsing;

    public void SetUsing(bool inUse) => isUsing = inUse;

    protected override void OnFrame()
    {
        if (targetPos is { } target)
            Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, target, Maths.Clamp01(smoothSpeed * Time.Delta));
    }
}
