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

    // The login on its way that renews the session, if any. One login serves all who ask for it while it is on its way,
    // if they ask for the same player.
    private Renewal? renewal;

    // Replaced whenever this device leaves its player. Whatever comes back for a request made for another player speaks
    // of that player: their record, score, ranks or session would otherwise become the new player's.
    private object holding = new();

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

    /// <summary>
    /// The refusal being handed over is the answer to a request made for a player whom this device has since left.
    /// </summary>
    public bool IsLeftPlayersRefusal { get; private set; }

    /// <summary>
    /// This device no longer plays as the player of its session: nothing made for them goes again, and nothing that comes
    /// back for them changes the player held now.
    /// </summary>
    public void LeavePlayer()
    {
        holding = new();
        // A refresh on its way is the left player's, and must not keep the next player's from starting.
        isRefreshToken = false;
    }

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
    /// Once this device has left the player that a request was made for, whatever comes back for it, at the first send or
    /// the second and whether or not a renewal went through, speaks of that player and not of the one held now.
    /// </summary>
    private void Send<T>(Operation operation, string body, Action<Reply<T>> done, bool isResent = false) where T : BaseResult
    {
        if (operation.IsSigned && !IsLogined())
        {
            done(Reply<T>.Offline);
            return;
        }

        var (signedWith, signedFor) = (token, MadeForHeld);
        HttpManager.Instance.DoPost(GetUrl(operation.Name, operation.IsSigned, body), body, (ok, text) =>
        {
            var masked = LogMask.Apply(text);
            Log.Info(string.Format(operation.ResultLine, ok, masked));
            var reply = ok ? Read<T>(operation, text, masked) : Reply<T>.Unusable(masked);
            if (operation.IsForPlayer && !IsHeld(signedFor))
                HandOverLeftPlayersAnswer(operation, reply, done);
            else if (!operation.IsSigned || !IsStaleSession(reply.Errno) || isResent)
                done(reply);
            else if (IsLogined() && token != signedWith)
                Send(operation, body, done, isResent: true); // a new session opened while this was on its way
            else
                RenewSession(login =>
                {
                    if (!IsHeld(signedFor))
                        HandOverLeftPlayersAnswer(operation, reply, done);
                    else if (login.Ok)
                        Send(operation, body, done, isResent: true);
                    else
                        done(reply);
                });
        });
    }

    /// <summary>
    /// Its caller hears of an answer for a player whom this device has left as a refusal, so that it changes nothing of
    /// the player held now. A refusal speaks of the left player's session and not of the one open now; a success is heard
    /// as an operation asked for while not logged in, which that player no longer is here. Only a delivery's success is
    /// told as it came: it says no more than that what was sent has arrived, and so it is not sent again.
    /// </summary>
    private void HandOverLeftPlayersAnswer<T>(Operation operation, Reply<T> reply, Action<Reply<T>> done)
        where T : BaseResult
    {
        // A renewal's login hands its answer on, within this, to requests that are the left player's too.
        var wasLeftPlayers = IsLeftPlayersRefusal;
        IsLeftPlayersRefusal = true;
        try
        {
            done(reply.Ok && !operation.IsDelivery ? Reply<T>.Offline : reply);
        }
        finally
        {
            IsLeftPlayersRefusal = wasLeftPlayers;
        }
    }

    /// <summary>Whom a request is being made for: the player held now.</summary>
    private MadeFor MadeForHeld => new(holding, PlayerMan.Instance.GetPlayerId());

    /// <summary>
    /// Whether a request was made for the player held now: while the device has held them since, or for the same player
    /// taken up again, whose requests are still their own. A new player has no id until its login, and is one alone.
    /// </summary>
    private bool IsHeld(MadeFor madeFor) =>
        madeFor.Holding == holding || (madeFor.PlayerId != 0 && madeFor.PlayerId == PlayerMan.Instance.GetPlayerId());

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

        /// <summary>Made for the player held as it is sent: in their session, or for a login with their accounts.</summary>
        public bool IsForPlayer => Name is not ProtocolName.TEST;

        /// <summary>What it sends the server only keeps: its success changes nothing of any player.</summary>
        public bool IsDelivery => Name is ProtocolName.UPDATE_LOG_TO_SVR or ProtocolName.USER_COMPLAIN;
    }

    /// <summary>What came back. <c>Text</c> has its credentials masked, and only a success has a <c>Result</c>.</summary>
    private readonly record struct Reply<T>(int Errno, string? Message, string Text, T? Result = null) where T : BaseResult
    {
        public bool Ok => Errno == ErrorCode.None;

        public static Reply<T> Offline => new(ErrorCode.Offline, "Offline", "Offline");

        public static Reply<T> Unusable(string text) => new(ErrorCode.HttpError, text, text);
    }

    /// <summary>A player that this device held, as it held them.</summary>
    private readonly record struct MadeFor(object Holding, int PlayerId);

    /// <summary>A login that renews the session of the player it started for, and whoever waits for it.</summary>
    private sealed class Renewal(MadeFor startedFor)
    {
        public MadeFor StartedFor => startedFor;

        public List<Action<Reply<LoginResult>>> Waiting { get; } = [];
    }
}
