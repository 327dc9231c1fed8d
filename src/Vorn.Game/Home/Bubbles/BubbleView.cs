/*
 * Pops up a text bubble of a given width, whose height follows the text. Init fills and sizes it
 * before Popup, and KeepOnScreen runs last, when size and spot are set.
 */
namespace Vorn.Game.Home;

/// <summary>A bubble that shows a text above a spot for a while.</summary>
public sealed class BubbleView : SpeechBubble
{
    private const float MinHeight = 160;
    private static readonly Vector2 Padding = new(52, 60);

    public Label lblDesc = null!;
    public Image spBg = null!;

    public static void CreateAndShow(
        Node parent, Vector3 worldPos, string desc, float delayTime, Action? closeAction, float width, float xOffset = 0)
    {
        var bubble = Create<BubbleView>("Prefabs/BubbleView");
        bubble.Init(desc, closeAction, delayTime, width, xOffset);
        bubble.Popup(parent, worldPos);
        KeepOnScreen(bubble.spBg.Node);
    }

    public void Init(string desc, Action? closed, float delayTime, float width, float xOffset)
    {
        (closeAction, delayCloseTime, lblDesc.Text) = (closed, delayTime, desc);
        // Wrapping decides the height, so the width comes first. At 300 the text gets 248; if it
        // is 80 tall, 140 is raised to 160.
        lblDesc.Node.Width(width - Padding.X);
        spBg.Node.Size(width, Math.Max(MinHeight, lblDesc.Node.Height + Padding.Y));
        spBg.Node.AnchoredPosition += new Vector2(xOffset, 0);
    }
}
