namespace Vorn.Game.Framework;

/// <summary>Lets a label be given a time every frame, and rewrites its text only when the second changes.</summary>
public static class Countdown
{
    public static void ShowTime(this Label label, long seconds, bool shortForm = true)
    {
        var shown = label.Node.GetOrAdd<Shown>();
        if (seconds == shown.Seconds && label.Text == shown.Text)
            return;

        shown.Seconds = seconds;
        label.Text = shown.Text = Utils.Instance.GetFormatTime(seconds, shortForm);
    }

    private sealed class Shown : Component
    {
        public long Seconds;
        public string? Text;
    }
}
