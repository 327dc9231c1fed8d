/*
 * Holds what arrives between frames until Input.BeginFrame reads it. Button changes queue up and
 * leave one per frame, while Take hands over the rest at once.
 */
namespace Vorn.Engine;

/// <summary>Collects raw input between frames.</summary>
public sealed class InputFeed
{
    private int buttons;
    private int keys;
    private int struckKeys;
    private float wheel;
    private string text = "";

    internal Vector2 Position { get; private set; }

    internal Queue<(int Buttons, Vector2 Position)> ButtonChanges { get; } = [];

    public void Move(Vector2 position) => Position = position;

    public void Button(MouseButton button, bool down)
    {
        var changed = down ? buttons | Input.Bit(button) : buttons & ~Input.Bit(button);
        // Only real changes queue, each with the position at that moment, so Move has to come
        // before Button.
        if (changed != buttons)
            ButtonChanges.Enqueue((buttons = changed, Position));
    }

    /// <summary>A key that goes down again while it is held repeats.</summary>
    public void Key(Key key, bool down)
    {
        keys = down ? keys | Input.Bit(key) : keys & ~Input.Bit(key);
        // Stays set after a release, so a key tapped between two frames still counts as down for
        // one.
        if (down)
            struckKeys |= Input.Bit(key);
    }

    public void Scroll(float notches) => wheel += notches;

    public void Type(string typed) => text += typed;

    internal (float Wheel, string Text, int Keys, int StruckKeys) Take()
    {
        // Held keys survive the reset; wheel, text and strikes count once.
        var taken = (wheel, text, keys, struckKeys);
        (wheel, text, struckKeys) = (0, "", 0);
        return taken;
    }
}
