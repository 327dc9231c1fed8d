using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.Engine;

/// <summary>Every text that the player reads, by term, from the files in resources/terms/.</summary>
public static partial class Terms
{
    public const string English = "en";

    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Table = new(() =>
        ReadFiles().DistinctBy(entry => entry.Term).ToDictionary(entry => entry.Term, entry => entry.Texts));

    /// <summary>The two-letter code of the language shown. A term that lacks it falls back to English.</summary>
    public static string Language { get; set; } = English;

    public static bool Has(string term) => Table.Value.ContainsKey(term);

    /// <summary>The text of a term. An unknown term is reported and stands for itself.</summary>
    public static string Get(string term)
    {
        if (Table.Value.TryGetValue(term, out var texts)
            && (texts.TryGetValue(Language, out var text) || texts.TryGetValue(English, out text)))
            return text;
        ResourceFiles.ReportMissing("term", term);
        return term;
    }

    /// <summary>The text of a term with its placeholders {0}, {1} and so on filled in.</summary>
    public static string Get(string term, params ReadOnlySpan<object?> values) => string.Format(Get(term), values);

    /// <summary>Every definition as it stands in its file, with its text by language.</summary>
    public static IEnumerable<(string File, string Term, Dictionary<string, string> Texts)> ReadFiles() =>
        ResourceFiles.List("terms", "*.json")
            .SelectMany(file => Read(file).Select(entry => (Path.GetFileName(file), entry.Key, entry.Value)));

    private static Dictionary<string, Dictionary<string, string>> Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), TermsJson.Default.Terms) ?? [];
        }
        catch (JsonException exception)
        {
            throw new StartupException($"{file} is malformed at line {exception.LineNumber + 1}.", exception);
        }
    }

    [JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>), TypeInfoPropertyName = "Terms")]
    private sealed partial class TermsJson : JsonSerializerContext;
}
