/*
 * Drives a star-claiming dialog and a frame animation in a game launched without a scene, and
 * checks the callback's answers and the frame left showing.
 */
namespace Vorn.Game.Tests.Data;

public sealed class DormantViewTests() : GameTest(new GameDriver { FrameTime = 0.02f }.LaunchWithoutScene())
{
    [Fact]
    public void Missed_stars_are_claimed_only_by_a_video_that_is_watched_out()
    {
        List<bool> answers = [];
        Collect3StarComponent.CreateAndPop(1, answers.Add);
        var dialog = Game.WaitFor<Collect3StarComponent>();

        Game.Tap(dialog.OnClaimClicked);
        Game.Wait(1);
        Game.Tap("Close");
        Game.Wait(2);
        Assert.Empty(answers);

        // Closing early must leave the callback uncalled and the dialog usable, since this second
        // tap goes to the same dialog.
        Game.Tap(dialog.OnClaimClicked);
        Game.WaitUntil(() => !dialog.IsLive);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(false, "coin_3")]
    [InlineData(true, "coin_1")]
    public void A_frame_animation_rests_on_its_last_frame_unless_it_loops(bool loop, string shown)
    {
        Atlas.Register(AppConstant.GamePrefix + BaseAnim.GridAtlas, Kit.Art);
        var anim = Kit.Icon(null, 10).Bind(out Image image).Add(new BaseAnim { image = image });
        anim.AddAnims([1, 2, 3], "coin_", type: 7);

        anim.PlayAnim(7, loop);
        // Half a second is 25 frames of 0.02 seconds, by which the loop is back on coin_1.
        Game.Wait(0.5f);

        Assert.Equal(shown, image.Sprite?.Name);
    }
}
