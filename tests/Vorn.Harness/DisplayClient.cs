using System.Runtime.InteropServices;

namespace Vorn.Harness;

/// <summary>
/// A line to an X server, for what xdotool can't do: move the mouse on every frame, and stand in for a window manager.
/// </summary>
public sealed class DisplayClient : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int LeftButton = 1;
    private const nint IconicState = 3;

    private readonly nint display;
    private bool isDown;

    /// <param name="name">The value for DISPLAY; null takes this process's own.</param>
    public DisplayClient(string? name = null)
    {
        if ((display = XOpenDisplay(name == null ? null : CString(name))) == 0)
            throw new InvalidOperationException($"The display {name} can't be opened.");
    }

    /// <summary>Puts the real mouse at a point of the canvas, in a window of this width that fills the display.</summary>
    public void Point((Vector2 Pointer, bool Down) finger, int width)
    {
        var pixel = Vector2.Round(finger.Pointer with { Y = Screen.Height - finger.Pointer.Y } * width / Screen.Width);
        _ = XTestFakeMotionEvent(display, 0, (int)pixel.X, (int)pixel.Y, 0);
        if (finger.Down != isDown)
            _ = XTestFakeButtonEvent(display, LeftButton, isDown = finger.Down, 0);
        _ = XFlush(display);
    }

    /// <summary>Does to a window what a window manager does when its minimise button is pressed.</summary>
    public void Minimise()
    {
        _ = XQueryPointer(display, XDefaultRootWindow(display), out _, out var window, out _, out _, out _, out _, out _);
        if (window == 0)
            throw new InvalidOperationException("There is no window under the mouse.");
        var state = XInternAtom(display, CString("WM_STATE"), false);
        _ = XChangeProperty(display, window, state, state, format: 32, mode: 0, [IconicState, 0], 2);
        _ = XUnmapWindow(display, window);
        _ = XFlush(display);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    private static byte[] CString(string text) => System.Text.Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[]? name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XQueryPointer(
        nint display, nint window, out nint root, out nint child, out int rootX, out int rootY,
        out int x, out int y, out int held);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, byte[] name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XChangeProperty(
        nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int count);

    [DllImport(Xlib)]
    private static extern int XUnmapWindow(nint display, nint window);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nint delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(nint display, int button, bool isPress, nint delay);
}
