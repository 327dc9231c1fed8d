using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.Game.Editor;

/// <summary>Levels and layouts as they travel to the level server. Reading refuses what the game couldn't load.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,

    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(DecimalFloatConverter)])]
[JsonSerializable(typeof(LevelConfig))]
[JsonSerializable(typeof(PositionConfig2))]
public sealed partial class UploadJson : JsonSerializerContext;

/// <summary>Writes a float with a decimal point and 7 significant digits, or 9 where 7 don't read back the same.</summary>
public sealed class DecimalFloatConverter : JsonConverter<float>
{
    private const int LongestText = 64;

    /// <summary>Enough places for the smallest float.</summary>
    private static readonly string WithoutExponent = "0.0" + new string('#', 53);

    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("A number is too large.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        if (!float.IsFinite(value))
            throw new JsonException($"{value} can't be stored.");

        // Most numbers of a bank are zero.
        if (value == 0)
        {
            writer.WriteRawValue("0.0"u8, skipInputValidation: true);
            return;
        }

        Span<char> text = stackalloc char[LongestText];
        value.TryFormat(text, out var length, "G7");
        if (float.Parse(text[..length]) != value)
            value.TryFormat(text, out length, "G9");
        if (text[..length].Contains('E') || !text[..length].Contains('.'))
            double.Parse(text[..length]).TryFormat(text, out length, WithoutExponent);
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
