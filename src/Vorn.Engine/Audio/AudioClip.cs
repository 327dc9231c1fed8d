using System.Collections.Concurrent;
using System.Text.Json;

namespace Vorn.Engine.Audio;

/// <summary>A packaged sound. Its length is known at once; its samples are made in the background on demand.</summary>
public sealed class AudioClip
{
    private const string InstrumentsFile = "Instruments.json";

    private static readonly ConcurrentDictionary<string, AudioClip> ByFile = [];
    private static readonly HostStatic<Dictionary<string, AudioClip>> ByPath = new(() => []);

    private readonly Lazy<Task<Vector2[]>> samples;

    public AudioClip(string name, Score score, IReadOnlyDictionary<string, Instrument> instruments)
    {
        Name = name;
        Length = score.Duration(instruments);
        samples = new(() => Task.Run(() => Synthesiser.Render(score, instruments)));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public Task<Vector2[]> Samples => samples.Value;

    /// <summary>The clip at a resource path; null, and reported, if there is none that can be read.</summary>
    public static AudioClip? Find(string path)
    {
        if (ByPath.Value.TryGetValue(path, out var found))
            return found;
        try
        {
            if (ResourceFiles.Find(path + ".json") is { } file)
                return ByPath.Value[path] = ByFile.GetOrAdd(file, Read);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or KeyNotFoundException or IOException)
        {
            Log.Error($"The sound {path} can't be read: {exception.Message}");
        }

        ResourceFiles.ReportMissing("sound", path);
        return null;
    }

    /// <summary>Every readable clip in a resource folder.</summary>
    public static IEnumerable<AudioClip> All(string folder) =>
        ResourceFiles.List(folder, "*.json")
            .Select(file => Find($"{folder}/{Path.GetFileNameWithoutExtension(file)}"))
            .OfType<AudioClip>();

    /// <summary>Synthesises a folder's clips ahead of their first play, short ones first and on one core only.</summary>
    public static async Task Prepare(string folder)
    {
        foreach (var clip in All(folder).OrderBy(clip => clip.Length))
            await clip.Samples.ConfigureAwait(false);
    }

    // The instruments are shared, and lie beside the folder of sounds.
    private static AudioClip Read(string file)
    {
        var instrumentsFile = Path.Combine(Path.GetDirectoryName(file)!, "..", InstrumentsFile);
        var instruments = JsonSerializer.Deserialize(File.ReadAllBytes(instrumentsFile), ScoreJson.Default.Instruments);
        var score = JsonSerializer.Deserialize(File.ReadAllBytes(file), ScoreJson.Default.Score);
        return new AudioClip(Path.GetFileNameWithoutExtension(file), score ?? new Score(), instruments ?? []);
    }
}
