namespace Vorn.Engine;

/// <summary>
/// A view's own animations, played by name, one at a time. They outlast <see cref="Tween.KillAll"/>, so that whoever waits
/// for an end event (the tween's <c>Then</c>) gets it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Node, Tween>> clips = [];
    private Tween? playing;

    public void Define(string trigger, Func<Node, Tween> clip) => clips[trigger] = clip;

    /// <summary>Cuts off the running animation and plays another. An unknown name does nothing.</summary>
    public void Trigger(string trigger)
    {
        if (!clips.TryGetValue(trigger, out var clip))
            return;
        Stop();
        playing = clip(Node).OwnedBy(Node).Lasting();
    }

    public void Stop() => playing?.Kill();
}

/// <summary>Declares animations while a view is put together.</summary>
public static class Animations
{
    /// <summary>Gives the node's <see cref="Animator"/> an animation that a trigger plays.</summary>
    public static Node OnTrigger(this Node node, string trigger, Func<Node, Tween> clip)
    {
        node.GetOrAdd<Animator>().Define(trigger, clip);
        return node;
    }

    /// <summary>
    /// Plays an animation whenever the node comes into view, on the first frame that shows it, and stops it when the node
    /// is hidden. An endless one starts only once, so that it doesn't drift.
    /// </summary>
    public static Node OnShow(this Node node, Func<Node, Tween> clip)
    {
        node.Add(new ShowAnimation(clip));
        return node;
    }

    private sealed class ShowAnimation(Func<Node, Tween> clip) : Component
    {
        private Tween? playing;
        private bool due;

        protected override void OnEnabled() => due = playing is not { Cycles: < 0, IsPlaying: true };

        protected override void OnLateFrame()
        {
            if (!due)
                return;
            due = false;
            playing = clip(Node).OwnedBy(Node).Lasting();
            playing.PausesWithOwner = true;
            playing.Seek(0);
        }

        protected override void OnDisabled()
        {
            if (playing is { Cycles: >= 0 })
                playing.Kill();
        }
    }
}
