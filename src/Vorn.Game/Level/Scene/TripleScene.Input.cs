namespace Vorn.Game.Level;

// The joystick, which appears wherever the finger lands.
public sealed partial class TripleScene
{
    private const float BaseOpacity = 0.5f;

    public bool isDragging;

    /// <summary>The current touch began a drag.</summary>
    public bool hasTouch;

    public Vector2 touchStartPos;
    public float bigCircleRadius;

    /// <summary>The knob's offset from the base, as a share of full deflection.</summary>
    private Vector2 Stick => (smallCircle.LocalPosition.XY() - touchStartPos) / bigCircleRadius;

    /// <summary>One frame's input, and the move that follows from it.</summary>
    public void StartTouch()
    {
        switch (Input.Touch)
        {
            case TouchPhase.Began:
                // A release under a dialog is never seen, so an old drag may still be on.
                EndTouch();
                hasTouch = OnTouchBegan(Input.Pointer);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                OnTouchMoved(Input.Pointer);
                break;
            default:
                OnTouchEnd();
                break;
        }

        CheckNoMoveIssue();
        if (isDragging)
            MoveTargetObject();
        // The hole is drawn where it is heading, without waiting for a physics step, so it answers the finger at once.
        ShowHoleAt(currentPosition);
    }

    public bool OnTouchBegan(Vector2 touchPosition)
    {
        if (Canvas.IsPointerOverUi())
            return false;
        if (gameStep == GameStep.HandGuide && guideNode is { } bubble)
        {
            guideNode = null;
            bubble.Get<BubbleTipsView>().ShowHideAnim();
        }

        if (gameStep != GameStep.Start)
            return false;
        StartTouch(touchPosition);
        return true;
    }

    public void OnTouchMoved(Vector2 touchPosition)
    {
        if (hasTouch && isDragging && gameStep == GameStep.Start)
            UpdateTouch(touchPosition);
    }

    public void OnTouchEnd()
    {
        if (isDragging)
            EndTouch();
        hasTouch = false;
    }

    public void StartTouch(Vector2 touchPosition)
    {
        touchStartPos = ToJoystick(touchPosition);
        bigCircle.LocalPosition = smallCircle.LocalPosition = touchStartPos.WithZ();
        SetDragging(true);
        if (config.id != 1)
            return;
        guideNode?.Destroy();
        guideNode = null;
    }

    public void UpdateTouch(Vector2 touchPosition)
    {
        var offset = ToJoystick(touchPosition) - touchStartPos;
        smallCircle.LocalPosition = (touchStartPos + offset.Normalized() * MathF.Min(offset.Length(), bigCircleRadius)).WithZ();
    }

    public void EndTouch() => SetDragging(false);

    private void InitJoystick()
    {
        bigCircleRadius = bigCircle.Width / 2;
        (bigCircle.Alpha, smallCircle.Alpha) = (BaseOpacity, 1);
        SetDragging(false);
    }

    private void SetDragging(bool dragging)
    {
        isDragging = bigCircle.Active = smallCircle.Active = dragging;
        ndHoleArrow?.Active = dragging;
    }

    private Vector2 ToJoystick(Vector2 screenPoint) => bigCircle.Parent!.ToLocal(screenPoint.WithZ()).XY();
}
