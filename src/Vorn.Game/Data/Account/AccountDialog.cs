namespace Vorn.Game.Data;

/// <summary>A dialog from which an account can be linked.</summary>
public abstract class AccountDialog : DialogComponent
{
    protected static void Tell(string term) => NoticeComponent.CreateAndPopYes(Terms.Get(term));

    /// <summary>Whether the game is logged in; if it is not, the player is told.</summary>
    protected static bool RequireLogin()
    {
        if (!HttpMan.Instance.IsLogined())
            Tell("offline_tips");
        return HttpMan.Instance.IsLogined();
    }

    protected void Link(Action<Action<bool>> tryLogin, string errorTerm)
    {
        PlayClick();
        if (!RequireLogin())
            return;

        tryLogin(linked =>
        {
            if (linked)
                CloseAndReload();
            else
                Tell(errorTerm);
        });
    }

    protected void CloseAndReload()
    {
        Close();
        AccountMan.Instance.ReloadGame();
    }
}
