namespace Vorn.Game.Data;

// Linking and unlinking Facebook and Apple accounts, and deleting the profile.
public sealed partial class AccountMan
{
    // The sign-in being linked; at most one of the two is set.
    private FBLoginResponse? fbResponse;
    private AppleLoginResponse? appleResponse;

    public void TryFbLogin(Action<bool> endAction) =>
        SignIn<FBLoginResponse>(FacebookManager.Instance.FBLogin, DoFbLogin, endAction);

    public void TryAppleLogin(Action<bool> endAction) =>
        SignIn<AppleLoginResponse>(AppleLoginManager.Instance.AppleLogin, DoAppleLogin, endAction);

    /// <summary>Leaves the profile, with its latest changes, to the account. The caller then starts this device over.</summary>
    public void UnBindProfileWithThird(ThirdType type, Action<bool> end) => StartRoutine(UploadChanges(uploaded =>
    {
        if (uploaded)
            Part(ProtocolName.UNBIND_THIRD_WITH_DEVICE, done => Http.UnbindThirdWithDevice(type, done), end);
        else
            end(false);
    }));

    /// <summary>Deletes the profile on the server. The caller then starts this device over.</summary>
    public void DeleteAccount(Action<bool> end) => Part(ProtocolName.DELETE_PROFILE, Http.DeleteAccount, end);

    /// <summary>Forgets every account and the record, and logs in as a new player.</summary>
    public void StartOver(LoginEnded end) => StartOver(ForgetParting, end);

    private void StartOver(Action alongside, LoginEnded end)
    {
        FacebookManager.Instance.LogOut();
        AppleLoginManager.Instance.Logout();
        Player.Reset(() =>
        {
            ForgetCredentials();
            alongside();
        });

        // The remote configuration's groups are this device's. Without them the new record would hide the leaderboard and
        // the level chest until the next start.
        GameMan.Instance.FlushGroup();
        Login(end);
    }

    private static void ForgetCredentials()
    {
        Http.ClearFbToken();
        Http.ClearAppleId();
        Http.ClearToken();
    }

    private static void SignIn<T>(Action<Action<T>> signIn, Action<T, Action<bool>> link, Action<bool> endAction)
        where T : LoginResponse
    {
        Utils.Instance.ShowLoading();
        signIn(response =>
        {
            Utils.Instance.HideLoading();
            if (response is { success: true })
                link(response, endAction);
            else
                endAction(false);
        });
    }

    private void DoFbLogin(FBLoginResponse response, Action<bool> endAction)
    {
        (fbResponse, appleResponse) = (response, null);
        TryLoginInner(response.token ?? "", "", endAction);
    }

    private void DoAppleLogin(AppleLoginResponse response, Action<bool> endAction)
    {
        (fbResponse, appleResponse) = (null, response);
        TryLoginInner("", response.id ?? "", endAction);
    }

    private void TryLoginInner(string fbToken, string appleId, Action<bool> endAction)
    {
        // The server links an account that no one holds as it answers, so this device must be able to hold the link too.
        if (!Prefs.IsStored)
        {
            Log.Warning("The account was not linked: this device can't store it now.");
            endAction(false);
            return;
        }

        Utils.Instance.ShowLoading();
        BindProfileWithThird(fbToken, appleId, success =>
        {
            Utils.Instance.HideLoading();
            endAction(success);
        });
    }

    private void BindProfileWithThird(string fbToken, string appleId, Action<bool> end) =>
        Http.BindThirdWithDevice(fbToken, appleId, (errno, msg, profile) =>
        {
            if (Succeeded(errno, msg, ProtocolName.BIND_THIRD_WITH_DEVICE))
                OnBindFbSuccess(profile, end);
            else
                end(false);
        });

    private void OnBindFbSuccess(PlayerInfo? serverProfile, Action<bool> end)
    {
        if (serverProfile is null)
        {
            LoginAsAccount(end);
            return;
        }

        if (GetPlayerInfo(serverProfile).playerId == Player.GetPlayerId())
        {
            UpdateName();
            SaveAccount();
            end(true);
            return;
        }

        var type = appleResponse is null ? ThirdType.FB : ThirdType.APPLE;
        Log.Info($"AppleLoginManager type:{type}");
        ChooseFbComponent.CreateAndPop(serverProfile, type, useServer =>
        {
            if (!useServer)
            {
                OnUseLocal();
                end(true);
                return;
            }

            StartRoutine(AfterLogins(() => TakeUp(serverProfile, end)));
        });
    }

    private void TakeUp(PlayerInfo serverProfile, Action<bool> end)
    {
        // The login that follows moves this device to the profile on the server, so the device must hold it first. The
        // session and any other account are the old player's, and would lead the next upload to that profile.
        if (!Prefs.IsStored)
        {
            Log.Warning("The profile was not taken up: this device can't store it now.");
            end(false);
            return;
        }

        OnUseServer(serverProfile, () =>
        {
            ForgetCredentials();
            SaveAccount();
        });
        if (Prefs.IsStored)
            Login((_, _) => FinishLink(end));
        else
            end(false);
    }

    private void LoginAsAccount(Action<bool> end)
    {
        SaveAccount();
        Login((_, _) => FinishLink(end));
    }

    private void FinishLink(Action<bool> end)
    {
        UpdateName();
        end(true);
    }

    private void SaveAccount()
    {
        if (fbResponse is not null)
            Http.SaveFbToken(fbResponse.token ?? "");
        else
            Http.SaveAppleTd(appleResponse?.id ?? "");
    }

    private void UpdateName()
    {
        var account = (LoginResponse?)fbResponse ?? appleResponse;
        Player.UpdatePlayerName(account?.name, account?.email, fbResponse?.id ?? "", appleResponse?.id ?? "");
    }

    private IEnumerator<Wait> UploadChanges(Action<bool> end)
    {
        // An upload asked for now would be refused without an answer.
        while (isLoggingIn || isUploadingProfile)
            yield return Wait.Frame;

        if (Player.dirty)
            Player.ForceUploadPlayerData(end);
        else
            end(true);
    }
}
