/*
 * Builds the node trees of the effects drawn on the level's canvas. Templates with a view
 * component hand it their parts through Bind; ScoreView and FlyItemView then move those parts
 * frame by frame, while the size call-out and the frost declare their motion here. Frozen and Thaw
 * share FrostFrame, so the frost that breaks looks like the frost that was there.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>The effects that play over the level, on its canvas.</summary>
internal static class CanvasEffects
{
    private const float FrostCorner = 330;
    private const float SizeFadeTime = 0.12f;

    private static Color Frost => Color.Hex(0xcdefff);

    /// <summary>
    /// No motion is set here, because ScoreView places, scales and fades the label itself.
    /// </summary>
    [Template("Vorn/Prefabs/ScoreView")]
    private static Node Score(ScoreView score) => Group(Heading(size: 40).Bind(out score.lblScore));

    /// <summary>
    /// The fade fills the end of the view's time: it waits 0.5 - 0.12 = 0.38 seconds and is done at
    /// 0.5.
    /// </summary>
    [Template("Vorn/Prefabs/SizeView")]
    private static Node Size(SizeView size) => Group(
        Group(Glow(340), Heading(size: 64).OnHue(Hue.Gold).Tint(Palette.Gold).Bind(out size.lblSize))
            .At(0, 90)
            .PoppingIn(duration: 0.18f)
            .OnShow(call => call.FadeTo(0, SizeFadeTime).Delay(SizeView.Duration - SizeFadeTime)));

    /// <summary>
    /// The icon starts without a sprite; FlyItemView.Init supplies it.
    /// </summary>
    [Template("Vorn/Prefabs/Tips/FlyItemView")]
    private static Node FlyItem(FlyItemView fly) => Group(Icon(null, 40).Bind(out fly.spItem));

    [Template("Vorn/Prefabs/Effect/CoinsX2")]
    private static Node CoinsX2() => Group(Rays(420), Icon("prop_double", 220)).Named("CoinsX2");

    /// <summary>Frost creeps in from the corners, and snow falls, for as long as time is frozen.</summary>
    [Template("Vorn/Prefabs/Effect/Ice3")]
    private static Node Frozen() => Layer(
        FrostFrame(),
        Layer().With(new Particles
        {
            Sprite = Art("snowflake"),
            Rate = 9,
            Lifetime = (1.6f, 2.6f),
            Speed = (40, 110),
            Direction = (250, 290),
            Size = (18, 40),
            Drag = 0,
        })).FadingIn(duration: 0.4f);

    /// <summary>The frost breaks into shards.</summary>
    [Template("Vorn/Prefabs/Effect/Ice")]
    private static Node Thaw() => Layer(
        FrostFrame().OnShow(frame => frame.FadeTo(0, 0.3f)),
        Box(Screen.Width, Screen.Height).With(new Particles
        {
            Sprite = Art("ice_shard"),
            Burst = 46,
            Lifetime = (0.6f, 0.95f),
            Speed = (80, 380),
            Size = (34, 84),
            Spin = (-300, 300),
            Gravity = 1800,
            Drag = 0.5f,
        }));

    private static Node FrostFrame() => Layer(
        Layer().Backed("frost_edge").Tint(Frost),
        Corner(Anchor.BottomLeft, 0),
        Corner(Anchor.BottomRight, 90),
        Corner(Anchor.TopRight, 180),
        Corner(Anchor.TopLeft, 270));

    /// <summary>
    /// The pivot is the picture's own bottom left, pinned to the screen corner, so quarter turns
    /// let one picture serve all four corners.
    /// </summary>
    private static Node Corner(Vector2 anchor, float angle) =>
        Icon("frost_corner", FrostCorner).Pivot(Anchor.BottomLeft).At(anchor).Angle(angle);
}
