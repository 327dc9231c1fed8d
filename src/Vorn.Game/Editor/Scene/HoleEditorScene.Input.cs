/*
 * Turns mouse and key state into editing actions and camera moves. StartTouch follows one press
 * from start to release and lets OnTouchBegan choose the action; StartMouseScroll zooms, pans and
 * moves the preview node to the pointer. Both read momentary input, so they need to run every
 * frame. The preview hangs below ndMouseView, so it follows the pointer without being redrawn, and
 * RefreshMouseItems is needed just when the brush or mode changes.
 */
namespace Vorn.Game.Editor;

// The mouse, the keys, the camera and the preview at the pointer.
public sealed partial class HoleEditorScene
{
    private const float PreviewOpacity = 0.5f;
    private const float ScrollPerNotch = 0.2f, ScrollDeadZone = 0.01f;
    private const float SizePerScroll = 10, MinOrthographicSize = 0.5f;
    private const float DegreesPerScroll = 5, MinFieldOfView = 1, MaxFieldOfView = 179;
    private const float PixelsPerPanUnit = 10;
    private const float TopViewSize = 20, TopViewHeight = 55;

    /// <summary>The current press is the left button's, which places and copies; the right one deletes.</summary>
    private bool isLeftMouse = true;

    /// <summary>The current press was accepted.</summary>
    private bool hasTouch;

    private bool isDraggMouseCentering;
    private Vector2 lastMousePosition;
    private Vector3 cameraPosition;
    private Quaternion cameraQuaternion;

    /// <summary>Switches between the perspective view and the top view.</summary>
    public void OnCameraChanged()
    {
        var camera = mCamera.Node;
        // The test sees the mode being left, since the flag is flipped further down. The
        // perspective pose is kept and restored, while the top view starts afresh each time, with
        // its pan and zoom forgotten.
        if (mCamera.Orthographic)
        {
            (camera.Position, camera.Rotation) = (cameraPosition, cameraQuaternion);
        }
        else
        {
            (cameraPosition, cameraQuaternion) = (camera.Position, camera.Rotation);
            (camera.Position, camera.Rotation) = (Vector3.UnitY * TopViewHeight, Maths.Euler(90, 0, 0));
            mCamera.OrthographicSize = TopViewSize;
        }

        ndMouseFollow.Active = mCamera.Orthographic = !mCamera.Orthographic;
        RefreshHighlightItems();
    }

    /// <summary>Draws at the pointer what a press would place. Held copies are dropped.</summary>
    public void RefreshMouseItems()
    {
        ClearMouseItems();
        // Previews are placed relative to their parent, so zero puts them right at the pointer.
        if (IsGroundMode)
            DrawGround(Vector3.Zero, ndMouseView, preview: true, PreviewOpacity);
        else if (holePlaceToggle.IsOn)
            SetItemOpacity(EditorWorldView.HoleMarker(ndMouseView), PreviewOpacity);
        else
            DrawItems(Vector3.Zero, ndMouseView, preview: true, PreviewOpacity);
    }

    private void ClearMouseItems()
    {
        ndMouseView.DestroyChildren();
        copyedItems.Clear();
    }

    private void StartTouch()
    {
        // While a press is held, a second button is ignored. If both start in one frame, the left
        // one wins.
        if (!hasTouch && (Input.Touch == TouchPhase.Began || Input.WasPressed(MouseButton.Right)))
        {
            isLeftMouse = Input.Touch == TouchPhase.Began;
            hasTouch = OnTouchBegan(Input.Pointer);
        }
        else if (hasTouch && !Input.IsDown(isLeftMouse ? MouseButton.Left : MouseButton.Right))
        {
            // This runs at the end of every accepted press, not just after a selection.
            EndSelection();
            hasTouch = false;
        }
        else if (hasTouch && Input.Touch == TouchPhase.Moved)
        {
            Log.Info("OnTouchMoved");
        }

        if (isDragging)
            UpdateSelection();
    }

