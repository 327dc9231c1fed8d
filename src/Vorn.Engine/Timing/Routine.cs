/*
 * Runs iterators as timed routines. Start runs one to its first yield at once; then the runner
 * ticks it each frame, adding up game time until the yielded wait is over, and resumes it.
 */
namespace Vorn.Engine;

/// <summary>What a routine yields: how long to leave it alone.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }

    /// <summary>
    /// Lasts 0 seconds, so it's over on the next frame even while Time.Scale is 0.
    /// </summary>
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };
}

/// <summary>An iterator resumed by the frame loop until it ends or loses its component.</summary>
internal sealed class Routine(Component owner, IEnumerator<Wait> steps)
{
    private double waited;
    private int lastFrame;
    private bool ended;

    private bool IsRunning => !ended && owner.IsLive;

    public void Start()
    {
        GameHost.Current.Subsystem<Runner>().Routines.Add(this);
        Resume();
    }

    private void Tick()
    {
        // Without the frame check, a routine started this frame would count a delta from before
        // its wait began.
        if (!IsRunning || lastFrame == Time.FrameCount)
            return;
        waited += Time.Delta;
        if (waited + Tween.Tolerance >= steps.Current.Duration)
            Resume();
    }

    private void Resume()
    {
        (waited, lastFrame) = (0, Time.FrameCount);
        ended = !steps.MoveNext();
    }

    private sealed class Runner : Subsystem
    {
        public List<Routine> Routines { get; } = [];

        protected internal override void Frame()
        {
            // A routine may start another, which lengthens the list mid-loop; a foreach would
            // throw.
            for (var i = 0; i < Routines.Count; i++)
                GameHost.Guard(Routines[i], static routine => routine.Tick());
            Routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}
