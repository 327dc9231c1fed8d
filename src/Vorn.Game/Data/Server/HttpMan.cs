using System.Text.Json;

namespace Vorn.Game.Data;

/// <summary>
/// The client of the game server. It signs and sends what it is asked to, and reports exactly one result for each.
/// </summary>
public sealed partial class HttpMan : PersistentSingleton<HttpMan>
{
    private const string FbTokenKey = "FbToken";
    private const string AppleIdKey = "AppleId";

    // A session lives in memory only: every launch logs in anew.
    private string token = "";
    private string secret = "";
    private bool isRefreshToken;

    // Whoever waits for the login that renews the session; one login serves all who ask while it is on its way.
    private readonly List<Action<Reply<LoginResult>>> awaitingSession = [];

    // Raised whenever this device leaves its player. A refused request goes again only for the player that it was signed
    // for: in a new player's session, an old player's record or score would become the new one's.
    private int playersLeft;

    public static string GetProtocol(ProtocolName name) => name switch
    {
        ProtocolName.CREATE_PROFILE => "/profile/create",
        ProtocolName.UPDATE_PROFILE_TO_SVR => "/profile/update",
        ProtocolName.BIND_THIRD_WITH_DEVICE => "/profile/bind",
        ProtocolName.UNBIND_THIRD_WITH_DEVICE => "/profile/unbind",
        ProtocolName.LOGIN => "/session/login",
        ProtocolName.DELETE_PROFILE => "/session/delete",
        ProtocolName.LEADERBOARD_UPDATE => "/leaderboard_auth/update",
        ProtocolName.LEADERBOARD_FETCH => "/leaderboard_auth/list",
        ProtocolName.LEADERBOARD_RESULT => "/leaderboard_auth/result",
        ProtocolName.LEADERBOARD_ME => "/leaderboard_auth/me",
        ProtocolName.LEADERBOARD_ME_PREV => "/leaderboard_auth/mePrevRank",
        ProtocolName.TEST => "/tools/test",
        ProtocolName.USER_COMPLAIN => "/user_complain",
        ProtocolName.UPDATE_LOG_TO_SVR => "/profile_log/update",
        _ => "none",
    };

    public bool IsLogined() => token.Length > 0;

    public void ClearToken() => token = "";

    /// <summary>The refusal being handed over is of a request signed for a player whom this device has since left.</summary>
    public bool IsLeftPlayersRefusal { get; private set; }

    /// <summary>This device no longer plays as the player of its session: nothing signed for them goes again.</summary>
    public void LeavePlayer() => playersLeft++;

    public bool IsBindFB() => GetFbToken().Length > 0;

    public string GetFbToken() => Prefs.GetString(FbTokenKey);

    public void SaveFbToken(string fbToken) => Prefs.SetString(FbTokenKey, fbToken);

    public void ClearFbToken() => SaveFbToken("");

    public bool IsBindApple() => GetAppleId().Length > 0;

    public string GetAppleId() => Prefs.GetString(AppleIdKey);

    public void SaveAppleTd(string appleId) => Prefs.SetString(AppleIdKey, appleId);

    public void ClearAppleId() => SaveAppleTd("");

    public string GetAppSecret() => ConfigMan.Instance.GetServerHttpConfig().secret;

    public string GetServerUrl()
    {
        var server = ConfigMan.Instance.GetServerHttpConfig();
        return $"{server.url}:{server.port}";
    }

    /// <summary>The address of an operation; a signed one carries the token and the checksum of exactly this body.</summary>
    public string GetUrl(ProtocolName name, bool isCheckSum, string paramsStr)
    {
        var url = GetServerUrl() + GetProtocol(name);
        if (!isCheckSum)
            return url;

        if (IsLogined())
            url += (url.Contains('?') ? "&token=" : "?token=") + token;
        return url + (url.Contains('?') ? "&checksum=" : "?checksum=") + Utils.Instance.GetSha1Signature(paramsStr + secret);
    }

