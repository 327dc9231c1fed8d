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
            ["checksum"] = Sha1(deviceId + appSecret),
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

    public string Checksum(string body) => Sha1(body + (string?)Session["secret"]);

    /// <summary>Posts a signed body.</summary>
    public JsonNode Post(string path, string body = "{}") => Send($"{path}?token={Token}&checksum={Checksum(body)}", body);

    /// <summary>Posts a body as it is. An HTTP error comes back as its status in "errno".</summary>
    public JsonNode Send(string pathAndQuery, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post,
            new Uri(server, pathAndQuery))
        { Content = new StringContent(body) };
        request.Headers.ExpectContinue = body.Length > ushort.MaxValue;
        using var response = Http.Send(request);
        return response.IsSuccessStatusCode
            ? JsonNode.Parse(response.Content.ReadAsStream())!
            : new JsonObject { ["errno"] = (int)response.StatusCode };
    }

#pragma warning disable CA5350 // SHA-1 is what the server expects.
    private static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5350
}
