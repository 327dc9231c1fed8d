namespace Vorn.Game.Framework;

/// <summary>Counts the label on its node from one number to another.</summary>
public sealed class NumberAnimation : Component
{
    private const float VibrationInterval = 0.05f;

    public bool animing;

    /// <summary>How long a count takes, in seconds.</summary>
    public float time = 0.8f;

    private Label? label;
    private string prefix = "";
    private string suffix = "";
    private bool forceVibrate;
    private int startNum;
    private int endNum;
    private int? shownNum;
    private float step;
    private float elapsedTime;
    private float lastVibrateTime;
    private Action? endCallback;

    /// <summary>Sets the texts before and after the number, and whether the phone ticks along.</summary>
    public void Init(string p = "", string s = "", bool forceV = false) =>
        (label, prefix, suffix, forceVibrate) = (Node.Get<Label>(), p, s, forceV);

    public void SetTime(float t) => time = t;

    /// <summary>Starts a count. One that is running is replaced, and its callback dropped.</summary>
    public void PlayNumAnim(int start, int end, Action? endAction = null)
    {
        (startNum, endNum, endCallback) = (start, end, endAction);
        (elapsedTime, lastVibrateTime, shownNum) = (0, 0, null);
        step = ((float)end - start) / time;
        animing = true;
    }

    protected override void OnFrame()
    {
        if (!animing)
            return;

        elapsedTime += Time.Delta;
        if (forceVibrate && elapsedTime - lastVibrateTime > VibrationInterval)
        {
            AudioPlayer.Instance.Vibrate("light");
            lastVibrateTime = elapsedTime;
        }

        if (elapsedTime < time)
        {
            Show(startNum + (int)MathF.Floor(step * elapsedTime));
            return;
        }

        Log.Info($"elapsedTime:{elapsedTime}");
        Show(endNum);
        animing = false;
        endCallback?.Invoke();
    }

    private void Show(int number)
    {
        if (number == shownNum)
            return;
        shownNum = number;
        (label ??= Node.Get<Label>()).Text = $"{prefix}{number}{suffix}";
    }
}
