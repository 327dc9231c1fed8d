using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Content;

/// <summary>What levels are made of: the game's items, and the table by which the hole grows.</summary>
internal static class Catalogue
{
    public const int ThemeCount = 3;

    /// <summary>The radii of the opening and of the rim at size 1.</summary>
    public const float HoleRadius = 0.3f, RimRadius = 0.42f;

    private static readonly HoleUpgradeConfig[] Growth = Read("HoleUpgradeConfigs", CatalogueJson.Default.HoleUpgradeConfigArray);

    /// <summary>The items of each theme, from small to large. Theme 0 holds the general ones.</summary>
    public static readonly Kind[][] Themes = [.. Enumerable.Range(0, ThemeCount + 1).Select(ReadTheme)];

    private static readonly Dictionary<string, Kind> ByName = Themes.SelectMany(kinds => kinds).ToDictionary(kind => kind.Name);

    public static Kind Named(string name) => ByName[name];

    /// <summary>The hole's size, as a factor on its first, once it has scored this much.</summary>
    public static float SizeAt(float score)
    {
        var step = Growth.Length - 1;
        while (step > 0 && Growth[step].exp > score)
            step--;
        return Growth[step].radius;
    }

    private static Kind[] ReadTheme(int theme) =>
    [
        .. Read(theme == 0 ? "HoleItemConfigs" : $"HoleItemConfigs_{theme}", CatalogueJson.Default.HoleItemConfigArray)
            .Select(config => new Kind(config))
            .OrderBy(kind => kind.Need),
    ];

    private static T Read<T>(string table, JsonTypeInfo<T> type) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(Path.Combine(ResourceFiles.SourceRoot, $"Vorn/Config/{table}.json")), type)!;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(HoleItemConfig[]))]
[JsonSerializable(typeof(HoleUpgradeConfig[]))]
internal sealed partial class CatalogueJson : JsonSerializerContext;
