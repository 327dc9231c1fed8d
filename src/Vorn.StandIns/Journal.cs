using System.Text;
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

    /// <summary>The lines of one call, such as "trackEvent", oldest first; a line that a write cut short is skipped.</summary>
    public List<JsonNode> Read(string call) => File.Exists(path)
        ? [.. File.ReadLines(path).Select(Parse).OfType<JsonObject>().Where(line => (string?)line["call"] == call)]
        : [];

    private static JsonNode? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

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
        using var file = DataFolder.OpenPrivate(path, FileMode.OpenOrCreate, access: FileAccess.ReadWrite);
        file.Write(Encoding.UTF8.GetBytes(IsTorn(file) ? $"\n{line}\n" : $"{line}\n"));
        return file.Position;
    }

    /// <summary>
    /// Whether a write cut short, by a full disk say, left half a line, which must be ended lest it swallow the next entry.
    /// Either way the file stands at its end.
    /// </summary>
    private static bool IsTorn(FileStream file)
    {
        if (file.Length == 0)
            return false;
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private void DropOlderHalf()
    {
        var text = File.ReadAllText(path);
        DataFolder.WriteAtomically(path, text[(text.IndexOf('\n', text.Length / 2) + 1)..]);
    }
}
