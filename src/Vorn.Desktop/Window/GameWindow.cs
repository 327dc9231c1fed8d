using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Vorn.Desktop;

/// <summary>Where a frame's time went, without the wait for the next.</summary>
/// <param name="Playing">Reading the input and running the game, physics included.</param>
/// <param name="Composing">Working out what to draw, and painting the pictures that are new.</param>
/// <param name="Rendering">Handing that to Raylib, until the picture is shown.</param>
public readonly record struct FrameCost(TimeSpan Playing, TimeSpan Composing, TimeSpan Rendering)
{
    public TimeSpan Whole => Playing + Composing + Rendering;
}

/// <summary>The native window: it feeds the running host its input, and draws the host's world and UI.</summary>
public sealed class GameWindow : IDisposable
{
    private const int FallbackFrameRate = 60;
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    private readonly WorldRenderer world = new();
    private readonly UiRenderer ui = new();
    private readonly WindowInput input = new();
    private long lastFrame = Stopwatch.GetTimestamp();
    private long frameDue;
    private bool focused = true;
    private volatile bool askedToEnd;

    private GameWindow()
    {
    }

    /// <summary>Where in the window the screen is shown.</summary>
    public static Viewport Viewport => Viewport.Fit(Screen.Size, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public FrameCost LastFrame { get; private set; }

    /// <exception cref="StartupException">There is no display to open a window on.</exception>
    public static void RequireDisplay()
    {
        if (!Displays.CanConnect())
            throw new StartupException("There is no display to open a window on.");
    }

    /// <param name="size">The window's size, which fixes the screen's shape.</param>
    /// <param name="fitMonitor">Open it smaller, in the same shape, where the free part of its monitor is smaller.</param>
    /// <exception cref="StartupException">There is no display, or it can't do OpenGL 3.3.</exception>
    public static GameWindow Open(WindowSize size, bool fitMonitor = false)
    {
        RequireDisplay();
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(size.Width, size.Height, "Vorn");
        if (!Raylib.IsWindowReady())
            throw new StartupException("The window could not be opened; the game needs OpenGL 3.3.");
        if (fitMonitor)
            FitMonitor(size);
        Raylib.SetExitKey(KeyboardKey.Null);
        ShowIcon();
        return new GameWindow();
    }

    /// <summary>Plays until the window is closed, or until a condition that is asked before each frame holds.</summary>
    public void Run(GameHost host, Func<bool>? until = null)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndPolitely);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndPolitely);
        while (!askedToEnd && !Raylib.WindowShouldClose() && until?.Invoke() != true)
        {
            var elapsed = (float)Stopwatch.GetElapsedTime(lastFrame).TotalSeconds;
            lastFrame = Stopwatch.GetTimestamp();
            input.Poll(Viewport);
            if (focused != Raylib.IsWindowFocused())
                host.SetFocus(focused = !focused);
            host.SetBackground(Raylib.IsWindowMinimized());
            if (host.IsInBackground)
            {
                Thread.Sleep(MinimisedNap);
                continue;
            }

            host.Frame(elapsed);
            var played = Stopwatch.GetElapsedTime(lastFrame);
            Compose();
            var composed = Stopwatch.GetElapsedTime(lastFrame);
            Render();
            Raylib.SwapScreenBuffer();
            LastFrame = new FrameCost(played, composed - played, Stopwatch.GetElapsedTime(lastFrame) - composed);
            Pace();
        }
    }

    /// <summary>Draws the host's current state into the back buffer.</summary>
    public void Draw()
    {
        Compose();
        Render();
    }

    /// <summary>What <see cref="Draw"/> has just drawn.</summary>
    public unsafe SKImage Capture()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)pixels);
        Raylib.MemFree(pixels);
        return image;
    }

    /// <summary>What the main camera sees, without the UI.</summary>
    public SKImage CaptureWorld()
    {
        var viewport = Viewport;
        world.Compose(viewport);
        world.Render(viewport);
        using var window = Capture();
        return window.Subset(SKRectI.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    public void Dispose()
    {
        world.Dispose();
        ui.Dispose();
        Raylib.CloseWindow();
    }

    // A monitor is known only once the window is open on it, and the frame once the window manager has taken the window.
    // What lies past the monitor's edge, or under a panel, can't be reached.
    private static void FitMonitor(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var whole = new DesktopArea(
            (int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (size.PlaceOn(whole, Displays.WorkArea(), Displays.OwnFrame()) is not { } place)
            return;

        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    private static void ShowIcon()
    {
        using var icon = Kit.Art("mascot")?.Rasterise(128, 128);
        if (icon != null)
            Raylib.SetWindowIcon(TextureCache.ImageOf(icon));
    }

    private void Compose()
    {
        var painting = ui.Compose(Viewport);
        world.Compose(Viewport);
        painting.GetAwaiter().GetResult();
    }

    private void Render()
    {
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.ClearColor(0x1b, 0x12, 0x2b, 0xff);
        Rlgl.ClearScreenBuffers();
        world.Render(Viewport);
        ui.Render();
    }

    // A second signal finds the flag set, and ends the process the usual way.
    private void EndPolitely(PosixSignalContext signal) => (signal.Cancel, askedToEnd) = (!askedToEnd, true);

    // Where the driver waits for the monitor this finds nothing left to wait for; elsewhere it keeps the CPU from spinning.
    private void Pace()
    {
        var monitor = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var rate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : monitor > 0 ? monitor + 1 : FallbackFrameRate;
        var now = Stopwatch.GetTimestamp();
        frameDue = Math.Max(now, frameDue + Stopwatch.Frequency / rate);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, frameDue));
    }
}
