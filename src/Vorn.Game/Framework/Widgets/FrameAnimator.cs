namespace Vorn.Game.Framework;

/// <summary>A flip-book: shows a row of sprites, one after another, in the image on its node.</summary>
public sealed class FrameAnimator : Component
{
    /// <summary>The factor on the frame rate at each position of the playback, from 0 to 1.</summary>
    public Func<float, float> curve = _ => 1;

    private IReadOnlyList<Sprite?> frames = [];
    private float framerate = 20;
    private bool ignoreTimeScale = true;
    private bool loop = true;
    private Image? image;
    private float currentFramerate = 20;
    private int currentFrameIndex;
    private float timer;

    /// <summary>The last frame has had its time.</summary>
    public event Action? FinishEvent;

    public IReadOnlyList<Sprite?> Frames { get => frames; set => frames = value; }

    /// <summary>Frames a second; a negative rate plays backwards.</summary>
    public float Framerate { get => framerate; set => currentFramerate = framerate = value; }

    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }

    public bool Loop { get => loop; set => loop = value; }

    private float Now => IgnoreTimeScale ? Time.RealNow : Time.Now;

    public void Reset() => currentFrameIndex = Framerate < 0 ? Frames.Count - 1 : 0;

    public void Play() => Enabled = true;

    public void Pause() => Enabled = false;

    public void Stop()
    {
        Pause();
        Reset();
    }

    public void DoUpdate()
    {
        var next = currentFrameIndex + (currentFramerate < 0 ? -1 : 1);
        if (next < 0 || next >= Frames.Count)
        {
            FinishEvent?.Invoke();
            if (!Loop)
            {
                Pause();
                return;
            }
        }

        currentFrameIndex = (next + Frames.Count) % Frames.Count;
        image?.Sprite = Frames[currentFrameIndex];
        timer = Now;
    }

    protected override void OnStarted() => image = Node.Find<Image>();

    protected override void OnFrame()
    {
        if (Frames.Count == 0)
        {
            Pause();
            return;
        }

        currentFramerate = curve((float)currentFrameIndex / Frames.Count) * Framerate;
        if (currentFramerate != 0 && Now - timer > Math.Abs(1 / currentFramerate))
            DoUpdate();
    }
}
