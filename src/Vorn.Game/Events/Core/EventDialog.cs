namespace Vorn.Game.Events;

/// <summary>What the dialogs of the live events share.</summary>
public abstract class EventDialog : CallbackDialog
{
    protected const float BubbleSeconds = 5;

    private const float RulesDelay = 0.5f;

    public ActivityType activityType = ActivityType.HourRace;

    protected static ActivityMan Events => ActivityMan.Instance;

    /// <summary>Makes a dialog that calls <paramref name="endAction"/> once it has closed.</summary>
    protected static T Create<T>(string path, Action? endAction) where T : EventDialog
    {
        var dialog = Templates.Instantiate<T>(path);
        dialog.closeAction = endAction;
        return dialog;
    }

    /// <summary>
    /// Opens the event's rules once the dialog has settled, unless a quick player is reading them or has joined.
    /// </summary>
    protected void ShowRulesSoon() => Node.After(RulesDelay, () =>
    {
        if (DialogManager.Instance.TopDialog?.Find<DialogComponent>() is not (EventRulesComponent or SearchComponent))
            ShowRules();
    });

    protected virtual void ShowRules() => EventRulesComponent.Show(activityType);
}
