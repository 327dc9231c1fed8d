namespace Vorn.Game.Data;

/// <summary>How a login ended, and whether the server's record has replaced the local one.</summary>
public delegate void LoginEnded(bool success, bool useServer);

/// <summary>Ties the record on this device to the server: logs in, settles which record holds, and uploads it.</summary>
public sealed partial class AccountMan : PersistentSingleton<AccountMan>
{
    private bool startLogined;
    // Set until the record is settled, so that no upload overwrites a profile that the player may yet choose.
    private bool isLoggingIn;
    private bool isUploadingProfile;

    private static HttpMan Http => HttpMan.Instance;

    private static PlayerMan Player => PlayerMan.Instance;

    /// <summary>The launch's one automatic login.</summary>
    public void StartLogin()
    {
        if (startLogined)
            return;

        startLogined = true;
        if (!StartOverAfterParting(Ended))
            Login(Ended);

        void Ended(bool success, bool useServer)
        {
            // While the boot screen is up, the first scene has yet to read the record.
            if (success && useServer && SceneMan.Instance.GetLastScene() != SceneName.Boot)
                ReloadGame();

            if (Player.GetLevel() > 1)
            {
                RankMan.Instance.UpdateLeaderboard(Player.GetLevel() - 1, 0);
                RankMan.Instance.FetchRankDatas();
            }

            AppleLoginManager.Instance.CheckCredentialState();
        }
    }

    public void Login(LoginEnded end)
    {
        isLoggingIn = true;
        Http.Login((errno, msg, profile) =>
        {
            if (Succeeded(errno, msg, ProtocolName.LOGIN))
            {
                AfterLoginSuccess(profile, end);
                return;
            }

            EndLoggingIn();
            end(false, false);
        });
    }

    /// <summary>
    /// Uploads a record's text. During a login, another upload or a step that parts this device from its player it does
    /// nothing, and never calls back.
    /// </summary>
    public void UploadPlayerData(string profile, Action<bool> action)
    {
        if (isLoggingIn || isUploadingProfile || Pending is not null)
            return;

        isUploadingProfile = true;
        Http.UploadProfile(profile, (errno, msg) =>
        {
            // The upload of a player whom this device has left was let go of as it left them.
            if (!Http.IsLeftPlayersRefusal)
                isUploadingProfile = false;
            action(Succeeded(errno, msg, ProtocolName.UPDATE_PROFILE_TO_SVR));
        });
    }

    /// <summary>
    /// This device has left the player held: an upload of their record on its way keeps none of the next player's from
    /// going.
    /// </summary>
    public void LeavePlayer() => isUploadingProfile = false;

    /// <summary>Shows the home screen afresh, for a record that has been replaced.</summary>
    public void ReloadGame()
    {
        GameMan.Instance.ClearLevelPass();
        SceneMan.Instance.LoadScene(SceneName.Home);
    }

    public void OnErrorCodeProcess(int errno, string? msg, ProtocolName protocol)
    {
        if (errno == ErrorCode.Offline)
            return;

        // A player whom this device has left had a session of their own: the one open now is another player's, and stays.
        var ofOpenSession = !Http.IsLeftPlayersRefusal;
        if (ofOpenSession && errno is ErrorCode.SessionError or ErrorCode.TokenError or ErrorCode.TokenExpire)
            Http.ClearToken();
        if (ofOpenSession && errno == ErrorCode.TokenExpire)
            RefreshToken();

        var text = LogMask.Apply($"errno:{errno},errmsg:{msg},protocol:{protocol}");
        AnalyseManager.Instance.TrackEvent("HttpErrorLog", "errmsg", text);
        Log.Info("OnErrorCodeProcess:" + text);
    }

    public PlayerInfo GetPlayerInfo(PlayerInfo player)
    {
        PlayerInfo.FixPlayer(player);
        return player;
    }

    private bool Succeeded(int errno, string? msg, ProtocolName protocol)
    {
        if (errno != ErrorCode.None)
            OnErrorCodeProcess(errno, msg, protocol);
        return errno == ErrorCode.None;
    }

    private void RefreshToken()
    {
        isLoggingIn = true;
        Http.RefreshToken((_, _) => EndLoggingIn());
    }

    /// <summary>
    /// Marks the end of a login, a refresh or a profile creation. The end of one made for a player whom this device has
    /// since left marks nothing: the login of the player held now has been on its way since then, and ends by itself.
    /// </summary>
    private void EndLoggingIn()
    {
        if (!Http.IsLeftPlayersRefusal)
            isLoggingIn = false;
    }

    private void AfterLoginSuccess(PlayerInfo? profile, LoginEnded end)
    {
        if (CompleteParting(end))
            return;
        if (profile is null)
            CreateProfile(end);
        else
            OnProfileReceived(GetPlayerInfo(profile), end);
    }

    private void CreateProfile(LoginEnded end)
    {
        if (Player.StoredRecord() is not { } record)
        {
            isLoggingIn = false;
            end(false, false);
            return;
        }

        Http.CreateProfile(record, (errno, msg) =>
        {
            EndLoggingIn();
            end(Succeeded(errno, msg, ProtocolName.CREATE_PROFILE), false);
        });
    }

    private void OnProfileReceived(PlayerInfo serverPlayer, LoginEnded end)
    {
        Log.Info("OnProfileReceived");
        var local = Player.localVersionMap;
        var server = new VersionMap();
        server.LoadFromMemory(serverPlayer.clientId, serverPlayer.versionMap);

        if (!local.IsValid() && !server.IsValid())
        {
            Log.Error("ERROR: local:invalid and remote: invalid, should never go this branch.");
            isLoggingIn = false;
            end(true, false);
            return;
        }

        var (path, branch) = (local.IsValid(), server.IsValid()) switch
        {
            (_, false) => (UpdatingPathCode.USE_LOCAL, "OnProfileReceived 1"),
            (false, _) => (UpdatingPathCode.USE_SERVER, "OnProfileReceived 2"),
            _ => local.GetMergeResult(server) switch
            {
                UpdatingPathCode.USE_LOCAL => (UpdatingPathCode.USE_LOCAL, "OnProfileReceived 3"),
                UpdatingPathCode.USE_SERVER => (UpdatingPathCode.USE_SERVER, "OnProfileReceived 4"),
                _ => (UpdatingPathCode.CONFLICT, "OnProfileReceived 5"),
            },
        };
        Log.Info(branch);

        if (path == UpdatingPathCode.CONFLICT)
            ShowChooseProfileDlg(serverPlayer, Settle);
        else
            Settle(path == UpdatingPathCode.USE_SERVER);

        void Settle(bool useServer)
        {
            isLoggingIn = false;
            if (useServer)
            {
                OnUseServer(serverPlayer);
            }
            else
            {
                OnUseLocal();
                if (server.IsValid())
                    Player.localVersionMap.ResolveConflict(server);
            }

            end(true, useServer);
        }
    }

    private static void ShowChooseProfileDlg(PlayerInfo serverPlayer, Action<bool> chosen)
    {
        Log.Info("show profile conflict dialog");
        ChooseAccountComponent.CreateAndPop(serverPlayer, chosen);
    }

    private static void OnUseLocal()
    {
        Log.Info("OnUseLocal");
        // Should this upload fail, the record still counts as one that the server lacks.
        Player.SetDirty(true);
        Player.UploadToServer(true);
    }

    private static void OnUseServer(PlayerInfo serverPlayer, Action? alongside = null)
    {
        Log.Info("OnUseServer");
        Player.UpdatePlayer(serverPlayer, alongside);
        LogicMan.Instance.TryResetTimeControl();
    }
}
