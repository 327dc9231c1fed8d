/*
 * Checks the term files for terms defined more than once, and for languages whose text is missing
 * or whose placeholders differ from the English.
 */
using System.Text.RegularExpressions;

namespace Vorn.Tools;

internal static partial class TermRules
{
    public static readonly string[] Languages = [Terms.English, "de", "es", "fr"];

    [Rule]
    public static IEnumerable<string> EachIsDefinedOnce() =>
        from entry in Terms.ReadFiles()
        group entry.File by entry.Term into files
        where files.Count() > 1
        select $"{files.Key} is defined in {string.Join(" and ", files)}";

    [Rule]
    public static IEnumerable<string> EveryLanguageIsComplete()
    {
        foreach (var (file, term, texts) in Terms.ReadFiles())
        {
            foreach (var language in Languages)
            {
                if (string.IsNullOrWhiteSpace(texts.GetValueOrDefault(language)))
                    yield return $"{file}: {term} has no {language} text";
                else if (!PlaceholdersOf(texts[language]).SetEquals(PlaceholdersOf(texts.GetValueOrDefault(Terms.English, ""))))
                    yield return $"{file}: {term} has other placeholders in {language} than in English";
            }
        }
    }

    /// <summary>
    /// In a set, order and repeats don't count: "{0} of {1}" agrees with "{1}: {0}, {0}".
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The numbered form is tried first, so "{12}" is one match, and a brace matches alone only
    /// outside such a form, as in "{0".
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|[{}]")]
    private static partial Regex Placeholder();
}
