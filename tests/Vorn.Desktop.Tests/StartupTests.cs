/*
 * Checks that a start which can't go ahead is refused with one clear line and does no harm to the
 * player's files. Each test prepares a data folder and lets AssertRefused run the real executable
 * without a display until it exits. The tests then read settings.json or vorn.log to see what the
 * refused start left behind.
 */
using System.Text;

namespace Vorn.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorn-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The empty string splits into no options at all, so that start gets as far as the missing
    /// display.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size huge", "--size")]
    [InlineData("", "no display")]
    public void A_bad_option_or_a_missing_display_is_one_line_and_leaves_the_settings_alone(string options, string expected)
    {
        // These settings are valid, so the refusal must come from the option or the display.
        const string Text = """{ "standIns": { "ads": "loadFails" } }""";
        File.WriteAllText(Path.Combine(folder, "settings.json"), Text);

        AssertRefused(folder, expected, options.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // No server.db means that the start stopped before it made any game data.
        Assert.Equal((Text, false),
            (File.ReadAllText(Path.Combine(folder, "settings.json")), File.Exists(Path.Combine(folder, "server.db"))));
    }

    [Fact]
    public void Malformed_settings_stop_the_start_and_stay_as_they_are()
    {
        // The question mark is on the second line, the one that the message must name.
        const string Text = "{\n  \"ads\": ?\n}";
        File.WriteAllText(Path.Combine(folder, "settings.json"), Text);
        AssertRefused(folder, "settings.json is malformed at line 2");
        Assert.Equal(Text, File.ReadAllText(Path.Combine(folder, "settings.json")));
    }

    [Fact]
    public void A_data_folder_that_is_unnamed_unwritable_or_in_use_is_refused()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever rights the user has.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        AssertRefused(Path.Combine(folder, "file", "data"), "can't be written");

        AssertRefused(" ", "needs a name");

        // Held open by this process until the test ends, so the launched game meets a folder that
        // is taken.
        using var inUse = DataFolder.Open(folder);
        AssertRefused(folder, "in use by another running game");
    }

    [Fact]
    public void A_start_that_fails_after_the_folder_is_opened_says_why_in_the_log_too()
    {
        AssertRefused(folder, "no display");
        Assert.Contains("There is no display", File.ReadAllText(Path.Combine(folder, "vorn.log")));
    }

    [Theory]
    [InlineData("{\n  \"ads\": ?\n}", "is malformed")]
    [InlineData("""{ "sever": { "url": "http://127.0.0.1:5180" } }""", "unknown section: sever")]
    [InlineData("""{ "server": { "secret": "s" }, "server": { "url": "http://127.0.0.1:5180" } }""", "the server section twice")]
    [InlineData("""{ "services": { "feedbackEmail": "café@x.org" } }""", "isn't UTF-8 text: line 1")]
    [InlineData("""{ "\ud800ads": {} }""", @"unusable name at \ud800ads")]
    [InlineData("""{ "services": { "feedbackEmail": "me\ud800@example.org" } }""", "unusable value at services.feedbackEmail")]
    public void A_start_refused_for_its_settings_says_in_the_log_what_it_says_on_the_terminal(string settings, string expected)
    {
        // Written as Latin-1, an "é" is a byte that UTF-8 doesn't allow.
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings, Encoding.Latin1);
        var said = AssertRefused(folder, expected);
        // Only the end of the last log line is compared, which leaves room for anything that the
        // log puts before the message.
        Assert.EndsWith(said, File.ReadAllLines(Path.Combine(folder, "vorn.log"))[^1]);
    }

    /// <summary>
    /// Runs the game to its end and returns the line it printed, so that a caller can look for the
    /// same words elsewhere. More than one line of errors, such as a stack trace, fails the test.
    /// </summary>
    private static string AssertRefused(string dataDirectory, string expected, params string[] options)
    {
        using var game = new RealGame(display: null, dataDirectory, options);
        var (exitCode, errors) = game.WaitForExit();
        Assert.NotEqual(0, exitCode);
        var line = Assert.Single(errors.Trim().Split('\n'));
        Assert.Contains(expected, line);
        return line;
    }
}
