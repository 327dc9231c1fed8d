/*
 * Edits text as a list of runes with a caret index, and writes it to a label after each change. A
 * press takes the keyboard through Focus, which first ends the edit of the field that had it. From
 * then on each frame feeds typed text and editing keys to Edit, places and blinks the caret, and
 * last checks whether the edit is over. Setting Text updates the label too, but skips the Changed
 * callback.
 */
using System.Text;

namespace Vorn.Engine.UI;

/// <summary>
/// Text that the player types, on one line or several. A tap takes the keyboard; Enter or a tap elsewhere ends the edit.
/// </summary>
public sealed class TextField(Label label, Node caret, Node? placeholder) : Component, IPressHandler
{
    private const float BlinkPeriod = 1;

    private static readonly HostStatic<TextField?> Focused = new();

    /// <summary>
    /// Runes rather than chars, so that Backspace never splits a surrogate pair.
    /// </summary>
    private readonly List<Rune> letters = [];
    /// <summary>
    /// Index of the letter after the caret, from 0 to letters.Count, which is behind the last
    /// letter.
    /// </summary>
    private int position;
    private float lastEdit;

    /// <summary>Some field has the keyboard, so keys are not shortcuts.</summary>
    public static bool IsTyping => Focused.Value != null;

    public bool IsMultiLine { get; init; }

    public int MaxLength { get; set; } = 200;

    public Action<string>? Changed { get; set; }

    public bool HasFocus => Focused.Value == this;

    /// <summary>Setting it tells nobody.</summary>
    public string Text
    {
        get => label.Text;
        set
        {
            letters.Clear();
            letters.AddRange(value.EnumerateRunes());
            position = letters.Count;
            Show();
        }
    }

    public void Focus()
    {
        if (!HasFocus)
            Focused.Value?.EndEdit();
        (Focused.Value, position, lastEdit) = (this, letters.Count, Time.RealNow);
    }

    void IPressHandler.OnPress(Vector2 point)
    {
        // Focus puts the caret at the end, so the tapped place must be set after it.
        Focus();
        var local = label.Node.ToLocal(point.WithZ()).XY();
        // A step to another line counts for more than any distance along one.
        position = Enumerable.Range(0, letters.Count + 1).MinBy(i => ((label.CaretAt(i) - local) * new Vector2(1, 100)).Length());
    }

    protected override void OnCreated()
    {
        (Node.CatchesPointer, caret.Active) = (true, false);
        label.Style = label.Style with { IsPlain = true, Wraps = IsMultiLine };
        Show();
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            EndEdit();
    }

    protected override void OnFrame()
    {
        if (!HasFocus)
            return;
        var entered = Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter);
        // Runs before the checks that end the edit, so letters typed in the same frame as Enter
        // still count.
        Edit(entered && IsMultiLine ? Input.TypedText + "\n" : Input.TypedText);
        // Counting from the last edit keeps the caret visible while typing: it shows for 0.6
        // seconds, then hides for 0.4.
        caret.Active = (Time.RealNow - lastEdit) % BlinkPeriod < BlinkPeriod * 0.6f;
        caret.Position = label.Node.ToWorld(label.CaretAt(position).WithZ());

        var tappedElsewhere = Input.Touch == TouchPhase.Began && !Node.Contains(Input.Pointer);
        if (tappedElsewhere || Input.WasPressed(Key.Escape) || (entered && !IsMultiLine))
            EndEdit();
    }

    private void Edit(string typed)
    {
        var (countBefore, positionBefore) = (letters.Count, position);
        foreach (var letter in typed.EnumerateRunes())
        {
            if (letters.Count < MaxLength && (!Rune.IsControl(letter) || (IsMultiLine && letter.Value == '\n')))
                letters.Insert(position++, letter);
        }

        // Erase sets this itself, as a letter typed and one erased in the same frame leave the
        // count equal.
        var changed = letters.Count != countBefore;
        if (Input.WasPressed(Key.Backspace) && position > 0)
            Erase(--position);
        if (Input.WasPressed(Key.Delete) && position < letters.Count)
            Erase(position);

        position = Input.WasPressed(Key.Home) ? 0
            : Input.WasPressed(Key.End) ? letters.Count
            : Math.Clamp(
                position + (Input.WasPressed(Key.Right) ? 1 : 0) - (Input.WasPressed(Key.Left) ? 1 : 0), 0, letters.Count);
        if (changed || position != positionBefore)
            lastEdit = Time.RealNow;
        if (!changed)
            return;
        // The label comes first, since Text reads from it.
        Show();
        Changed?.Invoke(Text);

        void Erase(int index)
        {
            letters.RemoveAt(index);
            changed = true;
        }
    }

    private void Show()
    {
        label.Text = string.Concat(letters);
        placeholder?.Active = letters.Count == 0;
    }

    /// <summary>
    /// Clears the focus whoever holds it, so call it only on the field that has it.
    /// </summary>
    private void EndEdit() => (Focused.Value, caret.Active) = (null, false);
}
