/*
 * Builds the boot scene: the persistent UI, the GamePrepare node and a canvas with the poster.
 * Poster hands back its bar and label, which LoadingScene then drives, while the rest of the
 * picture moves by its own looping animations.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class LoadingSceneView
{
    private const float FallSeconds = 2.5f;

    private static readonly string[] Snacks =
        ["snack_apple", "snack_donut", "snack_duck", "snack_melon", "snack_cupcake", "icon_star"];

    [Scene(SceneName.Boot)]
    private static void Build()
    {
        PersistentUI.Create();
        // Has a node of its own, outside the canvas, because it keeps itself across scenes while
        // LoadingScene goes with this one.
        new Node(nameof(GamePrepare)).Add<GamePrepare>();
        Canvas.Create("Boot").Holding(Compose<LoadingScene>(boot => Poster(out boot.progress, out boot.lblProgress)));
    }

    /// <summary>The title picture, with a progress bar at its foot.</summary>
    public static Node Poster(out Image progress, out Label text) =>
        Layer(
            Backdrop("boot_sky"),
            Rays(1500, Color.White.WithAlpha(0.3f)).At(0, 370),
            Picture("home_cloud", 110).At(-270, 130).Bobbing(8, 4),
            Picture("home_cloud", 84).At(290, 180).Mirrored().Bobbing(8, 5),
            Picture("home_cloud", 70).At(250, 570).Alpha(0.8f),
            Backdrop("boot_meadow"),
            Picture("mascot_happy", 440).At(0, -205).Pulsing(0.025f, FallSeconds / 3),
            Group([.. Snacks.Select(FallingSnack)]),
            Picture("logo", 300).At(0, 385).Bobbing(),
            Twinkles(640, 280).At(0, 400),
            ProgressBar(out progress, 540, 50, Hue.Gold).At(Anchor.Bottom, 0, 110),
            Heading(null, 32).At(Anchor.Bottom, 0, 170).Bind(out text));

    // They leap in from the left and the right by turns, and dwindle into the mascot's mouth.
    private static Node FallingSnack(string sprite, int index)
    {
        var side = index % 2 == 0 ? -1 : 1;
        Vector3 from = new(side * 430, -80, 0), over = new(side * 260, 420, 0), mouth = new(side * 60, -270, 0);
        return Icon(sprite, 125).OnShow(snack => snack.Progress(FallSeconds, time =>
        {
            // Spaces the six snacks evenly along the path: at time 0.75, snack 3 is at (0.75 +
            // 0.5) % 1 = 0.25. The remainder also hides the seam where the loop restarts.
            var t = (time + (float)index / Snacks.Length) % 1;
            snack.LocalPosition = Utils.Instance.Bezier2(from, over, mouth, t);
            // A snack from the left turns from 67.5 degrees through 0 at t = 0.45 to -82.5; one
            // from the right mirrors it.
            snack.Angle = side * (t - 0.45f) * 150;
            // Shrinks over the last stretch only: 1 at t = 0.92, 0.5 at 0.96 and 0 at the mouth,
            // so the jump back to the start is unseen.
            snack.Scale = Maths.InverseLerp(1, 0.92f, t);
        }).Ease(Ease.Linear).Loop());
    }
}
