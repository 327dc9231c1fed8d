/*
 * Checks that a GameHost which refuses to start leaves the reason in the log of its data folder.
 * Each case spoils one file in a temporary folder before the constructor runs, so no headless host
 * is used here.
 */
namespace Vorn.Engine.Tests;

public sealed class RefusedStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorn-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("settings.json", "{ \"ads\": ? }")]
    [InlineData("settings.json", "[]")]
    [InlineData("settings.json", """{ "sever": {} }""")]
    [InlineData("settings.json", """{ "standIns": { "\ud800ads": "loadFails" } }""")]
    [InlineData("settings.json", null)]
    [InlineData("prefs.db", null)]
    public void A_start_refused_in_a_writable_folder_says_why_in_its_log(string file, string? text)
    {
        // No text makes the file a folder, which can't be read as one.
        var path = Path.Combine(folder, file);
        if (text == null)
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, text);
        // A line from before shows whether the log is added to or begun afresh.
        File.WriteAllText(Path.Combine(folder, "vorn.log"), "a line of the last run\n");

        var refusal = Assert.Throws<StartupException>(() => new GameHost(new HostOptions(folder)));

        var lines = File.ReadAllLines(Path.Combine(folder, "vorn.log"));
        Assert.Equal("a line of the last run", lines[0]);
        // Exactly one line may be new, so the refusal must be logged once and its message must fit
        // on one line.
        Assert.EndsWith(refusal.Message, Assert.Single(lines[1..]));
    }
}
