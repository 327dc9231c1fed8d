/*
 * Builds the node trees for the bubble prefabs, each picked by its template path. The builder
 * binds the parts it makes to fields of the bubble component, which can then fill or move them.
 * Pointing joins body and tail into one fading group, Body draws the framed box, and Tail adds the
 * pointer.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The looks of the bubbles. The tail of each lies at its origin.</summary>
internal static class BubbleViews
{
    private const float Gap = BubbleTipsView.ArrowGap;

    /// <summary>
    /// One look serves three prefab paths, because the builder needs nothing beyond the two fields
    /// of BubbleRewardView that it binds.
    /// </summary>
    [Template("Vorn/Prefabs/Rewards/BubbleRewardView")]
    [Template("Vorn/Prefabs/Race/BubbleContestView")]
    [Template("Vorn/Prefabs/Rank/BubbleRankView")]
    private static Node Rewards(BubbleRewardView bubble) =>
        Pointing(Body(220, 150, Group().Bind(out bubble.ndReward)).Dock(Anchor.Bottom, 0, Gap).Bind(out bubble.bg), Tail());

    [Template("Vorn/Prefabs/TimeContest/BubbleTimeView")]
    private static Node RewardsOnTheLeft(BubbleRewardView bubble) =>
        Pointing(Body(370, 150, Group().Bind(out bubble.ndReward)).Dock(Anchor.Right, -Gap).Bind(out bubble.bg),
            Tail().Angle(90));

    /// <summary>
    /// The body is left undocked, unlike in the other looks, and the mask stays hidden until
    /// something activates ndMask.
    /// </summary>
    [Template("Vorn/Prefabs/Guide/BubbleTipsView")]
    private static Node Tip(BubbleTipsView bubble) =>
        Pointing(
            Solid(Palette.Ink.WithAlpha(0.7f)).Size(Screen.Height * 2).Hidden().Bind(out bubble.ndMask),
            Body(430, 140, Paragraph(null, 28, 400).Bind(out bubble.lblTips)).Bind(out bubble.bgImage),
            Tail().Bind(out bubble.arrowImage));

    [Template("Vorn/Prefabs/BubbleView")]
    private static Node Text(BubbleView bubble) =>
        Pointing(Body(400, 160, Paragraph().Bind(out bubble.lblDesc)).Dock(Anchor.Bottom, 0, Gap).Bind(out bubble.spBg), Tail());

    /// <summary>
    /// The fade belongs to the view, which is why SpeechBubble.ShowPopAnim can be empty.
    /// </summary>
    private static Node Pointing(params ReadOnlySpan<Node?> parts) => Group(parts).FadingIn(0, 0.12f);

    // The picture reaches past the rectangle by its margin and shadow, so that the tail meets its outline on every side.
    private static Node Body(float width, float height, Node content) =>
        Box(width, height, Picture("bubble").Stretch(-2, -2, -2, -8), content).With(new Image());

    private static Node Tail() => Picture("bubble_tail");
}
