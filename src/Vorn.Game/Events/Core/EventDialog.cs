namespace Vorn.Game.Events;

/// <summary>What the dialogs of the live events share.</summary>
public abstract class EventDialog : DialogComponent
{
    protected const float BubbleSeconds = 5;

    private const float RulesDelay = 0.5f;

    public ActivityType activityType = ActivityType.HourRace;

    protected Action? closeAction;

    protected static ActivityMan Events => ActivityMan.Instance;

    public virtual void CloseClicked() => ClickAndClose();

    public override void Close()
    {
        if (!IsLive)
            return;
        base.Close();
        OnClosed();
        closeAction?.Invoke();
    }

    /// <summary>Makes a dialog that calls <paramref name="endAction"/> once it has closed.</summary>
    protected static T Create<T>(string path, Action? endAction) where T : EventDialog
    {
        var dialog = Templates.Instantiate<T>(path);
        dialog.closeAction = endAction;
        return dialog;
    }

    /// <summary>Between the dialog's closing and its caller's hearing of it.</summary>
    protected virtual void OnClosed()
    {
    }

    /// <summary>Opens the event's rules once the dialog has settled.</summary>
    protected void ShowRulesSoon() => Node.After(RulesDelay, ShowRules);

    protected virtual void ShowRules() => EventRulesComponent.Show(activityType);
}
