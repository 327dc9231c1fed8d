/*
 * Maps the answer's JSON names to properties; a field missing from it stays empty, so a missing
 * status does not equal SuccessResult.
 */
using System.Text.Json.Serialization;

namespace Vorn.Game.Data;

/// <summary>The geolocation service's answer.</summary>
public sealed record GeoData(
    [property: JsonPropertyName("status")] string Status = "",
    [property: JsonPropertyName("country")] string Country = "",
    [property: JsonPropertyName("countryCode")] string CountryCode = "",
    [property: JsonPropertyName("query")] string IpAddress = "")
{
    public const string SuccessResult = "success";
}
