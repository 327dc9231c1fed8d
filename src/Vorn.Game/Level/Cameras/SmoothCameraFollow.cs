/*
 * Holds the camera at an offset from its target that is measured at start, so target has to be set
 * by then; AdjustCameraDistance moves only the goal, toward which each late frame eases the
 * offset.
 */
namespace Vorn.Game.Level;

/// <summary>Keeps the hole in the middle of the screen, and backs away softly as it grows.</summary>
public sealed class SmoothCameraFollow : Component
{
    public Node? target;
    public Vector3 positionOffset;
    public Vector3 newPositionOffset;
    public float originalDistance;
    public float smoothSpeed = 10;

    /// <summary>
    /// The scale applies to the first distance and doesn't add up: 1.2 and then 1.5 ends at 1.5
    /// times.
    /// </summary>
    public void AdjustCameraDistance(float scale) => newPositionOffset = positionOffset.Normalized() * (originalDistance * scale);

    protected override void OnStarted()
    {
        if (target == null)
            return;
        newPositionOffset = positionOffset = Node.Position - target.Position;
        originalDistance = positionOffset.Length();
    }

    protected override void OnLateFrame()
    {
        if (target == null)
            return;
        Node.Position = target.Position + positionOffset;
        Node.Rotation = Maths.LookRotation(-positionOffset);
        positionOffset = Vector3.Lerp(positionOffset, newPositionOffset, Maths.Clamp01(smoothSpeed * Time.Delta));
    }
}
