namespace Vorn.Game.Framework;

/// <summary>A dialog that tells whoever opened it, once, that it has closed.</summary>
public abstract class CallbackDialog : DialogComponent
{
    protected Action? closeAction;

    public virtual void Init(Action? endCallback) => closeAction = endCallback;

    public override void Close()
    {
        // What it waited for, such as a reward dialog or a reply, may outlive it.
        if (!IsLive)
            return;

        base.Close();
        OnClosed();
        closeAction?.Invoke();
    }

    /// <summary>The whole of a factory whose dialog needs no more than the callback.</summary>
    protected static void Open(string path, Action? end)
    {
        var dialog = Create<CallbackDialog>(path);
        dialog.Init(end);
        dialog.Popup();
    }

    /// <summary>Between the dialog's closing and its caller's hearing of it.</summary>
    protected virtual void OnClosed()
    {
    }
}
