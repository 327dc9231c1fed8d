namespace Vorn.Game.Framework;

/// <summary>Shows a fixed duration, in its largest unit, in the label on its node.</summary>
public sealed class TimeLabel : Component
{
    public int timeInMin;

    protected override void OnStarted() => Node.Get<Label>().Text = StoreMan.Instance.GetShowTime(timeInMin, false);
}
