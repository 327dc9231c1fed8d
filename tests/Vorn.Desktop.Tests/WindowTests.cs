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

    /// <summary>From the middle of an icon button to its bare face.</summary>
    private static Vector2 SideStep => new(-33, 0);

    private static Vector2 PixelOf(Button button) =>
        (button.Node.WorldRect.Centre * new Vector2(1, -1) + new Vector2(0, Screen.Height)) * 540 / Screen.Width;

    private static bool IsGreen(Color color) => color.G > color.R + 0.15f && color.G > color.B + 0.25f;

    private static bool IsSea(Color color) => color.B > color.R + 0.25f;

    private static bool IsCream(Color color) => color is { R: > 0.9f, G: > 0.8f, B: > 0.6f and < 0.95f };
}
