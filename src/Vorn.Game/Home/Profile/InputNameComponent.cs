/*
 * Edits the player's name in a dialog, for a first name or a change. The continue button runs
 * CheckUserName for length and characters, and a fault leaves the editor open with the text in
 * place. A well-formed name goes on to OnCheckUserName, which tests for banned words and stores
 * it, and then the dialog closes.
 */
using System.Text.RegularExpressions;

namespace Vorn.Game.Home;

/// <summary>Asks for the name under which other players see this one.</summary>
public sealed partial class InputNameComponent : CallbackDialog
{
    private const int MinLength = 3;
    private const int MaxLength = 16;

    public TextField nameInputField = null!;
    public Label lblNameTips = null!;
    public Node ndClose = null!;

    protected override string[] Options => [DialogOption.DarkColor];

    /// <summary>
    /// Trimmed at each read, so the checks and the stored name agree on the text without its outer
    /// spaces.
    /// </summary>
    private string TypedName => nameInputField.Text.Trim();

    public static void CreateAndPop(bool changeName, Action? end)
    {
        var editor = Create<InputNameComponent>("Prefabs/Avatar/NameEditorView");
        editor.closeAction = end;
        editor.lblNameTips.Term = changeName ? "change_username" : "create_username";
        editor.Popup();
        editor.nameInputField.Focus();
    }

    public static bool ContainsOtherCharacters(string text) => OtherCharacter().IsMatch(text);

    public void OnContinueClicked()
    {
        PlayClick();
        if (!CheckUserName())
            return;

        OnCheckUserName();
        Close();
    }

    /// <summary>Whether the name is well formed. If not, a toast says why.</summary>
    public bool CheckUserName()
    {
        // The first matching arm wins, so length is judged before characters. An empty field or "
        // ab " (2 after trimming) is too short, while "a b" has 3 characters and fails on its
        // inner space.
        var fault = TypedName switch
        {
            { Length: > MaxLength } => "name_max_len",
            { Length: < MinLength } => "name_min_len",
            var name when ContainsOtherCharacters(name) => "name_support_char",
            _ => null,
        };
        if (fault != null)
            TipsComponent.CreateAndPop(Terms.Get(fault));
        return fault == null;
    }

    /// <summary>Takes the name, unless it holds a banned word.</summary>
    public void OnCheckUserName()
    {
        // Length and characters are not tested here, so CheckUserName must have passed first.
        var isBanned = ConfigMan.Instance.IsContainInvalidWord(TypedName);
        if (!isBanned)
            PlayerMan.Instance.UpdatePlayerName(TypedName);
        TipsComponent.CreateAndPop(Terms.Get(isBanned ? "name_illegal_tips" : "name_change_success"));
    }

    /// <summary>
    /// One match anywhere is enough to reject a name; accented letters match too.
    /// </summary>
    [GeneratedRegex("[^a-zA-Z0-9_]")]
    private static partial Regex OtherCharacter();
}
