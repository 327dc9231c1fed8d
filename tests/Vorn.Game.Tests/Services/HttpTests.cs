using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Vorn.Game.Tests.Services;

public sealed class HttpTests() : GameTest(new GameDriver().LaunchWithoutScene())
{
    private readonly List<(bool Ok, string Text)> answers = [];

    private static HttpManager Http => HttpManager.Instance;

    [Fact]
    public void A_post_goes_out_exactly_as_given_and_no_cookie_comes_back_with_the_next()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var url = $"http://{server.LocalEndpoint}/save?token=T0KEN";

        Http.DoPost(url, """{"secret":"é"}""", Note);
        var json = Serve(server, "}", "200 OK\r\nSet-Cookie: a=b", "fïne");
        Http.DoPostO(url, new() { ["content"] = "a b&c" }, Note);
        var form = Serve(server, "26c", "500 Broken", "{}");

        Assert.StartsWith("POST /save?token=T0KEN ", json);
        Assert.Contains("\r\nContent-Type: application/json;charset=UTF-8\r\n", json);
        Assert.EndsWith("""{"secret":"é"}""", json);
        Assert.Contains("application/x-www-form-urlencoded", form);
        Assert.EndsWith("content=a+b%26c", form);
        Assert.DoesNotContain("Cookie", form);
        Assert.Equal([(true, "fïne"), (false, "HTTP/1.1 500 Broken")], answers);
        Assert.Contains("""/save?token=***,json:{"secret":"***"}""", Game.LogText);
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void An_address_that_cannot_be_fetched_is_answered_on_a_later_frame(string url)
    {
        Http.DoGet(url, Note);
        Assert.Empty(answers);
        Game.Step(2);

        Assert.False(Assert.Single(answers).Ok);
    }

    [Fact]
    public void A_json_post_gives_up_after_twenty_seconds_and_a_form_waits_on()
    {
        var time = new ImpatientTime();
        Game.Host.Provide(new HttpTransport(new Web(_ => null), time));
        Http.DoPost("http://slow.example", "", Note);
        Game.Step();
        Http.DoPostO("http://slow.example", [], Note);
        Game.WaitsForBackgroundWork = false;
        Game.Wait(30);

        Assert.Equal([(false, "Request timeout")], answers);
        Assert.Equal(TimeSpan.FromSeconds(20), time.Limit);
    }

    [Theory]
    [InlineData("""u?token=abc&checksum=def""", """u?token=***&checksum=***""")]
    [InlineData("""{"fbId": "a\"b","level":3,"appleId":""}""", """{"fbId": "***","level":3,"appleId":""}""")]
    [InlineData("""{"profile":"{\"playerEmail\":\"a@b.c\",\"x\":1}"}""", """{"profile":"{\"playerEmail\":\"***\",\"x\":1}"}""")]
    [InlineData("""{"data":{"secret":"cut sho""", """{"data":{"secret":"***""")]
    [InlineData("""{"map":{"DEVICE":4}}""", """{"map":{"***":4}}""")]
    [InlineData("""{"versionMap":{"phone":4, "tablet":2},"a":1}""", """{"versionMap":{"***":4, "***":2},"a":1}""")]
    [InlineData("""{\"versionMap\":{\"phone\":4,\"tab""", """{\"versionMap\":{\"***\":4,\"***""")]
    public void Credentials_are_masked_for_the_log(string text, string masked) =>
        Assert.Equal(masked, LogMask.Apply(text.Replace("DEVICE", Utils.Instance.GetDeviceId())));

    [Theory]
    [InlineData("""{"datetime":"2026-03-11T12:30:00+02:00"}""", "2026-03-11T10:30:00")]
    [InlineData("{}", "Error parsing JSON: ")]
    [InlineData("<html>", "Error parsing JSON: ")]
    public void The_network_time_is_read_or_its_fault_named(string reply, string expected)
    {
        Host(_ => reply);
        var outcome = "";
        Http.StartRoutine(NetworkTimeUtility.GetNetworkTime(time => outcome = $"{time:s}", error => outcome = error));
        Game.Step();

        Assert.StartsWith(expected, outcome);
    }

