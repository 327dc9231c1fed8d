using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Engine;

/// <summary>settings.json: one object whose members are sections, each read by the feature that it configures.</summary>
public sealed partial class SettingsFile
{
    // JSON escapes UTF-16 code units one at a time, so an escape can give half of a character, which no text holds.
    private const string WholeText =
        @"text whose \u escapes make whole characters, each of \ud800 to \udbff followed by one of \udc00 to \udfff";

    /// <summary>
    /// Every feature's section. Like a setting's name, a section's matches whatever its case; any other name is a
    /// misspelling, which must stop the start rather than leave a feature at its defaults unnoticed.
    /// </summary>
    private static readonly string[] Sections = ["standIns", "services", "server", "editor"];

    // A name given twice passes the parser, so that the check of the names can say which it is.
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = true,
    };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The encodings that a byte-order mark announces, the longer marks first; a file without one is read as UTF-8.
    private static readonly Encoding[] Marked =
    [
        new UTF8Encoding(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true),
        new UTF32Encoding(bigEndian: false, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UTF32Encoding(bigEndian: true, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UnicodeEncoding(bigEndian: false, byteOrderMark: true, throwOnInvalidBytes: true),
        new UnicodeEncoding(bigEndian: true, byteOrderMark: true, throwOnInvalidBytes: true),
    ];

    private readonly string path;
    private readonly Encoding encoding;
    private string? text;
    private JsonObject sections;

    private SettingsFile(string path, string? text, Encoding encoding)
    {
        (this.path, this.text, this.encoding) = (path, text, encoding);
        sections = text == null ? [] : Parse(text);
    }

    /// <exception cref="StartupException">
    /// The file is there but is not text in its encoding, nor a JSON object of known sections, each given once with each of
    /// its settings once.
    /// </exception>
    public static SettingsFile Load(string path)
    {
        try
        {
            return Path.Exists(path) ? Decode(path, File.ReadAllBytes(path)) : new SettingsFile(path, null, Utf8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be read: {exception.Message}", exception);
        }
    }

    /// <summary>A section, or its defaults when it is absent.</summary>
    /// <exception cref="StartupException">A value in it has the wrong type, or breaks a rule of its setting.</exception>
    public T Read<T>(string section, JsonTypeInfo<T> type) where T : new()
    {
        T settings;
        try
        {
            settings = sections[NameOf(section)].Deserialize(type) ?? new T();
        }
        catch (JsonException exception)
        {
            var rule = (exception as UnusableSettingException)?.Message;
            throw Unusable($"{section}{exception.Path?.TrimStart('$')}", rule, exception);
        }

        if (settings is ICheckedSettings checkedSettings
            && checkedSettings.Check().FirstOrDefault(check => check.Rule != null) is (var setting, { } broken))
        {
            throw Unusable($"{section}.{setting}", broken);
        }

        return settings;
    }

    private static SettingsFile Decode(string path, byte[] bytes)
    {
        var encoding = Marked.FirstOrDefault(marked => bytes.AsSpan().StartsWith(marked.Preamble)) ?? Utf8;
        var start = encoding.Preamble.Length;
        string text;
        try
        {
            text = encoding.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException exception)
        {
            // A byte of another encoding, such as a Latin-1 "é", would be read as a replacement character and used so. The
            // exception counts from the first byte decoded, after the mark.
            var before = Math.Clamp(exception.Index, 0, bytes.Length - start);
            var line = 1 + Encoding.GetEncoding(encoding.CodePage).GetString(bytes, start, before).Count(c => c == '\n');
            var name = encoding.WebName.ToUpperInvariant();
            throw new StartupException($"{path} isn't {name} text: line {line} holds a byte that {name} doesn't allow.", exception);
        }

        // UTF-8 allows a zero byte, but text never holds one; UTF-16 without its mark is full of them.
        if (start == 0 && text.IndexOf('\0') is >= 0 and var zero)
        {
            var line = 1 + text.AsSpan(0, zero).Count('\n');
            throw new StartupException(
                $"{path} isn't UTF-8 text: line {line} holds a zero byte, as a file in UTF-16 without its byte-order mark does.");
        }

        return new SettingsFile(path, text, encoding);
    }

    private JsonObject Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"{path} must hold a JSON object.");
            CheckSectionNames(document.RootElement);
            return JsonObject.Create(document.RootElement.Clone())!;
        }
        catch (JsonException exception)
        {
            var where = exception.LineNumber is { } line ? $" at line {line + 1}, column {exception.BytePositionInLine + 1}" : "";
            throw new StartupException($"{path} is malformed{where}.", exception);
        }
    }

    private string NameOf(string section) =>
        sections.Select(member => member.Key).FirstOrDefault(name => name.Equals(section, StringComparison.OrdinalIgnoreCase))
        ?? section;

    private void CheckSectionNames(JsonElement root)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var section in root.EnumerateObject())
        {
            var name = NameOf(section, "");
            if (!Sections.Contains(name, StringComparer.OrdinalIgnoreCase))
                throw new StartupException($"{path} has an unknown section: {name}.");
            if (!seen.Add(name))
                throw new StartupException($"{path} has the {name} section twice.");
            CheckValues(name, section.Value);
        }
    }

    // Read, a name given twice would be worth its last value only, whatever the case of either. Text that holds half of a
    // character can't be read at all, so every name and string of the file is tried here, before anything reads them.
    private void CheckValues(string where, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String when !IsWhole(value):
                throw Unusable(where, WholeText);
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in value.EnumerateArray())
                    CheckValues($"{where}[{index++}]", item);
                break;
            case JsonValueKind.Object:
                var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
                foreach (var member in value.EnumerateObject())
                {
                    var name = NameOf(member, $"{where}.");
                    if (!seen.Add(name))
                        throw new StartupException($"{path} has {where}.{name} twice.");
                    CheckValues($"{where}.{name}", member.Value);
                }

                break;
        }
    }

    private static bool IsWhole(JsonElement text)
    {
        try
        {
            text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    // A name that can't be read is named as it is written, escapes and all.
    private string NameOf(JsonProperty member, string where)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException exception)
        {
            var written = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(member));
            throw new StartupException($"{path} has an unusable name at {where}{written}: it must be {WholeText}.", exception);
        }
    }

    private StartupException Unusable(string setting, string? rule, Exception? cause = null) =>
        new($"{path} has an unusable value at {setting}{(rule == null ? "" : $": it must be {rule}")}.", cause);
}
