using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Engine;

/// <summary>Writing a setting into the file as the player left it.</summary>
public sealed partial class SettingsFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static readonly JsonReaderOptions Commented = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Allow,
    };

    /// <summary>
    /// Stores a text setting under the names that the file already gives its section and the setting. Every other character
    /// stays as the player wrote it, comments and layout too, and so does the file's encoding.
    /// </summary>
    /// <exception cref="StartupException">The file can't be written, or its section is no object to hold the setting.</exception>
    public void Set(string section, string setting, string value)
    {
        var edited = text == null
            ? new JsonObject { [section] = new JsonObject { [setting] = value } }.ToJsonString(Indented) + "\n"
            : Edit(text, section, setting, value);
        var parsed = Parse(edited);
        try
        {
            DataFolder.WriteAtomically(path, edited, encoding);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} can't be written: {exception.Message}", exception);
        }

        (text, sections) = (edited, parsed);
    }

    private static string Quoted(string name) => $"\"{JsonEncodedText.Encode(name)}\"";

    // Replaces the setting's value where it is given, and adds it, or its section, as the last member of its object otherwise.
    private string Edit(string json, string section, string setting, string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(utf8, Commented);
        var member = $"{Quoted(setting)}: {Quoted(value)}";
        ReadPastComments(ref reader);
        var root = Members.Scan(ref reader, section);
        if (!root.Found)
            return Splice(json, utf8, root.Adding($"{Quoted(section)}: {{ {member} }}", utf8, json));
        if (reader.TokenType == JsonTokenType.Null)
            return Splice(json, utf8, [Replacing(ref reader, $"{{ {member} }}")]);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new StartupException($"{path} can't hold {section}.{setting}: its {section} section is no object.");

        var settings = Members.Scan(ref reader, setting);
        return Splice(json, utf8, settings.Found ? [Replacing(ref reader, Quoted(value))] : settings.Adding(member, utf8, json));
    }

    private static void ReadPastComments(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.Comment)
            continue;
    }

    private static (int At, int Length, string Text) Replacing(ref Utf8JsonReader reader, string value)
    {
        var start = (int)reader.TokenStartIndex;
        reader.Skip();
        return (start, (int)reader.BytesConsumed - start, value);
    }

    // The edits are given in order at bytes of the UTF-8 text, and made on its characters from the last, so that two at one
    // place keep their order.
    private static string Splice(string json, byte[] utf8, IEnumerable<(int At, int Length, string Text)> edits)
    {
        var result = new StringBuilder(json);
        foreach (var (at, length, insert) in edits.Reverse().OrderByDescending(edit => edit.At))
        {
            var start = Encoding.UTF8.GetCharCount(utf8, 0, at);
            result.Remove(start, Encoding.UTF8.GetCharCount(utf8, at, length)).Insert(start, insert);
        }

        return result.ToString();
    }

    /// <summary>Where an object's members lie in the text, up to the member looked for or to the object's end.</summary>
    private sealed class Members
    {
        private readonly List<(int Start, int End)> tail = [];
        private int brace;
        private int lastName = -1;
        private int lastEnd = -1;
        private int close = -1;

        /// <summary>The reader stands on the member's value.</summary>
        public bool Found => close < 0;

        /// <summary>Reads the object on whose brace the reader stands, up to the member of this name in any case.</summary>
        public static Members Scan(ref Utf8JsonReader reader, string name)
        {
            var members = new Members { brace = (int)reader.TokenStartIndex };
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.Comment:
                        members.tail.Add(((int)reader.TokenStartIndex, (int)reader.BytesConsumed));
                        break;
                    case JsonTokenType.PropertyName:
                        members.tail.Clear();
                        members.lastName = (int)reader.TokenStartIndex;
                        var isIt = reader.GetString()!.Equals(name, StringComparison.OrdinalIgnoreCase);
                        ReadPastComments(ref reader);
                        if (isIt)
                            return members;
                        reader.Skip();
                        members.lastEnd = (int)reader.BytesConsumed;
                        break;
                    case JsonTokenType.EndObject:
                        members.close = (int)reader.TokenStartIndex;
                        return members;
                }
            }

            throw new InvalidOperationException("An object of the parsed settings has no end.");
        }

        /// <summary>
        /// Adds a member after the last: on a line of its own, indented as the one before, where the closing brace has a line
        /// of its own, and beside the brace otherwise.
        /// </summary>
        public List<(int At, int Length, string Text)> Adding(string member, byte[] utf8, string json)
        {
            List<(int, int, string)> edits = [];
            if (lastEnd >= 0 && !HasTrailingComma(utf8))
                edits.Add((lastEnd, 0, ","));

            var closingLine = LineStart(utf8, close);
            if (closingLine > brace && utf8.AsSpan(closingLine, close - closingLine).IndexOfAnyExcept(" \t"u8) < 0)
            {
                var indent = Indent(utf8, closingLine);
                if (lastName >= 0 && LineStart(utf8, lastName) > brace)
                    indent = Indent(utf8, LineStart(utf8, lastName));
                else
                    indent += indent.Contains('\t') ? "\t" : "  ";
                edits.Add((closingLine, 0, indent + member + (json.Contains("\r\n") ? "\r\n" : "\n")));
            }
            else
            {
                var spaced = utf8[close - 1] is (byte)' ' or (byte)'\t' or (byte)'\n';
                edits.Add((close, 0, (spaced ? "" : " ") + member + (spaced || lastEnd < 0 ? " " : "")));
            }

            return edits;
        }

        private static int LineStart(byte[] utf8, int at) => utf8.AsSpan(0, at).LastIndexOf((byte)'\n') + 1;

        private static string Indent(byte[] utf8, int lineStart)
        {
            var line = utf8.AsSpan(lineStart);
            var length = line.IndexOfAnyExcept(" \t"u8);
            return Encoding.UTF8.GetString(line[..(length < 0 ? line.Length : length)]);
        }

        // A comma after the last value, which the reader allows and doesn't report, outside the comments there. They come in
        // their order, so each stretch between two is looked at once.
        private bool HasTrailingComma(byte[] utf8)
        {
            var at = lastEnd;
            foreach (var (start, end) in tail)
            {
                if (utf8.AsSpan(at, start - at).Contains((byte)','))
                    return true;
                at = end;
            }

            return utf8.AsSpan(at, close - at).Contains((byte)',');
        }
    }
}
