namespace Vorn.Game.Tests.Account;

/// <summary>
/// Stands between the game and its server: notes every request, and can answer in the server's place or hold one up.
/// </summary>
internal sealed class Wire() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly List<(string Path, string Body)> sent = [];
    private readonly Dictionary<string, Held> holds = [];

    /// <summary>By path, the text to answer with.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    /// <summary>Requests wait for this.</summary>
    public Task Delay { get; set; } = Task.CompletedTask;

    public static Wire Install()
    {
        var wire = new Wire();
        GameHost.Current.Provide<HttpTransport>(new Line(wire));
        return wire;
    }

    /// <summary>
    /// Holds up the requests to a path, or with <paramref name="answers"/> only their answers, once the server has acted
    /// on them. The game's frames go on meanwhile, each of its other requests answered before the frame that sent it goes
    /// on. The action returned lets them go, and waits for their answers.
    /// </summary>
    public Action Hold(HeadlessHost game, string path, bool answers = false)
    {
        var held = new Held(answers);
        lock (sent)
            holds[path] = held;
        game.WaitsForBackgroundWork = false;
        return () =>
        {
            held.Gate.SetResult();
            Task.WaitAll(held.Requests);
            lock (sent)
            {
                holds.Remove(path);
                game.WaitsForBackgroundWork = holds.Count == 0;
            }
        };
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
        Held? held;
        lock (sent)
        {
            sent.Add((path, body));
            held = holds.GetValueOrDefault(path);
        }

        if (held is not { HoldsAnswers: true })
            await (held?.Gate.Task ?? Delay).WaitAsync(cancellationToken);
        var response = Answers.TryGetValue(path, out var answer)
            ? new HttpResponseMessage { Content = new StringContent(answer) }
            : await base.SendAsync(request, cancellationToken);
        if (held is { HoldsAnswers: true })
        {
            held.Served.TrySetResult();
            await held.Gate.Task.WaitAsync(cancellationToken);
        }

        return response;
    }

    private sealed class Held(bool holdsAnswers)
    {
        public bool HoldsAnswers => holdsAnswers;

        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Served { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<Task> Requests { get; } = [];
    }

    /// <summary>The game's transport through the wire. While a path is held, every other request is answered at once.</summary>
    private sealed class Line(Wire wire) : HttpTransport(wire)
    {
        public override Task<HttpReply> Start(string address, Func<HttpContent>? content, TimeSpan timeout)
        {
            var reply = base.Start(address, content, timeout);
            Held? held;
            lock (wire.sent)
            {
                if (wire.holds.Count == 0)
                    return reply;
                held = wire.holds.GetValueOrDefault(new Uri(address).AbsolutePath);
                held?.Requests.Add(reply);
            }

            // The frames don't wait for requests, so this is what keeps a run from racing the network.
            if (held is null)
                reply.Wait();
            else if (held.HoldsAnswers)
                Task.WaitAny(held.Served.Task, reply);
            return reply;
        }
    }
}
