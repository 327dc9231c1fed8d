using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorn.StandIns;

/// <summary>The stand-ins' settings and files. A misspelt name is an error, not a setting that silently does nothing.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,

    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true)]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(StandInSettings))]
[JsonSerializable(typeof(StandInState))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StandInJson : JsonSerializerContext;

[JsonSerializable(typeof(PurchaseReceipt))]
internal sealed partial class ReceiptJson : JsonSerializerContext;
