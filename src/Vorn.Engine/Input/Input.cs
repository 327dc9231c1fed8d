namespace Vorn.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

public enum Key
{
    Shift,
    Control,
    Enter,
    KeypadEnter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Z,
}

/// <summary>This frame's mouse and keyboard. The left button is the first touch; positions are in canvas units.</summary>
public static class Input
{
    private static int buttons;
    private static int previousButtons;
    private static int keys;
    private static int struckKeys;
    private static int previousKeys;

    /// <summary>Where the window, or a test, puts what happened since the last frame.</summary>
    public static InputFeed Feed { get; private set; } = new();

    public static Vector2 Pointer { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static TouchPhase Touch =>
        WasPressed(MouseButton.Left) ? TouchPhase.Began
        : WasReleased(MouseButton.Left) ? TouchPhase.Ended
        : !IsDown(MouseButton.Left) ? TouchPhase.None
        : PointerDelta == default ? TouchPhase.Stationary
        : TouchPhase.Moved;

    public static bool IsDown(MouseButton button) => (buttons & Bit(button)) != 0;

    public static bool WasPressed(MouseButton button) => (buttons & ~previousButtons & Bit(button)) != 0;

    public static bool WasReleased(MouseButton button) => (~buttons & previousButtons & Bit(button)) != 0;

    public static bool IsDown(Key key) => ((keys | struckKeys) & Bit(key)) != 0;

    /// <summary>The key went down this frame, or repeats.</summary>
    public static bool WasPressed(Key key) => (struckKeys & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (previousKeys & Bit(key)) != 0 && !IsDown(key);

    internal static int Bit(MouseButton button) => 1 << (int)button;

    internal static int Bit(Key key) => 1 << (int)key;

    internal static void Reset()
    {
        Feed = new InputFeed();
        buttons = keys = struckKeys = 0;
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        (previousButtons, previousKeys) = (buttons, keys | struckKeys);
        var position = Feed.Position;
        // One change a frame, where it happened, so that even the quickest click is a press and then a release.
        if (Feed.ButtonChanges.TryDequeue(out var change))
            (buttons, position) = change;
        (PointerDelta, Pointer) = (position - Pointer, position);
        (Wheel, TypedText, keys, struckKeys) = Feed.Take();
    }
}