    private static string Json<T>(T body) => JsonSerializer.Serialize(body, typeof(T), ProtocolJson.Default);

    /// <summary>
    /// Posts a body and reads the answer as a <typeparamref name="T"/>, whatever comes of it. A signed request whose session
    /// the server no longer knows goes once more, in a new session of the same player; a second refusal is the answer.
    /// Once this device has left the player that it was signed for, its refusal, at the first send or the second and
    /// whether or not a renewal went through, speaks of that player's session and not of the one open now.
    /// </summary>
    private void Send<T>(Operation operation, string body, Action<Reply<T>> done, bool isResent = false) where T : BaseResult
    {
        if (operation.IsSigned && !IsLogined())
        {
            done(new(ErrorCode.Offline, "Offline", "Offline"));
            return;
        }

        var (signedWith, signedFor) = (token, playersLeft);
        HttpManager.Instance.DoPost(GetUrl(operation.Name, operation.IsSigned, body), body, (ok, text) =>
        {
            var masked = LogMask.Apply(text);
            Log.Info(string.Format(operation.ResultLine, ok, masked));
            var reply = ok ? Read<T>(operation, text, masked) : Reply<T>.Unusable(masked);
            if (!operation.IsSigned || !IsStaleSession(reply.Errno))
                done(reply);
            else if (playersLeft != signedFor)
                HandOverLeftPlayersRefusal(reply, done);
            else if (isResent)
                done(reply);
            else if (IsLogined() && token != signedWith)
                Send(operation, body, done, isResent: true); // a new session opened while this was on its way
            else
                RenewSession(login =>
                {
                    if (playersLeft != signedFor)
                        HandOverLeftPlayersRefusal(reply, done);
                    else if (login.Ok)
                        Send(operation, body, done, isResent: true);
                    else
                        done(reply);
                });
        });
    }

    /// <summary>Its caller hears of the refusal, which speaks of the left player's session and not of the one open now.</summary>
    private void HandOverLeftPlayersRefusal<T>(Reply<T> reply, Action<Reply<T>> done) where T : BaseResult
    {
        IsLeftPlayersRefusal = true;
        try
        {
            done(reply);
        }
        finally
        {
            IsLeftPlayersRefusal = false;
        }
    }

    private static bool IsStaleSession(int errno) => errno is ErrorCode.TokenExpire or ErrorCode.TokenError;

    private static Reply<T> Read<T>(Operation operation, string text, string masked) where T : BaseResult
    {
        try
        {
            // A refusal counts as such whatever else it carries, so the data is read second.
            if (JsonSerializer.Deserialize(text, ProtocolJson.Default.BaseResult) is not { } result)
                return Reply<T>.Unusable(masked);
            if (result.errno != ErrorCode.None)
                return new(result.errno, result.errmsg, masked);
            return new(result.errno, result.errmsg, masked,
                (T?)JsonSerializer.Deserialize(text, typeof(T), ProtocolJson.Default));
        }
        catch (JsonException error)
        {
            Log.Error(string.Format(operation.ErrorLine, LogMask.Apply(error.Message), masked));
            return Reply<T>.Unusable(masked);
        }
    }

    /// <summary>An operation and its two log lines, in which {0} is the outcome or the error and {1} the reply.</summary>
    private readonly record struct Operation(ProtocolName Name, string ResultLine, string ErrorLine)
    {
        public bool IsSigned => Name is not (ProtocolName.LOGIN or ProtocolName.TEST);
    }

    /// <summary>What came back. <c>Text</c> has its credentials masked, and only a success has a <c>Result</c>.</summary>
    private readonly record struct Reply<T>(int Errno, string? Message, string Text, T? Result = null) where T : BaseResult
    {
        public bool Ok => Errno == ErrorCode.None;

        public static Reply<T> Unusable(string text) => new(ErrorCode.HttpError, text, text);
    }
}
