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

    /// <summary>Shows the seconds in short form, or that it is over when none are left.</summary>
    public static void ShowTimeLeft(this Label label, long seconds)
    {
        if (seconds > 0)
            label.ShowTime(seconds);
        else
            label.ShowTerm("end");
    }

    /// <summary>Shows how long energy stays unlimited, or else how long the next one takes, or that it is full.</summary>
    public static void ShowEnergyTime(this Label label)
    {
        var energy = EnergyMan.Instance;
        if (energy.IsUnlimitedEnergy())
            label.ShowTime(energy.GetUnlimitedEnergyTimeLeft() / 1000);
        else if (energy.IsEnergyFull())
            label.ShowTerm("full");
        else
            label.ShowTime(energy.GetLeftAutoAddEnergyTime() / 1000);
    }

    private static void ShowTerm(this Label label, string term)
    {
        if (label.Term != term)
            label.Term = term;
    }

    private sealed class Shown : Component
    {
        public long Seconds;
        public string? Text;
    }
}
