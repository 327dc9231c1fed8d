/*
 * Poll runs once a frame and passes what Raylib reports to the engine's input feed: the pointer in
 * canvas units, the buttons, the wheel, typed text and keys. Raylib queues key presses but not
 * releases, so pressed keys stay in a list from frame to frame until they are found to be up.
 */
using Raylib_cs;
using MouseButton = Vorn.Engine.MouseButton;

namespace Vorn.Desktop;

/// <summary>Carries the window's mouse and keyboard over to the engine.</summary>
internal sealed class WindowInput
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.KeypadEnter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Z] = Key.Z,
    };

    private readonly X11ClickQueue? clicks = OperatingSystem.IsLinux() ? new X11ClickQueue() : null;
    private readonly List<KeyboardKey> held = [];

    public void Poll(Viewport viewport)
    {
        // This has to precede the polling, which then picks up the one button event put back on
        // the queue.
        var clicked = clicks?.AdmitOne();
        Raylib.PollInputEvents();
        var feed = Input.Feed;
        // Scales window coordinates to rendered pixels: 100 in a window 800 wide but rendered at
        // 1600 becomes 200. The next line flips Y, as the viewport counts from the bottom.
        var pixel = (clicked ?? Raylib.GetMousePosition()) * Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        feed.Move(viewport.ToCanvas(pixel with { Y = Raylib.GetRenderHeight() - pixel.Y }));
        feed.Button(MouseButton.Left, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        feed.Button(MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        feed.Button(MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        feed.Scroll(Raylib.GetMouseWheelMove());
        PollKeys(feed);
    }

    private void PollKeys(InputFeed feed)
    {
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;)
            feed.Type(char.ConvertFromUtf32(letter));

        for (KeyboardKey struck; (struck = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (!Keys.TryGetValue(struck, out var key))
                continue;
            feed.Key(key, down: true);
            held.Add(struck);
        }

        // Runs backwards because RemoveAt shifts the later items. A key struck and let go since
        // the last poll was added just above, so it still sends its down before its up.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(held[i]))
                feed.Key(Keys[held[i]], down: true);
            if (Raylib.IsKeyDown(held[i]))
                continue;
            feed.Key(Keys[held[i]], down: false);
            held.RemoveAt(i);
        }
    }
}
