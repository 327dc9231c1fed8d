/*
 * Builds the node tree of the settings dialog in one nested expression and hands its changing
 * parts back to the SettingComponent. Build wires the component's handlers to the buttons and
 * fills its node and label fields through out arguments, so those fields are set once Build
 * returns. Nothing here reads a setting: both faces of a switch and both states of an account link
 * are built, and choosing between them is left to whoever holds the fields.
 */
using static Vorn.Game.Framework.Kit;

namespace Vorn.Game.Framework;

internal static class SettingView
{
    private const float RowHeight = 88;
    private const float ActionWidth = 220;
    private const float ActionHeight = 76;

    [Template("Prefabs/SettingView")]
    public static Node Build(SettingComponent dialog) =>
        Dialog("settings_title", dialog.CloseClicked,
            Inset(ContentWidth, 190, Row(0,
                OnOff("settings_sound", "setting_sound", out dialog.ndAudioOn, out dialog.ndAudioOff, dialog.AudioClicked),
                OnOff("settings_music", "setting_music", out dialog.ndMusicOn, out dialog.ndMusicOff, dialog.MusicClicked),
                OnOff("settings_vibration", "setting_vibration", out dialog.ndVibrateOn, out dialog.ndVibrateOff,
                    dialog.VibrateClicked))),
            Column(4,
                Line("setting_language", "settings_language",
                    ActionButton(Hue.Purple, null, dialog.OnLanguageClicked).Bind(out dialog.lblLanguage)),
                Line("account_friends", "settings_facebook",
                    ActionButton(Hue.Blue, "account_connect", dialog.OnFBBindClicked).Bind(out dialog.ndBindFB),
                    Linked(dialog.OnFBLogoutClicked).Bind(out dialog.ndBindedFB)),
                Line("account_key", "settings_apple",
                    ActionButton(Hue.Blue, "account_connect", dialog.OnAppleBindClicked).Bind(out dialog.ndBindApple),
                    Linked(dialog.OnAppleLogoutClicked).Bind(out dialog.ndBindedApple))).Padded(0, 4).Backed("inset"),
            Row(14,
                TextButton(Hue.Green, "settings_contact", dialog.ContactClicked, 268, 88, "setting_mail"),
                TextButton(Hue.Gold, "settings_restore", dialog.OnRestoreClicked, 268, 88, "icon_retry")),
            Column(0,
                LinkButton("settings_delete", dialog.OnDeleteAccountClicked, Palette.Red, 26),
                Box(ContentWidth, 30,
                    SmallPrint(out dialog.lblUserId).Dock(Anchor.Left, 8),
                    SmallPrint(out dialog.lblVersion).Dock(Anchor.Right, -8))));

    /// <summary>
    /// Both faces lie in one box and the click handler sits on that box, so a tap reaches onClick
    /// whichever face is showing. The two nodes cover each other, so just one of them should be
    /// active at a time.
    /// </summary>
    private static Node OnOff(string term, string icon, out Node on, out Node off, Action onClick) =>
        Column(8,
            Box(120, 112,
                Face(Hue.Green, Icon(icon, 78).At(0, 8)).Bind(out on),
                Face(Hue.Grey, Icon(icon, 78).At(0, 8).Alpha(0.7f), Icon("setting_off", 84).At(0, 8)).Bind(out off))
                .OnClick(onClick),
            Caption(term, 26, 164)).Width(176);

    private static Node Face(Hue hue, params ReadOnlySpan<Node?> icons) => Layer(icons).Backed(hue.SpriteOf("button"));

    /// <summary>
    /// The actions share one fixed box at the right instead of standing side by side, which is why
    /// an account's connect and logout buttons take the same place.
    /// </summary>
    private static Node Line(string icon, string term, params ReadOnlySpan<Node?> actions) =>
        Box(ContentWidth, RowHeight,
            Icon(icon, 64).At(Anchor.Left, 52),
            Caption(term, 30, 200).Dock(Anchor.Left, 98),
            Box(ActionWidth, ActionHeight, actions).Dock(Anchor.Right, -14));

    /// <summary>
    /// A null term leaves the button without a text of its own, as for the language button, whose
    /// label is bound so that it can be filled later.
    /// </summary>
    private static Node ActionButton(Hue hue, string? term, Action onClick) =>
        TextButton(hue, term, onClick, ActionWidth, ActionHeight);

    private static Node Linked(Action unlink) =>
        ActionButton(Hue.Red, "account_logout", unlink).Holding(Icon("icon_check", 44).At(Anchor.Left, -26, 2));

    private static Node SmallPrint(out Label label) => Caption(null, 22, 360).Tint(Palette.SoftBrown).Bind(out label);
}
