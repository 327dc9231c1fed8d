/*
 * Shows one radar marker. Init sets the item's picture and turns the background, MoveToPosition
 * gives the marker a goal, and OnFrame glides towards that goal. Both calls mark it as in use; the
 * mark stays until SetUsing clears it.
 */
namespace Vorn.Game.Level;

/// <summary>A marker at the edge of the screen that points at far targets of one kind.</summary>
public sealed class RadarItemView : Component
{
    private static readonly Quaternion upRotation = Quaternion.Identity;
    private static readonly Quaternion leftRotation = Maths.Euler(0, 0, 90);
    private static readonly Quaternion downRotation = Maths.Euler(0, 0, 180);
    private static readonly Quaternion rightRotation = Maths.Euler(0, 0, -90);

    public Image spItem = null!;
    public Node ndItemBg = null!;
    public float smoothSpeed = 5;

    /// <summary>The radar's latest sweep placed this marker.</summary>
    public bool isUsing;

    private Vector3 targetPos;
    private bool shouldUpdatePos;

    public void Init(Direction direction, HoleItemConfig itemConfig)
    {
        HoleHelper.SetItemImage(spItem, itemConfig.id, itemConfig.image);
        ndItemBg.LocalRotation = direction switch
        {
            Direction.Left => leftRotation,
            Direction.Right => rightRotation,
            Direction.Down => downRotation,
            _ => upRotation,
        };
        isUsing = true;
    }

    /// <summary>
    /// The position is in the parent's space, since OnFrame applies it to LocalPosition. This also
    /// shows a marker that was hidden.
    /// </summary>
    public void MoveToPosition(Vector3 position) =>
        (targetPos, shouldUpdatePos, isUsing, Node.Active) = (position, true, true, true);

    public bool IsUsing() => isUsing;

    public void SetUsing(bool inUse) => isUsing = inUse;

    protected override void OnFrame()
    {
        // Until a first goal is set the marker stays put instead of drifting to the origin. At
        // speed 5, a frame of 0.02 seconds covers a tenth of the remaining way; the clamp stops a
        // frame longer than 0.2 seconds from overshooting.
        if (shouldUpdatePos)
            Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, targetPos, Maths.Clamp01(smoothSpeed * Time.Delta));
    }
}
