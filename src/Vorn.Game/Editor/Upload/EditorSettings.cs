using System.Text.Json.Serialization;

namespace Vorn.Game.Editor;

/// <summary>The "editor" section of settings.json: where banks are sent, and where they are kept.</summary>
public sealed class EditorSettings : ICheckedSettings
{
    /// <summary>Left out, the editor hosts the level server itself.</summary>
    public string? LevelServerUrl { get; set; }

    /// <summary>Holds saved banks in place of the packaged resources, and wins over those.</summary>
    public string? BankFolder { get; set; }

    public static EditorSettings Current =>
        GameHost.Current.FindService<EditorSettings>() ?? GameHost.Current.Provide(Read(GameHost.Current.Settings));

    /// <summary>The root of the resources that the level server writes into.</summary>
    [JsonIgnore]
    public string BankRoot => string.IsNullOrEmpty(BankFolder) ? ResourceFiles.SourceRoot : BankFolder;

    /// <exception cref="StartupException">The section holds an unusable value.</exception>
    public static EditorSettings Read(SettingsFile file) => file.Read("editor", EditorSettingsJson.Default.EditorSettings);

    /// <summary>A bank is sent to a path under <see cref="LevelServerUrl"/>.</summary>
    public IEnumerable<(string Setting, string? Rule)> Check() =>
    [
        ("levelServerUrl", string.IsNullOrEmpty(LevelServerUrl) ? null : SettingRules.WebRoot(LevelServerUrl)),
        ("bankFolder", Path.IsPathFullyQualified(BankRoot) ? null : "an absolute path"),
    ];
}

/// <summary>A misspelt name is an error, as in every section, not a setting that silently does nothing.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EditorSettings))]
internal sealed partial class EditorSettingsJson : JsonSerializerContext;
