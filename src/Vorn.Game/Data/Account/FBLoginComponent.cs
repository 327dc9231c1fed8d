/*
 * Opens the Facebook link prompt; closing it runs the caller's optional callback, which receives
 * no result, so the caller must find out elsewhere whether an account was linked.
 */
namespace Vorn.Game.Data;

/// <summary>Invites the player to link a Facebook account.</summary>
public sealed class FBLoginComponent : AccountDialog
{
    private Action? closeCallback;

    public static void CreateAndPop(Action? callback)
    {
        var dialog = Create<FBLoginComponent>("Prefabs/FB/FbView");
        dialog.Init(callback);
        dialog.Popup();
    }

    public void Init(Action? callback) => closeCallback = callback;

    public void OnFBBindClicked() => Link(AccountMan.Instance.TryFbLogin, "bind_fb_error");

    public override void Close()
    {
        base.Close();
        closeCallback?.Invoke();
    }
}