    private bool OnTouchBegan(Vector2 position)
    {
        // A refused press stays refused until a new one begins, so dragging off a panel places
        // nothing.
        if (Canvas.IsPointerOverUi())
            return false;

        // Control asks for a line from the last placement, which needs isPlacingOne. It also
        // bypasses held copies, which are placed by a plain press.
        var firstPlace = !Input.IsDown(Key.Control);
        // In ground mode Shift doesn't select with the left button, so that press goes on to lay
        // tiles.
        if (Input.IsDown(Key.Shift) && !(isLeftMouse && IsGroundMode))
            StartSelection();
        else if (!isLeftMouse)
            DeleteAt(position);
        else if (!firstPlace && !isPlacingOne)
            OnNoTouch();
        else if (IsGroundMode)
            PlaceGround(position, firstPlace);
        else if (firstPlace && copyedItems.Count > 0)
            PlaceCopyedObject(position);
        else
            PlaceObject(position, firstPlace);
        return true;
    }

    private void StartMouseScroll()
    {
        // Over a panel, the wheel belongs to its list.
        if (Input.Wheel != 0 && !Canvas.IsPointerOverUi())
            Zoom(Input.Wheel * ScrollPerNotch);
        // When the ray misses the ground, the preview stays at its last place.
        if (mCamera.ScreenPointToRay(Input.Pointer).HitsGround(out var pointed))
            ndMouseView.Position = pointed;
        Pan();
        if (Input.WasPressed(Key.Z) && !TextField.IsTyping)
            DropBrush();
    }

    private void Zoom(float scroll)
    {
        if (MathF.Abs(scroll) <= ScrollDeadZone)
            return;
        Log.Info($"scrollWheelValue:{scroll}");
        // A positive scroll widens the view. One notch gives 0.2, which is 2 units of size in the
        // top view or 1 degree in perspective. Only the lower end is limited for the size, but
        // both ends for the angle.
        if (mCamera.Orthographic)
            mCamera.OrthographicSize = MathF.Max(mCamera.OrthographicSize + scroll * SizePerScroll, MinOrthographicSize);
        else
            mCamera.FieldOfView = Math.Clamp(mCamera.FieldOfView + scroll * DegreesPerScroll, MinFieldOfView, MaxFieldOfView);
    }

    private void Pan()
    {
        if (Input.WasPressed(MouseButton.Middle))
            (isDraggMouseCentering, lastMousePosition) = (true, Input.Pointer);
        // Letting go of the middle button ends the drag here, before any movement is applied.
        isDraggMouseCentering &= Input.IsDown(MouseButton.Middle);
        if (!isDraggMouseCentering || Input.Pointer == lastMousePosition)
            return;

        var moved = Input.Pointer - lastMousePosition;
        Log.Info($"总移动距离（像素）: {moved}");
        // The top view looks straight down, so up on the screen is Z there; in perspective a
        // vertical drag changes the camera's height.
        var screenUp = mCamera.Orthographic ? Vector3.UnitZ : Vector3.UnitY;
        // The camera moves against the pointer, so the scene seems to be dragged along: 50 pixels
        // right shift it by -5 in X.
        mCamera.Node.Position -= (Vector3.UnitX * moved.X + screenUp * moved.Y) / PixelsPerPanUnit;
        lastMousePosition = Input.Pointer;
    }

    private void DropBrush()
    {
        if (IsGroundMode)
            selectGroundConfig = null;
        else
            selectHoleItemConfigs.Clear();
        // The choice is emptied before the event goes out and the preview is redrawn, so both
        // steps find no brush.
        TTEventDispatcher.Instance.DispatchEvent(IsGroundMode ? Constant.UpdateGround : Constant.UpdateHoleItem);
        RefreshMouseItems();
    }

    /// <summary>Everything under a point of the screen, nearest first.</summary>
    private List<RayHit> HitsAt(Vector2 position) => PhysicsWorld.Current.RaycastAll(mCamera.ScreenPointToRay(position));

    /// <summary>Where a point of the screen lies on the grid; null beside it.</summary>
    private Vector3? GroundPointAt(Vector2 position) =>
        HitsAt(position).FindAll(hit => hit.Collider.Node.Tag == Tags.Ground) is [var first, ..] ? first.Point.OnFloor() : null;
}
