using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Engine;

/// <summary>settings.json: one object whose members are sections, each read by the feature that it configures.</summary>
public sealed class SettingsFile
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly JsonObject sections;

    private SettingsFile(string path, JsonObject sections) => (this.path, this.sections) = (path, sections);

    /// <exception cref="StartupException">The file is there but is not a JSON object.</exception>
    public static SettingsFile Load(string path)
    {
        try
        {
            var root = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) : new JsonObject();
            return new SettingsFile(path, root as JsonObject ?? throw new StartupException($"{path} must hold a JSON object."));
        }
        catch (JsonException exception)
        {
            var where = exception.LineNumber is { } line ? $" at line {line + 1}, column {exception.BytePositionInLine + 1}" : "";
            throw new StartupException($"{path} is malformed{where}.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be read: {exception.Message}", exception);
        }
    }

    /// <summary>A section, or its defaults when it is absent.</summary>
    /// <exception cref="StartupException">A value in it has the wrong type.</exception>
    public T Read<T>(string section, JsonTypeInfo<T> type) where T : new()
    {
        try
        {
            return sections[section].Deserialize(type) ?? new T();
        }
        catch (JsonException exception)
        {
            throw new StartupException($"{path} has an unusable value at {section}{exception.Path?.TrimStart('$')}.", exception);
        }
    }

    public void Write<T>(string section, T value, JsonTypeInfo<T> type)
    {
        sections[section] = JsonSerializer.SerializeToNode(value, type);
        DataFolder.WriteAtomically(path, sections.ToJsonString(Indented) + "\n");
    }
}
