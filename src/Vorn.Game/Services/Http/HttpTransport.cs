using System.Net;

namespace Vorn.Game.Services;

/// <summary>
/// The HTTP client beneath <see cref="HttpManager"/>. A host may install one with a handler or a clock of its own.
/// </summary>
public class HttpTransport(HttpMessageHandler? handler = null, TimeProvider? time = null)
{
    private static readonly SocketsHttpHandler Network = new() { UseCookies = false, Proxy = new ProxyExceptLoopback() };

    private readonly HttpClient client = new(handler ?? Network, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    internal static HttpTransport Default { get; } = new();

    /// <summary>Sends off the main thread; even encoding a body can take long enough to drop frames.</summary>
    public virtual Task<HttpReply> Start(string address, Func<HttpContent>? content, TimeSpan timeout) =>
        Task.Run(() => Send(address, content?.Invoke(), timeout));

    /// <summary>
    /// POSTs the content, or GETs when there is none. Every failure comes back as a reply, never as an exception.
    /// </summary>
    public async Task<HttpReply> Send(string address, HttpContent? content, TimeSpan timeout)
    {
        if (!WebLink.TryParse(address, out var url))
            return HttpReply.Failed("Not an http or https address");

        using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = content };
        using var deadline = new CancellationTokenSource(timeout, time ?? TimeProvider.System);
        try
        {
            using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            return response.StatusCode >= HttpStatusCode.BadRequest
                ? HttpReply.Failed($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}")
                : new HttpReply(await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false), null);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.Failed("Request timeout");
        }
        catch (Exception error)
        {
            return HttpReply.Failed(error.Message);
        }
    }

    /// <summary>The system's proxy, which could not reach a server on this computer.</summary>
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}

/// <summary>The body of an answer, or why there is none.</summary>
public sealed record HttpReply(byte[] Body, string? Error)
{
    public bool Ok => Error is null;

    /// <summary>The body as text, or the error.</summary>
    public string Text => Error ?? System.Text.Encoding.UTF8.GetString(Body);

    public static HttpReply Failed(string error) => new([], error);
}
