/*
 * PlayNumAnim stores the two ends and restarts the clock; OnFrame then writes the interpolated
 * whole seconds to the label until the time is up.
 */
namespace Vorn.Game.Level;

/// <summary>Makes the label on its node count from one duration to another.</summary>
public sealed class TimeAnim : Component
{
    public Label label = null!;
    public bool animing;

    /// <summary>How long a count takes, in seconds.</summary>
    public float time = 0.5f;

    private float startNum;
    private float endNum;
    private float elapsedTime;
    private Action? endCallback;

    public void Init() => label = Node.Get<Label>();

    public void SetTime(float t) => time = t;

    public void PlayNumAnim(float start, float end, Action? endAction = null) =>
        (startNum, endNum, elapsedTime, endCallback, animing) = (start, end, 0, endAction, true);

    protected override void OnCreated() => Init();

    protected override void OnFrame()
    {
        if (!animing)
            return;

        elapsedTime += Time.Delta;
        // The flag drops before the callback runs, so the callback may start another count. The
        // last frame shows endNum exactly, and a time of 0 goes straight there without dividing by
        // it.
        animing = elapsedTime < time;
        var seconds = (long)(animing ? float.Lerp(startNum, endNum, elapsedTime / time) : endNum);
        label.ShowTime(seconds, shortForm: false);
        if (!animing)
            endCallback?.Invoke();
    }
}
