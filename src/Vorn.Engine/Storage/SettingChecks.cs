using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.Engine;

/// <summary>A section of settings.json whose values have rules beyond their types, such as a range or a form.</summary>
public interface ICheckedSettings
{
    /// <summary>Each setting, by its documented name, with what its value must be where it isn't that, or else null.</summary>
    IEnumerable<(string Setting, string? Rule)> Check();
}

/// <summary>A value of the right type that its setting can't use; the message says what it must be.</summary>
public sealed class UnusableSettingException(string rule) : JsonException(rule);

/// <summary>
/// A setting that takes one of the enum's names, whatever their case. A number, or a list of names, is refused: the plain
/// enum converter would take either as some value that nobody named.
/// </summary>
public sealed class SettingNameConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    private static readonly TEnum[] Values = Enum.GetValues<TEnum>();

    private static readonly string Rule = "one of " + string.Join(", ", Values.Select(NameOf));

    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var given = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        foreach (var value in Values)
        {
            if (NameOf(value).Equals(given, StringComparison.OrdinalIgnoreCase))
                return value;
        }

        throw new UnusableSettingException(Rule);
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteStringValue(NameOf(value));

    private static string NameOf(TEnum value) => JsonNamingPolicy.CamelCase.ConvertName(value.ToString());
}
