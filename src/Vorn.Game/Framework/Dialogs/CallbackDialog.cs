namespace Vorn.Game.Framework;

/// <summary>A dialog that tells whoever opened it, once, that it has closed.</summary>
public abstract class CallbackDialog : DialogComponent
{
    protected Action? closeAction;

    public virtual void CloseClicked() => ClickAndClose();

    public override void Close()
    {
        // What it waited for, such as a reward dialog or a reply, may outlive it.
        if (!IsLive)
            return;

        base.Close();
        OnClosed();
        closeAction?.Invoke();
    }

    /// <summary>Between the dialog's closing and its caller's hearing of it.</summary>
    protected virtual void OnClosed()
    {
    }
}
