using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Engine;

/// <summary>settings.json: one object whose members are sections, each read by the feature that it configures.</summary>
public sealed class SettingsFile
{
    /// <summary>
    /// Every feature's section. Like a setting's name, a section's matches whatever its case; any other name is a
    /// misspelling, which must stop the start rather than leave a feature at its defaults unnoticed.
    /// </summary>
    private static readonly string[] Sections = ["standIns", "services", "server", "editor"];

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

    /// <exception cref="StartupException">The file is there but is not a JSON object of known sections.</exception>
    public static SettingsFile Load(string path)
    {
        try
        {
            var root = Path.Exists(path) ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) : new JsonObject();
            var file = new SettingsFile(
                path, root as JsonObject ?? throw new StartupException($"{path} must hold a JSON object."));
            file.CheckSectionNames();
            return file;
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
            return sections[NameOf(section)].Deserialize(type) ?? new T();
        }
        catch (JsonException exception)
        {
            throw new StartupException($"{path} has an unusable value at {section}{exception.Path?.TrimStart('$')}.", exception);
        }
    }

    /// <summary>Replaces a section, under the name that the file already gives it.</summary>
    /// <exception cref="StartupException">The file can't be written.</exception>
    public void Write<T>(string section, T value, JsonTypeInfo<T> type)
    {
        sections[NameOf(section)] = JsonSerializer.SerializeToNode(value, type);
        try
        {
            DataFolder.WriteAtomically(path, sections.ToJsonString(Indented) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be written: {exception.Message}", exception);
        }
    }

    private string NameOf(string section) =>
        sections.Select(member => member.Key).FirstOrDefault(name => name.Equals(section, StringComparison.OrdinalIgnoreCase))
        ?? section;

    private void CheckSectionNames()
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, _) in sections)
        {
            if (!Sections.Contains(name, StringComparer.OrdinalIgnoreCase))
                throw new StartupException($"{path} has an unknown section: {name}.");
            if (!seen.Add(name))
                throw new StartupException($"{path} has the {name} section twice.");
        }
    }
}
