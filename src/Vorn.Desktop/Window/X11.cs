using System.Runtime.InteropServices;

namespace Vorn.Desktop;

internal static partial class Displays
{
    /// <summary>Raylib crashes rather than fails without a display, so ask first.</summary>
    public static bool CanConnect()
    {
        if (!OperatingSystem.IsLinux())
            return true;

        // The connection stays open: a server that loses its last client resets, and turns the window away meanwhile.
        return NativeLibrary.TryLoad(X11ClickQueue.Xlib, out _) && XOpenDisplay(0) != 0;
    }

    [LibraryImport(X11ClickQueue.Xlib)]
    private static partial nint XOpenDisplay(nint name);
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
