using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorn.Harness;

/// <summary>
/// A logged-in device that speaks to a server by hand. It shares no code with the game, so it also pins the wire format.
/// </summary>
public sealed class ServerClient
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly Uri server;

    public ServerClient(Uri server, string appSecret, string deviceId, string facebookToken = "")
    {
        this.server = server;
        var login = new JsonObject
        {
            ["facebookToken"] = facebookToken,
            ["deviceId"] = deviceId,
            ["checksum"] = LoginChecksum(deviceId, appSecret),
            ["getProfile"] = true,
        };
        LoginReply = Send("/session/login", login.ToJsonString());
    }

    public JsonNode LoginReply { get; }

    public int PlayerId => (int)Session["playerId"]!;

    public string Token => (string)Session["token"]!;

    /// <summary>The profile as it was at the login.</summary>
    public JsonNode? Profile => Session["profile"];

    private JsonNode Session => LoginReply["data"] ?? throw new InvalidOperationException($"The login failed: {LoginReply}");

    /// <summary>What a login signs, without a session.</summary>
    public static string LoginChecksum(string deviceId, string appSecret) => Sha1(deviceId + appSecret);

    public string Checksum(string body) => Checksum(Encoding.UTF8.GetBytes(body));

    public string Checksum(byte[] body) => Sha1([.. body, .. Encoding.UTF8.GetBytes((string?)Session["secret"] ?? "")]);

    /// <summary>Posts a signed body.</summary>
    public JsonNode Post(string path, string body = "{}") => Send($"{path}?token={Token}&checksum={Checksum(body)}", body);

    /// <summary>Posts a signed body of bytes, which need not be text.</summary>
    public JsonNode Post(string path, byte[] body) => Send($"{path}?token={Token}&checksum={Checksum(body)}", body);

    /// <summary>Posts a body as it is. An HTTP error comes back as its status in "errno".</summary>
    public JsonNode Send(string pathAndQuery, string body) => Send(pathAndQuery, new StringContent(body), body.Length);

    /// <inheritdoc cref="Send(string, string)"/>
    public JsonNode Send(string pathAndQuery, byte[] body) => Send(pathAndQuery, new ByteArrayContent(body), body.Length);

    private JsonNode Send(string pathAndQuery, HttpContent body, int length)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post,
            new Uri(server, pathAndQuery))
        { Content = body };
        request.Headers.ExpectContinue = length > ushort.MaxValue;
        using var response = Http.Send(request);
        return response.IsSuccessStatusCode
            ? JsonNode.Parse(response.Content.ReadAsStream())!
            : new JsonObject { ["errno"] = (int)response.StatusCode };
    }

#pragma warning disable CA5350 // SHA-1 is what the server expects.
    private static string Sha1(string text) => Sha1(Encoding.UTF8.GetBytes(text));

    private static string Sha1(byte[] bytes) => Convert.ToHexStringLower(SHA1.HashData(bytes));
#pragma warning restore CA5350
}
