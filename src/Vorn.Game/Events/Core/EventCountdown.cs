namespace Vorn.Game.Events;

internal static class EventCountdown
{
    private const string EndTerm = "end";

    /// <summary>
    /// Shows an event's seconds in short form, or that it is over when none are left. Cheap enough for every frame.
    /// </summary>
    public static void ShowTimeLeft(this Label label, long seconds)
    {
        if (seconds > 0)
            label.ShowTime(seconds);
        else if (label.Term != EndTerm)
            label.Term = EndTerm;
    }
}
