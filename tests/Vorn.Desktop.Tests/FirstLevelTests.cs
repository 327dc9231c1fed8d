/*
 * Plays the first level from a fresh data folder, with a bot choosing where the mouse goes. The
 * display variable is set before anything connects; then come the host, the platform, the window
 * and the boot scene. PlayUntil runs frames, first until the level is ready and then until a
 * dialog opens, and the checks after it tell a win from a loss or a timeout.
 */
using System.Runtime.InteropServices;
using Vorn.StandIns;

namespace Vorn.Desktop.Tests;

public sealed class FirstLevelTests : IDisposable
{
    private const float Patience = 150;

    private readonly string folder = Directory.CreateTempSubdirectory("vorn-").FullName;
    private readonly VirtualDisplay display = new(360, 640);

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The window runs in this process so that the bot can see the level, but all that it does goes through the X server.
    [Fact]
    public void A_first_launch_is_played_through_level_one_with_the_real_mouse()
    {
        UseDisplay();
        using var mouse = new DisplayClient(display.Name);
        using var host = new GameHost(new HostOptions(folder) { Width = display.Width, Height = display.Height, Strict = true });
        LocalPlatform.Install(host);
        using var window = GameWindow.Open(new WindowSize(display.Width, display.Height));
        VornGame.Start(SceneName.Boot);

        PlayUntil(() => TripleScene.Instance?.gameStep == GameStep.Start);
        var scene = TripleScene.Instance!;
        var (bot, watch, tips) = (new LevelBot(scene), new LossWatch(scene), 0);
        Assert.Equal(1, scene.config.id);

        var lastStep = scene.gameStep;
        PlayUntil(() =>
        {
            // The assignment sits inside the condition, so each change of step is noted, but only
            // an entry into HandGuide counts as a tip, however many frames it lasts.
            if (scene.gameStep != lastStep && (lastStep = scene.gameStep) == GameStep.HandGuide)
                tips++;
            mouse.Point(bot.Decide(), display.Width);
            return DialogManager.Instance.HasDialog();
        });

        // The stored level has moved on from 1 to 2.
        Assert.Equal((GameStep.Win, 2, 2), (scene.gameStep, tips, PlayerMan.Instance.GetLevel()));
        Assert.NotNull(DialogManager.Instance.TopDialog!.Find<VornSuccessComponent>());
        Assert.Empty(watch.Losses());

        // Running out of time ends the loop without an error. Both calls compare the same clock
        // with Patience, so they share one limit.
        void PlayUntil(Func<bool> done) => window.Run(host, () => done() || Time.RealNow > Patience);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(byte[] name, byte[] value, int overwrite);

    /// <summary>Native libraries don't see what .NET sets in the environment.</summary>
    private void UseDisplay()
    {
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        // C strings end in a zero byte, which is added by hand here. The 1 replaces a value that
        // is already set, and setenv returns 0 on success.
        Assert.Equal(0, SetNativeVariable([.. "DISPLAY\0"u8], System.Text.Encoding.ASCII.GetBytes(display.Name + '\0'), 1));
    }
}
