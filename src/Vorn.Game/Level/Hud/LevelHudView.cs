/*
 * Builds the node tree of the level's HUD in code. Build creates the canvas, and the private
 * methods each return one part of it, storing the nodes and labels that the scene needs later in
 * the scene's own fields. The methods marked Template supply the nodes for a prefab path, as when
 * GameTargetView instantiates its cells. Some nodes also react to named triggers: IceClock, for
 * one, fires the Show and Hide that Ice answers.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Level;

/// <summary>
/// All that lies over a level: the timer and the targets above, the props below, the joystick under the finger.
/// </summary>
internal static class LevelHudView
{
    /// <summary>
    /// The timer's plate and the red alarm over it share these measures, so that the alarm covers
    /// the plate exactly.
    /// </summary>
    private const float TimerWidth = 210;
    private const float TimerHeight = 64;

    /// <summary>The props' bar; the debug tools stand just above it.</summary>
    private const float BottomBarHeight = 180;

    /// <summary>
    /// The scene's fields are filled while the arguments are evaluated, and mCanvas is assigned
    /// after all of them. Helpers called from here therefore can't rely on mCanvas, and code that
    /// uses the bound fields has to run after Build.
    /// </summary>
    public static void Build(TripleScene scene) =>
        scene.mCanvas = Canvas.Create("Canvas", TripleScene.gameZOrder).Holding(
            Layer().Named("Radar").Stretch(4, 256, 4, 176).Bind(out scene.ndRadarView),
            Layer(
                    Picture("joystick_base").Hidden().Bind(out scene.bigCircle),
                    Picture("joystick_knob").Hidden().Bind(out scene.smallCircle),
                    TopBar(scene).Dock(Anchor.Top, 0, -Notch),
                    BottomBar(scene).Dock(Anchor.Bottom).Bind(out scene.ndBottomUI),
                    Celebration().Hidden().Bind(out scene.ndSuccessEffect))
                .Named("Hud").Bind(out scene.ndUIView),
            Layer().Named("Flights").Bind(out scene.ndAnimView),
            Compose<FPS>(meter => FPS.Build(meter).Dock(Anchor.BottomRight, -10, BottomBarHeight + 10).Hidden())
                .Bind(out scene.fps));

    [Template("Vorn/Prefabs/Target")]
    private static Node Target(GameTargetItem cell)
    {
        // A cell has two faces, each with its own item image, so the same item's sprite has to be
        // set on both spItem and spItem2.
        var body = Group(
            Face("target_cell", out cell.spItem).Bind(out cell.ndUnDone),
            Face("target_cell_done", out cell.spItem2).Holding(SparkleBurst(10, 360)).Bind(out cell.ndDone),
            Heading(null, 34, 96).Outlined(Palette.Brown).At(0, -33).Bind(out cell.lblCount),
            Icon("icon_check", 60).At(0, -32).PoppingIn().Bind(out cell.spDone));
        // Done animates the inner body, while the row places the outer box, so the two movements
        // don't disturb each other. OnDoneAnimEnd comes after both steps, about 0.6 seconds in.
        return Box(116, 132, body).OnTrigger("Done", _ => body.Sequence()
            .Append(body.PunchAngle(12, 0.35f))
            .Append(body.ScaleTo(0, 0.25f).Ease(Ease.InBack))
            .Then(cell.OnDoneAnimEnd));

        // Returns the framed picture but hands out the icon inside it, which has no sprite until
        // one is set.
        static Node Face(string sprite, out Image item) => Picture(sprite).Holding(Icon(null, 84).At(0, 16).Bind(out item));
    }

    /// <summary>
    /// The background and the icon are siblings, so RadarItemView can turn the background towards
    /// its target while the item's picture stays upright.
    /// </summary>
    [Template("Vorn/Prefabs/RadarItem")]
    private static Node RadarMarker(RadarItemView marker) =>
        Box(112, 112, Picture("radar_marker").Bind(out marker.ndItemBg), Icon(null, 56).Bind(out marker.spItem)).PoppingIn();

    [Template("Vorn/Prefabs/FlyingCoin")]
    private static Node FlyingCoin() => Icon("top_coin", 56);

    /// <summary>
    /// The pause button, level tags and diamonds share ndNormal and the designers' tools share
    /// ndEditor, so that either set can be switched as a whole. The timer, coins and targets belong
    /// to neither. The tags' names run a step apart from their badges: ndDiffNormal carries
    /// diff_hard and ndDiffHard carries diff_super_hard.
    /// </summary>
    private static Node TopBar(TripleScene scene) =>
        Box(Screen.PortraitWidth, 260,
            Timer(scene).At(Anchor.Top, 0, -92).Bind(out scene.ndTimer),
            Layer(
                    IconButton("icon_pause", scene.OnPauseClicked, 88, Hue.Purple).At(Anchor.TopLeft, 62, -64),
                    Group(
                            LevelTag(scene, Hue.Blue, null).Bind(out scene.ndDiffEasy),
                            LevelTag(scene, Hue.Purple, "diff_hard").Bind(out scene.ndDiffNormal),
                            LevelTag(scene, Hue.Red, "diff_super_hard").Bind(out scene.ndDiffHard))
                        .At(Anchor.Top, 0, -36),
                    DiamondsView.Counter(out scene.diamondsComponent, 170).At(Anchor.TopRight, -112, -40))
                .Bind(out scene.ndNormal),
            EditorBar(scene).Bind(out scene.ndEditor),
            CoinCounter(scene).At(Anchor.TopRight, -84, -98),
            Group().With(out scene.ndTargetView).At(Anchor.Top, 0, -198));

    /// <summary>
    /// Adds its label to scene.lblLevels, so the level's text can be written to all the tags in one
    /// loop. That list must exist before Build runs. A null badge leaves the tag without an icon.
    /// </summary>
    private static Node LevelTag(TripleScene scene, Hue hue, string? badge) =>
        Sticker(null, hue, 176, 52)
            .Set<Label>(scene.lblLevels.Add)
            .Holding(badge == null ? null : Icon(badge, 50).At(Anchor.Right, 10, 2));

    private static Node Timer(TripleScene scene)
    {
        var alarm = Plate(Palette.Red, TimerWidth, TimerHeight, TimerHeight / 2).Alpha(0);
        var timer = Plate(Palette.Shade, TimerWidth, TimerHeight, TimerHeight / 2).Holding(
            alarm,
            Compose<IceClock>(_ => Ice()).At(0, -6),
            Icon("icon_clock", 72).At(Anchor.Left, 18, 2).Bind(out scene.ndTimeIcon),
            Heading(null, 40, 140).At(22, -2).Bind(out scene.lblTime));
        // Hurry swings the throb back and forth; Revert ignores the progress it is given and
        // applies strength 0, which puts the timer back to its resting look.
        return timer
            .OnTrigger("Hurry", node => node.Progress(0.5f, Throb).Ease(Ease.InOutSine).Yoyo())
            .OnTrigger("Revert", node => node.Progress(0, _ => Throb(0)));

        // Strength 0 hides the alarm and leaves the timer at scale 1; strength 1 shows it fully at
        // scale 1.1.
        void Throb(float strength) => (alarm.Alpha, timer.Scale) = (strength, 1 + 0.1f * strength);
    }

    /// <summary>
    /// Hide ends with the ice transparent, enlarged to 1.3 and inactive. Show therefore resets
    /// alpha and scale before it animates, and IceClock activates the node before it fires Show.
    /// </summary>
    private static Node Ice() =>
        Picture("timer_ice")
            .OnTrigger("Show", ice => ice.Alpha(1).Scale(0.4f).ScaleTo(1, 0.3f).Ease(Ease.OutBack))
            .OnTrigger("Hide", ice => ice.Sequence()
                .Append(ice.ScaleTo(1.3f, 0.25f))
                .Join(ice.FadeTo(0, 0.25f))
                .Then(() => ice.Active = false));

    /// <summary>
    /// The coin count is written to lblDiamonds, in spite of that name; the diamonds have their own
    /// counter in TopBar.
    /// </summary>
    private static Node CoinCounter(TripleScene scene) =>
        Plate(Palette.Shade, 120, 42, 21).Holding(
            Group().At(Anchor.Left, 10).Bind(out scene.coinsEndEffect),
            Icon("top_coin", 52).At(Anchor.Left, 10).Bind(out scene.ndCoinsIcon),
            Heading(null, 26, 70).Literal("0").At(14, 1).Bind(out scene.lblDiamonds));

    /// <summary>
    /// The Win button is docked at 190, the bar's height plus 10, which keeps it clear of the
    /// props.
    /// </summary>
    private static Node BottomBar(TripleScene scene) =>
        Box(Screen.PortraitWidth, BottomBarHeight,
            Compose(out scene.propView, PropViews.Bar).At(0, 4),
            ToolButton("Win", Hue.Gold, scene.OnLevelWinClicked).Dock(Anchor.BottomLeft, 12, BottomBarHeight + 10).Bind(out scene.ndDebug));

    private static Node EditorBar(TripleScene scene) =>
        Layer(
            Sticker(null, Hue.Teal, 176, 52).At(Anchor.Top, 0, -36).Bind(out scene.lblEditorLevel),
            Grid(2, 4,
                    ToolButton("Back", Hue.Red, scene.BackClicked),
                    ToolButton("Retry", Hue.Blue, scene.RetryClicked),
                    ToolButton("Next", Hue.Blue, scene.OnNextClicked),
                    ToolButton("Save", Hue.Green, scene.OnSaveClicked))
                .Dock(Anchor.TopLeft, 8, -10));

    // Only designers and testers see these, so they are not translated.
    private static Node ToolButton(string text, Hue hue, Action onClick) => TextButton(hue, null, onClick, 108, 54).Literal(text);

    private static Node Celebration() =>
        Layer(Confetti().At(Anchor.BottomLeft, 120, 300), Confetti().At(Anchor.BottomRight, -120, 300), SparkleBurst(24, 900));
}
