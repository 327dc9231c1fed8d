using System.Text;

namespace Vorn.Engine.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorn-").FullName;

    private string FilePath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("utf-8", """{ "standIns": { "ads": "loadFails", "Ads": "initFails" } }""", "has standIns.Ads twice.")]
    [InlineData("utf-8", """{ "standIns": { "ads": "loadFails", "ads": "initFails" } }""", "has standIns.ads twice.")]
    [InlineData("utf-8", """{ "server": { "secret": "s" }, "server": { "url": "http://127.0.0.1:5180" } }""",
        "has the server section twice.")]
    [InlineData("utf-16", """{ "server": {}, "server": {} }""", "has the server section twice.")]
    [InlineData("latin-1", "{\n  \"services\": {\n    \"feedbackEmail\": \"café@x.org\"\n  }\n}",
        "isn't UTF-8 text: line 3 holds a byte that UTF-8 doesn't allow.")]
    [InlineData("utf-8 mark, latin-1", "{\n  // é\n}", "isn't UTF-8 text: line 2 holds a byte that UTF-8 doesn't allow.")]
    [InlineData("utf-16 without its mark", "{\n  \"server\": {}\n}",
        "isn't UTF-8 text: line 1 holds a zero byte, as a file in UTF-16 without its byte-order mark does.")]
    public void A_name_given_twice_or_a_byte_that_the_encoding_doesnt_allow_is_named(string form, string text, string expected)
    {
        File.WriteAllBytes(FilePath, Encode(form, text));

        Assert.EndsWith($"settings.json {expected}", Assert.Throws<StartupException>(() => SettingsFile.Load(FilePath)).Message);
    }

    [Theory]
    [InlineData("utf-8", null, "{\n  \"server\": {\n    \"secret\": \"c0ffee\"\n  }\n}\n")]
    [InlineData("utf-8", "{}", """{ "server": { "secret": "c0ffee" } }""")]
    [InlineData("utf-8", """{ "standIns": { "ads": "loadFails" } }""",
        """{ "standIns": { "ads": "loadFails" }, "server": { "secret": "c0ffee" } }""")]
    [InlineData("utf-8",
        "{\n  // mine\n  \"standIns\": { \"ads\": \"loadFails\" } // for now\n}\n",
        "{\n  // mine\n  \"standIns\": { \"ads\": \"loadFails\" }, // for now\n  \"server\": { \"secret\": \"c0ffee\" }\n}\n")]
    [InlineData("utf-8",
        "{\r\n\t\"Server\": {\r\n\t\t\"url\": \"http://h\", /* a, b */\r\n\t},\r\n}",
        "{\r\n\t\"Server\": {\r\n\t\t\"url\": \"http://h\", /* a, b */\r\n\t\t\"secret\": \"c0ffee\"\r\n\t},\r\n}")]
    [InlineData("utf-8", """{ "server": { "SECRET": "" } /* no secret yet */ }""",
        """{ "server": { "SECRET": "c0ffee" } /* no secret yet */ }""")]
    [InlineData("utf-8", """{"editor":{"bankFolder":"/b"}}""", """{"editor":{"bankFolder":"/b"}, "server": { "secret": "c0ffee" }}""")]
    [InlineData("utf-8", """{"server":{"url":"http://h","secret":null}}""", """{"server":{"url":"http://h","secret":"c0ffee"}}""")]
    [InlineData("utf-8", "{ \"server\": null }", """{ "server": { "secret": "c0ffee" } }""")]
    [InlineData("utf-8", "{\n  \"server\": {\n  }\n}", "{\n  \"server\": {\n    \"secret\": \"c0ffee\"\n  }\n}")]
    [InlineData("utf-8 mark", "{ \"services\": { \"feedbackEmail\": \"café@x.org\" } }",
        "{ \"services\": { \"feedbackEmail\": \"café@x.org\" }, \"server\": { \"secret\": \"c0ffee\" } }")]
    [InlineData("utf-16", "{\n  \"services\": { \"feedbackEmail\": \"café@x.org\" }\n}",
        "{\n  \"services\": { \"feedbackEmail\": \"café@x.org\" },\n  \"server\": { \"secret\": \"c0ffee\" }\n}")]
    public void A_setting_goes_into_the_text_as_it_was_written_and_in_its_encoding(string form, string? before, string after)
    {
        if (before != null)
            File.WriteAllBytes(FilePath, Encode(form, before));

        SettingsFile.Load(FilePath).Set("server", "secret", "c0ffee");

        Assert.Equal(Encode(form, after), File.ReadAllBytes(FilePath));
    }

    private static byte[] Encode(string form, string text) => form switch
    {
        "utf-8" => Encoding.UTF8.GetBytes(text),
        "utf-8 mark" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)],
        "utf-16" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)],
        "latin-1" => Encoding.Latin1.GetBytes(text),
        "utf-16 without its mark" => Encoding.Unicode.GetBytes(text),
        "utf-8 mark, latin-1" => [.. Encoding.UTF8.Preamble, .. Encoding.Latin1.GetBytes(text)],
        _ => throw new ArgumentOutOfRangeException(nameof(form)),
    };
}
