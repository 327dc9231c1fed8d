namespace Vorn.Engine;

/// <summary>
/// Something that happens over time. It plays from its creation, unless a sequence takes it over. One that has an owner
/// ends quietly, without its callback, when that node is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>Lets six sixtieths of a second make a tenth, whatever the rounding.</summary>
    internal const double Tolerance = 1e-5;

    private double elapsed;
    private int cycle;
    private bool finished;
    private bool killed;

    private protected Tween(Node? owner)
    {
        Owner = owner;
        Running.Add(this);
    }

    public bool IsPlaying => !finished && !killed && Owner?.IsLive != false;

    internal Node? Owner { get; set; }

    internal Ease Curve { get; set; } = Ease.OutQuad;

    internal float StartDelay { get; set; }

    /// <summary>How often it plays; below 0, for ever.</summary>
    internal int Cycles { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal bool IsLasting { get; set; }

    internal bool IsRealTime { get; set; }

    internal bool IsNested { get; set; }

    internal bool PausesWithOwner { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalDuration => StartDelay + Duration * Math.Max(Cycles, 1);

    private protected float Duration { get; set; }

    private static List<Tween> Running => GameHost.Current.Subsystem<Runner>().Tweens;

    public static TweenSequence Sequence() => new(null);

    public static Tween After(float delay, Action action) => Sequence().Wait(delay).Call(action);

    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        new ProgressTween(null, duration, () => t => set(float.Lerp(from, to, t)));

    /// <summary>Stops every tween where it is, except the lasting ones.</summary>
    public static void KillAll() => Kill(tween => !tween.IsLasting);

    /// <summary>Stops it where it is; its callback doesn't run.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end, running every callback on the way.</summary>
    public void Complete()
    {
        if (Cycles >= 0)
            Seek(TotalDuration);
    }

    internal static void Kill(Predicate<Tween> which)
    {
        foreach (var tween in Running)
            tween.killed |= !tween.IsNested && which(tween);
    }

    internal void Seek(double time)
    {
        time -= StartDelay;
        while (IsPlaying && time >= -Tolerance)
        {
            var local = time - cycle * (double)Duration;
            var ended = local + Tolerance >= Duration;
            Show(ended ? Duration : (float)Math.Max(local, 0), backwards: IsYoyo && cycle % 2 == 1);
            if (!ended || !IsPlaying)
                return;
            if (++cycle == Cycles || Duration <= 0)
            {
                finished = true;
                Completed?.Invoke();
                return;
            }

            BeginCycle();
        }
    }

    internal void Rewind()
    {
        (cycle, finished) = (0, false);
        BeginCycle();
    }

    private protected abstract void Show(float time, bool backwards);

    private protected virtual void BeginCycle() { }

    private void Advance()
    {
        if (PausesWithOwner && Owner?.IsActiveInTree == false)
            return;
        elapsed += IsRealTime ? Time.RealDelta : Time.Delta;
        try
        {
            Seek(elapsed);
        }
        catch
        {
            // It would fail again with every frame.
            killed = true;
            throw;
        }
    }

    private sealed class Runner : Subsystem
    {
        public List<Tween> Tweens { get; } = [];

        protected internal override void Frame()
        {
            for (int i = 0, count = Tweens.Count; i < count; i++)
            {
                if (!Tweens[i].IsNested)
                    GameHost.Guard(Tweens[i], static tween => tween.Advance());
            }

            Tweens.RemoveAll(static tween => tween.IsNested || !tween.IsPlaying);
        }
    }
}

/// <summary>
/// Reports eased progress to a setter, which is made when the tween begins so that it can read its start value.
/// </summary>
internal sealed class ProgressTween : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? set;

    public ProgressTween(Node? owner, float duration, Func<Action<float>> begin) : base(owner)
    {
        Duration = Math.Max(duration, 0);
        this.begin = begin;
    }

    private protected override void Show(float time, bool backwards)
    {
        var t = Duration > 0 ? time / Duration : 1;
        (set ??= begin())(Curve.Apply(backwards ? 1 - t : t));
    }
}
