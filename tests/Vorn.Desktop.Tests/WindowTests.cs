namespace Vorn.Desktop.Tests;

/// <summary>The real executable, seen and touched only through the X server.</summary>
public sealed class WindowTests
{
    [Fact]
    public void The_game_boots_to_home_and_a_click_opens_the_settings_and_stores_a_switch()
    {
        // A headless run makes the returning player, and finds where the buttons will be.
        using var device = new GameDriver(clock: new ManualClock { UtcNow = DateTimeOffset.UtcNow, Zone = TimeZoneInfo.Local });
        device.LaunchAtHome(2);
        device.Wait(2);
        var gear = PixelOf(device.ReachableButtons().Single(button => button.Node.Name == "icon_gear"));
        var play = PixelOf(device.ReachableButtons().MaxBy(button => button.Node.Width)!) - new Vector2(105, 0);
        device.Tap("icon_gear");
        var sound = PixelOf(device.WaitFor<SettingComponent>().Node.FindBelow<Button>()!);
        device.Host.Dispose();

        using var display = new VirtualDisplay(540, 960);
        using var game = new RealGame(display, device.DataDirectory);
        game.WaitUntil(() => display.Capture() is var shown && IsGreen(shown.At(play)) && IsSea(shown.At(new Vector2(500, 950))));

        // Home ignores taps while it settles in.
        game.WaitUntil(() =>
        {
            display.Click(gear);
            return display.Capture() is var shown && shown.Share(IsCream) > 0.15f && IsGreen(shown.At(sound + SideStep));
        });

        display.Click(sound);
        game.WaitUntil(() => game.Stored("effect_on") == "0" && !IsGreen(display.Capture().At(sound + SideStep)));

        Assert.Equal((0, ""), game.Close());
        Assert.Contains("OnApplicationPause:True", game.LogText);
        Assert.DoesNotContain("Exception", game.LogText);
    }

    // Xvfb has no window manager, so the window is sized by the game alone, and fills the screen where it is shrunk to fit.
    [Fact]
    public void The_editor_opens_no_larger_than_a_small_screen_with_the_buttons_of_its_far_corners_on_it()
    {
        using var device = new GameDriver();
        device.LaunchEditor();
        const int Width = 1280;
        var save = PixelOf(ButtonOf(device, "Save"), Width);
        var limits = PixelOf(ButtonOf(device, "Limits"), Width) + new Vector2(0, 10);
        device.Host.Dispose();

        using var display = new VirtualDisplay(Width, 720);
        using var game = RealGame.AtItsOwnSize(display, device.DataDirectory, "--editor");
        game.WaitUntil(() => display.Capture() is var shown && IsGreen(shown.At(save)) && IsSky(shown.At(limits)));

        Assert.Equal((0, ""), game.Close());
    }

    /// <summary>From the middle of an icon button to its bare face.</summary>
    private static Vector2 SideStep => new(-33, 0);

    private static Vector2 PixelOf(Button button, int windowWidth = 540) =>
        (button.Node.WorldRect.Centre * new Vector2(1, -1) + new Vector2(0, Screen.Height)) * windowWidth / Screen.Width;

    private static Button ButtonOf(GameDriver device, string text) =>
        device.ReachableButtons().Single(button => button.Node.FindBelow<Label>()?.Text == text);

    private static bool IsGreen(Color color) => color.G > color.R + 0.15f && color.G > color.B + 0.25f;

    private static bool IsSea(Color color) => color.B > color.R + 0.25f;

    /// <summary>A light blue button, which the editor's darker blue floor is not.</summary>
    private static bool IsSky(Color color) => color is { G: > 0.5f, B: > 0.85f };

    private static bool IsCream(Color color) => color is { R: > 0.9f, G: > 0.8f, B: > 0.6f and < 0.95f };
}
