/*
 * Checks how SceneMan changes scenes behind a loading cover. The constructor registers two bare
 * scenes that write to steps when they come up, with the number of covers at that moment, and
 * again when RemoveSwitchLoading calls back. The tests call LoadScene at chosen moments and
 * compare that log and Covers.
 */
namespace Vorn.Game.Tests.Framework;

public sealed class SceneManTests : GameTest
{
    private readonly List<string> steps = [];

    public SceneManTests() : base(new GameDriver().LaunchWithoutScene())
    {
        foreach (var name in new[] { "First", "Second" })
        {
            Scenes.Register(name, () =>
            {
                steps.Add($"{name} under {Covers} covers");
                SceneMan.Instance.RemoveSwitchLoading(() => steps.Add($"{name} shown"));
            });
        }
    }

    private static int Covers => PersistentUI.Instance.loadingParent.Children.Count;

    [Fact]
    public void The_new_scene_waits_for_the_cover_and_then_takes_it_away()
    {
        SceneMan.Instance.LoadScene("First");
        Game.Wait(0.3f);
        // Killing the tweens while the cover is up must not leave the change stuck: the scene
        // still has to come. Until then the cover takes the touches.
        Tween.KillAll();
        Assert.Empty(steps);
        Assert.NotNull(Canvas.HitTest(Vector2.One));

        Game.WaitForScene("First");
        Assert.Equal(["First under 1 covers", "First shown"], steps);
    }

    [Fact]
    public void Without_a_cover_the_scene_comes_up_at_once()
    {
        SceneMan.Instance.LoadScene("First", noLoading: true);
        Game.Step();

        Assert.Equal(["First under 0 covers", "First shown"], steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_change_at_any_moment_of_the_first_wins_and_leaves_no_cover(bool noLoading)
    {
        // The second change starts 0, 1 and so on up to 39 frames after the first. The rounds
        // share one game, so a cover left behind would show.
        for (var frames = 0; frames < 40; frames++)
        {
            SceneMan.Instance.LoadScene("First");
            Game.Step(frames);
            SceneMan.Instance.LoadScene("Second", noLoading);
            Game.WaitForScene("Second");
            Game.Wait(0.2f);
            Assert.Equal((true, 0), (steps.Contains("Second shown"), Covers));
            // Without this a round could pass on the "Second shown" of the round before.
            steps.Clear();
        }
    }

    [Theory]
    [InlineData(SceneName.Home, "bg_home")]
    [InlineData(SceneName.Level, "bg")]
    public void Leaving_a_scene_stops_its_music(string from, string music)
    {
        AudioPlayer.Instance.PlayMusicByKey(music, 1, loop: true, fadeIn: false);
        // No home or level scene was loaded here, so the scene being left is set by hand.
        SceneMan.Instance.lastScene = from;

        SceneMan.Instance.LoadScene("First");

        // No step comes before this, so the music must be gone when LoadScene returns.
        Assert.False(AudioPlayer.Instance.HasPlayingMusic());
    }
}
