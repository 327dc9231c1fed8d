/*
 * Builds the tree of nodes behind the home screen and returns it for the caller to place. Later
 * children lie over earlier ones, so the order in Build is also the depth. Motion is attached to
 * each node as it is made, and nothing outside has to drive it. Hole also binds its nodes to the
 * fields of HungryHole, which animates them from there.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Home;

/// <summary>The picture behind the home screen: an island in the sea, where the hole has its picnic.</summary>
internal static class HomeScenery
{
    /// <summary>
    /// Clouds run from -500 to 500 and then jump back to the left, so both ends must lie out of
    /// view.
    /// </summary>
    private const float DriftWidth = 1000;

    public static Node Build() =>
        Layer(
            Backdrop("home_backdrop"),
            Cloud(y: 430, height: 96, start: 0.28f, seconds: 110),
            Cloud(y: 330, height: 62, start: 0.72f, seconds: 170),
            Cloud(y: 215, height: 74, start: 0.1f, seconds: 140),
            Cloud(y: 590, height: 70, start: 0.8f, seconds: 150),
            Picture("home_balloon", 96).At(-176, 240).Bobbing(16, 5).Swaying(3, 4),
            Picture("logo", 280, 124).At(-20, Utils.Instance.IsNotchScreen() ? 410 : 336).Bobbing(5, 4),
            Wave(-290, -420, 3.1f), Wave(120, -385, 2.6f), Wave(290, -580, 3.5f), Wave(-150, -610, 2.8f), Wave(60, -700, 3.3f),
            Picture("home_foam").At(0, -170).Pulsing(0.03f, 4),
            Picture("home_island").At(0, -10).Holding(
                Icon(null, 216).At(-128, 128).With(new WornHouse()),
                Picture("home_sails").At(137, 210).Spinning(12),
                Twinkles(420, 220, 0.8f)),
            Picture("home_boat", 96).At(-164, -366).Swaying(4, 3).Bobbing(6, 2.2f),
            Hole().At(0, -60));

    /// <summary>
    /// start is the share of the way already covered. From 0.28 a cloud begins at x = -220 and
    /// wraps at t = 0.72; at t = 1 it is back at -220, so the loop has no seam.
    /// </summary>
    private static Node Cloud(float y, float height, float start, float seconds) =>
        Picture("home_cloud", height).Alpha(0.92f).OnShow(cloud =>
            cloud.Progress(seconds, t => cloud.AnchoredPosition = new Vector2(((start + t) % 1 - 0.5f) * DriftWidth, y))
                .Ease(Ease.Linear).Loop());

    /// <summary>
    /// The fade takes half the period each way, so brightening and dimming together last as long as
    /// one period of the bobbing.
    /// </summary>
    private static Node Wave(float x, float y, float period) =>
        Picture("home_wave", 20).At(x, y).Alpha(0.15f).OnShow(wave => wave.FadeTo(0.7f, period / 2).Ease(Ease.InOutSine).Yoyo())
            .Bobbing(8, period);

    // The snack lies between the shaft and the lip, so that it drops out of sight.
    private static Node Hole() =>
        Compose<HungryHole>(hole => Group(
            Group(
                    Picture("home_hole"),
                    Group(Eye(-46, out hole.leftPupil), Eye(46, out hole.rightPupil)).At(0, 58).Bind(out hole.eyes))
                .Bind(out hole.body),
            Icon(null, 84).Bind(out hole.snack),
            Picture("home_hole_lip").Bind(out hole.lip),
            SparkleBurst(0, 380).Bind(out hole.crumbs)));

    /// <summary>
    /// The pupil is a child of the eye, so its position counts from the eye's centre, and zero
    /// looks straight ahead.
    /// </summary>
    private static Node Eye(float x, out Node pupil) =>
        Picture("home_eye").At(x, 0).Holding(Picture("home_pupil").Bind(out pupil));
}
