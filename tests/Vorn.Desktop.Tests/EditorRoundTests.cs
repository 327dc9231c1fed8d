/*
 * Builds a level in the real editor window, tries it, saves it, and then wins it in a second real
 * game that reads the same level bank. Nearly every step goes through Click, Select or Answer,
 * which act on the window through the X server and on the headless twin in the same order.
 * Positions come from the twin, so it must have reached a view before a control in it is looked
 * up. See then compares the window's pixels with an expected colour before the test goes on.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vorn.Desktop.Tests;

/// <summary>
/// A designer's round in the real executable. A headless twin takes every step too: it knows where the controls are, and what
/// the level must be in the end. Clicks reach the window in order, so the test waits only where a key or a new view comes in.
/// </summary>
public sealed class EditorRoundTests : IDisposable
{
    private const int Strawberry = 102;
    private const float Patience = 180;
    /// <summary>
    /// The comma ends the number, so that a win of level 10 doesn't pass for one of level 1.
    /// </summary>
    private const string Won = "manual result level:1,";

    /// <summary>A tip stops the hole until the next press, so the joystick is taken up anew this often.</summary>
    private static readonly TimeSpan Regrip = TimeSpan.FromSeconds(2);

    private readonly string folder = Directory.CreateTempSubdirectory("vorn-").FullName;
    private readonly VirtualDisplay display = new(960, 540);
    private readonly GameDriver twin = new();
    private RealGame real = null!;

    public void Dispose()
    {
        // The process goes first, since it still draws on the display and writes into the folder.
        // It is null if the test failed before the launch.
        real?.Dispose();
        twin.Dispose();
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_level_is_built_tried_and_saved_with_the_real_mouse_and_then_played_in_the_game()
    {
        real = new RealGame(display, Device("editor"), "--editor");
        BuildLevel(twin.LaunchEditor());
        TryLevel();
        // The static scene belongs to the twin, which runs in this process; its level is the
        // standard that the file saved by the real editor is held to.
        var built = HoleEditorScene.Instance!.CreateLevelConfig();
        Assert.Equal((Strawberry, 2), (built.targets.Single().id, built.targets.Single().count));
        Assert.Equal(HoleEditorScene.Instance.limitTimeInputField.Text, $"{built.time}");
        // The typed 0 must have been added to the loaded time, not have replaced it: 60 would
        // become 600, one digit longer.
        Assert.Equal($"{ConfigMan.Instance.GetLevelConfig(1, "a")!.time}".Length + 1, $"{built.time}".Length);

        // Only the window gets this click. The twin doesn't save, so what is read below can only
        // come from the real editor.
        display.Click(PixelOf(ButtonOf("Save").WorldRect.Centre));
        real.WaitUntil(() => real.LogText.Contains("save success"), Patience);
        Assert.Equal(0, real.Close().ExitCode);
        using (var bank = new LevelBank("saved", Path.Combine(folder, "Vorn/Config/LevelConfigs.json")))
        {
            // Apart, so that a failure points at the first place where the two differ.
            Assert.Equal(ConfigMan.BankSize, bank.Count);
            Assert.Equal(LevelJson.Write(built), LevelJson.Write(bank[0]));
        }

        // The player has a data folder of its own but the same bank folder, so the level that it
        // wins is the one just saved.
        using var phone = new VirtualDisplay(360, 640);
        using var game = new RealGame(phone, Device("player"));
        DriveAheadToWin(phone, game);
    }

    private static bool IsButtonGreen(Color color) => color is { R: < 0.55f, G: > 0.6f, B: < 0.3f };

    private static bool IsButtonRed(Color color) => color is { R: > 0.7f, G: < 0.55f, B: < 0.55f };

    /// <summary>
    /// Blue is judged by its lead over the other channels, so white and pale tints fail: (0.8, 0.9,
    /// 1) leads red by only 0.2.
    /// </summary>
    private static bool IsBlue(Color color) => color.B > 0.75f && color.B > color.R + 0.25f && color.B > color.G + 0.1f;

    /// <summary>
    /// Pushes the joystick up and holds it until the log reports a win. On a screen 640 pixels high
    /// the pointer goes from 480 to 416, as pixels count from the top.
    /// </summary>
    private static void DriveAheadToWin(VirtualDisplay screen, RealGame game)
    {
        var grip = new Vector2(screen.Width * 0.5f, screen.Height * 0.75f);
        Stopwatch? held = null;
        game.WaitUntil(() =>
        {
            if (held == null || held.Elapsed > Regrip)
            {
                // The button is still down from the last grip, and a new press needs a release
                // first.
                screen.Xdotool("mouseup", "1");
                screen.MoveMouse(grip);
                screen.Xdotool("mousedown", "1");
                screen.MoveMouse(grip with { Y = screen.Height * 0.65f });
                held = Stopwatch.StartNew();
            }

            return game.LogText.Contains(Won);
        }, Patience, "a win");
        screen.Xdotool("mouseup", "1");
    }

    private void BuildLevel(HoleEditorScene editor)
    {
        See(ButtonOf("Save"), IsButtonGreen);
        Click(ButtonOf("Load"));
        Click(ButtonOf("Clear"));
        Answer("Yes");

        Click(editor.limitTimeInputField.Node);
        // With a share of 0 a single blue pixel is enough. The wait keeps the key from being typed
        // before the real field has taken the click.
        See(editor.limitTimeInputField.Node, IsBlue, share: 0);
        display.Xdotool("type", "0");
        twin.Type("0");

        Click(editor.mapToggle.Node);
        Click(twin.GroundCell(GroundHelper.SixItem).Node);
        Click(twin.ScreenPointOf(0, 1));
        Click(editor.mapToggle.Node);

        Click(twin.ItemCell(LevelSketch.Orange).Node);
        Click(editor.circlePlaceToggle.Node);
        Click(twin.ScreenPointOf(-2, 0));
        Click(editor.cubePlaceToggle.Node);
        Click(twin.ScreenPointOf(2, 0));

        Click(twin.ItemCell(LevelSketch.Orange).Node);
        Click(twin.ItemCell(Strawberry).Node);
        Click(editor.onlyPlaceToggle.Node);
        Click(twin.ScreenPointOf(0, 1.5f));
        Click(twin.TargetRow(Strawberry).selectToggle.Node);
        SeeTheTarget();

        Select(twin.ScreenPointOf(-0.6f, 2), twin.ScreenPointOf(0.6f, 1));
        Click(twin.ScreenPointOf(0, 2.5f));
    }

    private void TryLevel()
    {
        Click(ButtonOf("Try"));
        twin.WaitForScene(SceneName.Level);
        See(ButtonOf("Back"), IsButtonRed);
        // The twin finishes its level first, because Answer looks for the notice and its button
        // there; only then is the real window driven to the same point.
        twin.PlayLevel();
        DriveAheadToWin(display, real);
        Answer("OK");
        See(ButtonOf("Back"), IsButtonRed);
        Click(ButtonOf("Back"));
        twin.WaitForEditor();
        SeeTheTarget();
    }

    /// <summary>A data folder whose game keeps its banks in this test's folder.</summary>
    private string Device(string name)
    {
        // Each name gets its own settings and log, while bankFolder points all of them at the one
        // shared folder.
        var device = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        var settings = new JsonObject { ["editor"] = new JsonObject { ["bankFolder"] = folder } };
        File.WriteAllText(Path.Combine(device, "settings.json"), settings.ToJsonString());
        return device;
    }

    /// <summary>
    /// Looks in the twin, and throws unless exactly one reachable button carries the text.
    /// </summary>
    private Node ButtonOf(string text) =>
        twin.ReachableButtons().Single(button => button.Node.FindBelow<Label>()?.Text == text).Node;

    private void Answer(string button)
    {
        twin.WaitFor<NoticeComponent>();
        See(ButtonOf(button), IsButtonGreen);
        Click(ButtonOf(button));
    }

    private void Click(Node control) => Click(control.WorldRect.Centre);

    /// <summary>
    /// The window can only be clicked on whole pixels, so the twin taps the point which that pixel
    /// stands for and not the exact one. Otherwise the two would place items at slightly different
    /// spots and the saved level wouldn't match.
    /// </summary>
    private void Click(Vector2 point)
    {
        display.Click(PixelOf(point));
        twin.Tap(OnPixel(point));
    }

    private void Select(Vector2 from, Vector2 to)
    {
        display.Xdotool("keydown", "shift");
        display.MoveMouse(PixelOf(from));
        display.Xdotool("mousedown", "1");
        display.MoveMouse(PixelOf(to));
        // The button is let go only once the frame shows, so that the window has taken in the
        // whole drag.
        See(Rect.Between(from, to).Grown(4), IsBlue, share: 0.03f, "the selection");
        display.Xdotool("mouseup", "1", "keyup", "shift");
        twin.Holding(Key.Shift, () => twin.Drag(OnPixel(from), OnPixel(to)));
    }

    private void SeeTheTarget() => See(twin.TargetRow(Strawberry).selectToggle.Node, IsButtonGreen, share: 0.05f);

    private void See(Node control, Func<Color, bool> test, float share = 0.2f) =>
        See(control.WorldRect, test, share, $"{control}");

    /// <summary>Waits until more than a share of an area passes a test.</summary>
    private void See(Rect area, Func<Color, bool> test, float share, string what)
    {
        // PixelOf turns the vertical axis over, which swaps top and bottom; Between puts the
        // corners in order again.
        var (min, max) = Rect.Between(PixelOf(area.Min), PixelOf(area.Max));
        var pixels = (
            from x in Enumerable.Range((int)min.X, (int)(max.X - min.X))
            from y in Enumerable.Range((int)min.Y, (int)(max.Y - min.Y))
            select new Vector2(x, y)).ToList();
        // Each check takes one new capture and reads all the pixels from it. The comparison is
        // strict: of 100 pixels, a share of 0.2 needs 21. An area without pixels never passes.
        real.WaitUntil(() => pixels.Select(display.Capture().At).Count(test) > share * pixels.Count, Patience, what);
    }

    private Viewport View => Viewport.Fit(Screen.Size, display.Width, display.Height);

    /// <summary>
    /// Canvas heights count upwards and pixel rows downwards, hence the flip after scaling and
    /// rounding.
    /// </summary>
    private Vector2 PixelOf(Vector2 point) => Flipped(Vector2.Round(new Vector2(View.X, View.Y) + point * View.PixelsPerUnit));

    /// <summary>The point that the window makes of the nearest pixel.</summary>
    private Vector2 OnPixel(Vector2 point) => View.ToCanvas(Flipped(PixelOf(point)));

    /// <summary>
    /// Undoes itself, so PixelOf and OnPixel can both use it: at a height of 540, 100 becomes 440
    /// and 440 becomes 100.
    /// </summary>
    private Vector2 Flipped(Vector2 pixel) => pixel with { Y = display.Height - pixel.Y };
}
