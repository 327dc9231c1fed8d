namespace Vorn.Game.Tests.Framework;

public sealed class ShellTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().LaunchWithoutScene();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_promoted_title_is_the_most_important_of_the_least_played()
    {
        var apps = AppsMan.Instance;
        Assert.Null(apps.GetRandomPromCfg(AppName.None));

        apps.promCfgs.AddRange([Title(AppName.Vorn, 9), Title((AppName)1, 5), Title((AppName)2, 3), Title((AppName)3, 1)]);
        Assert.Equal((AppName)2, apps.GetRandomPromCfg(excludeAppName: (AppName)1)?.name);

        static PromCfg Title(AppName name, int priority) => new(name, "", "", "", priority);
    }

    [Fact]
    public void Play_counts_add_up_across_runs()
    {
        AppPlayerMan.Instance.SetPlayed(AppName.Vorn);
        game.Relaunch();
        AppPlayerMan.Instance.SetPlayed(AppName.Vorn);

        Assert.Equal("""{"playCount":{"Vorn":2},"latestPlayApp":20}""", Prefs.GetString(AppConstant.AppPlayerKey));
    }
}
