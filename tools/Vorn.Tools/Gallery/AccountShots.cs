/*
 * Sets up the gallery's pictures of the settings and account dialogs. A shot launches the game,
 * brings about any state that the dialog needs, and then opens it.
 */
using Vorn.Harness;

namespace Vorn.Tools;

/// <summary>The settings and the dialogs of linked accounts.</summary>
internal static class AccountShots
{
    /// <summary>
    /// Built anew at each read. Its level 128 stands against a local level of 97 in Conflict and 4
    /// in LinkedProfile.
    /// </summary>
    private static PlayerInfo OtherRecord => new() { level = 128, diamonds = 12450 };

    [Shot]
    public static void Settings(GameDriver game)
    {
        game.LaunchOnMeadow();
        SettingComponent.CreateAndPop();
    }

    [Shot]
    public static void SettingsLinked(GameDriver game)
    {
        game.WithServer().LaunchOnMeadow();
        // Login, token and music are set before the dialog is created, so that they are in place
        // when it opens.
        game.LogIn();
        HttpMan.Instance.SaveFbToken("sample");
        AudioPlayer.Instance.SetMusicOn(false);
        SettingComponent.CreateAndPop();
    }

    [Shot]
    public static void ConfirmDeletion(GameDriver game)
    {
        SettingsLinked(game);
        // SettingsLinked has just opened the dialog, so this waits for it before tapping its
        // button.
        game.Tap(game.WaitFor<SettingComponent>().OnDeleteAccountClicked);
    }

    [Shot]
    public static void Invitation(GameDriver game)
    {
        game.LaunchOnMeadow();
        FBLoginComponent.CreateAndPop(null);
    }

    [Shot]
    public static void Conflict(GameDriver game)
    {
        game.LaunchOnMeadow(level: 97);
        ChooseAccountComponent.CreateAndPop(OtherRecord, _ => { });
    }

    [Shot]
    public static void FacebookProgress(GameDriver game) => LinkedProfile(game, ThirdType.FB);

    [Shot]
    public static void AppleProgress(GameDriver game) => LinkedProfile(game, ThirdType.APPLE);

    [Shot]
    public static void MissedStars(GameDriver game)
    {
        game.LaunchOnMeadow();
        Collect3StarComponent.CreateAndPop(1, null);
    }

    private static void LinkedProfile(GameDriver game, ThirdType type)
    {
        game.LaunchOnMeadow(level: 4);
        ChooseFbComponent.CreateAndPop(OtherRecord, type, _ => { });
    }
}
