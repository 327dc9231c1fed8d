/*
 * Runs the settings dialog. InitWith reads the current state from the managers into the nodes and
 * labels, and each switch changes its manager first and then redraws from it, so the dialog keeps
 * no copy of the settings. Linking, unlinking and deleting an account build on AccountDialog.
 * Unlinking ends in a fresh login and a reload, because the player's record changes.
 */
using System.Text;

namespace Vorn.Game.Framework;

/// <summary>The settings dialog: sound, language, linked accounts and support.</summary>
public sealed class SettingComponent : AccountDialog
{
    private const int BlankLinesToWriteIn = 10;

    public Node ndAudioOn = null!, ndAudioOff = null!;
    public Node ndMusicOn = null!, ndMusicOff = null!;
    public Node ndVibrateOn = null!, ndVibrateOff = null!;
    public Node ndBindFB = null!, ndBindedFB = null!;
    /// <summary>
    /// May be missing from a layout; ShowState passes over nodes that are null.
    /// </summary>
    public Node? ndBindApple, ndBindedApple;
    public Label lblVersion = null!;
    public Label lblUserId = null!;
    public Label lblLanguage = null!;

    private static AudioPlayer Audio => AudioPlayer.Instance;

    private static int PlayerId => PlayerMan.Instance.GetPlayerId();

    public static void CreateAndPop()
    {
        var dialog = Templates.Instantiate<SettingComponent>("Prefabs/SettingView");
        dialog.InitWith();
        dialog.Popup();
    }

    public void InitWith()
    {
        UpdateAudio();
        UpdateMusic();
        UpdateVibrate();
        UpdateBindFb();
        UpdateBindApple();
        // Stays empty until the player is logged in, as the id is shown only then.
        lblUserId.Text = HttpMan.Instance.IsLogined() ? Terms.Get("user_id", PlayerId) : "";
        lblVersion.Text = "v" + Utils.Instance.GetVersion();
        // Falls back to English when no language has the cached id.
        lblLanguage.Text = ConfigMan.Instance.GetLanguageConfig(GameMan.Instance.cacheLanguageId)?.name ?? "English";
    }

    public void AudioClicked()
    {
        PlayClick();
        Audio.SetEffectOn(!Audio.IsEffectOn());
        UpdateAudio();
    }

    public void MusicClicked()
    {
        PlayClick();
        Audio.SetMusicOn(!Audio.IsMusicOn());
        // Reads the state just set. Turning music off pauses it; turning it on resumes a track
        // that is still there, or else starts the home music, so the switch isn't followed by
        // silence.
        if (!Audio.IsMusicOn())
            Audio.PauseMusics();
        else if (Audio.HasPlayingMusic())
            Audio.ResumeMusics();
        else
            AudioHelper.Instance.PlayHomeMusic();
        UpdateMusic();
    }

    public void VibrateClicked()
    {
        PlayClick();
        // A debug build opens its debug dialog from this button too, and still toggles vibration.
        if (AppConstant.IsDebug)
            VornDebugComponent.CreateAndPop();
        Audio.SetVibrateOn(!Audio.IsVibrateOn());
        UpdateVibrate();
    }

    public void OnLanguageClicked()
    {
        PlayClick();
        LanguageComponent.CreateAndPop();
    }

    public void OnRestoreClicked()
    {
        PlayClick();
        StoreMan.Instance.Restore();
    }

    public void ContactClicked()
    {
        PlayClick();
        var title = $"{Terms.Get("app_name")} {Terms.Get("feed_back_title")}";
        // Starts with the prompt and ten line breaks to give the player room to write, then adds
        // the version and device details for support. The user id is left out unless it is above
        // zero.
        var body = new StringBuilder(Terms.Get("suggestion_content"))
            .Append('\n', BlankLinesToWriteIn)
            .Append($"{Terms.Get("suggestion_tip1")}\n")
            .Append($"Version={Utils.Instance.GetVersion()}\n")
            .Append($"Language={Platform.Device.Language}\n")
            .Append($"Region={Platform.Device.Region}\n")
            .Append($"Model={Platform.Device.Model}\n")
            .Append(PlayerId > 0 ? $"UserId={PlayerId}" : "");
        ShareManager.Instance.SendEmail(AppConstant.FeedBackEmail, title, body.ToString());
    }

    public void OnFBBindClicked() => Link(AccountMan.Instance.TryFbLogin, "bind_fb_error");

    public void OnAppleBindClicked() => Link(AccountMan.Instance.TryAppleLogin, "bind_apple_error");

    public void OnFBLogoutClicked() => Unlink(ThirdType.FB, "fb_logout_error");

    public void OnAppleLogoutClicked() => Unlink(ThirdType.APPLE, "apple_logout_error");

    public void OnDeleteAccountClicked()
    {
        PlayClick();
        // Needs a login and then two confirmations in a row. The second question is asked only
        // from the first one's yes, so cancelling either leaves the account alone.
        if (RequireLogin())
            Confirm("notice_delete", () => Confirm("notice_sure", () => DeleteAccount(Terms.Get("delete_account_error"))));
    }

    private static void Confirm(string term, Action confirmed) =>
        NoticeComponent.CreateAndPopYesNo(Terms.Get(term), Terms.Get("yes"), Terms.Get("cancel"), confirmed);

    /// <summary>
    /// Shows exactly one of a pair, so both nodes must be passed in the right order: the one for
    /// the true state comes first.
    /// </summary>
    private static void ShowState(bool isOn, Node? on, Node? off)
    {
        on?.Active = isOn;
        off?.Active = !isOn;
    }

    private void UpdateAudio() => ShowState(Audio.IsEffectOn(), ndAudioOn, ndAudioOff);

    private void UpdateMusic() => ShowState(Audio.IsMusicOn(), ndMusicOn, ndMusicOff);

    private void UpdateVibrate() => ShowState(Audio.IsVibrateOn(), ndVibrateOn, ndVibrateOff);

    /// <summary>
    /// The linked node counts as the on state here, so it comes before the one that offers linking.
    /// </summary>
    private void UpdateBindFb() => ShowState(HttpMan.Instance.IsBindFB(), ndBindedFB, ndBindFB);

    private void UpdateBindApple() => ShowState(HttpMan.Instance.IsBindApple(), ndBindedApple, ndBindApple);

    /// <summary>
    /// Works in two steps, each waiting for the last: unlink the account, then start over with a
    /// new login. A failed unlink stops before the second step, so the current record stays in use.
    /// </summary>
    private void Unlink(ThirdType type, string errorTerm)
    {
        PlayClick();
        // Covers both requests; on the successful path it is lifted only when StartOver has
        // answered.
        Utils.Instance.ShowLoading();
        AccountMan.Instance.UnBindProfileWithThird(type, unlinked =>
        {
            if (!unlinked)
            {
                Fail(Terms.Get(errorTerm));
                return;
            }

            // Reached only once the account is unlinked, so a failed login here can't simply
            // return to the old state.
            AccountMan.Instance.StartOver((loggedIn, _) =>
            {
                Utils.Instance.HideLoading();
                // The record is a new one either way, so home must be too; but only once the player has read the error.
                if (loggedIn)
                    CloseAndReload();
                else
                    NoticeComponent.CreateAndPopYes(Terms.Get(errorTerm), CloseAndReload);
            });
        });
    }
}
