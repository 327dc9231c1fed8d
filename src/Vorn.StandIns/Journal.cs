using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.StandIns;

/// <summary>
/// services.jsonl: one line for each thing that was sent to a stand-in. When it grows too long, its older half goes.
/// </summary>
public sealed class Journal(string path)
{
    public const int MaxBytes = 512 << 10;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Write(string service, string call, params ReadOnlySpan<(string Name, object? Value)> details)
    {
        var line = new JsonObject { ["time"] = $"{Clock.Now:s}", ["service"] = service, ["call"] = call };
        foreach (var (name, value) in details)
            line[name] = ToJson(value);

        try
        {
            if (Append(line.ToJsonString(Readable)) > MaxBytes)
                DropOlderHalf();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} can't be written: {exception.Message}");
        }
    }

    /// <summary>The lines of one call, such as "trackEvent", oldest first.</summary>
    public List<JsonNode> Read(string call) => File.Exists(path)
        ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!).Where(line => (string?)line["call"] == call)]
        : [];

    private static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        bool flag => flag,
        int number => number,
        float number => number,
        double number => number,
        DateTime time => $"{time:s}",
        IEnumerable<object> items => new JsonArray([.. items.Select(ToJson)]),
        IReadOnlyDictionary<string, string> map =>
            new JsonObject(map.Select(pair => KeyValuePair.Create(pair.Key, ToJson(pair.Value)))),
        _ => value.ToString(),
    };

    private long Append(string line)
    {
        using var writer = new StreamWriter(DataFolder.OpenPrivate(path, FileMode.Append)) { AutoFlush = true };
        writer.Write(line + "\n");
        return writer.BaseStream.Position;
    }

    private void DropOlderHalf()
    {
        var text = File.ReadAllText(path);
        DataFolder.WriteAtomically(path, text[(text.IndexOf('\n', text.Length / 2) + 1)..]);
    }
}
