namespace Vorn.Game.Tests.Account;

/// <summary>
/// Stands between the game and its server: notes every request, and can answer in the server's place or hold one up.
/// </summary>
internal sealed class Wire() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly List<(string Path, string Body)> sent = [];

    /// <summary>By path, the text to answer with.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>Requests wait for this.</summary>
    public Task Delay { get; set; } = Task.CompletedTask;

    public static Wire Install()
    {
        var wire = new Wire();
        GameHost.Current.Provide(new HttpTransport(wire));
        return wire;
    }

    public List<string> BodiesTo(string path)
    {
        lock (sent)
            return [.. sent.Where(request => request.Path == path).Select(request => request.Body)];
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        var body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (sent)
            sent.Add((path, body));

        await Delay.WaitAsync(cancellationToken);
        return Answers.TryGetValue(path, out var answer)
            ? new HttpResponseMessage { Content = new StringContent(answer) }
            : await base.SendAsync(request, cancellationToken);
    }
}
