using System.Text.Json;

namespace Vorn.Game.Data;

/// <summary>The text form of levels and of whole banks.</summary>
public static class LevelJson
{
    public static string Write(LevelConfig level) => JsonSerializer.Serialize(level, DataJson.Default.LevelConfig);

    public static string WriteBank(IEnumerable<LevelConfig> levels) => $"[{string.Join(',', levels.Select(Write))}]";

    /// <exception cref="JsonException">The text is no level.</exception>
    public static LevelConfig Parse(string text) =>
        JsonSerializer.Deserialize(text, DataJson.Default.LevelConfig) ?? throw new JsonException("A level is null.");
}
