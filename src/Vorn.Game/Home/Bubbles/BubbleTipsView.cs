/*
 * Pops up a text bubble beside a spot, with an arrow. Init sets the text, fits the background to
 * it, and only then places the background, as its offset depends on its size. CreateAndShow runs
 * Init before the popup and returns the bubble's node to the caller.
 */
namespace Vorn.Game.Home;

/// <summary>A tip in a bubble on one side of a spot. It stays until it is closed.</summary>
public sealed class BubbleTipsView : SpeechBubble
{
    public const float ArrowGap = 8;
    private const float MinSide = 100;
    private const float FixedPadding = 30;
    private const float FittedPadding = 60;

    public Node ndMask = null!;
    public Label lblTips = null!;
    public Node arrowImage = null!;
    public Node bgImage = null!;

    /// <summary>
    /// The text is as wide as <paramref name="fixWidth"/> or else as tall as <paramref name="fixHeight"/>, if either is set.
    /// </summary>
    public static Node CreateAndShow(
        Node parent, Direction direction, Vector3 worldPos, string info, int fixWidth, int fixHeight = 0, bool showMask = false,
        Action? closeAction = null)
    {
        var bubble = Create<BubbleTipsView>("Prefabs/Guide/BubbleTipsView");
        bubble.Init(direction, info, fixWidth, fixHeight, showMask: false, closeAction);
        bubble.Popup(parent, worldPos);
        return bubble.Node;
    }

    public void Init(Direction direction, string info, int fixWidth, int fixHeight, bool showMask, Action? closed)
    {
        (closeAction, ndMask.Active, lblTips.Text) = (closed, showMask, info);
        var text = lblTips.Node;
        // A fixed width wins if both are set. With neither, text and background keep the sizes
        // they have.
        if (fixWidth > 0)
        {
            // Set before the height is read, because wrapping decides the height. A width of 300
            // with text 50 tall gives a background of 330 by 110; text 20 tall gives the minimum,
            // 100.
            text.Width(fixWidth);
            bgImage.Size(fixWidth + FixedPadding, Math.Max(MinSide, text.Height + FittedPadding));
        }
        else if (fixHeight > 0)
        {
            text.Height(fixHeight);
            // Turned on before the width is read, so that the background is measured from the
            // fitted text.
            lblTips.FitsWidth = true;
            bgImage.Size(Math.Max(MinSide, text.Width + FittedPadding), fixHeight + FixedPadding);
        }

        switch (direction)
        {
            case Direction.Left: PositionB_RightToLeft(); break;
            case Direction.Right: PositionB_LeftToRight(); break;
            case Direction.Up: PositionB_BottomToTop(); break;
            case Direction.Down: PositionB_TopToBottom(); break;
        }
    }

    private void PositionB_RightToLeft() => Place(-Vector2.UnitX, 90);

    private void PositionB_LeftToRight() => Place(Vector2.UnitX, -90);

    private void PositionB_BottomToTop() => Place(Vector2.UnitY, 0);

    private void PositionB_TopToBottom() => Place(-Vector2.UnitY, 180);

    private void Place(Vector2 side, float arrowAngle)
    {
        arrowImage.Angle = arrowAngle;
        // The side's zero cancels the other axis. For a background of 330 by 110 on the left, x is
        // -(165 + 8) = -173 and y is 0.
        bgImage.AnchoredPosition = side * (bgImage.Size / 2 + new Vector2(ArrowGap));
    }
}
