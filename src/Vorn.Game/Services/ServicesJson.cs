using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorn.Game.Services;

/// <summary>The JSON of the service wrappers' messages, files and stored values.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(TimeData))]
[JsonSerializable(typeof(FBLoginResponse))]
[JsonSerializable(typeof(FBShareResponse))]
[JsonSerializable(typeof(CrossServerCfg))]
[JsonSerializable(typeof(CrossLocalCfg))]
[JsonSerializable(typeof(AppPlayerInfo))]
[JsonSerializable(typeof(GeoData))]
internal sealed partial class ServicesJson : JsonSerializerContext
{
    /// <summary>Reads a text from outside the game; null, with a warning, when it is not what it should be.</summary>
    public static T? TryRead<T>(string json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException error)
        {
            Log.Warning($"Could not read a {typeof(T).Name}: {error.Message}");
            return null;
        }
    }
}
