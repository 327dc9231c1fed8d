using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class LoadingSceneView
{
    [Scene(SceneName.Boot)]
    private static void Build()
    {
        PersistentUI.Create();
        new Node(nameof(GamePrepare)).Add<GamePrepare>();
        Canvas.Create("Boot").Holding(Compose<LoadingScene>(boot => Picture(out boot.progress, out boot.lblProgress)));
    }

    /// <summary>The title picture, with a progress bar at its foot.</summary>
    public static Node Picture(out Image progress, out Label text) =>
        Layer(
            Backdrop("boot_sky"),
            Kit.Picture("logo", 250).At(0, 380),
            ProgressBar(out progress, 540, 48, Hue.Gold).At(Anchor.Bottom, 0, 130),
            Heading(null, 32).At(Anchor.Bottom, 0, 190).Bind(out text));
}
