namespace Vorn.Game.Data;

/// <summary>A dialog from which an account can be linked or deleted.</summary>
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

    /// <summary>Deletes the account on the server, and starts over with a new record.</summary>
    protected void DeleteAccount(string errorText)
    {
        Utils.Instance.ShowLoading();
        AccountMan.Instance.DeleteAccount(deleted =>
        {
            if (!deleted)
            {
                Fail(errorText);
                return;
            }

            AccountMan.Instance.StartOver((_, _) =>
            {
                Utils.Instance.HideLoading();
                CloseAndReload();
            });
        });
    }

    protected static void Fail(string errorText)
    {
        Utils.Instance.HideLoading();
        NoticeComponent.CreateAndPopYes(errorText);
    }

    protected void CloseAndReload()
    {
        Close();
        AccountMan.Instance.ReloadGame();
    }
}
