namespace Vorn.Game.Events;

/// <summary>An event's full-screen page, with its countdown and its rules button.</summary>
public abstract class EventBoard : EventDialog
{
    public Label lblTime = null!;

    /// <summary>False while an animation must be seen to its end.</summary>
    protected bool canClose = true;

    protected virtual long SecondsLeft => Events.GetActivityLeftTimeInSec(activityType);

    public override void CloseClicked()
    {
        PlayClick();
        if (canClose)
            Close();
    }

    public virtual void OnHelpClicked()
    {
        PlayClick();
        if (canClose)
            ShowRules();
    }

    protected override void OnCreated() => AdsManager.Instance.RemoveBannerAd("bottom");

    protected override void OnFrame() => lblTime.ShowTimeLeft(SecondsLeft);

    protected override void OnClosed() => GuideMan.Instance.Stop();
}
