namespace Vorn.Engine;

/// <summary>What a routine yields: how long to leave it alone.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };
}

/// <summary>An iterator resumed by the frame loop until it ends, is stopped or loses its component.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private double waited;
    private int lastFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        GameHost.Current.Subsystem<Runner>().Routines.Add(this);
        Resume();
    }

    public bool IsRunning => !ended && owner.IsLive;

    public void Stop() => ended = true;

    private void Tick()
    {
        if (!IsRunning || lastFrame == Time.FrameCount)
            return;
        waited += steps.Current.IsRealTime ? Time.RealDelta : Time.Delta;
        if (waited + Tween.Tolerance >= steps.Current.Duration)
            Resume();
    }

    private void Resume()
    {
        (waited, lastFrame) = (0, Time.FrameCount);
        if (!steps.MoveNext())
            ended = true;
    }

    private sealed class Runner : Subsystem
    {
        public List<Routine> Routines { get; } = [];

        protected internal override void Frame()
        {
            for (var i = 0; i < Routines.Count; i++)
                GameHost.Guard(Routines[i], static routine => routine.Tick());
            Routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}
