/*
 * Picks a language through the settings and checks the texts on screen, at once and after a
 * restart, and the fallback for an unknown id.
 */
using Vorn.Game.Tests.Home;

namespace Vorn.Game.Tests.Progression;

public sealed class LanguageTests : HomeTest
{
    [Fact]
    public void A_chosen_language_shows_at_once_and_after_a_restart()
    {
        Game.LaunchAtHome(2);
        OpenList();
        Game.Tap("Deutsch");
        Assert.Contains("Einstellungen", Game.Texts);

        Game.Wait(0.1f);
        Game.WaitForScene(SceneName.Home);
        Assert.Null(Game.TopDialog);
        Assert.Contains("Spielen", Game.Texts);

        // Puts the running language back to English, so that German after the restart can only
        // come from the stored choice.
        Terms.Language = Terms.English;
        Game.Restart(kill: true);
        Assert.Contains("Spielen", Game.Texts);
        OpenList();
        Assert.Equal("Deutsch", Game.Showing<LanguageItem>().Single(item => item.ndSelect.Active).lblLanguage.Text);
    }

    [Fact]
    public void A_language_that_the_table_lacks_falls_back_to_English()
    {
        // No language has the id 99, so English texts must appear.
        Game.LaunchAtHome(2, () => GameMan.Instance.SetCacheLanguageId(99));
        Assert.Contains("Play", Game.Texts);
    }

    private void OpenList()
    {
        Game.Tap(Home.SettingClicked);
        Game.Tap(Game.WaitFor<SettingComponent>().OnLanguageClicked);
        Game.WaitFor<LanguageComponent>();
    }
}
