/*
 * Runs HTTP requests as routines that yield frame by frame until a reply is there. The Do methods
 * start the routine themselves, while the Get and Post methods return it for the caller to run,
 * and nothing is sent until it is first stepped. They all end in Request, which hands the work to
 * the transport and passes the reply to the callback.
 */
using System.Text;

namespace Vorn.Game.Services;

/// <summary>The game's only HTTP transport. Each request is a routine that answers once, on the main thread.</summary>
public sealed class HttpManager : PersistentSingleton<HttpManager>
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan NoTimeout = Timeout.InfiniteTimeSpan;

    public void DoGet(string url, Action<bool, string>? action) => StartRoutine(GetText(url, action));

    public void DoGetBytes(string url, Action<bool, byte[]>? action) => StartRoutine(GetBytes(url, action));

    public void DoPost(string url, string bodyJsonString, Action<bool, string>? action)
    {
        // Both texts go through the mask because address and body can carry tokens and ids.
        Log.Info($"Post Url:{LogMask.Apply(url)},json:{LogMask.Apply(bodyJsonString)}");
        StartRoutine(PostText(url, bodyJsonString, action));
    }

    public void DoPostO(string url, Dictionary<string, string> localPs, Action<bool, string>? action) =>
        StartRoutine(PostText(url, localPs, action));

    public IEnumerator<Wait> GetText(string url, Action<bool, string>? action) =>
        Request(url, null, NoTimeout, reply => action?.Invoke(reply.Ok, reply.Text));

    /// <summary>
    /// After a failure the bytes are an empty array, and the error text is not passed on; GetText
    /// gives it in place of the body.
    /// </summary>
    public IEnumerator<Wait> GetBytes(string url, Action<bool, byte[]>? action) =>
        Request(url, null, NoTimeout, reply => action?.Invoke(reply.Ok, reply.Body));

    /// <summary>
    /// The body is passed as a function, so the transport encodes it on its worker thread.
    /// </summary>
    public IEnumerator<Wait> PostText(string url, string bodyJsonString, Action<bool, string>? action) =>
        Request(url, () => JsonBody(bodyJsonString), RequestTimeout, reply => action?.Invoke(reply.Ok, reply.Text));

    public IEnumerator<Wait> PostText(string url, Dictionary<string, string> localPs, Action<bool, string>? action) =>
        Request(url, () => new FormBody(localPs), NoTimeout, reply => action?.Invoke(reply.Ok, reply.Text));

    internal IEnumerator<Wait> Request(string url, Func<HttpContent>? content, TimeSpan timeout, Action<HttpReply> done)
    {
        // A transport installed in the host takes precedence over the shared default.
        var transport = GameHost.Current.FindService<HttpTransport>() ?? HttpTransport.Default;
        HttpReply? reply = null;
        // This only stores the reply; the loop below notices it, and done then runs inside the
        // routine.
        GameHost.Current.Await(transport.Start(url, content, timeout), sent => reply = sent.Result);
        while (reply == null)
            yield return Wait.Frame;
        done(reply);
    }

    private static ByteArrayContent JsonBody(string json)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(json));

        // The typed header would put a blank after the semicolon.
        body.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=UTF-8");
        return body;
    }
}
