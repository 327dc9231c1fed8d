/*
 * Runs the level's clock down and shows it, with an animation and a ticking sound as time gets
 * short. InitTimer must come first, as it creates timeNumAnim. On each frame of play RunTimer
 * spends frozen time before level time, and UpdateTime then clamps the result, starts due warnings
 * and writes the label. The two showed flags keep each warning to one start until they are reset.
 */
namespace Vorn.Game.Level;

// The level's clock and its warnings.
public sealed partial class TripleScene
{
    private const float HurrySeconds = 20;
    private const float TickingSeconds = 8;
    private const float AddTimeCountDuration = 0.25f;

    private static readonly string[] LastingEffects = ["Timer", "item4", "item5", "item6", "item7"];

    /// <summary>Seconds left.</summary>
    public float limitTimeSec;

    /// <summary>Seconds of frozen time left; they run down first.</summary>
    public float stopTimeTime;

    /// <summary>
    /// Keeps PlayTime right when time is added: a level of 120 seconds with 60 added and 30 left
    /// has run 120 - 30 + 60 = 150.
    /// </summary>
    public float extraTimeSum;

    /// <summary>Seconds that clocks on their way to the timer bring: the level's already, though not on the timer yet.</summary>
    public int timeOnItsWay;

    public bool showedTimeAudio;
    public bool showedTimeAnim;
    public TimeAnim timeNumAnim = null!;

    /// <summary>The seconds that the clock has run.</summary>
    public float PlayTime => config.time - limitTimeSec + extraTimeSum;

    public void AddExtraTime(int timeSec)
    {
        // Must come before the addition below, as it needs the old value as its starting point.
        timeNumAnim.PlayNumAnim(limitTimeSec, limitTimeSec + timeSec, null);
        limitTimeSec += timeSec;
        extraTimeSum += timeSec;
        ndTimer.Get<Animator>().Trigger("Revert");
        // Lets the warnings start again: 5 seconds plus 10 is still under 20, so Hurry returns at
        // once, but the ticking waits until under 8.
        showedTimeAudio = showedTimeAnim = false;
        AudioPlayer.Instance.PlayEffectByKey("item1");
        AudioPlayer.Instance.Vibrate("soft");
    }

    public void AddStopTimeTime(float time) => stopTimeTime += time;

    public bool IsAddStopTime() => stopTimeTime > 0;

    public void OnStopTimeEnd() => ClearIceMask();

    public void StopInGameAudioAndAnim()
    {
        ndTimer.Get<Animator>().Trigger("Revert");
        foreach (var effect in LastingEffects)
            AudioPlayer.Instance.StopEffectByKey(effect, false);
    }

    /// <summary>Counts the label down to zero in a second.</summary>
    public void ShowDecrateTimeAnim(Action? end)
    {
        timeNumAnim.time = 1;
        timeNumAnim.PlayNumAnim(limitTimeSec, 0, end);
    }

    private void InitTimer()
    {
        limitTimeSec = config.time;
        timeNumAnim = lblTime.Node.Add(new TimeAnim { time = AddTimeCountDuration });
        timeNumAnim.Init();
        UpdateTime();
    }

    private void RunTimer()
    {
        if (IsAddStopTime())
        {
            stopTimeTime -= Time.Delta;
            return;
        }

        // Does nothing without ice, so only the first running frame after a freeze breaks it.
        ClearIceMask();
        limitTimeSec -= Time.Delta;
    }

    private void UpdateTime()
    {
        limitTimeSec = MathF.Max(limitTimeSec, 0);
        if (limitTimeSec < HurrySeconds && !showedTimeAnim)
        {
            showedTimeAnim = true;
            ndTimer.Get<Animator>().Trigger("Hurry");
        }

        if (limitTimeSec < TickingSeconds && !showedTimeAudio)
        {
            showedTimeAudio = true;
            AudioPlayer.Instance.PlayEffectByKey("Timer");
        }

        // A running count owns the label. The cast drops fractions, so 9.7 shows as 9.
        if (!timeNumAnim.animing)
            lblTime.ShowTime((int)limitTimeSec, shortForm: false);
    }
}
