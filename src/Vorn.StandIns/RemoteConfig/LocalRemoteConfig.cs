/*
 * Holds the values in two stages: Fetch and Poll read the file into the fetched set, and Activate
 * makes that set the one GetString reads. A poll each second compares the file's text with the
 * last one seen and raises ConfigUpdated when values differ or can't be read. The settings can
 * make the fetch or the listener fail without touching the file.
 */
using System.Text;
using System.Text.Json;

namespace Vorn.StandIns;

/// <summary>
/// The remote configuration as a file in the data folder. Editing the file while the game runs is a live change.
/// </summary>
internal sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private const float PollSeconds = 1;
    private const char ByteOrderMark = '\uFEFF';

    // The leaderboard and the level chest appear only for group "b".
    private const string Defaults = """
        {
          "rank": "b",
          "level_rewards": "b"
        }

        """;

    private readonly StandInSettings settings;
    private readonly string path;
    /// <summary>
    /// The text last seen by the constructor, Fetch or Poll. Fetch updates it too, so the next poll
    /// doesn't announce what was just fetched. Null means missing or unreadable.
    /// </summary>
    private string? lastText;
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    /// <exception cref="StartupException">The file is missing and can't be written.</exception>
    public LocalRemoteConfig(StandInSettings settings, string path)
    {
        (this.settings, this.path) = (settings, path);
        if (!File.Exists(path))
            WriteDefaults(path);
        lastText = ReadText();
        Tween.Sequence().Wait(PollSeconds).Call(Poll).Loop().Lasting().RealTime();
    }

    public event EventHandler<ConfigUpdateEventArgs>? ConfigUpdated;

    public FetchStatus LastFetchStatus { get; private set; }

    public DateTime LastFetchTime { get; private set; }

    /// <summary>
    /// A failed fetch keeps the earlier values and shows in LastFetchStatus, while done still
    /// receives true; false comes only in the FetchUnfinished mode.
    /// </summary>
    public void Fetch(TimeSpan cacheAge, Action<bool> done)
    {
        var values = settings.RemoteConfig == RemoteConfigMode.FetchFails ? null : Parse(lastText = ReadText());
        fetched = values ?? fetched;
        (LastFetchStatus, LastFetchTime) = (values == null ? FetchStatus.Failure : FetchStatus.Success, Clock.Now);
        Later.Answer(done, settings.RemoteConfig != RemoteConfigMode.FetchUnfinished);
    }

    public void Activate(Action done) => Later.Run(() =>
    {
        // Takes whatever is fetched when the posted action runs. Sharing the dictionary is
        // harmless to the active values, because later reads replace the fetched one instead of
        // changing it.
        active = fetched;
        done();
    });

    public string GetString(string key) => active.GetValueOrDefault(key) ?? "";

    private void Poll()
    {
        var text = ReadText();
        if (text == lastText)
            return;

        // Remembered before parsing, so a broken file is reported once and not at every poll.
        lastText = text;
        if (settings.RemoteConfig == RemoteConfigMode.ListenerFails || Parse(text) is not { } values)
        {
            ConfigUpdated?.Invoke(this, new([], $"{FileName} could not be read"));
            return;
        }

        // Compares key and value pairs in both directions, to catch removed keys as well. If
        // "rank" goes from "b" to "a", both sides yield "rank" and Distinct leaves one. Before the
        // first fetch, every key in the file counts as changed.
        List<string> changed = [.. values.Except(fetched).Concat(fetched.Except(values)).Select(pair => pair.Key).Distinct()];
        fetched = values;
        if (changed.Count > 0)
            ConfigUpdated?.Invoke(this, new(changed));
    }

    private static void WriteDefaults(string path)
    {
        try
        {
            DataFolder.WriteAtomically(path, Defaults);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be used: {exception.Message}", exception);
        }
    }

    private string? ReadText()
    {
        try
        {
            // This runs every second, and a text reader would leave ten kilobytes of buffers behind each time.
            return File.Exists(path) ? Encoding.UTF8.GetString(File.ReadAllBytes(path)).TrimStart(ByteOrderMark) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives null for text that isn't valid, which Fetch treats as a failure and Poll as an
    /// unreadable file.
    /// </summary>
    private Dictionary<string, string>? Parse(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize(text ?? "", StandInJson.Default.DictionaryStringString);
        }
        catch (JsonException)
        {
            Log.Warning($"{path} must hold a JSON object whose values are texts.");
            return null;
        }
    }
}
