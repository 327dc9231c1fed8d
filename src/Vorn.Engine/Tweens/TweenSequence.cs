namespace Vorn.Engine;

/// <summary>Tweens, waits and calls in a row. A step whose node has been destroyed takes its time and does nothing.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;

    internal TweenSequence(Node? owner) : base(owner)
    {
    }

    /// <summary>Plays a tween after all that is in the sequence so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Plays a tween so many seconds into the sequence.</summary>
    public TweenSequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        // Kept in order of start, so that one long frame plays the steps as many short ones would.
        steps.Insert(steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    public TweenSequence Wait(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public TweenSequence Call(Action? action) => Append(new TweenSequence(null).Then(action));

    private protected override void Show(float time, bool backwards)
    {
        for (var i = 0; i < steps.Count && IsPlaying; i++)
            steps[i].Tween.Seek(time - steps[i].Start);
    }

    private protected override void BeginCycle()
    {
        foreach (var (_, tween) in steps)
            tween.Rewind();
    }
}
