/*
 * Checks the timing, order and lifetime of tweens by letting the headless host's time run past
 * their ends. Tweens are started on nodes, by themselves or as steps of a sequence, and their
 * callbacks note what happened and when in a local variable that is compared at the end.
 */
namespace Vorn.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f / 144)]
    [InlineData(0.1f)]
    public void A_sequence_plays_its_steps_in_order_at_any_frame_rate(float frameTime)
    {
        host.FrameTime = frameTime;
        var node = new Node();
        var seen = new List<(float, float)>();
        // The joined scaling outlasts the move, so the first look comes at 0.05 s with (4, 2);
        // after the wait and the slide the second comes at 0.08 s with (5, 2). With frames of 0.1
        // s all of this falls into one frame, and each look must still see its own moment.
        Tween.Sequence()
            .Append(node.MoveTo(Vector3.UnitX * 4, 0.03f)).Join(node.ScaleTo(2, 0.05f)).Call(Look)
            .Wait(0.01f).Append(node.SlideBy(1, 0, 0.02f)).Then(Look);
        host.Wait(0.2f);
        Assert.Equal([(4, 2), (5, 2)], seen);

        void Look() => seen.Add((node.Position.X, node.Scale));
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_every_ease_runs_from_0_to_1()
    {
        var value = 0f;
        Tween.Value(0, 1, 1, next => value = next);
        host.Wait(0.5f);
        // Out quad is 1 - (1 - t)², which gives 0.75 at half time.
        Assert.Equal(0.75f, value, 3);
        Assert.All(
            Enum.GetValues<Ease>(), ease => Assert.True(Math.Abs(ease.Apply(0)) + Math.Abs(ease.Apply(0.9999f) - 1) < 0.01f));
    }

    [Fact]
    public void Loops_repeat_their_calls_and_a_yoyo_comes_home()
    {
        var (node, calls) = (new Node(), 0);
        Tween.Sequence().Wait(0.1f).Call(() => calls++).Loop(3);
        // Four passes go 1 to 2, back, to 2 and back again, so an even count ends at the start.
        node.ScaleTo(2, 0.1f).Yoyo(4);
        host.Wait(1);
        Assert.Equal((3, 1f), (calls, node.Scale));
    }

    [Fact]
    public void A_path_is_walked_at_an_even_pace_to_its_exact_end()
    {
        var node = new Node();
        // The way is 1 along x and 3 up, 4 in all. Half the time covers 2, which leaves y at 1;
        // this needs the linear ease, as the default one would be further along.
        node.MoveAlong([new(1, 0, 0), new(1, 3, 0)], 1).Ease(Ease.Linear);
        host.Wait(0.5f);
        Assert.Equal(1, node.Position.Y, 3);
        host.Wait(0.5f);
        Assert.Equal(new Vector3(1, 3, 0), node.Position);
    }

    [Fact]
    public void A_dead_node_ends_its_own_tweens_quietly_but_not_a_sequence_that_moves_it()
    {
        var (node, calls) = (new Node(), new List<string>());
        node.ScaleTo(2, 0.2f).Then(() => calls.Add("own"));
        Tween.Sequence().Append(node.FadeTo(0, 0.2f)).Call(() => calls.Add("sequence"));
        // Dies halfway through both tweens: the node's own one drops its callback, while the
        // sequence runs on to its call.
        node.Destroy(0.1f);
        host.Wait(0.3f);
        Assert.Equal(["sequence"], calls);
    }

    [Fact]
    public void Killing_all_spares_a_views_own_animations()
    {
        var calls = new List<string>();
        new Node().OnShow(node => node.ScaleTo(2, 0.2f).Then(() => calls.Add("shown")));
        new Node().OnTrigger("Play", node => node.After(0.3f, () => calls.Add("played"))).Get<Animator>().Trigger("Play");
        // The sequence kills itself as well, so "killed" is never added, while the two started by
        // OnShow and OnTrigger finish at 0.2 and 0.3 s.
        Tween.Sequence().Wait(0.1f).Call(Tween.KillAll).Call(() => calls.Add("killed"));
        host.Wait(0.5f);
        Assert.Equal(["shown", "played"], calls);
    }
}
