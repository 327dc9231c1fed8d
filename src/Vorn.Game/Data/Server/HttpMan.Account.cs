namespace Vorn.Game.Data;

// The operations that answer with an error number and a message.
public sealed partial class HttpMan
{
    public void Test(Action<int, string?> callback) => Send<BaseResult>(
        new(ProtocolName.TEST, "test result:{1}", "test error:{1}"),
        Json(new TestParam()),
        reply => callback(reply.Errno, reply.Ok ? reply.Message : reply.Text));

    /// <summary>Opens a session, and hands over the server's copy of the record if it has one.</summary>
    public void Login(Action<int, string?, PlayerInfo?> callback) => OpenSession(
        new(ProtocolName.LOGIN, "login result:{1}", "login error:{0}"),
        GetFbToken(),
        getProfile: true,
        reply => callback(reply.Errno, reply.Ok ? reply.Message : reply.Text, reply.Result?.data?.profile));

    /// <summary>
    /// Renews the session. While a renewal of the same player is on its way a second does nothing, and its callback never
    /// runs.
    /// </summary>
    public void RefreshToken(Action<int, string?> end)
    {
        if (isRefreshToken)
            return;

        isRefreshToken = true;
        var startedFor = MadeForHeld;
        RenewSession(reply =>
        {
            if (IsHeld(startedFor))
                isRefreshToken = false;
            end(reply.Errno, reply.Message);
        });
    }

    public void CreateProfile(string profile, Action<int, string?> callback) =>
        Send(new(ProtocolName.CREATE_PROFILE, "create profile result:{0}", "create profile error:{0}"), profile, callback);

    public void UploadProfile(string profile, Action<int, string?> callback) =>
        Send(new(ProtocolName.UPDATE_PROFILE_TO_SVR, "update profile result:{0}", "upload profile error:{0}"), profile, callback);

    public void UploadLog(string log, Action<int, string?> callback) =>
        Send(new(ProtocolName.UPDATE_LOG_TO_SVR, "update log result:{0},{1}", "upload log error:{0}"), log, callback);

    /// <summary>Links one of the two accounts, and hands over the profile that already owned it, if any did.</summary>
    public void BindThirdWithDevice(string facebookToken, string appleId, Action<int, string?, PlayerInfo?> callback)
    {
        var body = Json(new BindThirdParty { facebookToken = facebookToken, appleId = appleId });
        var bind = new Operation(ProtocolName.BIND_THIRD_WITH_DEVICE, "bind fb result:{0},msg:{1}", "bind fb error:{0}");
        Send<BindFbResult>(bind, body, reply =>
        {
            if (reply is { Ok: true, Result.data: null })
                reply = Reply<BindFbResult>.Unusable(reply.Text);
            callback(reply.Errno, reply.Message, reply.Result?.data?.profile);
        });
    }

    /// <summary>Parts this device from the profile, whichever kind of account holds it.</summary>
    public void UnbindThirdWithDevice(ThirdType type, Action<int, string?> callback) =>
        Send(new(ProtocolName.UNBIND_THIRD_WITH_DEVICE, "unbind fb result:{0},msg:{1}", "unbind fb error:{0}"), "{}", callback);

    public void DeleteAccount(Action<int, string?> callback) =>
        Send(new(ProtocolName.DELETE_PROFILE, "delete account result:{0}", "delete account error:{0}"), "{}", callback);

    /// <summary>
    /// Logs in for a new session of the player held now, or waits for the login that is already on its way to open one.
    /// </summary>
    private void RenewSession(Action<Reply<LoginResult>> renewed)
    {
        if (renewal is { } onItsWay && IsHeld(onItsWay.StartedFor))
        {
            onItsWay.Waiting.Add(renewed);
            return;
        }

        var started = renewal = new Renewal(MadeForHeld);
        started.Waiting.Add(renewed);

        // Being signed in to Facebook is not enough: the player may have declined the link, and the account be someone else's.
        var facebookToken = IsBindFB() ? FacebookManager.Instance.GetToken() : "";
        var refresh = new Operation(ProtocolName.LOGIN, "refresh token result:{1}", "refresh error:{0}");
        OpenSession(refresh, facebookToken, getProfile: false, reply =>
        {
            if (renewal == started)
                renewal = null;
            foreach (var waiter in started.Waiting)
                waiter(reply);
        });
    }

    private void Send(Operation operation, string body, Action<int, string?> callback) =>
        Send<BaseResult>(operation, body, reply => callback(reply.Errno, reply.Message));

    /// <summary>
    /// Logs in, and opens the session that the reply hands over. A login asked for a profile settles the record after it,
    /// whoever the player turns out to be. A renewal (which asks for none) renews only the session of the player that
    /// it started for; and nothing opens for a player whom this device has left since the login went.
    /// </summary>
    private void OpenSession(Operation operation, string facebookToken, bool getProfile, Action<Reply<LoginResult>> done)
    {
        if (WebLink.TryParse(GetServerUrl(), out var server) && !server.IsLoopback && server.Scheme != Uri.UriSchemeHttps)
            Log.Warning($"The game server at {server.Host} is not reached by https: anyone on the way can read the login.");

        var deviceId = Utils.Instance.GetDeviceId();
        var body = new LoginParam
        {
            facebookToken = facebookToken,
            appleId = GetAppleId(),
            deviceId = deviceId,
            platform = (int)Utils.Instance.GetPlatform(),
            checksum = Utils.Instance.GetSha1Signature(deviceId + GetAppSecret()),
            getProfile = getProfile,
        };

        var startedFor = PlayerMan.Instance.GetPlayerId();
        Send<LoginResult>(operation, Json(body), reply =>
        {
            if (reply.Result?.data is { token.Length: > 0 } session)
            {
                if (session.playerId != startedFor && !getProfile)
                {
                    // The player that it was to renew may be gone, deleted while the deletion's answer is on its way.
                    // The record held is theirs, and must not go up as the new player's that the server found.
                    Log.Warning("The session was not renewed: the game server knows this device as another player now.");
                    done(Reply<LoginResult>.Unusable(reply.Text));
                    return;
                }

                // A login hands over whoever the server knows this device as, and the record is settled for them next.
                (token, secret) = (session.token, session.secret ?? "");
                PlayerMan.Instance.UpdatePlayerId(session.playerId);
            }
            else if (reply.Ok)
            {
                reply = Reply<LoginResult>.Unusable(reply.Text);
            }
            else if (reply.Errno == ErrorCode.CheckSumError)
            {
                Log.Warning("The game server refused the login: server.secret in settings.json must be that server's.");
            }

            done(reply);
        });
    }
}
