using System.Runtime.InteropServices;

namespace Vorn.Desktop;

internal static partial class Displays
{
    private const int Success = 0;
    private const nint AnyPropertyType = 0;
    private const nint MostItems = 1024;

    /// <summary>Raylib crashes rather than fails without a display, so ask first.</summary>
    public static bool CanConnect()
    {
        if (!OperatingSystem.IsLinux())
            return true;

        // The connection stays open: a server that loses its last client resets, and turns the window away meanwhile.
        return NativeLibrary.TryLoad(X11ClickQueue.Xlib, out _) && XOpenDisplay(0) != 0;
    }

    /// <summary>The part of the desktop that the window manager leaves to windows, beside its panels, where it says.</summary>
    public static DesktopArea? WorkArea()
    {
        if (CurrentDisplay() is not { } display)
            return null;
        var root = XDefaultRootWindow(display);
        var desktop = Cardinals(display, root, "_NET_CURRENT_DESKTOP") is [var current] ? (int)current : 0;
        var areas = Cardinals(display, root, "_NET_WORKAREA");
        if (areas.Length < 4 * (desktop + 1))
            return null;
        var area = areas.AsSpan(4 * desktop, 4);
        return new DesktopArea((int)area[0], (int)area[1], (int)area[2], (int)area[3]);
    }

    /// <summary>The frame that the window manager has put around this process's window, or none where it has none.</summary>
    public static WindowFrame OwnFrame()
    {
        if (CurrentDisplay() is not { } display)
            return default;
        foreach (var window in Cardinals(display, XDefaultRootWindow(display), "_NET_CLIENT_LIST"))
        {
            if (Cardinals(display, window, "_NET_WM_PID") is [var process] && process == Environment.ProcessId)
            {
                return Cardinals(display, window, "_NET_FRAME_EXTENTS") is [var left, var right, var top, var bottom]
                    ? new WindowFrame((int)left, (int)right, (int)top, (int)bottom)
                    : default;
            }
        }

        return default;
    }

    // The window's own connection, which exists once the window is open.
    private static nint? CurrentDisplay() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is var display && display != 0 ? display : null;

    // A property of 32-bit numbers, which Xlib hands over as longs; none where the window lacks it or is gone.
    private static unsafe nint[] Cardinals(nint display, nint window, string name)
    {
        var property = XInternAtom(display, name, onlyIfExists: 1);
        if (property == 0)
            return [];

        // Another client's window may close while it is read, and Xlib's own handler ends the process over that.
        var before = XSetErrorHandler(&IgnoreError);
        try
        {
            if (XGetWindowProperty(
                    display, window, property, 0, MostItems, 0, AnyPropertyType, out _, out var format, out var count, out _,
                    out var data) != Success)
                return [];
            var items = format == 32 && data != 0 ? new ReadOnlySpan<nint>((void*)data, (int)count).ToArray() : [];
            if (data != 0)
                _ = XFree(data);
            return items;
        }
        finally
        {
            XSetErrorHandler(before);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11ClickQueue.Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(X11ClickQueue.Xlib)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11ClickQueue.Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11ClickQueue.Xlib)]
    private static partial int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type, out nint actualType,
        out int format, out nint count, out nint bytesAfter, out nint data);

    [LibraryImport(X11ClickQueue.Xlib)]
    private static partial int XFree(nint data);

    [LibraryImport(X11ClickQueue.Xlib)]
    private static unsafe partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler);
}

/// <summary>
/// Raylib reports only the state that a mouse button ends a frame in, and so loses a tap on a touchpad that goes down and
/// up within one. This takes the button events off the window's queue and lets Raylib have one each frame.
/// </summary>
internal sealed partial class X11ClickQueue
{
    public const string Xlib = "libX11.so.6";

    private const nint PressAndReleaseMask = 1 << 2 | 1 << 3;
    private const int FirstWheelButton = 4;

    private readonly Queue<ButtonEvent> waiting = [];
    private nint display;

    /// <summary>Returns where the admitted event happened, which on a slow frame is no longer where the mouse is.</summary>
    public Vector2? AdmitOne()
    {
        if (display == 0 && (display = glXGetCurrentDisplay()) == 0)
            return null;
        while (XCheckMaskEvent(display, PressAndReleaseMask, out var taken) != 0)
            waiting.Enqueue(taken);
        while (waiting.TryDequeue(out var next))
        {
            _ = XPutBackEvent(display, next);
            // The wheel's releases mean nothing, and needn't take a frame.
            if (next.Button < FirstWheelButton || next.IsPress)
                return new Vector2(next.X, next.Y);
        }

        return null;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial int XCheckMaskEvent(nint display, nint mask, out ButtonEvent taken);

    [LibraryImport(Xlib)]
    private static partial int XPutBackEvent(nint display, in ButtonEvent returned);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private readonly struct ButtonEvent
    {
        private const int Press = 4;

        [FieldOffset(64)]
        public readonly int X;

        [FieldOffset(68)]
        public readonly int Y;

        [FieldOffset(84)]
        public readonly int Button;

        [FieldOffset(0)]
        private readonly int type;

        public bool IsPress => type == Press;
    }
}
