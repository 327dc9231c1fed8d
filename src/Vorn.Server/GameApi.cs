using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Vorn.Server;

/// <summary>A request that is turned down with one of the <see cref="ErrorCode"/>s. Nothing that it did is kept.</summary>
internal sealed class RefusalException(int errno, string message) : Exception(message)
{
    public int Errno => errno;
}

/// <summary>
/// The paths that the game's client posts to. Each request is one transaction, committed before it is answered.
/// </summary>
internal sealed class GameApi(Database database, ServerOptions options)
{
    private static readonly ProtocolJson Json = new(new JsonSerializerOptions(ProtocolJson.Default.Options)
    {
        TypeInfoResolver = null,
        AllowDuplicateProperties = false,
    });

    private readonly Sessions sessions = new(database, options.Clock);
    private readonly Players players = new(database, options.Clock);
    private readonly Leaderboards boards = new(database, options.Clock);

    public void Map(IEndpointRouteBuilder routes)
    {
        Open(ProtocolName.TEST, (_, _) => null);
        Open(ProtocolName.LOGIN, (_, body) => Login(Read<LoginParam>(body)));

        Signed(ProtocolName.CREATE_PROFILE, (caller, body) => players.CreateProfile(caller.PlayerId, Checked<PlayerInfo>(body)));
        Signed(ProtocolName.UPDATE_PROFILE_TO_SVR,
            (caller, body) => players.SaveProfile(caller.PlayerId, Checked<PlayerInfo>(body)));
        Signed(ProtocolName.UNBIND_THIRD_WITH_DEVICE, (caller, _) => players.Detach(caller.DeviceId, caller.PlayerId));
        Signed(ProtocolName.DELETE_PROFILE, (caller, _) => players.Delete(caller.PlayerId));
        Signed(ProtocolName.UPDATE_LOG_TO_SVR, (caller, body) => players.KeepLog(caller.PlayerId, Checked<TokenOnly>(body)));
        Signed(ProtocolName.USER_COMPLAIN, (caller, body) => players.KeepComplaint(caller.PlayerId, Checked<UserComplain>(body)));

        Query<BindThirdParty>(ProtocolName.BIND_THIRD_WITH_DEVICE, Bind);
        Query<UpdateLeaderboard>(ProtocolName.LEADERBOARD_UPDATE, (id, report) => Data(boards.Update(id, report)));
        Query<FetchLeaderboard>(ProtocolName.LEADERBOARD_FETCH, (_, ask) => Data(boards.Top(ask.type, ask.count)));
        Query<FetchMyLeaderboard>(ProtocolName.LEADERBOARD_ME, (id, ask) => Data(boards.RankOf(id, ask.type)));
        Query<FetchMyLeaderboard>(ProtocolName.LEADERBOARD_ME_PREV, (id, ask) => Data(boards.PreviousRankOf(id, ask.type)));

        void Open(ProtocolName name, Func<HttpRequest, byte[], JsonNode?> handle) =>
            routes.MapPost(HttpMan.GetProtocol(name), context => Answer(context, handle));

        void Signed(ProtocolName name, Action<Session, byte[]> handle) => Open(name, (request, body) =>
        {
            handle(Authenticate(request, body), body);
            return null;
        });

        void Query<T>(ProtocolName name, Func<int, T, JsonNode?> handle) =>
            Open(name, (request, body) => handle(Authenticate(request, body).PlayerId, Read<T>(body)));
    }

    /// <summary>Every body that is read as JSON comes here first.</summary>
    private static T Read<T>(byte[] body)
    {
        // The reader looks only at the members that the type names, and a stored body keeps the rest: bytes that are no
        // UTF-8 there would be served back as other text.
        if (!Utf8.IsValid(body))
            throw new JsonException("The body is not UTF-8.");
        return (T?)JsonSerializer.Deserialize(body, typeof(T), Json) ?? throw new JsonException("The body is null.");
    }

    /// <summary>A body as text to store, with all its members, once it is known to be a <typeparamref name="T"/>.</summary>
    private static string Checked<T>(byte[] body)
    {
        Read<T>(body);
        try
        {
            // Members that the type lacks were skipped above, and could still be ones that can't be written back.
            return JsonNode.Parse(body, documentOptions: new() { AllowDuplicateProperties = false })!.ToJsonString();
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            throw new JsonException("A text is not valid Unicode.", error);
        }
    }

    private static JsonNode? Data<T>(T data) => JsonSerializer.SerializeToNode(data, typeof(T), Json);

    private static void RequireChecksum(string? checksum, byte[] content, string secret)
    {
#pragma warning disable CA5350 // SHA-1 is what the clients sign with.
        var expected = Convert.ToHexStringLower(SHA1.HashData([.. content, .. Encoding.UTF8.GetBytes(secret)]));
#pragma warning restore CA5350
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(checksum ?? "")))
            throw new RefusalException(ErrorCode.CheckSumError, "Wrong checksum");
    }

    private async Task Answer(HttpContext context, Func<HttpRequest, byte[], JsonNode?> handle)
    {
        // The web server itself answers a body above the limit, with 413.
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);

        try
        {
            await Reply(ErrorCode.None, "", database.Transact(() => handle(context.Request, body.ToArray())));
        }
        catch (RefusalException refusal)
        {
            await Reply(refusal.Errno, refusal.Message);
        }
        catch (JsonException)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (SqliteException failure)
        {
            Log.Error($"The server's database failed at {context.Request.Path}: {failure.Message}");
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }

        Task Reply(int errno, string message, JsonNode? data = null) =>
            GameServer.SendJson(context,
                new JsonObject { ["errno"] = errno, ["errmsg"] = message, ["data"] = data }.ToJsonString());
    }

    private Session Authenticate(HttpRequest request, byte[] body)
    {
        var session = sessions.Find(request.Query["token"]);
        RequireChecksum(request.Query["checksum"], body, session.Secret);
        return session;
    }

    private JsonObject Login(LoginParam login)
    {
        if (string.IsNullOrEmpty(login.deviceId))
            throw new RefusalException(ErrorCode.SessionError, "No device id");
        RequireChecksum(login.checksum, Encoding.UTF8.GetBytes(login.deviceId), options.Secret);

        // A login that asks for no profile renews a session, and only for the player whom the device still plays as.
        var accounts = Players.AccountsOf(login.facebookToken, login.appleId);
        var playerId = login.getProfile
            ? players.Identify(login.deviceId, accounts)
            : players.Recognise(login.deviceId, accounts)
                ?? throw new RefusalException(ErrorCode.SessionError, "This device plays as another player now");
        var (token, secret) = sessions.Open(playerId, login.deviceId);
        return new JsonObject
        {
            ["playerId"] = playerId,
            ["token"] = token,
            ["secret"] = secret,
            ["profile"] = login.getProfile ? players.ProfileOf(playerId) : null,
        };
    }

    private JsonNode Bind(int playerId, BindThirdParty request)
    {
        if (Players.AccountsOf(request.facebookToken, request.appleId) is not [var account])
            throw new RefusalException(ErrorCode.ProfileError, "Name exactly one account");
        return new JsonObject { ["profile"] = players.Link(playerId, account) };
    }
}
