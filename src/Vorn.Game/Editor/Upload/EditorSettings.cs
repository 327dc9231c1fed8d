using System.Text.Json.Serialization;

namespace Vorn.Game.Editor;

/// <summary>The "editor" section of settings.json: where banks are sent, and where they are kept.</summary>
public sealed class EditorSettings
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
    public static EditorSettings Read(SettingsFile file)
    {
        var settings = file.Read("editor", EditorSettingsJson.Default.EditorSettings);
        if (!string.IsNullOrEmpty(settings.LevelServerUrl) && !WebLink.TryParse(settings.LevelServerUrl, out _))
            throw new StartupException("editor.levelServerUrl in settings.json must be an http or https address.");
        if (!Path.IsPathFullyQualified(settings.BankRoot))
            throw new StartupException("editor.bankFolder in settings.json must be an absolute path.");
        return settings;
    }
}

/// <summary>A misspelt name is an error, as in every section, not a setting that silently does nothing.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EditorSettings))]
internal sealed partial class EditorSettingsJson : JsonSerializerContext;
