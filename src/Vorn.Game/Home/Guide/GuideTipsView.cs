namespace Vorn.Game.Home;

/// <summary>The box with a tutorial's text.</summary>
public sealed class GuideTipsView : Component
{
    public const float Width = 580;
    private const float Padding = 50;

    public Label lblContent = null!;
    public Image spBg = null!;

    /// <summary>Returns by how much the text made the box taller than its minimum.</summary>
    public float Init(string desc, int minHeight)
    {
        lblContent.Text = desc;
        var height = Math.Max(lblContent.Node.Height + Padding, minHeight);
        spBg.Node.Size(Width, height);
        return height - minHeight;
    }
}
