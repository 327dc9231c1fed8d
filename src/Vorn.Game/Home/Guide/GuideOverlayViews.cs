/*
 * Builds the mask, tip and arrow that GuideMan creates by path and keeps for reuse. Sizes and
 * places that depend on the control or the text are set later by GuideMan, GuideMask and
 * GuideTipsView.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

internal static class GuideOverlayViews
{
    /// <summary>As in the corners of the frame's picture.</summary>
    private static readonly Color Darkness = Color.Hex(0x140a24, 0.75f);

    [Template("Vorn/Prefabs/Guide/GuideMask")]
    private static Node Mask(GuideMask mask)
    {
        // The panels are alike; their order in the list alone decides which side
        // GuideMask.UpdateRect gives them.
        Node[] panels = [Panel(), Panel(), Panel(), Panel()];
        mask.masks = [.. panels.Select(panel => panel.Get<Image>())];
        return Group(panels).Holding(Picture("guide_frame").Bind(out mask.innerMask)).FadingIn();

        Node Panel() => Solid(Darkness).OnClick(mask.OnGuideMaskClicked, squashes: false);
    }

    [Template("Vorn/Prefabs/Guide/GuideTipsView")]
    private static Node Tip(GuideTipsView tip) =>
        Group(Picture("bubble").Bind(out tip.spBg).Holding(
                Icon("mascot_happy", 130).At(Anchor.Left, 82, 6).Swaying(),
                Paragraph(null, 28, GuideTipsView.Width - 180).At(66, 3).Bind(out tip.lblContent)))
            .PoppingIn();

    /// <summary>
    /// The bobbing is on the inner picture, so it doesn't disturb the position and angle that
    /// GuideMan sets on the group.
    /// </summary>
    [Template("Vorn/Prefabs/Guide/GuideArrow")]
    private static Node Arrow() => Group(Picture("guide_arrow").At(0, 30).Bobbing(20, 0.8f));
}
