namespace Vorn.Tools;

internal enum LineState
{
    Good,
    Slow,
    Down,

    /// <summary>The server gets the request and acts on it, but its answer never comes.</summary>
    LosesAnswers,

    AnswersJunk,
}

/// <summary>
/// The way to the server, as bad as it is told to be. Requests go out one by one and are answered on a frame that the dice
/// decide, so that no thread's timing enters a run.
/// </summary>
internal sealed class ShakyLine(Random dice) : HttpTransport
{
    public const string Junk = "<html>A captive portal</html>";

    private const float LongestLag = 8;

    private readonly List<(float Due, Action Deliver)> underWay = [];

    public LineState State { get; set; }

    /// <summary>Such a task ends with a later frame, so waiting for it would never end.</summary>
    public static bool IsAnswer(Task task) => task.AsyncState is ShakyLine;

    public override Task<HttpReply> Start(string address, Func<HttpContent>? content, TimeSpan timeout)
    {
        var (reply, lag) = State switch
        {
            LineState.Good => (Ask(), 0),
            LineState.Slow => (Ask(), LongestLag * dice.NextSingle()),
            LineState.Down => (HttpReply.Failed("Connection refused"), 0),
            LineState.LosesAnswers =>
                (Ask() with { Body = [], Error = "Request timeout" }, (float)HttpManager.RequestTimeout.TotalSeconds),
            _ => (new HttpReply(System.Text.Encoding.UTF8.GetBytes(Junk), null), 0),
        };
        var answer = new TaskCompletionSource<HttpReply>(state: this);
        underWay.Add((Time.RealNow + lag, () => answer.SetResult(reply)));
        return answer.Task;

        HttpReply Ask() => base.Start(address, content, Timeout.InfiniteTimeSpan).Result;
    }

    /// <summary>Call it before each frame.</summary>
    public void DeliverDue()
    {
        for (var i = 0; i < underWay.Count; i++)
        {
            if (underWay[i].Due > Time.RealNow)
                continue;
            underWay[i].Deliver();
            underWay.RemoveAt(i--);
        }
    }
}
