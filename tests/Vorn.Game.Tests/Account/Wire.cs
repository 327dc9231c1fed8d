namespace Vorn.Game.Tests.Account;

/// <summary>
/// Stands between the game and its server: notes every request, and can answer in the server's place or hold one up.
/// </summary>
internal sealed class Wire() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    // The request being sent on this flow of work, as it started.
    private static readonly AsyncLocal<Started?> Starting = new();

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
    /// on them; with <paramref name="once"/> only the next request, and those after it go as usual. The game's frames go
    /// on meanwhile, each of its other requests answered before the frame that sent it goes on. The action returned lets
    /// them go, and waits for their answers.
    /// </summary>
    public Action Hold(HeadlessHost game, string path, bool answers = false, bool once = false)
    {
        var held = new Held(answers, once);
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
        var started = Starting.Value;
        var held = started?.Held;
        lock (sent)
            sent.Add((path, body));
        started?.Noted.TrySetResult();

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

    private sealed class Held(bool holdsAnswers, bool once)
    {
        private bool taken;

        public bool HoldsAnswers => holdsAnswers;

        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Served { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<Task> Requests { get; } = [];

        /// <summary>Whether it holds up one more request.</summary>
        public bool TakesAnother()
        {
            if (taken)
                return false;
            taken = once;
            return true;
        }
    }

    /// <summary>A request as it started: the hold that it was given, if any, and whether the wire has noted it yet.</summary>
    private sealed class Started(Held? held)
    {
        public Held? Held => held;

        public TaskCompletionSource Noted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The game's transport through the wire. While a path is held, every other request is answered at once.</summary>
    private sealed class Line(Wire wire) : HttpTransport(wire)
    {
        public override Task<HttpReply> Start(string address, Func<HttpContent>? content, TimeSpan timeout)
        {
            bool anyHeld;
            Held? held;
            lock (wire.sent)
            {
                anyHeld = wire.holds.Count > 0;
                held = wire.holds.GetValueOrDefault(new Uri(address).AbsolutePath);
                if (held?.TakesAnother() == false)
                    held = null;
            }

            // Decided here, as the request starts, and not where the wire sees it, later and on another thread.
            var started = new Started(held);
            Starting.Value = started;
            var reply = base.Start(address, content, timeout);
            Starting.Value = null;
            if (!anyHeld)
                return reply;
            lock (wire.sent)
                held?.Requests.Add(reply);

            // The frames don't wait for requests, so this is what keeps a run from racing the network. A request held up
            // has at least been noted by the wire.
            if (held is null)
                reply.Wait();
            else
                Task.WaitAny(held.HoldsAnswers ? held.Served.Task : started.Noted.Task, reply);
            return reply;
        }
    }
}
