/*
 * Tests how the settings file is read, refused and changed, working on SettingsFile alone without
 * a host. The refusal tests write a faulty file and compare the message, which must say what is
 * wrong and where. The others call Load and then Set, which writes to disk by itself, and compare
 * the whole file, because comments, spacing, line ends and encoding have to outlive the change.
 * Encode turns the text of a case into the bytes of a named encoding, broken ones included.
 */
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
    [InlineData("utf-8 mark, latin-1", "{\n  // a\n  é\n}", "isn't UTF-8 text: line 3 holds a byte that UTF-8 doesn't allow.")]
    [InlineData("utf-16, é as half a character", "{\n  // a\n\né\n}",
        "isn't UTF-16 text: line 4 holds a byte that UTF-16 doesn't allow.")]
    [InlineData("utf-32, é as half a character", "{\n  // a\né\n}",
        "isn't UTF-32 text: line 3 holds a byte that UTF-32 doesn't allow.")]
    [InlineData("utf-16 without its mark", "{\n  \"server\": {}\n}",
        "isn't UTF-8 text: line 1 holds a zero byte, as a file in UTF-16 without its byte-order mark does.")]
    public void A_name_given_twice_or_a_byte_that_the_encoding_doesnt_allow_is_named(string form, string text, string expected)
    {
        // Bytes and not text, since writing a string would always give a valid encoding.
        File.WriteAllBytes(FilePath, Encode(form, text));

        Assert.EndsWith($"settings.json {expected}", Assert.Throws<StartupException>(() => SettingsFile.Load(FilePath)).Message);
    }

    [Theory]
    [InlineData("""{ "\ud800ads": {} }""", @"has an unusable name at \ud800ads: it must be text whose \u escapes make whole")]
    [InlineData("""{ "standIns": { "\ud800ads": "loadFails" } }""", @"has an unusable name at standIns.\ud800ads:")]
    [InlineData("""{ "editor": { "a": [{ "b\uDC00": 1 }] } }""", @"has an unusable name at editor.a[0].b\uDC00:")]
    [InlineData("""{ "services": { "feedbackEmail": "me\ud800@example.org" } }""",
        @"has an unusable value at services.feedbackEmail: it must be text whose \u escapes make whole characters,")]
    [InlineData("""{ "server": { "url": "http://127.0.0.1:5180\ud800" } }""", "has an unusable value at server.url:")]
    [InlineData("""{ "server": { "secret": "\udfff\ud800" } }""", "has an unusable value at server.secret:")]
    [InlineData("""{ "editor": { "a": ["b", "\ud800"] } }""", "has an unusable value at editor.a[1]:")]
    [InlineData("""{ "server": "\ud800" }""", "has an unusable value at server:")]
    public void Half_of_a_character_is_refused_where_it_stands(string text, string expected)
    {
        File.WriteAllText(FilePath, text);

        // The expected text is only the start of the reason, so more may follow it.
        Assert.Contains($"settings.json {expected}", Assert.Throws<StartupException>(() => SettingsFile.Load(FilePath)).Message);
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
    [InlineData("utf-8", """{ "services": { "feedbackEmail": "\ud83d\ude00@x.org" } }""",
        """{ "services": { "feedbackEmail": "\ud83d\ude00@x.org" }, "server": { "secret": "c0ffee" } }""")]
    [InlineData("utf-16", "{\n  \"services\": { \"feedbackEmail\": \"café@x.org\" }\n}",
        "{\n  \"services\": { \"feedbackEmail\": \"café@x.org\" },\n  \"server\": { \"secret\": \"c0ffee\" }\n}")]
    public void A_setting_goes_into_the_text_as_it_was_written_and_in_its_encoding(string form, string? before, string after)
    {
        // Null leaves the folder empty, which Load must accept as a file with no settings.
        if (before != null)
            File.WriteAllBytes(FilePath, Encode(form, before));

        SettingsFile.Load(FilePath).Set("server", "secret", "c0ffee");

        // Comparing bytes also catches a lost byte-order mark or changed line ends.
        Assert.Equal(Encode(form, after), File.ReadAllBytes(FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Commas_in_the_comments_after_the_last_member_are_passed_over_in_one_reading(bool inTheSection)
    {
        // Looked at once for every comma, 200,000 comments took minutes.
        var comments = string.Concat(Enumerable.Repeat(inTheSection ? "    // one, two\n" : "  // one, two\n", 200_000));
        // The new comma belongs before the comments, behind the last value, while the new member
        // goes after them, so the writer has to look past all of them and tell their commas from a
        // real one.
        var (before, after) = inTheSection
            ? ($"{{\n  \"server\": {{\n    \"url\": \"http://h\"\n{comments}  }}\n}}",
                $"{{\n  \"server\": {{\n    \"url\": \"http://h\",\n{comments}    \"secret\": \"c0ffee\"\n  }}\n}}")
            : ($"{{\n  \"standIns\": {{}}\n{comments}}}",
                $"{{\n  \"standIns\": {{}},\n{comments}  \"server\": {{ \"secret\": \"c0ffee\" }}\n}}");
        File.WriteAllText(FilePath, before);

        SettingsFile.Load(FilePath).Set("server", "secret", "c0ffee");

        Assert.Equal(after, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// The cases are an absolute link, a relative one, which counts from the folder of the link,
    /// and a link to a second link. Attributes take only constants, so FOLDER holds the place of
    /// the temporary path.
    /// </summary>
    [Theory]
    [InlineData("FOLDER/elsewhere/settings.json")]
    [InlineData("../elsewhere/settings.json")]
    [InlineData("shared.json")]
    public void A_linked_file_is_written_where_its_links_end_and_stays_linked(string linkedTo)
    {
        var (device, shared) = (Path.Combine(folder, "device"), Path.Combine(folder, "elsewhere", "settings.json"));
        Directory.CreateDirectory(device);
        Directory.CreateDirectory(Path.GetDirectoryName(shared)!);
        File.WriteAllText(shared, """{ "standIns": {} }""");
        // The middle link of the third case; in the others it just lies beside the one being used.
        File.CreateSymbolicLink(Path.Combine(device, "shared.json"), shared);
        var link = Path.Combine(device, "settings.json");
        File.CreateSymbolicLink(link, linkedTo.Replace("FOLDER", folder));

        SettingsFile.Load(link).Set("server", "secret", "c0ffee");

        Assert.Equal("""{ "standIns": {}, "server": { "secret": "c0ffee" } }""", File.ReadAllText(shared));
        // Following the links to their end must still lead to the shared file.
        Assert.Equal(shared, File.ResolveLinkTarget(link, returnFinalTarget: true)!.FullName);
        // LinkTarget is null for an ordinary file, so this fails if the write put a file in place
        // of either link.
        Assert.All(Directory.GetFiles(device), file => Assert.NotNull(new FileInfo(file).LinkTarget));
        // No file ending in .new may be left behind, neither beside the links nor beside their
        // target.
        Assert.Empty(Directory.GetFiles(folder, "*.new", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The names match the strings in the test cases, and an unknown one throws. Preambles are put
    /// in front by hand, since GetBytes never writes a byte-order mark.
    /// </summary>
    private static byte[] Encode(string form, string text) => form switch
    {
        "utf-8" => Encoding.UTF8.GetBytes(text),
        "utf-8 mark" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)],
        "utf-16" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)],
        "latin-1" => Encoding.Latin1.GetBytes(text),
        "utf-16 without its mark" => Encoding.Unicode.GetBytes(text),
        "utf-8 mark, latin-1" => [.. Encoding.UTF8.Preamble, .. Encoding.Latin1.GetBytes(text)],

        // Each unit written as it is, with an "é" in place of the second half of a character, alone.
        "utf-16, é as half a character" => [.. Encoding.Unicode.Preamble, .. Units(text, BitConverter.GetBytes)],
        "utf-32, é as half a character" =>
            [.. Encoding.UTF32.Preamble, .. Units(text, unit => BitConverter.GetBytes((int)unit))],
        _ => throw new ArgumentOutOfRangeException(nameof(form)),
    };

    /// <summary>
    /// Puts a lone second half where "é" stands and writes each char by itself. An Encoding would
    /// swap the lone half for a replacement character, and the file would turn out valid. The
    /// caller's function sets the width: two bytes a char for UTF-16, four for UTF-32.
    /// </summary>
    private static IEnumerable<byte> Units(string text, Func<char, byte[]> bytes) =>
        text.Replace('é', '\udc00').SelectMany(bytes);
}
