/*
 * Checks what lies around the game itself: which title is promoted, the promotion button, the
 * buttons that lead to other titles and the stored play counts. The game is launched without a
 * scene, and the tests set up AppsMan or register a scene where they need one.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class ShellTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    [Fact]
    public void The_promoted_title_is_the_most_important_of_the_least_played()
    {
        var apps = AppsMan.Instance;
        Assert.Null(apps.GetRandomPromCfg(AppName.None));

        apps.promCfgs.AddRange([Title(AppName.Vorn, 9), Title((AppName)1, 5), Title((AppName)2, 3), Title((AppName)3, 1)]);
        // The argument rules out the title with priority 5, and Vorn with its 9 is passed over
        // too, so 3 wins over 1.
        Assert.Equal((AppName)2, apps.GetRandomPromCfg(excludeAppName: (AppName)1)?.name);

        static PromCfg Title(AppName name, int priority) => new(name, "", "", "", priority);
    }

    [Fact]
    public void The_promotion_button_hides_until_opened_and_then_enters_the_title_that_it_shows()
    {
        Assert.False(Promotion().Node.Active);
        AppsMan.Instance.crossOpened = true;
        AppsMan.Instance.promCfgs.Add(new(AppName.Vorn, "", "white", "", 1));
        Scenes.Register("Vorn_GameScene", () => { });

        // A second button is made, now that promotion is open and there is a title to show.
        var button = Promotion();
        Assert.Equal("white", button.icon.Sprite?.Name);
        button.OnClicked();
        Game.WaitForScene("Vorn_GameScene");
        Assert.Equal(["""{"name":"Vorn"}"""], Game.Tracked("CrossClicked"));

        ImportComponent Promotion()
        {
            var promotion = Kit.Icon(null, 80).Bind(out Image icon).Add(new ImportComponent { icon = icon });
            // The step gives the new component its chance to hide itself or pick an icon before
            // the caller looks.
            Game.Step();
            return promotion;
        }
    }

    [Fact]
    public void Buttons_to_titles_that_the_app_lacks_stay_in_the_game()
    {
        new Node().Add<PlayerOtherComponent>().OnClicked();
        new Node().Add<BackComponent>().OnBackClicked();

        // Neither button may start a scene change or alter the current app.
        Assert.Equal((false, AppName.Vorn), (Scenes.IsChanging, AppsMan.Instance.currentAppName));
    }

    [Fact]
    public void Play_counts_add_up_across_runs()
    {
        AppPlayerMan.Instance.SetPlayed(AppName.Vorn);
        Game.Relaunch();
        AppPlayerMan.Instance.SetPlayed(AppName.Vorn);

        // The count of 2 is one play from each side of the relaunch, so the first must have been
        // stored and read back.
        Assert.Equal("""{"playCount":{"Vorn":2},"latestPlayApp":20}""", Prefs.GetString(AppConstant.AppPlayerKey));
    }
}