    [Fact]
    public void Cross_promotion_is_off_until_prepared_and_then_keeps_each_app_whose_picture_arrived()
    {
        Assert.False(Banner().Node.Active);
        Prepare("one.png");
        Banner().OnAdsClicked();
        Assert.Equal("https://store.example/one", (string?)Journal.Read("openUrl")[0]["url"]);

        Game.Relaunch();
        Game.LaunchWithoutScene();
        Prepare("new.png");
        Assert.Equal("http://web.example/new.png", Assert.Single(CrossPromoManager.Instance.localCfg.items).imageUrl);

        Player.SetRemoveAds();
        Assert.False(Banner().Node.Active);

        void Prepare(string picture)
        {
            Host(path => !path.EndsWith(".json") ? "picture" : $$"""
                { "open": true, "level": 1, "apps": [null,
                  { "name": "Local", "google": "https://store.example/local", "imageUrl": "file:///etc/passwd" },
                  { "name": "One", "google": "https://store.example/one", "imageUrl": "http://web.example/{{picture}}" }] }
                """);
            CrossPromoManager.Instance.Prepare();
            Game.Step(5);
        }

        CrossProm Banner()
        {
            var banner = new Node().Add<CrossProm>();
            Game.Step();
            return banner;
        }
    }

    [Theory]
    [InlineData("""{"status":"success","country":"Austria","countryCode":"AT"}""", "AT", "Austria")]
    [InlineData("""{"status":"fail","country":"Austria","countryCode":"AT"}""", "", "")]
    [InlineData("""{"status":"success","countryCode":null}""", "", "")]
    [InlineData("<html>", "", "")]
    public void The_country_is_kept_only_from_a_successful_lookup(string reply, string code, string name)
    {
        Host(_ => reply);
        var answered = 0;
        Utils.Instance.FetchIpAddress(() => answered++);
        Game.Step(2);

        Assert.Equal((1, code, name), (answered, Prefs.GetString("country"), Prefs.GetString("countryFull")));
    }

    [Fact]
    public void A_remote_picture_is_fetched_once_and_junk_is_never_shown_or_kept()
    {
        using var bitmap = new SKBitmap(3, 2);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        List<Vector2> shown = [];

        foreach (var body in new[] { "<html>"u8.ToArray(), png.ToArray(), [] })
        {
            Game.Host.Provide(new HttpTransport(new Web(_ => body)));
            Utils.Instance.LoadRemoteImage("http://web.example/face.png", picture => shown.Add(picture.Size));
            Game.Step(2);
        }

        Assert.Equal([new(3, 2), new(3, 2)], shown);
    }

    private void Note(bool ok, string text) => answers.Add((ok, text));

    private void Host(Func<string, string> pages)
    {
        ServiceSettings.Current.WebHost = "http://web.example";
        Game.Host.Provide(new HttpTransport(new Web(path => Encoding.UTF8.GetBytes(pages(path)))));
    }

    /// <summary>Reads one raw request up to the text that it ends with, answers it and lets the game hear the answer.</summary>
    private string Serve(TcpListener server, string lastText, string status, string body)
    {
        var request = "";
        using (var client = server.AcceptSocket())
        {
            client.ReceiveTimeout = 5000;
            var buffer = new byte[4096];
            while (!request.EndsWith(lastText) && client.Receive(buffer) is > 0 and var count)
                request += Encoding.UTF8.GetString(buffer, 0, count);
            client.Send(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{body}"));
        }

        Game.Step();
        return request;
    }

    /// <summary>Answers each path with a page; without one, never.</summary>
    private sealed class Web(Func<string, byte[]?> pages) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var page = pages(request.RequestUri!.AbsolutePath);
            await Task.Delay(page == null ? Timeout.Infinite : 0, cancellationToken);
            return new HttpResponseMessage { Content = new ByteArrayContent(page!) };
        }
    }

    /// <summary>Lets every time limit run out at once, and remembers how long it was.</summary>
    private sealed class ImpatientTime : TimeProvider
    {
        public TimeSpan Limit { get; private set; }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            if (dueTime != Timeout.InfiniteTimeSpan)
                (Limit, dueTime) = (dueTime, TimeSpan.Zero);
            return System.CreateTimer(callback, state, dueTime, period);
        }
    }
}
